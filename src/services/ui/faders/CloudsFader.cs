using System.Collections;
using Merrowin.Platform.Scenes;
using Merrowin.Ui.Faders.Clouds;

namespace Merrowin.Ui.Faders;

/// <summary>
/// Covers the screen with clouds for <c>duration</c> seconds of real time, whatever the game's time scale, and
/// swaps the window under them. Without clouds in the scene it finishes at once.
/// </summary>
public sealed class CloudsFader : UiFader
{
    internal float duration = 1;
    internal CloudsTransition? clouds;

    public override void FadeIn(Action? onFinished)
    {
        if (clouds is null || clouds.IsDestroyed)
        {
            onFinished?.Invoke();
            return;
        }
        Object.SetActive(false);
        clouds.Show();
        Later(() =>
        {
            Object.SetActive(true);
            onFinished?.Invoke();
            clouds.Hide();
        });
    }

    public override void FadeOut(Action? onFinished)
    {
        if (clouds is null || clouds.IsDestroyed)
        {
            onFinished?.Invoke();
            return;
        }
        clouds.Show();
        Later(() =>
        {
            onFinished?.Invoke();
            clouds.Hide();
        });
    }

    protected override void OnCreated() => clouds ??= Engine.Find<CloudsTransition>();

    // The window's own object is inactive under the clouds, so the wait runs on the clouds' object.
    void Later(Action action) => clouds!.StartRoutine(Wait(action));

    IEnumerator Wait(Action action)
    {
        yield return Platform.Scenes.Wait.Realtime(duration);
        action();
    }
}
