namespace Merrowin.Platform.Animation;

/// <summary>A clip with how it is played: the cross-fade into it and its speed.</summary>
public sealed record ClipTransition(AnimationClip Clip, float FadeDuration = 0.25f, float Speed = 1)
{
    public string Name => Clip.Name;
}
