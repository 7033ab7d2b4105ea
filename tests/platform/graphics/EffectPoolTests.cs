/*
 * Plays burst templates through the engine's effect pool and steps the engine until they end, to
 * pin down when a finished effect may be handed out again. A tree of nothing but bursts is hidden
 * when its last particles are gone and reused by a later Play of the same template. One that is
 * still showing, was destroyed with its parent, or carries another component is not reused. The
 * lifetimes in the templates and the seconds stepped in the tests depend on each other, so change
 * them together.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Graphics;

public sealed class EffectPoolTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees bursts kept by
    /// another; the static templates are shared.
    /// </summary>
    readonly Engine engine = new(new EngineOptions { Seed = 1 });

    /// <summary>
    /// Equal minimum and maximum lifetimes leave no chance in when a burst ends, so the tests can
    /// step to a known point before or after it.
    /// </summary>
    static ParticleEmitter Burst(int count, float life) =>
        new() { burst = count, minLifetime = life, maxLifetime = life, duration = 0.05f, destroyWhenDone = true };

    /// <summary>A spark of 4 particles with a longer trail of 6 under it, as a hit's sparks and smoke.</summary>
    static readonly Template Sparks = new("Sparks", () =>
    {
        var root = new SceneObject("Sparks");
        root.Add(Burst(4, life: 0.5f));
        root.AddChild(new SceneObject("Trail")).Add(Burst(6, life: 0.2f));
        return root;
    });

    /// <summary>A flash of one particle over smoke that lingers, as a blast: the root is done long before its smoke.</summary>
    static readonly Template Blast = new("Blast", () =>
    {
        var root = new SceneObject("Blast");
        root.Add(Burst(1, life: 0.1f));
        root.AddChild(new SceneObject("Smoke")).Add(Burst(6, life: 0.6f));
        return root;
    });

    /// <summary>A burst with something else on it, which need not start again as good as new.</summary>
    static readonly Template Marked = new("Marked", () =>
    {
        var root = new SceneObject("Marked");
        root.Add(Burst(4, life: 0.2f));
        root.Add(new Marker());
        return root;
    });

    /// <summary>
    /// Has no behaviour; its presence alone makes Marked more than a tree of emitters.
    /// </summary>
    sealed class Marker : Component;

    void Seconds(float seconds)
    {
        // Goes in whole frames, so a length that is not a multiple of 1/60 s runs over by less
        // than a frame.
        for (var t = 0f; t < seconds; t += 1f / 60)
            engine.Step(1f / 60);
    }

    [Fact]
    public void A_finished_burst_is_hidden_and_shown_again_from_the_start_where_it_is_played_next()
    {
        var pool = engine.Effects;
        var first = pool.Play(Sparks, Vector3.Zero, Quaternion.Identity);
        engine.Step(1f / 60);
        Seconds(1);
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);

        var again = pool.Play(Sparks, new Vector3(3, 0, 0), Quaternion.Identity);

        Assert.Same(first, again);
        Assert.True(again.IsLive);
        Assert.Equal(new Vector3(3, 0, 0), again.Transform.Position);
        var emitters = again.SelfAndDescendants().Select(o => o.Get<ParticleEmitter>()!).ToList();
        // No step has run since the second Play, so the full counts, root first and then trail,
        // show that Play itself restarts the child emitter along with the root.
        Assert.Equal([4, 6], emitters.Select(e => e.ParticleCount));
        Assert.All(emitters, e => Assert.True(e.Object.IsLive));
    }

    [Fact]
    public void A_kept_burst_whose_root_is_done_first_shows_the_rest_to_its_end_before_it_is_kept()
    {
        var pool = engine.Effects;
        var blast = pool.Play(Blast, Vector3.Zero, Quaternion.Identity);
        var smoke = blast.Transform.Find("Smoke")!.Object.Require<ParticleEmitter>();
        Seconds(0.4f);

        // At 0.4 s the flash, which lives 0.1 s, is over while the smoke, which lives 0.6 s, is
        // not; hiding the tree with its root would cut the smoke short.
        Assert.True(smoke.Object.IsLive);
        Assert.Equal(6, smoke.ParticleCount);
        var second = pool.Play(Blast, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(blast, second);

        Seconds(1);
        Assert.False(blast.ActiveSelf);
        Assert.False(second.ActiveSelf);
        // Both blasts are idle by now, and the test leaves open which of them comes back.
        Assert.Contains(pool.Play(Blast, Vector3.Zero, Quaternion.Identity), new[] { blast, second });
    }

    [Fact]
    public void A_burst_still_playing_or_gone_with_its_parent_is_not_reused()
    {
        var pool = engine.Effects;
        var anchor = engine.Place(new SceneObject("Enemy"));
        var playing = pool.Play(Sparks, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(playing, pool.Play(Sparks, Vector3.Zero, Quaternion.Identity));

        var under = pool.Play(Sparks, anchor.Transform);
        Seconds(1);
        anchor.Destroy();
        engine.Step(1f / 60);

        // The two bursts played without a parent are idle too and may be reused here; only the one
        // that went with the anchor is ruled out.
        var next = pool.Play(Sparks, engine.Place(new SceneObject("Other")).Transform);
        Assert.NotSame(under, next);
        Assert.True(next.IsLive);
    }

    [Fact]
    public void A_kept_burst_destroyed_with_its_parent_lets_the_parent_go()
    {
        var enemy = KeptUnderAnEnemyThatIsThenDestroyed();
        // The second collection takes what only became unreachable once the finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(enemy.IsAlive, "the pool still holds the destroyed enemy");
    }

    /// <summary>
    /// Kept out of line so that the local holding the enemy is gone with this frame; inlined, it
    /// could keep the enemy alive in the caller and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference KeptUnderAnEnemyThatIsThenDestroyed()
    {
        var enemy = engine.Place(new SceneObject("Enemy"));
        engine.Effects.Play(Sparks, enemy.Transform);
        Seconds(1);
        enemy.Destroy();
        engine.Step(1f / 60);
        return new WeakReference(enemy);
    }

    [Fact]
    public void An_effect_of_more_than_bursts_is_made_anew_and_destroyed_as_before()
    {
        var pool = engine.Effects;
        var marked = pool.Play(Marked, Vector3.Zero, Quaternion.Identity);
        Seconds(1);

        Assert.True(marked.IsDestroyed);
        Assert.NotSame(marked, pool.Play(Marked, Vector3.Zero, Quaternion.Identity));
    }
}
