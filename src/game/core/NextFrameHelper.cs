using Merrowin.Platform;
using Merrowin.Platform.Scenes;

/// <summary>
/// Runs queued actions on a later frame: a job queued in frame N runs in the first later frame whose queue runs,
/// never in frame N itself, and jobs run in the order they were queued.
/// </summary>
public sealed class NextFrameHelper : Component
{
    static readonly Queue<Job> Queue = new();

    /// <summary>Called by the engine once, after the first scene has loaded.</summary>
    public static void Initialize()
    {
        Queue.Clear();
        var host = new SceneObject("NextFrameHelper");
        host.Add(new NextFrameHelper());
        Engine.Current.Scenes.MakePersistent(host);
    }

    public static void Enqueue(Action action) => Queue.Enqueue(new Job(Engine.Current.Time.FrameCount, action));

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
