/*
 * Looks up the view in Init and forwards Show and Remove to it; until Init has run, the view is
 * null and both calls fail with a NullReferenceException.
 */
using Merrowin.Platform.Scenes;

namespace Vorlyn.Game.Flow;

/// <summary>Finds the one splash view of the loaded scenes and forwards to it.</summary>
public sealed class Splash(SceneDirector scenes) : ISplash
{
    SplashView SplashView { get; set; } = null!;

    public void Init()
    {
        SplashView = scenes.Find<SplashView>() ?? throw new InvalidOperationException("No active splash view is loaded");
        SplashView.Init();
    }

    public void Show(Action onComplete, float duration) => SplashView.Show(onComplete, duration);

    public void Remove(Action onComplete, float duration) => SplashView.Remove(onComplete, duration);

    /// <summary>
    /// Passes an empty action, since the view's onComplete parameter is not nullable.
    /// </summary>
    public void Show(float duration) => Show(() => { }, duration);

    public void Remove(float duration) => Remove(() => { }, duration);
}
