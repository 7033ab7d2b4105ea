namespace Merrowin.Platform.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline. A child added to a sequence stops running on its own; the sequence
/// plays it at its place, and it captures its start when the timeline reaches it.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Entry> entries = [];
    float lastStart;
    float lastTime = -1;
    int lastPass;

    public Sequence() => Ease = Ease.Linear;

    public int Count => entries.Count;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the last one added.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (HasStarted)
            throw new InvalidOperationException("A sequence cannot change once it has started");
        if (tween.Parent is not null || tween.HasStarted || tween == this)
            throw new InvalidOperationException("A tween can join one sequence, before it starts");
        tween.Parent = this;
        Add(new Entry(Math.Max(at, 0), tween, null));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        if (HasStarted)
            throw new InvalidOperationException("A sequence cannot change once it has started");
        Add(new Entry(Math.Max(at, 0), null, callback));
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(new EmptyTween(seconds));

    protected override void Begin()
    {
        // A stable sort: entries at the same time run in the order they were added.
        var ordered = entries.Select((e, i) => (e, i)).OrderBy(p => p.e.At).ThenBy(p => p.i).Select(p => p.e).ToArray();
        entries.Clear();
        entries.AddRange(ordered);
        lastTime = -1;
        lastPass = 0;
    }

    protected override void ApplyAt(float passTime, int pass)
    {
        if (pass != lastPass)
        {
            // A new pass: play out the rest of the old one first, so nothing at its end is skipped.
            if (pass > lastPass && LoopType == LoopType.Restart)
            {
                Sweep(Duration);
                foreach (var entry in entries)
                    entry.Tween?.Seek(-1);
            }
            lastPass = pass;
            lastTime = LoopType == LoopType.Yoyo && pass % 2 == 1 ? Duration : -1;
        }
        Sweep(passTime);
    }

    internal void KillChildren()
    {
        foreach (var entry in entries)
            entry.Tween?.Die();
    }

    /// <summary>
    /// Moves the timeline to a time, stopping at every child's start and end on the way, so that what happens
    /// within one long frame happens in time order.
    /// </summary>
    void Sweep(float time)
    {
        var forward = time >= lastTime;
        while (true)
        {
            var next = time;
            foreach (var entry in entries)
            {
                next = Nearer(entry.At, next, lastTime, forward);
                if (entry.Tween is { } tween)
                    next = Nearer(entry.At + tween.Span, next, lastTime, forward);
            }
            SweepTo(next, forward);
            if (next == time)
                return;
        }
    }

    static float Nearer(float boundary, float best, float from, bool forward) =>
        forward ? (boundary > from && boundary < best ? boundary : best) : (boundary < from && boundary > best ? boundary : best);

    void SweepTo(float time, bool forward)
    {
        if (forward)
        {
            foreach (var entry in entries)
                Visit(entry, time);
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0; i--)
                Visit(entries[i], time);
        }
        lastTime = time;
    }

    void Visit(Entry entry, float time)
    {
        if (entry.Tween is { } tween)
            tween.Seek(time - entry.At);
        else if (lastTime < entry.At && entry.At <= time)
            Invoke(entry.Callback);
    }

    void Add(Entry entry)
    {
        entries.Add(entry);
        lastStart = entry.At;
        Duration = Math.Max(Duration, entry.At + (entry.Tween?.Span ?? 0));
    }

    readonly record struct Entry(float At, Tween? Tween, Action? Callback);
}
