using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Level;

namespace Tavrin.Playtest;

/// <summary>
/// The end of a level as a player sees it, its window open over the win or the fall: in every world and at
/// every boss, at a phone's shape, a landscape window and a full-HD screen.
/// </summary>
static class EndShots
{
    static readonly RenderQuality[] Default = [RenderQuality.Medium];

    /// <summary>Each world's level with a crowd at its first stop, and its boss's level.</summary>
    static readonly (string Name, int Level, int Boss)[] Worlds =
    [
        ("meadow", 4, 5),
        ("canyon", 7, 10),
        ("tundra", 12, 15),
        ("keep", 16, 20),
    ];

    static readonly (int Width, int Height)[] Shapes = [(540, 960), (1280, 720), (1920, 1080)];

    public static IReadOnlyList<ShotScene> All { get; } =
    [
        .. from w in Worlds
           from shape in Shapes
           from end in new (string Name, int Level, bool Boss)[] { ($"{w.Name}", w.Level, false), ($"boss-{w.Name}", w.Boss, true) }
           from won in new[] { true, false }
           select new ShotScene($"end-{(won ? "won" : "lost")}-{end.Name}-{shape.Width}x{shape.Height}", Default, _ => { },
               Boot: () => won ? Won(end.Level, end.Boss) : Lost(end.Level, end.Boss), Width: shape.Width, Height: shape.Height),
    ];

    /// <summary>The bot playing the level through, the hero kept alive at a boss, until the completed window has come in.</summary>
    static Engine Won(int level, bool boss)
    {
        var (host, bot) = MomentShots.At(level);
        var app = SceneContext.ApplicationContainer(host.Engine)!;
        var hero = app.Resolve<ILevelViewProvider>().Level.Player;
        if (boss)
            hero.Entity.MakeInvulnerable();
        MomentShots.Reach(bot, () => hero.HasWon, 180);
        return Settled<LevelCompletedWindow>(host, bot);
    }

    /// <summary>
    /// The hero standing still until the enemies of his first stop bring him down, or at a boss's level the bot
    /// playing up to the boss and then letting him come (and struck down after 15 s if his blow never lands); then
    /// until the failed window has come in.
    /// </summary>
    static Engine Lost(int level, bool boss)
    {
        var host = boss ? MomentShots.AtTheBoss(level) : MomentShots.At(level).Host;
        var hero = SceneContext.ApplicationContainer(host.Engine)!.Resolve<ILevelViewProvider>().Level.Player;
        hero.Entity.MakeVulnerable();
        // A boss that stands at the hero without his blow landing is a fault of the fight, not of this picture.
        if (!host.RunUntil(() => hero.IsDead, 15 * 60))
            hero.Die();
        return Settled<LevelFailedWindow>(host, new PointerBot(host) { PressNext = false, PressRestart = false });
    }

    static Engine Settled<T>(HeadlessHost host, PointerBot bot) where T : Window
    {
        var ui = SceneContext.ApplicationContainer(host.Engine)!.Resolve<UiBuilder>();
        MomentShots.Reach(bot, () => ui.CurrentWindows.OfType<T>().Any(w => !w.IsHidden), 10);
        host.Step(40);
        return host.Engine;
    }
}
