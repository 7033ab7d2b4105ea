namespace Merrowin.Platform;

/// <summary>The points of a frame at which engine systems run, in frame order.</summary>
public enum EngineStage
{
    /// <summary>Inside each physics step, after the physics-step callbacks: simulation and contact callbacks.</summary>
    PhysicsSimulation,

    /// <summary>Input events, to the canvas and to the input actions.</summary>
    Input,

    /// <summary>After the per-frame callbacks: per-frame services.</summary>
    Frame,

    /// <summary>After the work posted to the main thread: tweens.</summary>
    AfterFrame,

    /// <summary>Animation, its events, inverse kinematics.</summary>
    Animation,

    /// <summary>After the late callbacks: late services, then the camera brain.</summary>
    Late,
}
