using System.Numerics;

namespace Merrowin.Platform.Tweens;

/// <summary>
/// Shakes a vector value away from its start by a punch and back, in a decaying oscillation that ends where it
/// began. More vibrato swings more often; elasticity 0 never swings back past the start, 1 swings back fully.
/// </summary>
public sealed class PunchTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 punch;
    readonly int vibrato;
    readonly float elasticity;
    Vector3 start;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = Math.Max(vibrato, 0);
        this.elasticity = Math.Clamp(elasticity, 0, 1);
        Duration = Math.Max(duration, 0);
        Ease = Ease.Linear;
    }

    /// <summary>The punch's share at progress t: 1 at the first peak, 0 at both ends.</summary>
    public static float Curve(float t, int vibrato, float elasticity)
    {
        if (t <= 0 || t >= 1)
            return 0;
        float halfWaves = 1 + 2 * vibrato;
        var wave = MathF.Sin(MathF.PI * halfWaves * t);
        if (wave < 0)
            wave *= elasticity;
        return wave * (1 - t) / (1 - 0.5f / halfWaves);
    }

    protected override void Begin() => start = getter();

    protected override void ApplyAt(float passTime, int pass) =>
        setter(start + punch * Curve(Progress(passTime), vibrato, elasticity));
}
