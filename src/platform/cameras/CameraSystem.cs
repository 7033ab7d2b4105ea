
namespace Merrowin.Platform.Cameras;

/// <summary>
/// The engine's camera stage, after the late callbacks: every live virtual camera updates once, then every
/// brain picks and blends.
/// </summary>
public sealed class CameraSystem
{
    readonly Engine engine;
    readonly List<VirtualCamera> cameras = [];
    readonly List<CameraBrain> brains = [];
    long liveCount;

    internal CameraSystem(Engine engine)
    {
        this.engine = engine;
        engine.AddSystem(EngineStage.Late, Update, order: 1000);
    }

    /// <summary>The live camera of highest priority; among equals, the one live last.</summary>
    public VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        foreach (var camera in cameras)
        {
            if (best is null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.LiveSince > best.LiveSince))
                best = camera;
        }
        return best;
    }

    internal long Register(VirtualCamera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
        return ++liveCount;
    }

    internal void Unregister(VirtualCamera camera) => cameras.Remove(camera);

    internal void Register(CameraBrain brain)
    {
        if (!brains.Contains(brain))
            brains.Add(brain);
    }

    internal void Unregister(CameraBrain brain) => brains.Remove(brain);

    void Update()
    {
        var scaled = engine.Time.DeltaTime;
        var unscaled = engine.Time.UnscaledDeltaTime;
        foreach (var camera in cameras)
            camera.UpdateState(scaled);
        var best = Best();
        foreach (var brain in brains)
            brain.UpdateBrain(best, scaled, unscaled);
    }
}
