using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Ui;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Cameras;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Tests.Levels;

/// <summary>
/// The end of a level as the player sees it: from the moment the end camera takes over until its window has come
/// in, no body, fallen body or piece comes within the reach of the lens or between it and the hero, and then the
/// window covers none of him, in a phone's shape, a landscape window, a full-HD screen and a larger one.
/// </summary>
public sealed class EndViewTests
{
    /// <summary>How near the lens nothing may come: its near plane and a wide margin round it.</summary>
    const float LensReach = 1f;

    /// <summary>The hero's end of a sight line left out: what lies against him does not hide him.</summary>
    const float AgainstHim = 0.2f;

    /// <summary>His head and trunk: an enemy round him may stand over a hand or a boot.</summary>
    static readonly string[] Core = ["Head", "Neck", "Chest", "Hips"];

    static readonly (int Width, int Height)[] Shapes = [(540, 960), (1280, 720), (1920, 1080), (2560, 1440)];

    [Theory]
    // the level and whether it is won; the boss levels 5, 10 and 20 leave a giant fallen before the hero, 12 a
    // crowd round him, 16 bodies on the camera's way
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(10, false)]
    [InlineData(12, false)]
    [InlineData(16, false)]
    [InlineData(20, true)]
    public void The_end_camera_keeps_clear_of_every_body_and_no_window_covers_the_hero(int level, bool won)
    {
        using var host = new HeadlessHost(seed: 1);
        var app = host.ToPreparedLevel();
        app.Resolve<ILevelProvider>().MoveTo(level);
        app.Resolve<SignalBus>().Fire(new Vorlyn.LevelBased.Flow.Signals.LevelRestarting());
        var bot = new PointerBot(host) { PressNext = false, PressRestart = false };
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started && bot.IsAiming, 60 * 60), bot.Describe());
        var hero = app.Resolve<ILevelViewProvider>().Level.Player;
        var cameras = host.Engine.FindAll<GameCamerasController>().Single();
        var boss = level % 5 == 0;
        if (won)
        {
            if (boss)
                hero.Entity.MakeInvulnerable();
            Assert.True(bot.PlayUntil(() => cameras.CurrentCameraType == CameraType.End, 240 * 60), bot.Describe());
        }
        else
        {
            if (boss)
            {
                hero.Entity.MakeInvulnerable();
                Assert.True(bot.PlayUntil(() => app.Resolve<ILevelMover>().CurrentPoint.HasBoss && bot.IsAiming, 240 * 60), bot.Describe());
                hero.Entity.MakeVulnerable();
            }
            // A blow that never lands is a fault of the fight, not of the end's view.
            if (!host.RunUntil(() => hero.IsDead, 15 * 60))
                hero.Die();
        }

        var faults = new List<string>();
        var ui = app.Resolve<UiBuilder>();
        var lens = host.Engine.RenderWorld.MainCamera!;
        Window? shown = null;
        for (var frame = 0; frame < 600 && shown is null; frame++)
        {
            host.Step();
            if (cameras.CurrentCameraType == CameraType.End)
                Look(host.Engine, lens, hero, faults, $"frame {frame}");
            shown = ui.CurrentWindows.FirstOrDefault(w => w is LevelCompletedWindow or LevelFailedWindow && !w.IsHidden);
        }
        Assert.NotNull(shown);
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            Look(host.Engine, lens, hero, faults, $"window frame {frame}");
        }
        foreach (var (width, height) in Shapes)
        {
            host.Engine.Canvas.WindowArea = WindowArea(width, height);
            host.Step();
            Uncovered(lens, hero, shown!, faults, $"{width}x{height}");
        }

        var kinds = faults.Select(f => f[(f.IndexOf(':') + 1)..]).Distinct().Take(12);
        Assert.True(faults.Count == 0, $"{faults.Count} faults, such as {string.Join("; ", faults.Take(3))}; the last {string.Join("; ", faults.TakeLast(3))}; of kinds {string.Join("; ", kinds)}");
    }

    /// <summary>Nothing but the hero near the lens, nor between it and his head or trunk.</summary>
    static void Look(Engine engine, Camera lens, PlayerView hero, List<string> faults, string when)
    {
        var eye = lens.Transform.Position;
        var bones = hero.Object.GetInChildren<SkinnedMeshRenderer>()!.Bones.Where(b => Core.Contains(b.Object.Name));
        foreach (var (name, box) in Bodies(engine, hero))
        {
            if (ViewBlockers.Distance(box, eye) < LensReach)
                faults.Add($"{when}: {name} {ViewBlockers.Distance(box, eye):F2} from the lens");
            else if (bones.FirstOrDefault(b => Hides(box, eye, b.Position)) is { } bone)
                faults.Add($"{when}: {name} between the lens and his {bone.Object.Name}");
        }
    }

    /// <summary>
    /// Whether a body's box crosses the sight line to a bone and stands nearer the lens than the bone: one that
    /// stands against him beyond it reaches over the line's end with its box, not with its body. A body whose box
    /// holds the bone stands on him, which is the fight's fault and not the view's.
    /// </summary>
    static bool Hides(Bounds box, Vector3 eye, Vector3 bone)
    {
        var way = bone - eye;
        var length = way.Length();
        return length > AgainstHim && !box.Contains(bone) && Vector3.Distance(eye, box.Center) < length - AgainstHim
            && ViewBlockers.Crosses(box, eye, eye + way * ((length - AgainstHim) / length));
    }

    /// <summary>Every body, living or fallen, as its bones pose it, and every piece and prop that is drawn, but the hero.</summary>
    static IEnumerable<(string Name, Bounds Box)> Bodies(Engine engine, PlayerView hero)
    {
        foreach (var body in engine.RenderWorld.Skinned)
        {
            if (body.IsActiveAndEnabled && body.Object.GetInParent<PlayerView>() != hero)
                yield return (body.Object.Parent?.Name ?? body.Object.Name, body.PosedBounds());
        }
        foreach (var mesh in engine.RenderWorld.Meshes)
        {
            if (mesh.IsActiveAndEnabled && mesh.Object.GetInParent<PlayerView>() != hero && mesh.WorldBounds is { IsEmpty: false } box && box.Max.Y > 0.05f)
                yield return (mesh.Object.Name, box);
        }
    }

    /// <summary>The hero's box on the screen overlaps no panel, text or button of the window.</summary>
    static void Uncovered(Camera lens, PlayerView hero, Window window, List<string> faults, string shape)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in hero.Object.GetAllInChildren<Renderer>())
        {
            var box = renderer is SkinnedMeshRenderer skinned ? skinned.PosedBounds() : renderer.WorldBounds;
            if (!renderer.IsActiveAndEnabled || box.IsEmpty)
                continue;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = lens.WorldToScreenPoint(box.Corner(corner), Canvas.ScreenSize);
                (min, max) = (Vector2.Min(min, new(p.X, p.Y)), Vector2.Max(max, new(p.X, p.Y)));
            }
        }
        if (min.X < 0 || min.Y < 0 || max.X > Canvas.ScreenSize.X || max.Y > Canvas.ScreenSize.Y)
            faults.Add($"{shape}: the hero, from {min} to {max}, runs off the screen");
        foreach (var graphic in window.Object.GetAllInChildren<Graphic>())
        {
            var rect = graphic.Object.Require<RectTransform>().CanvasRect;
            // The shade over the whole window dims the world, the hero with it; it covers nothing.
            if (graphic.Color.A <= 0 || rect.Width >= Canvas.ScreenSize.X && rect.Height >= Canvas.ScreenSize.Y)
                continue;
            if (rect.X < max.X && rect.X + rect.Width > min.X && rect.Y < max.Y && rect.Y + rect.Height > min.Y)
                faults.Add($"{shape}: {graphic.Object.Name} over the hero ({rect} over {min} to {max})");
        }
    }

    /// <summary>The window in canvas pixels, the screen's column in its middle, as the desktop lays it out.</summary>
    static Rect WindowArea(int width, int height)
    {
        var scale = MathF.Min(width / Canvas.ScreenSize.X, height / Canvas.ScreenSize.Y);
        var size = new Vector2(width, height) / scale;
        return new Rect((Canvas.ScreenSize - size) / 2, size);
    }
}
