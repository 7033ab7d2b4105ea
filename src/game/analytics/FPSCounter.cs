using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Analytics;

/// <summary>
/// Measures unscaled frame times and, every 1200 frames, reports the window's mean, longest, median and 80th and
/// 95th percentile frame time as <see cref="FPSAnalyzed"/>. The frame that triggers a report opens the next window.
/// </summary>
public sealed class FPSCounter : InjectableView<FPSCounter>
{
    readonly int framesCount = 1200;
    float[] framesLenghtData = [];
    int currentFrame;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        framesLenghtData = new float[framesCount];
    }

    protected override void OnFrame()
    {
        if (currentFrame >= framesCount)
            Evaluate();
        framesLenghtData[currentFrame++] = Engine.Time.UnscaledDeltaTime;
    }

    void Evaluate()
    {
        var frames = framesLenghtData;
        var n = frames.Length;
        Array.Sort(frames);
        var sum = 0f;
        foreach (var frame in frames)
            sum += frame;
        SignalBus.Fire(new FPSAnalyzed
        {
            AvgFrameLenght = sum / n * 1000,
            MaxFrameLenght = frames[n - 1] * 1000,
            MedianFrameLenght = frames[n / 2] * 1000,
            PercentileFrameLenght80 = frames[(int)MathF.Round(n * 0.8f, MidpointRounding.ToEven)] * 1000,
            PercentileFrameLenght95 = frames[(int)MathF.Round(n * 0.95f, MidpointRounding.ToEven)] * 1000,
        });
        Array.Clear(frames);
        currentFrame = 0;
    }
}
