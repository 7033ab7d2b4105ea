namespace Merrowin.Platform.Tweens;

/// <summary>A tween that changes nothing: a delayed call, or an interval in a sequence.</summary>
public sealed class EmptyTween : Tween
{
    public EmptyTween(float duration) => Duration = Math.Max(duration, 0);

    protected override void Begin()
    {
    }

    protected override void ApplyAt(float passTime, int pass)
    {
    }
}
