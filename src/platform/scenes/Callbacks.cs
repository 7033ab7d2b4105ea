/*
 * Finds by reflection which callbacks a component class overrides and which execution order it
 * declares, and keeps both per type, so the reflection is not repeated for each component.
 * Lifecycle picks a component's callback lists by the mask and sorts creation by the order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Merrowin.Platform.Scenes;

/// <summary>Which callbacks a component class overrides, found once per class.</summary>
[Flags]
enum Callbacks
{
    None = 0,
    Start = 1,
    Frame = 2,
    LateFrame = 4,
    PhysicsStep = 8,
    Pause = 16,
    Quit = 32,
}

static class CallbackScan
{
    static readonly ConcurrentDictionary<Type, (Callbacks Mask, int Order)> Cache = new();

    public static Callbacks Of(Component component) => Scan(component.GetType()).Mask;

    public static int OrderOf(Component component) => Scan(component.GetType()).Order;

    static (Callbacks Mask, int Order) Scan(Type type) => Cache.GetOrAdd(type, t =>
    {
        var mask = Callbacks.None;
        Check(t, nameof(Component.OnStart), Callbacks.Start, ref mask);
        Check(t, nameof(Component.OnFrame), Callbacks.Frame, ref mask);
        Check(t, nameof(Component.OnLateFrame), Callbacks.LateFrame, ref mask);
        Check(t, nameof(Component.OnPhysicsStep), Callbacks.PhysicsStep, ref mask);
        Check(t, nameof(Component.OnPause), Callbacks.Pause, ref mask);
        Check(t, nameof(Component.OnQuit), Callbacks.Quit, ref mask);
        // A class without the attribute, its own or inherited, gets order 0.
        var order = t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        return (mask, order);
    });

    static void Check(Type type, string name, Callbacks flag, ref Callbacks mask)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // A method that hides the callback with "new" is its own base definition and does not
        // count. Overriding OnFrame and OnPause gives 2 | 16 = 18.
        if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
            mask |= flag;
    }
}
