/*
 * Runs an enumerator across frames, keeping nested enumerators on a stack so that an inner one
 * finishes before the outer one goes on. RoutineRunner calls Advance at the start and again from
 * the pass that suits Kind. Advance steps the top enumerator, and Wait turns what it yielded into
 * Kind, waitingFor and wakeAt, which IsReady reads in later frames. The last enumerator ending, an
 * exception or an owner that is no longer live leads to Stop.
 */
using System.Collections;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Time;

namespace Merrowin.Platform.Scenes;

/// <summary>A multi-frame routine of a component: a stack of enumerators and what the top one waits for.</summary>
public sealed class Routine : IOperation
{
    readonly Stack<IEnumerator> stack = new();
    readonly GameTime time;

    internal Routine(Component owner, IEnumerator body, string? name, GameTime time)
    {
        Owner = owner;
        Name = name;
        this.time = time;
        stack.Push(body);
    }

    public Component Owner { get; }

    public string? Name { get; }

    public bool IsDone { get; private set; }

    internal WaitKind Kind { get; private set; }

    /// <summary>
    /// Frame count of the latest start or resume; the frame pass compares it so that a plain frame
    /// wait is not over within the same frame.
    /// </summary>
    internal int LastFrame { get; set; }

    object? waitingFor;
    float wakeAt;

    /// <summary>
    /// Leaves only the owner's list here; RoutineRunner drops done routines from its own list when
    /// its next pass begins.
    /// </summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        stack.Clear();
        Owner.Routines?.Remove(this);
    }

    /// <summary>Whether what the routine waits for is over, for a routine woken in the frame pass.</summary>
    internal bool IsReady() => Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.ScaledSeconds => time.Time >= wakeAt,
        WaitKind.UnscaledSeconds => time.UnscaledTime >= wakeAt,
        WaitKind.Condition => ((WaitCondition)waitingFor!).IsOver,
        WaitKind.Operation => ((IOperation)waitingFor!).IsDone,
        WaitKind.Task => ((Task)waitingFor!).IsCompleted,
        _ => false,
    };

    /// <summary>Runs until the routine yields something not yet over, or ends.</summary>
    internal void Advance()
    {
        while (!IsDone)
        {
            if (!Owner.Object.IsLive || Owner.IsDestroyed)
            {
                Stop();
                return;
            }
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole stack, so an outer enumerator gets no chance to
                // catch what a nested one threw.
                Log.Exception(e);
                Stop();
                return;
            }
            // The body may have called Stop on its own routine during MoveNext; the stack is then
            // empty and Pop would throw.
            if (IsDone)
                return;
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                // The outer enumerator resumes at once, so returning from a nested one costs no
                // frame.
                continue;
            }
            if (Wait(top.Current))
                return;
        }
    }

    // Returns true when the routine must now wait.
    bool Wait(object? yielded)
    {
        waitingFor = yielded;
        switch (yielded)
        {
            case null:
                Kind = WaitKind.Frame;
                return true;
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            case WaitSeconds seconds:
                Kind = seconds.Scaled ? WaitKind.ScaledSeconds : WaitKind.UnscaledSeconds;
                // Fixed once, on the clock that Kind names: 2 seconds yielded at time 10 gives 12,
                // and the first frame pass at 12 or later resumes.
                wakeAt = (seconds.Scaled ? time.Time : time.UnscaledTime) + seconds.Duration;
                return true;
            case WaitCondition condition:
                if (condition.IsOver)
                    return false;
                Kind = WaitKind.Condition;
                return true;
            case Routine other when other.IsDone:
                return false;
            case IOperation operation:
                if (operation.IsDone)
                    return false;
                Kind = WaitKind.Operation;
                return true;
            case Task task:
                // A failed or cancelled task also counts as completed, and its exception is not
                // rethrown here.
                if (task.IsCompleted)
                    return false;
                Kind = WaitKind.Task;
                return true;
            case Scenes.Wait.WaitPhysicsStep:
                Kind = WaitKind.PhysicsStep;
                return true;
            case Scenes.Wait.WaitEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                return true;
            default:
                Kind = WaitKind.Frame;
                return true;
        }
    }
}

enum WaitKind
{
    Frame,
    ScaledSeconds,
    UnscaledSeconds,
    Condition,
    Operation,
    Task,
    PhysicsStep,
    EndOfFrame,
}
