namespace Merrowin.Platform.Tweens;

/// <summary>
/// A tween of a value read and written through a getter and a setter, between a start and an end, with a lerp
/// for the value's type. Any type can be tweened in a line: give its lerp (and its sum, for relative tweens).
/// </summary>
public sealed class Tween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly Func<T, T, T>? add;
    T start = default!;
    T end;
    bool startGiven;

    public Tween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add = null)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        this.add = add;
        Duration = Math.Max(duration, 0);
    }

    /// <summary>Whether the end is an offset from the start value.</summary>
    public bool IsRelative { get; private set; }

    public Tween<T> SetRelative(bool relative = true)
    {
        if (relative && add is null)
            throw new InvalidOperationException($"A tween of {typeof(T).Name} has no sum, so it cannot be relative");
        IsRelative = relative;
        return this;
    }

    /// <summary>
    /// Plays backward: the value jumps at once to the end (or to the current value plus the end, when relative)
    /// and tweens back to where it is now.
    /// </summary>
    public Tween<T> From(bool relative = false)
    {
        if (relative)
            SetRelative();
        var current = getter();
        var from = IsRelative ? add!(current, end) : end;
        IsRelative = false;
        return SetFrom(from, current);
    }

    /// <summary>The value jumps at once to <paramref name="from"/> and tweens to the end.</summary>
    public Tween<T> From(T from)
    {
        var target = IsRelative ? add!(getter(), end) : end;
        IsRelative = false;
        return SetFrom(from, target);
    }

    protected override void Begin()
    {
        if (startGiven)
            return;
        start = getter();
        if (IsRelative)
            end = add!(start, end);
    }

    protected override void ApplyAt(float passTime, int pass) => setter(lerp(start, end, Progress(passTime)));

    Tween<T> SetFrom(T from, T to)
    {
        start = from;
        end = to;
        startGiven = true;
        setter(from);
        return this;
    }
}
