namespace Merrowin.Ui.Faders;

/// <summary>Slides into place from <c>delta</c> to the left (to the right, when inverted) and away again.</summary>
public sealed class RightLeftFader : UiFader
{
    internal bool invert;
    internal float duration = 0.2f;
    internal int delta;

    public override void FadeIn(Action? onFinished) => Moves.SlideIn(Transform, Moves.Horizontal, delta, duration, onFinished);

    public override void FadeOut(Action? onFinished) => Moves.SlideOut(Transform, Moves.Horizontal, delta, duration, onFinished);

    protected override void OnCreated() => delta = invert ? delta : -delta;
}
