namespace Vorlyn.Game.Flow;

/// <summary>A splash that shows and hides its own object at once.</summary>
public sealed class SimpleSplash : SplashView
{
    public override void Init()
    {
    }

    public override void Show(Action onComplete, float duration) => Object.SetActive(true);

    public override void Remove(Action onComplete, float duration) => Object.SetActive(false);
}
