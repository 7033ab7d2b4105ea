namespace Merrowin.Platform.Time;

/// <summary>
/// A <see cref="TimeProvider"/> that starts at the time it is given and moves only when the engine steps, by the
/// frame's unscaled time. Every delay of the game goes through it, so a headless run with a manual clock is exact
/// and repeatable. Timers fire on the main thread, inside the frame that reaches them.
/// </summary>
public sealed class EngineClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>Where a clock starts when it is given no time of day.</summary>
    public static readonly DateTimeOffset FixedStart = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    readonly List<ClockTimer> timers = [];
    readonly DateTimeOffset start = start.ToUniversalTime();
    long elapsedTicks;

    public override DateTimeOffset GetUtcNow() => start.AddTicks(Interlocked.Read(ref elapsedTicks));

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref elapsedTicks);

    public TimeSpan Elapsed => TimeSpan.FromTicks(Interlocked.Read(ref elapsedTicks));

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ClockTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on and fires every timer that comes due, in the order of their due times.</summary>
    internal void Advance(TimeSpan delta)
    {
        var target = Interlocked.Read(ref elapsedTicks) + Math.Max(delta.Ticks, 0);
        while (true)
        {
            ClockTimer? next = null;
            lock (timers)
            {
                foreach (var timer in timers)
                {
                    if (timer.DueTicks <= target && (next is null || timer.DueTicks < next.DueTicks))
                        next = timer;
                }
            }
            if (next is null)
                break;
            Interlocked.Exchange(ref elapsedTicks, Math.Max(next.DueTicks, Interlocked.Read(ref elapsedTicks)));
            next.Fire();
        }
        Interlocked.Exchange(ref elapsedTicks, target);
    }

    void Schedule(ClockTimer timer, bool active)
    {
        lock (timers)
        {
            timers.Remove(timer);
            if (active)
                timers.Add(timer);
        }
    }

    sealed class ClockTimer(EngineClock clock, TimerCallback callback, object? state) : ITimer
    {
        long periodTicks;

        public long DueTicks { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                clock.Schedule(this, false);
                return true;
            }
            DueTicks = clock.GetTimestamp() + Math.Max(dueTime.Ticks, 0);
            periodTicks = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
            clock.Schedule(this, true);
            return true;
        }

        public void Fire()
        {
            if (periodTicks > 0)
            {
                DueTicks += periodTicks;
            }
            else
            {
                clock.Schedule(this, false);
            }
            callback(state);
        }

        public void Dispose() => clock.Schedule(this, false);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
