namespace Tavrin.Graphics;

/// <summary>What the last frame drew.</summary>
public readonly record struct FrameStats(int DrawCalls, int Triangles);
