namespace Tavrin.Graphics;

/// <summary>
/// Milliseconds each part of the last frame took, measured on the processor around a finish of the GL queue, so
/// they add up to the frame; only filled while <see cref="SceneRenderer.MeasurePasses"/> is on, as the waits slow
/// the frame down.
/// </summary>
public readonly record struct PassTimes(double Shadows, double Sky, double Surfaces, double Effects, double Smoothing, double Overlay);
