using Tavrin.Graphics;

namespace Tavrin.Playtest;

/// <summary>What the bench measured over the frames of one level it played.</summary>
sealed record LevelFrames(string Name)
{
    public List<double> Frames { get; } = [];
    public List<double> Simulation { get; } = [];
    public List<double> Triangles { get; } = [];
    public List<PassTimes> Passes { get; } = [];
    /// <summary>The scale each counted frame's world was drawn at, and how often it changed between them.</summary>
    public List<double> Scales { get; } = [];
    public int ScaleChanges { get; set; }
    public int DrawCalls { get; set; }
    public long AimingBytes { get; set; }
    public int AimingFrames { get; set; }
    public double LevelChange { get; set; }
    public double FirstKill { get; set; }
    /// <summary>Processor time of the counted frames, in milliseconds: the calling thread's, and all threads'.</summary>
    public double MainCpu { get; set; }
    public double AllCpu { get; set; }
}
