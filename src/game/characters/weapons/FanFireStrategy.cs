using System.Numerics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Weapons;

/// <summary>
/// Arrows spread left to right about the up axis, a step of <c>maxAngle</c> / ((n − 1) / 2) apart from
/// −<c>maxAngle</c>; with an even count the last one lies a step beyond +<c>maxAngle</c>. One arrow flies
/// straight and two fly at −<c>maxAngle</c> and +<c>maxAngle</c>, where the step has nothing to divide by.
/// </summary>
public sealed class FanFireStrategy : FireStrategy
{
    [Header("Fan weapon parameters")]
    internal int numberOfBullets = 3;
    internal float maxAngle = 15;

    public override IEnumerable<Vector3> GetDirections()
    {
        if (numberOfBullets == 1)
        {
            yield return Forward;
            yield break;
        }
        if (numberOfBullets == 2)
        {
            yield return Turned(-maxAngle);
            yield return Turned(maxAngle);
            yield break;
        }
        var half = (numberOfBullets - 1) / 2;
        var step = maxAngle / half;
        for (var i = 0; i < numberOfBullets; i++)
            yield return Turned(step * (i - half));
    }

    Vector3 Turned(float degrees) => Vector3.Transform(Forward, Rotations.Yaw(degrees));
}
