namespace Merrowin.Ui.Faders;

/// <summary>Rises into place from <c>delta</c> below (above, when inverted) and sinks away again.</summary>
public sealed class BottomUpFader : UiFader
{
    internal bool invert;
    internal float duration = 0.2f;
    internal int delta;

    public override void FadeIn(Action? onFinished) => Moves.SlideIn(Transform, Moves.Vertical, delta, duration, onFinished);

    public override void FadeOut(Action? onFinished) => Moves.SlideOut(Transform, Moves.Vertical, delta, duration, onFinished);

    protected override void OnCreated() => delta = invert ? delta : -delta;
}
