using Merrowin.Platform;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Time;

/// <summary>
/// Runs queued actions on a later frame: a job queued in frame N runs in the first later frame whose queue runs,
/// never in frame N itself, and jobs run in the order they were queued.
/// </summary>
public sealed class NextFrameHelper : Component
{
    static readonly Queue<Job> Queue = new();
    static GameTime? time;

    /// <summary>Called once, after the engine's first scene has loaded: the queue runs on that engine's frames.</summary>
    public static void Initialize(Engine engine)
    {
        Queue.Clear();
        time = engine.Time;
        // A finished game is let go: the queue keeps no hold on its engine.
        engine.Quitting += () =>
        {
            if (time == engine.Time)
                time = null;
        };
        var host = new SceneObject("NextFrameHelper");
        host.Add(new NextFrameHelper());
        engine.Scenes.MakePersistent(host);
    }

    // Before the queue is started there is no frame to wait for; such jobs are dropped when it starts.
    public static void Enqueue(Action action) => Queue.Enqueue(new Job(time?.FrameCount ?? 0, action));

    protected override void OnFrame()
    {
        var frame = Time.FrameCount;
        while (Queue.TryPeek(out var job))
        {
            if (job.frame == frame)
                return;
            Queue.Dequeue();
            job.action();
        }
    }

    public readonly struct Job(int frame, Action action)
    {
        public readonly int frame = frame;
        public readonly Action action = action;
    }
}
