namespace Merrowin.Platform.Injection;

/// <summary>
/// Synchronous publish/subscribe keyed by signal type and optional id. Signals must be declared before use,
/// so a typo in a signal type fails loudly instead of going nowhere.
/// </summary>
public sealed class SignalBus
{
    readonly Dictionary<(Type Type, object? Id), Declaration> declarations = [];

    public void DeclareSignal<TSignal>(object? id = null) => DeclareSignal(typeof(TSignal), id);

    public void DeclareSignal(Type signalType, object? id = null)
    {
        ArgumentNullException.ThrowIfNull(signalType);
        declarations.TryAdd((signalType, id), new Declaration());
    }

    public bool IsDeclared(Type signalType, object? id = null) => declarations.ContainsKey((signalType, id));

    /// <summary>How many callbacks are subscribed across all signals; a growing count is a subscription leak.</summary>
    public int SubscriptionCount => declarations.Values.Sum(d => d.Subscribers.Length);

    public void Subscribe<TSignal>(Action<TSignal> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Add(typeof(TSignal), null, callback, signal => callback((TSignal)signal));
    }

    public void Subscribe<TSignal>(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Add(typeof(TSignal), null, callback, _ => callback());
    }

    public void Subscribe(Type signalType, Action<object> callback, object? id = null)
    {
        ArgumentNullException.ThrowIfNull(signalType);
        ArgumentNullException.ThrowIfNull(callback);
        Add(signalType, id, callback, callback);
    }

    public void Unsubscribe<TSignal>(Action<TSignal> callback) => Remove(typeof(TSignal), null, callback, "unsubscribed from", true);

    public void Unsubscribe<TSignal>(Action callback) => Remove(typeof(TSignal), null, callback, "unsubscribed from", true);

    public void Unsubscribe(Type signalType, Action<object> callback, object? id = null) =>
        Remove(signalType, id, callback, "unsubscribed from", true);

    /// <summary>Like <see cref="Unsubscribe{TSignal}(Action{TSignal})"/> but returns false when the callback is not subscribed.</summary>
    public bool TryUnsubscribe<TSignal>(Action<TSignal> callback) => Remove(typeof(TSignal), null, callback, "unsubscribed from", false);

    public void Fire<TSignal>(TSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);

        // A signal held as object binds here rather than to Fire(object, id), and means the same.
        Deliver(typeof(TSignal) == typeof(object) ? signal.GetType() : typeof(TSignal), null, signal);
    }

    public void Fire<TSignal>()
        where TSignal : new() => Fire(new TSignal());

    /// <summary>Fires under the runtime type of <paramref name="signal"/>.</summary>
    public void Fire(object signal, object? id = null)
    {
        ArgumentNullException.ThrowIfNull(signal);
        Deliver(signal.GetType(), id, signal);
    }

    void Deliver(Type type, object? id, object signal)
    {
        // The array is replaced, never changed, when someone subscribes or unsubscribes; walking the one
        // taken here keeps late subscribers out of this firing and costs nothing per subscriber.
        foreach (var subscriber in Find(type, id, "fired").Subscribers)
        {
            if (!subscriber.IsRemoved)
                subscriber.Invoke(signal);
        }
    }

    void Add(Type type, object? id, Delegate key, Action<object> invoke)
    {
        var declaration = Find(type, id, "subscribed to");
        if (Array.Exists(declaration.Subscribers, s => s.Key.Equals(key)))
            throw new InvalidOperationException($"{Name(type, id)}: this callback is already subscribed.");

        declaration.Subscribers = [.. declaration.Subscribers, new Subscriber(key, invoke)];
    }

    bool Remove(Type type, object? id, Delegate callback, string action, bool throwIfAbsent)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(callback);
        var declaration = Find(type, id, action);
        var index = Array.FindIndex(declaration.Subscribers, s => s.Key.Equals(callback));
        if (index < 0)
        {
            return throwIfAbsent
                ? throw new InvalidOperationException($"{Name(type, id)}: the callback is not subscribed.")
                : false;
        }

        // Flagged as well as dropped, so a firing already under way skips it if its turn has not come.
        declaration.Subscribers[index].IsRemoved = true;
        declaration.Subscribers = [.. declaration.Subscribers[..index], .. declaration.Subscribers[(index + 1)..]];
        return true;
    }

    Declaration Find(Type type, object? id, string action) =>
        declarations.TryGetValue((type, id), out var declaration)
            ? declaration
            : throw new InvalidOperationException($"{Name(type, id)} was {action} but not declared");

    static string Name(Type type, object? id) => $"Signal {TypeNames.Quoted(type, id)}";

    sealed class Declaration
    {
        public Subscriber[] Subscribers { get; set; } = [];
    }

    sealed class Subscriber(Delegate key, Action<object> invoke)
    {
        public Delegate Key { get; } = key;

        public Action<object> Invoke { get; } = invoke;

        public bool IsRemoved { get; set; }
    }
}
