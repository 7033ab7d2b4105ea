/*
 * Keeps an object turning at a steady speed by adding a small rotation each frame.
 */
using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>Turns its object about its up axis.</summary>
public sealed class Spin : Component
{
    internal float degreesPerSecond = 240;

    /// <summary>
    /// Frame time scales the step: 240 degrees a second gives 4 degrees in a sixtieth of a second.
    /// </summary>
    protected internal override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Time.DeltaTime * MathF.PI / 180);
}
