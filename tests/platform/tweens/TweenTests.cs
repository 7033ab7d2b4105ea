/*
 * Drives the tween runner of a real engine by stepping frames, and checks values, callback order
 * and lifetimes at chosen moments. A test starts tweens through Runner or the transform
 * extensions, lets time pass with Run or with single engine steps, then reads the variable or
 * transform being moved. Time moves only through those steps, so the results do not depend on the
 * speed of the machine. xUnit builds a new instance, and so a new engine, for each case, which
 * lets tests compare ActiveCount with exact numbers.
 */
using System.Numerics;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Merrowin.Platform.Tests.Tweens;

public class TweenTests
{
    const float Frame = 1f / 60;
    readonly Engine engine = new(new EngineOptions { Seed = 1 });

    TweenRunner Runner => engine.Tweens;

    /// <summary>
    /// Steps whole frames until the time is covered. The allowance of 1e-5 keeps rounding in the
    /// float sum from adding a frame: Run(0.25f) is 15 steps, not 16.
    /// </summary>
    void Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-5f; t += Frame)
            engine.Step(Frame);
    }

    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
        Assert.True(float.IsFinite(Easing.Evaluate(ease, 0.37f)));
    }

    /// <summary>
    /// Half way, InQuad gives 0.5 * 0.5 = 0.25 and OutQuad mirrors it to 1 - 0.25 = 0.75; the
    /// symmetric curves pass through 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.Linear, 0.5f)]
    public void EasesShapeTheMiddle(Ease ease, float atHalf) => Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void OutBackOvershootsBeforeSettling() => Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1);

    [Fact]
    public void FloatTweenReachesItsEndAndCallsBackInOrder()
    {
        var value = 2f;
        var calls = new List<string>();
        Runner.To(() => value, v => value = v, 10, 0.5f).SetEase(Ease.Linear)
            .OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        Run(0.25f);
        // Half of the 0.5 seconds has gone, so the linear value is 2 + (10 - 2) * 0.5 = 6.
        Assert.Equal(6, value, 1);
        Run(0.5f);
        Assert.Equal(10, value);
        Assert.Equal(["start", "complete", "kill"], calls);
    }

    [Fact]
    public void FromRelativeJumpsAtOnceAndComesBack()
    {
        var transform = new SceneObject("panel").Transform;
        engine.Place(transform.Object);
        transform.LocalPosition = new Vector3(0, 5, 0);
        // From reverses the tween: the relative -3 is added to the present 5 to give a start of 2,
        // applied before a frame runs, and the 5 becomes the end.
        var tween = transform.TweenLocalY(-3, 0.2f).From(relative: true);
        Assert.Equal(2, transform.LocalPosition.Y, 4);
        Run(0.3f);
        Assert.Equal(5, transform.LocalPosition.Y, 4);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RelativeTweenAddsToTheStartReadWhenItFirstRuns()
    {
        var value = 1f;
        Runner.To(() => value, v => value = v, 4, 0.1f).SetRelative().SetDelay(0.1f);
        // Changed during the delay, before the start is read, so the end is 3 + 4 = 7; a start
        // read at creation would give 5.
        value = 3;
        Run(0.3f);
        Assert.Equal(7, value, 4);
    }

    [Fact]
    public void YoyoLoopsGoOutAndBackAndEndAtTheStart()
    {
        var value = 0f;
        var completions = 0;
        // One loop goes out and one comes back, 0.5 seconds each. The checks fall at 0.5, 0.75 and
        // 1.25 seconds, and completion counts once for the whole tween, not once per loop.
        Runner.To(() => value, v => value = v, 1, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        Run(0.5f);
        Assert.Equal(1, value, 3);
        Run(0.25f);
        Assert.Equal(0.5f, value, 1);
        Run(0.5f);
        Assert.Equal(0, value, 3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessYoyoKeepsSwingingUntilKilled()
    {
        var scale = new SceneObject("bump").Transform;
        engine.Place(scale.Object);
        var tween = scale.TweenScale(1.1f, 0.7f).SetLoops(-1, LoopType.Yoyo);
        Run(30);
        Assert.True(tween.IsPlaying);
        Assert.InRange(scale.LocalScale.X, 1f, 1.1f);
        tween.Kill();
        // 30 seconds are about 42.86 loops of 0.7, so the swing is stopped part way; the scale
        // must be back at 1 after Rewind, even though the tween was already killed.
        tween.Rewind();
        Assert.Equal(1, scale.LocalScale.X, 4);
    }

    [Fact]
    public void SequenceRunsAppendJoinInsertAndCallbacksInTimeOrder()
    {
        var log = new List<string>();
        var a = 0f;
        var b = 0f;
        // On the time line "a" runs from 0 to 0.2, "b" joins at the same start and ends at 0.1,
        // and the interval reaches 0.3, where the appended callback sits. The inserted callback
        // sits at 0.05, although it is added last.
        var sequence = Runner.Sequence()
            .Append(Runner.To(() => a, v => a = v, 1, 0.2f).OnComplete(() => log.Add("a")))
            .Join(Runner.To(() => b, v => b = v, 1, 0.1f).OnComplete(() => log.Add("b")))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("after interval"))
            .InsertCallback(0.05f, () => log.Add("early"))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(0.3f, sequence.Duration, 4);
        // The first step crosses both 0.05 and 0.1, so order within one frame is tested too. The
        // fourth goes past the end at 0.3, so rounding in the sum cannot leave the sequence
        // unfinished.
        engine.Step(0.1f);
        engine.Step(0.1f);
        engine.Step(0.1f);
        engine.Step(0.1f);
        Assert.Equal(["early", "b", "a", "after interval", "done"], log);
        Assert.Equal(1, a);
        Assert.Equal(0, Runner.ActiveCount);
    }

    [Fact]
    public void LongFrameThroughALoopingSequenceSkipsNoCallback()
    {
        var hits = 0;
        // The callback closes each loop, so it is due at 0.5, 1 and 1.5 seconds. Five steps reach
        // the first, and the further 1.2 seconds pass the other two.
        Runner.Sequence().AppendInterval(0.5f).AppendCallback(() => hits++).SetLoops(3);
        engine.Step(0.1f);
        engine.Step(0.1f);
        engine.Step(0.1f);
        engine.Step(0.1f);
        Assert.Equal(0, hits);
        engine.Step(0.1f);
        Assert.Equal(1, hits);
        Run(1.2f);
        Assert.Equal(3, hits);
    }

    [Fact]
    public void DelayedCallCountsRealTimeWhileTheGameIsFrozen()
    {
        // With scaled time stopped, the delayed call must still fire between 0.45 and 0.55 seconds
        // of stepped time, while the ordinary tween stays at its start.
        engine.Time.TimeScale = 0;
        var called = 0;
        var scaled = 0f;
        Runner.DelayedCall(0.5f, () => called++);
        Runner.To(() => scaled, v => scaled = v, 1, 0.1f);
        Run(0.45f);
        Assert.Equal(0, called);
        Run(0.1f);
        Assert.Equal(1, called);
        Assert.Equal(0, scaled);
    }

    [Fact]
    public void KillByTargetAndByIdTouchOnlyTheirOwn()
    {
        var target = new object();
        float x = 0, y = 0, z = 0;
        var byTarget = Runner.To(() => x, v => x = v, 1, 1).SetTarget(target);
        var byId = Runner.To(() => y, v => y = v, 1, 1).SetId("count");
        var other = Runner.To(() => z, v => z = v, 1, 1);
        Assert.Equal(1, Runner.KillTweensOf(target));
        // No frame is stepped in this test, so y can reach 1 only because complete moves the tween
        // to its end before killing it; x, killed without that, stays at 0.
        Assert.Equal(1, Runner.KillById("count", complete: true));
        Assert.False(byTarget.IsActive);
        Assert.False(byId.IsActive);
        Assert.Equal(0, x);
        Assert.Equal(1, y);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void TweenDiesWithItsDestroyedTarget()
    {
        var box = new SceneObject("box");
        engine.Place(box);
        var tween = box.Transform.TweenPosition(Vector3.One, 1);
        engine.Step(Frame);
        box.Destroy();
        engine.Step(Frame);
        engine.Step(Frame);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Runner.ActiveCount);
    }

    [Fact]
    public void CallbackThatThrowsIsLoggedAndTheTweenGoesOn()
    {
        var sink = new ListSink();
        // The log is shared by the whole process, so the sink is removed in the finally block;
        // otherwise it would go on collecting from later tests.
        Log.AddSink(sink);
        try
        {
            var value = 0f;
            // Throws on each update, so reaching 1 shows that the exception ends neither the tween
            // nor the frame.
            Runner.To(() => value, v => value = v, 1, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
            Run(0.2f);
            Assert.Equal(1, value);
            Assert.Contains(sink.Entries, e => e.Contains("boom"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void PunchSwingsOutAndSettlesBackWhereItStarted()
    {
        var t = new SceneObject("hint").Transform;
        engine.Place(t.Object);
        var peak = 0f;
        // The peak is gathered while the punch runs, because the end value says nothing about the
        // swing: the scale goes out to about 1 + 0.2 and must finish at exactly one.
        t.PunchScale(new Vector3(0.2f), 0.5f, vibrato: 1, elasticity: 1).OnUpdate(() => peak = MathF.Max(peak, t.LocalScale.X));
        Run(0.6f);
        Assert.Equal(1.2f, peak, 1);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void SteadyTweenFrameAllocatesNothing()
    {
        // The result is dropped: this run keeps allocations made only on first use out of the
        // baseline measured next.
        AllocatedOver(10);
        var engineAlone = AllocatedOver(60);
        var objects = Enumerable.Range(0, 20).Select(i => engine.Place(new SceneObject($"o{i}"))).ToList();
        var value = 0f;
        // These tweens last or loop far beyond the measured frames, so none finishes and only the
        // steady state is compared with the engine alone.
        foreach (var o in objects)
            o.Transform.TweenLocalPosition(Vector3.One, 100).SetLoops(-1, LoopType.Yoyo);
        Runner.To(() => value, v => value = v, 1, 100);
        Runner.Sequence().Append(Runner.To(() => value, v => value = v, 2, 50)).SetLoops(-1);
        // Lets the tweens start, so what they allocate on their first frames is not counted.
        Run(0.5f);
        Assert.Equal(engineAlone, AllocatedOver(60));
        // Twenty object tweens, the single one and the sequence make 22; the tween inside the
        // sequence is not counted by itself.
        Assert.Equal(22, Runner.ActiveCount);
    }

    long AllocatedOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            engine.Step(Frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    sealed class ListSink : ILogSink
    {
        public List<string> Entries { get; } = [];

        public void Write(LogLevel level, string message) => Entries.Add(message);
    }
}
