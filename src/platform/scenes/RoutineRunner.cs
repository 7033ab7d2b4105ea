using System.Collections;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Time;

namespace Merrowin.Platform.Scenes;

/// <summary>Advances every running routine at its point of the frame.</summary>
sealed class RoutineRunner(GameTime time)
{
    readonly List<Routine> running = [];
    readonly List<Routine> due = [];

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name, time) { LastFrame = time.FrameCount };
        if (!owner.Object.IsLive || owner.IsDestroyed)
        {
            Log.Error($"Routine {name ?? body.GetType().Name} could not start: '{owner.Object.Name}' is not active");
            routine.Stop();
            return routine;
        }
        (owner.Routines ??= []).Add(routine);
        running.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>The frame pass: everything that waits for a frame, a time, a condition or an operation.</summary>
    public void RunFrame() => Run(static r => r.Kind is not (WaitKind.PhysicsStep or WaitKind.EndOfFrame) && r.IsReady(), skipThisFrame: true);

    public void RunAfterPhysicsStep() => Run(static r => r.Kind == WaitKind.PhysicsStep, skipThisFrame: false);

    public void RunEndOfFrame() => Run(static r => r.Kind == WaitKind.EndOfFrame, skipThisFrame: false);

    void Run(Func<Routine, bool> ready, bool skipThisFrame)
    {
        running.RemoveAll(static r => r.IsDone);
        due.Clear();
        foreach (var routine in running)
        {
            // A routine that started or resumed in this frame's pass waits for the next frame.
            if (skipThisFrame && routine.LastFrame == time.FrameCount && routine.Kind == WaitKind.Frame)
                continue;
            if (ready(routine))
                due.Add(routine);
        }
        foreach (var routine in due)
        {
            if (routine.IsDone)
                continue;
            routine.LastFrame = time.FrameCount;
            routine.Advance();
        }
        due.Clear();
    }
}
