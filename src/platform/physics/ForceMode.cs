namespace Merrowin.Platform.Physics;

/// <summary>How a push reaches a rigidbody.</summary>
public enum ForceMode
{
    /// <summary>A force over the next step, scaled by the mass.</summary>
    Force,

    /// <summary>A momentary kick, scaled by the mass.</summary>
    Impulse,

    /// <summary>A momentary change of velocity, whatever the mass.</summary>
    VelocityChange,

    /// <summary>An acceleration over the next step, whatever the mass.</summary>
    Acceleration,
}
