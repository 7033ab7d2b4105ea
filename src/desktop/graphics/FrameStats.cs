namespace Tavrin.Graphics;

/// <summary>What the last frame drew; the totals include the shadow pass, which is also counted on its own.</summary>
public readonly record struct FrameStats(int DrawCalls, int Triangles, int ShadowDrawCalls = 0, int ShadowTriangles = 0);
