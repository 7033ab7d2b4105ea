/*
 * Serves as the base of the scene components to which Splash forwards; Init comes before Show and
 * Remove.
 */
using Merrowin.Platform.Scenes;

namespace Vorlyn.Game.Flow;

/// <summary>The view of the splash.</summary>
public abstract class SplashView : Component
{
    public abstract void Init();

    public abstract void Show(Action onComplete, float duration);

    public abstract void Remove(Action onComplete, float duration);
}
