namespace Merrowin.Platform.Tweens;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and runs forward again.</summary>
    Restart,

    /// <summary>Runs backward on every second pass.</summary>
    Yoyo,
}
