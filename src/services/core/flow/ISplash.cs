namespace Vorlyn.Game.Flow;

/// <summary>The splash shown while the application starts.</summary>
public interface ISplash
{
    void Init();

    void Show(Action onComplete, float duration);

    void Remove(Action onComplete, float duration);
}
