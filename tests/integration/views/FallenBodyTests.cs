using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Tests.Views;

public sealed class FallenBodyTests
{
    /// <summary>Seconds after the killing hit by which the fall has settled.</summary>
    const float Settled = 1.8f;

    /// <summary>Degrees to either side of the camera's heading within which a body is judged: the middle of the picture.</summary>
    const float InView = 30;

    /// <summary>
    /// A bot plays the first meadow level, and every enemy it kills comes to rest flat on the ground and across the
    /// view of the camera that follows the hero, at every frame from the end of his fall while the hero walks past
    /// him: a body laid out along that view, head away and feet toward the lens with its arms spread, would read
    /// in the picture as a man standing upright with his arms held out.
    /// </summary>
    [Fact]
    public void A_killed_enemy_lies_flat_and_across_the_view_that_follows_the_hero()
    {
        using var host = new HeadlessHost(seed: 3);
        var app = host.ToPreparedLevel();
        var levels = app.Resolve<ILevelProvider>();
        var bot = new CampaignBot(host, BotStyle.Human, seed: 3);
        var killedAt = new Dictionary<Enemy, float>();
        var seen = new HashSet<Enemy>();
        var faults = new List<string>();
        var time = 0f;
        for (var frames = 0; levels.CurrentLevelNumber < 2 && frames < 120 * 60; frames++, time += host.FrameTime)
        {
            bot.Step();
            if (bot.State != LevelState.Started || host.Engine.RenderWorld.MainCamera is not { } camera)
                continue;
            foreach (var enemy in host.Engine.FindAll<Enemy>())
            {
                if (!enemy.IsDead || enemy.IsDestroyed)
                    continue;
                killedAt.TryAdd(enemy, time);
                if (time - killedAt[enemy] < Settled)
                    continue;
                if (enemy.SkinnedMesh.Object.Get<Skeleton>() is not { } rig)
                    continue;
                var head = rig[HumanBone.Head].Position;
                var feet = (rig[HumanBone.LeftFoot].Position + rig[HumanBone.RightFoot].Position) / 2;
                var toBody = feet - camera.Transform.Position;
                var view = Vector2.Normalize(new Vector2(toBody.X, toBody.Z));
                var forward = camera.Transform.Forward;
                if (Vector2.Dot(view, Vector2.Normalize(new Vector2(forward.X, forward.Z))) < MathF.Cos(InView * MathF.PI / 180))
                    continue;
                seen.Add(enemy);
                var length = new Vector2(head.X - feet.X, head.Z - feet.Z);
                var along = MathF.Abs(Vector2.Dot(Vector2.Normalize(length), view));
                var across = MathF.Acos(Math.Clamp(along, 0, 1)) * 180 / MathF.PI;
                if (head.Y - feet.Y > 0.5f || across < 30)
                    faults.Add($"a {enemy.Type} enemy with his head {head.Y - feet.Y:0.00} above his feet, {across:0} degrees off the view");
            }
        }

        Assert.Equal(2, levels.CurrentLevelNumber);
        Assert.True(seen.Count >= 6, $"only {seen.Count} fallen enemies were seen");
        Assert.True(faults.Count == 0, $"{faults.Count} frames showed a fallen body that reads as standing, such as {string.Join("; ", faults.Distinct().Take(6))}");
    }
}
