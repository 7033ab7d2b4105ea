namespace Merrowin.Platform.Cameras;

/// <summary>How a camera's follow and look-at offsets are read.</summary>
public enum FollowSpace
{
    /// <summary>In world axes: the camera keeps its side of the target whatever way the target turns.</summary>
    World,

    /// <summary>Turned with the target's heading (its yaw only), so the camera stays behind it.</summary>
    TargetHeading,
}
