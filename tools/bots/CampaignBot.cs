using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Input;
using Merrowin.Ui;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>How a <see cref="CampaignBot"/> plays.</summary>
public enum BotStyle
{
    /// <summary>Lets go once the aim line has settled on a target.</summary>
    Sharp,

    /// <summary>
    /// Aims for the moment the sweep crosses the middle of a target and lets go off that moment by a normal error,
    /// at least <see cref="CampaignBot.HumanShotGap"/> after the shot before.
    /// </summary>
    Human,

    /// <summary>Starts and confirms levels but never draws the bow.</summary>
    Idle,

    /// <summary>
    /// Draws for <see cref="CampaignBot.BlindDrawTime"/>, lets go and draws again, never looking at the aim: what
    /// shooting pays without aiming.
    /// </summary>
    Blind,
}

/// <summary>
/// Plays the game by pointer events alone, in one of the <see cref="BotStyle"/>s: taps the home screen, confirms a
/// win with "Next" and a loss with "Restart", and at every stop draws the bow and lets go. It watches the game to
/// time its touches, and for <see cref="Faults"/> that would leave a level stuck.
/// </summary>
public sealed class CampaignBot
{
    public const float HumanShotGap = 0.6f;
    public const float HumanTimingError = 0.07f;
    public const float BlindDrawTime = 0.45f;

    const float SettleTime = 0.06f;
    const float Range = 14f;

    readonly HeadlessHost host;
    readonly ScriptedPointer pointer;
    readonly Container container;
    readonly Random random;
    readonly BowHand hand;
    float heldOnTarget;
    float now;
    float lastShot = float.NegativeInfinity;
    float? plannedRelease;
    float drawnSince;
    float? lastYaw;
    float aimSpread;
    readonly Dictionary<object, float> offScreenSince = [];
    readonly List<string> faults = [];
    readonly HashSet<object> faulty = [];

    public CampaignBot(HeadlessHost host, BotStyle style, int seed)
    {
        this.host = host;
        Style = style;
        random = new Random(seed);
        pointer = new ScriptedPointer(host.Engine.Input);
        hand = new BowHand(pointer, new Vector2(540, 1100), new Vector2(540, 400));
        container = SceneContext.ApplicationContainer(host.Engine) ?? throw new InvalidOperationException("The game has not booted");
    }

    public BotStyle Style { get; }

    public int Shots { get; private set; }

    public LevelState State => container.Resolve<ILevelStateProvider>().CurrentState;

    /// <summary>
    /// What would leave a level stuck, seen while playing: an enemy or an objective that fell out of the world, or
    /// one of the stop's that stayed off the screen while the hero aimed there.
    /// </summary>
    public IReadOnlyCollection<string> Faults => faults;

    /// <summary>Seconds a target of the current stop may stay off screen, thrown or walking in, before it counts as lost.</summary>
    public const float OffScreenLimit = 4f;

    /// <summary>What is left to do at the level, for a report of a stuck level.</summary>
    public string Describe()
    {
        var left = CurrentView()?.LevelPoints.Select((p, i) =>
            $"stop {i + 1}: " + string.Join(", ", p.Enemies.Where(e => !e.IsDead).Select(e => $"{e.Object.Name} at {e.Transform.Position:F1}")
                .Concat(p.Objectives.Where(o => !o.IsCleared).Select(o => $"{o.Object.Name} at {o.Transform.Position:F1}"))));
        return $"{State}, hero at {hand.Hero?.Transform.Position:F1} aiming {hand.Aiming}; {string.Join("; ", left ?? [])}";
    }

    /// <summary>One frame of play: what the bot does now, then the frame itself.</summary>
    public void Step()
    {
        Act();
        host.Step();
        now += host.FrameTime;
        Watch();
    }

    void Watch()
    {
        if (CurrentView() is not { } view || State != LevelState.Started)
        {
            offScreenSince.Clear();
            return;
        }
        var level = container.Resolve<ILevelProvider>().CurrentLevelNumber;
        var current = hand.Aiming ? container.Resolve<ILevelMover>().CurrentPoint : null;
        var camera = Camera.Main;
        foreach (var (stop, index) in view.LevelPoints.Select((p, i) => (p, i)))
        {
            var targets = stop.Enemies.Where(e => !e.IsDead && !e.Object.IsDestroyed).Select(e => ((object)e, $"a {e.Type} enemy", e.Transform.Position))
                .Concat(stop.Objectives.Where(o => !o.IsCleared && !o.Object.IsDestroyed).Select(o => ((object)o, o.Object.Name, o.Transform.Position)));
            foreach (var (target, name, position) in targets)
            {
                if (faulty.Contains(target))
                    continue;
                if (position.Y < -1.5f && faulty.Add(target))
                    faults.Add($"level {level}: {name} of stop {index + 1} fell out of the world, to {position:F1}");
                if (!ReferenceEquals(stop, current) || camera is null)
                    continue;
                var seen = camera.WorldToViewportPoint(position + Vector3.UnitY);
                if (seen is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 0.92f })
                    offScreenSince.Remove(target);
                else if (!offScreenSince.TryAdd(target, now) && now - offScreenSince[target] > OffScreenLimit && faulty.Add(target))
                    faults.Add($"level {level}: {name} of stop {index + 1} stayed off screen at {position:F1}");
            }
        }
    }

    void Act()
    {
        var windows = container.Resolve<UiBuilder>().CurrentWindows.Where(w => !w.IsClosing && !w.IsHidden && !w.Object.IsDestroyed).ToList();
        if (windows.OfType<HomeWindow>().Any())
        {
            hand.Release();
            pointer.Click(new Vector2(540, 800));
            return;
        }
        if (windows.OfType<LevelCompletedWindow>().FirstOrDefault() is { } completed)
        {
            hand.Release();
            pointer.Click(BowHand.CenterOf(completed, "Next"));
            return;
        }
        if (windows.OfType<LevelFailedWindow>().FirstOrDefault() is { } failed)
        {
            hand.Release();
            pointer.Click(BowHand.CenterOf(failed, "Restart"));
            return;
        }
        hand.Follow(CurrentView()?.Player);
        if (Style != BotStyle.Idle)
            Shoot();
    }

    void Shoot()
    {
        if (!hand.Aiming || hand.Hero is not { IsDead: false } hero)
        {
            hand.Release();
            plannedRelease = null;
            lastYaw = null;
            return;
        }
        if (hand.DrawFrame < 0)
            drawnSince = now;
        if (!hand.Draw())
            return;
        var targeted = hand.TakeTargeted();
        var release = Style switch
        {
            BotStyle.Sharp => SharpRelease(hero, targeted),
            BotStyle.Human => HumanRelease(hero, targeted),
            _ => now - drawnSince >= BlindDrawTime - host.FrameTime / 2,
        };
        if (release)
        {
            hand.Release();
            Shots++;
            lastShot = now;
            plannedRelease = null;
        }
    }

    bool SharpRelease(PlayerView hero, bool targeted)
    {
        heldOnTarget = targeted ? heldOnTarget + host.FrameTime : 0;
        return heldOnTarget >= SettleTime && hero.CanAttack();
    }

    bool HumanRelease(PlayerView hero, bool targeted)
    {
        var aim = hero.Object.GetInChildren<AimLine>();
        if (aim is null)
            return false;
        var origin = aim.rayOrigin.Position;
        var forward = aim.rayOrigin.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var rate = lastYaw is { } before ? Wrap(yaw - before) / host.FrameTime : 0;
        lastYaw = yaw;
        // Facing a boss the hero stands still, and a player lets go as soon as the line is on him.
        if (MathF.Abs(rate) < 0.05f)
            return targeted && now - lastShot >= HumanShotGap && hero.CanAttack();
        if (plannedRelease is null)
            aimSpread = 2 * random.NextSingle() - 1;
        if (plannedRelease is null && now - lastShot >= HumanShotGap && NextCrossing(origin, yaw, rate) is { } wait)
            plannedRelease = now + wait + HumanTimingError * Normal();
        if (plannedRelease is not { } at || now < at)
            return false;
        if (now - lastShot < HumanShotGap || !hero.CanAttack())
        {
            plannedRelease = null;
            return false;
        }
        return true;
    }

    /// <summary>Seconds until the sweep crosses the middle of a target within reach, when one is coming soon.</summary>
    float? NextCrossing(Vector3 origin, float yaw, float rate)
    {
        float? best = null;
        foreach (var target in Targets())
        {
            var to = target - origin;
            if (new Vector2(to.X, to.Z).Length() > Range)
                continue;
            // A player aims somewhere on the body, not at its exact middle.
            var wait = (Wrap(MathF.Atan2(to.X, to.Z) - yaw) + aimSpread * 0.4f / to.Length()) / rate;
            if (wait is >= 0 and <= 0.35f && (best is null || wait < best))
                best = wait;
        }
        return best;
    }

    IEnumerable<Vector3> Targets()
    {
        if (CurrentView() is not { } view)
            yield break;
        foreach (var point in view.LevelPoints)
        {
            foreach (var enemy in point.Enemies.Where(e => !e.IsDead && !e.Object.IsDestroyed))
                yield return enemy.Transform.Position;
            foreach (var objective in point.Objectives.Where(o => !o.IsCleared && !o.Object.IsDestroyed))
                yield return objective.Transform.Position;
        }
    }

    float Normal()
    {
        var u = 1 - random.NextDouble();
        var v = random.NextDouble();
        return (float)(Math.Sqrt(-2 * Math.Log(u)) * Math.Cos(2 * Math.PI * v));
    }

    static float Wrap(float radians) => MathF.IEEERemainder(radians, 2 * MathF.PI);

    LevelView? CurrentView() => container.Resolve<ILevelViewProvider>() is LevelViewProvider { Level: { } view } ? view : null;
}
