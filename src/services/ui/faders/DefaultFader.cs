namespace Merrowin.Ui.Faders;

/// <summary>No transition: finishes at once, before returning.</summary>
public sealed class DefaultFader : UiFader
{
    public override void FadeIn(Action? onFinished) => onFinished?.Invoke();

    public override void FadeOut(Action? onFinished) => onFinished?.Invoke();
}
