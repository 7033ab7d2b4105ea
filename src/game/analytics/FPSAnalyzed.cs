namespace Vorlyn.Game.Analytics;

/// <summary>The frame times of one window of 1200 frames, in milliseconds.</summary>
public sealed class FPSAnalyzed
{
    public float AvgFrameLenght;
    public float MaxFrameLenght;
    public float MedianFrameLenght;
    public float PercentileFrameLenght80;
    public float PercentileFrameLenght95;
}
