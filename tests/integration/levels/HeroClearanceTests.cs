using System.Numerics;
using Merrowin.Platform.Fracture;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Tests.Levels;

public sealed class HeroClearanceTests
{
    /// <summary>The hero's body: his capsule's radius and a little, and his height.</summary>
    const float Body = 0.45f;
    const float Height = 1.9f;

    /// <summary>
    /// A bot plays the first meadow levels, with their crowds, barrels, cages and barricade, and at every frame of
    /// the fights and the walks between them nothing stands or lies within the hero's body: no enemy, no limb of a
    /// fallen one, no broken plank.
    /// </summary>
    [Fact]
    public void As_the_hero_fights_and_walks_on_no_enemy_body_or_broken_piece_is_ever_inside_him()
    {
        using var host = new HeadlessHost(seed: 1);
        var app = host.ToPreparedLevel();
        var levels = app.Resolve<ILevelProvider>();
        levels.MoveTo(3);
        app.Resolve<SignalBus>().Fire(new Vorlyn.LevelBased.Flow.Signals.LevelRestarting());
        var bot = new CampaignBot(host, BotStyle.Human, seed: 1);
        var inside = new List<string>();
        for (var frames = 0; levels.CurrentLevelNumber < 8 && frames < 300 * 60; frames++)
        {
            bot.Step();
            if (bot.State != LevelState.Started || app.Resolve<ILevelViewProvider>().Level.Player is not { IsDead: false } hero)
                continue;
            var at = hero.Transform.Position;
            bool Within(Vector3 p, float radius) => new Vector2(p.X - at.X, p.Z - at.Z).Length() < radius && p.Y < at.Y + Height;
            foreach (var enemy in host.Engine.FindAll<Enemy>())
            {
                if (!enemy.IsDead && Within(enemy.Transform.Position, Body + EnemyRig.BodyRadius * enemy.SkinnedMesh.Transform.LossyScale.X - 0.05f))
                    inside.Add($"level {levels.CurrentLevelNumber}: a {enemy.Type} enemy");
                else if (enemy.IsDead && enemy.SkinnedMesh.Bones.FirstOrDefault(b => Within(b.Position, Body)) is { } limb)
                    inside.Add($"level {levels.CurrentLevelNumber}: the {limb.Object.Name} of a fallen {enemy.Type} enemy");
            }
            foreach (var piece in host.Engine.FindAll<FractureShard>())
            {
                if (Within(piece.Transform.Position, Body))
                    inside.Add($"level {levels.CurrentLevelNumber}: a piece of {piece.Object.Parent?.Name}");
            }
        }

        Assert.Equal(8, levels.CurrentLevelNumber);
        Assert.True(inside.Count == 0, $"{inside.Count} frames had something inside the hero, such as {string.Join("; ", inside.Distinct().Take(6))}");
    }
}
