using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Input;
using Merrowin.Ui;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>
/// A bot's hand on the bow: it follows the level's hero, hears when he aims and when his line falls on a target,
/// and drags down to draw and lifts to let go, by pointer events alone.
/// </summary>
/// <param name="pointer">The pointer it drags.</param>
/// <param name="drawFrom">Where the finger goes down, in canvas units.</param>
/// <param name="drawTo">Where the drag ends, at full draw.</param>
sealed class BowHand(ScriptedPointer pointer, Vector2 drawFrom, Vector2 drawTo)
{
    const int DrawFrames = 8;

    bool targeted;

    public PlayerView? Hero { get; private set; }

    /// <summary>Whether the hero is at a stop and aiming, as last heard.</summary>
    public bool Aiming { get; private set; }

    /// <summary>The frames of the drag so far; -1 while the finger is up.</summary>
    public int DrawFrame { get; private set; } = -1;

    /// <summary>Carries the drag down one frame on; true once the bow is at full draw.</summary>
    public bool Draw()
    {
        if (DrawFrame < 0)
        {
            pointer.Down(drawFrom);
            DrawFrame = 0;
            return false;
        }
        if (DrawFrame < DrawFrames)
        {
            DrawFrame++;
            pointer.MoveTo(Vector2.Lerp(drawFrom, drawTo, DrawFrame / (float)DrawFrames));
            return false;
        }
        return true;
    }

    /// <summary>Lifts the finger if it is down; at full draw that shoots.</summary>
    public void Release()
    {
        if (DrawFrame < 0)
            return;
        pointer.Up();
        DrawFrame = -1;
    }

    /// <summary>Whether the aim line has fallen on a target since the last call.</summary>
    public bool TakeTargeted()
    {
        var was = targeted;
        targeted = false;
        return was;
    }

    /// <summary>Listens to this hero from now on, and drops the drag begun for the one before.</summary>
    public void Follow(PlayerView? current)
    {
        if (ReferenceEquals(current, Hero))
            return;
        if (Hero is not null)
        {
            Hero.OnShootingStarted -= OnAiming;
            Hero.OnShootingEnded -= OnStopped;
            Hero.OnEnemyTargeted -= OnTargeted;
        }
        Hero = current;
        DrawFrame = -1;
        // A bot that takes over from another player finds the hero already aiming.
        Aiming = Hero?.IsAiming ?? false;
        if (Hero is null)
            return;
        Hero.OnShootingStarted += OnAiming;
        Hero.OnShootingEnded += OnStopped;
        Hero.OnEnemyTargeted += OnTargeted;
    }

    /// <summary>Where a window's child of that name stands on the canvas, for a tap.</summary>
    public static Vector2 CenterOf(Window window, string child) =>
        window.Object.SelfAndDescendants().First(o => o.Name == child).Require<RectTransform>().CanvasRect.Center;

    void OnAiming() => Aiming = true;

    void OnStopped() => Aiming = false;

    void OnTargeted() => targeted = true;
}
