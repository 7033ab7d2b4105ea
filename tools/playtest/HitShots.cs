using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Physics;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Bullets;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;

namespace Tavrin.Playtest;

/// <summary>
/// Strips of hits in the running game under its own camera, as a player sees them: an arrow of each kind striking an
/// enemy who lives through it, a kill whose coins fly to the counter, and the hero walking on past the fallen.
/// </summary>
static class HitShots
{
    static readonly RenderQuality[] Default = [RenderQuality.Medium];

    public static IReadOnlyList<ShotScene> All { get; } =
    [
        new("hit-plain", Default, _ => { }, StripFrames: 6, StripStep: 3, Boot: () => Strike(BulletType.Simple, kill: false)),
        new("hit-ricochet", Default, _ => { }, StripFrames: 6, StripStep: 3, Boot: () => Strike(BulletType.Ricochet, kill: false)),
        new("hit-magic", Default, _ => { }, StripFrames: 6, StripStep: 3, Boot: () => Strike(BulletType.Magic, kill: false)),
        new("hit-blast", Default, _ => { }, StripFrames: 6, StripStep: 4, Boot: () => Strike(BulletType.Explosion, kill: false)),
        new("hit-boss", Default, _ => { }, StripFrames: 6, StripStep: 3, Boot: () => Strike(BulletType.Simple, kill: false, level: 5)),
        new("kill-coins", Default, _ => { }, StripFrames: 6, StripStep: 7, Boot: () => Strike(BulletType.Simple, kill: true)),
        new("kill-walk-on", Default, _ => { }, WarmUpFrames: 40, StripFrames: 6, StripStep: 12, Boot: () => Strike(BulletType.Simple, kill: true)),
    ];

    /// <summary>
    /// The game at its first fight of a level, an arrow of the kind loosed from the hero's chest at the nearest enemy
    /// still standing, and the game run on until a frame before it strikes.
    /// </summary>
    static Engine Strike(BulletType kind, bool kill, int level = 3)
    {
        var engine = level == 5 ? RoadShots.Boot(RoadShots.Moment.Boss) : RoadShots.FightAt(level);
        // The bot's own arrows, still in the air, land first: a hit on the target would hold off this one's.
        for (var i = 0; i < 30; i++)
            engine.Step(1f / 60);
        var app = SceneContext.ApplicationContainer(engine)!;
        var hero = app.Resolve<ILevelViewProvider>().Level.Player;
        var stop = app.Resolve<ILevelMover>().CurrentPoint;
        var from = hero.Transform.Position + new Vector3(0, 1.3f, 0);
        var target = stop.Enemies.Where(e => !e.IsDead).OrderBy(e => Vector3.Distance(e.Transform.Position, from)).First();
        if (!kill)
            target.Entity.SetMaxHealth(20);
        var aim = target.FxRoots.Body.Position - from;
        aim.Y = 0;
        var direction = Vector3.Normalize(aim);
        var arrow = app.Resolve<BulletPool>().Spawn(kind, from + direction * 0.5f, kill ? 50 : 1, 40);
        arrow.Aim(new Reach(GameLayers.NotThePlayer, hero.Object.Get<Collider>()));
        arrow.Fly(direction);
        // Stops two frames short of the strike, so the strip opens on the arrow arriving.
        var frames = (int)((aim.Length() - 0.5f - EnemyBody(target)) / 40 * 60) - 2;
        for (var i = 0; i < frames; i++)
            engine.Step(1f / 60);
        return engine;
    }

    static float EnemyBody(Enemy enemy) => 0.55f * enemy.SkinnedMesh.Transform.LossyScale.X;
}
