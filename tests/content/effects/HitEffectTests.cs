using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Content.Hero;

namespace Vorlyn.Tavrin.Content.Tests.Effects;

public sealed class HitEffectTests
{
    static readonly Template[] Effects = [Impacts.Plain, Impacts.Lightning, Impacts.Magic, Impacts.Exploding, Impacts.Blast, EnemyEffects.Sparks, EnemyEffects.BigSparks, EnemyEffects.Coins, EnemyEffects.FallDust, EnemyEffects.Fireball, EnemyEffects.MagicBurst];

    public static TheoryData<string> Shown => new(Effects.Select(t => t.Name));

    static Template Named(string name) => Effects.Single(t => t.Name == name);

    /// <summary>
    /// What every strike, blast and kill shows is kept once it is over and shown again for the next one, so that no
    /// fight builds a new tree of particles in its thick; and each part of it plays to its end first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shown))]
    public void A_hit_or_kill_effect_plays_to_its_end_and_is_then_kept_for_the_next(string name)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var template = Named(name);
        var pool = engine.Effects;
        var first = pool.Play(template, Vector3.Zero, Quaternion.Identity);
        var parts = first.SelfAndDescendants().Select(o => o.Require<ParticleEmitter>()).ToList();
        var longest = parts.Max(p => p.maxLifetime);
        for (var t = 0f; t < longest * 0.8f; t += 1f / 60)
            engine.Step(1f / 60);
        Assert.Contains(parts, p => p.ParticleCount > 0 && p.Object.IsLive);

        for (var t = 0f; t < 3; t += 1f / 60)
            engine.Step(1f / 60);

        Assert.Same(first, pool.Play(template, Vector3.One, Quaternion.Identity));
    }
}
