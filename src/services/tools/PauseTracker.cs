/*
 * Turns the component's pause and quit callbacks into events for other code, logging each one
 * before its handlers run. Both events add and remove handlers through Swap, which replaces the
 * delegate field without a lock.
 */
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

/// <summary>Raises the application's pause and quit as events; its event accessors are safe on any thread.</summary>
public sealed class PauseTracker : Component
{
    Action<bool>? applicationPause;
    Action? applicationQuitting;

    public event Action<bool> ApplicationPause
    {
        add => Swap(ref applicationPause, value, add: true);
        remove => Swap(ref applicationPause, value, add: false);
    }

    public event Action ApplicationQuitting
    {
        add => Swap(ref applicationQuitting, value, add: true);
        remove => Swap(ref applicationQuitting, value, add: false);
    }

    protected override void OnPause(bool paused)
    {
        Log.Info($"Application paused <color=blue>{paused}</color>");
        applicationPause?.Invoke(paused);
    }

    protected override void OnQuit()
    {
        Log.Info("Application quitting");
        applicationQuitting?.Invoke();
    }

    static void Swap<T>(ref T? field, T value, bool add) where T : Delegate
    {
        T? current;
        T? next;
        // Delegates are immutable, so each pass builds a new one from the value it read and stores
        // it only if the field still holds that value. If another thread changed the field in
        // between, the loop starts again from the newer value, so neither change is lost.
        do
        {
            current = field;
            next = (T?)(add ? Delegate.Combine(current, value) : Delegate.Remove(current, value));
        }
        while (Interlocked.CompareExchange(ref field, next, current) != current);
    }
}
