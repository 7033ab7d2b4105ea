using System.Numerics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Input;
using Merrowin.Ui;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>
/// Plays the game as a player would, by pointer events alone: taps the home screen, and at every stop holds the
/// bow at full draw until the aim line falls on an enemy, then lets go. It watches the game only to time its
/// touches; every action reaches the game as a pointer event.
/// </summary>
public sealed class PointerBot
{
    // Where a thumb rests, below the middle: the gauge that shows under it stays clear of the foes ahead.
    static readonly Vector2 DrawFrom = new(540, 760);
    static readonly Vector2 DrawTo = new(540, 160);
    const float SettleTime = 0.06f;

    readonly HeadlessHost host;
    readonly ScriptedPointer pointer;
    readonly Container container;
    readonly BowHand hand;
    UiBuilder? ui;
    ILevelViewProvider? views;
    float heldOnTarget;

    public PointerBot(HeadlessHost host)
    {
        this.host = host;
        pointer = new ScriptedPointer(host.Engine.Input);
        hand = new BowHand(pointer, DrawFrom, DrawTo);
        container = SceneContext.ApplicationContainer(host.Engine) ?? throw new InvalidOperationException("The game has not booted");
    }

    /// <summary>Whether the bot should confirm a win and retry a loss, or stop at the end window.</summary>
    public bool PressNext { get; set; } = true;

    public bool PressRestart { get; set; } = true;

    public int Shots { get; private set; }

    /// <summary>Whether the hero of the level is at a stop and aiming, as the bot last saw him; never once he is dead or has won.</summary>
    public bool IsAiming => hand.Aiming && hand.Hero is { IsDead: false, HasWon: false };

    /// <summary>What the bot sees, for a log line.</summary>
    public string Describe()
    {
        var windows = string.Join(",", Ui.CurrentWindows.Select(w => w.GetType().Name));
        var hero = hand.Hero;
        return $"{State} windows [{windows}] hero {(hero is null ? "none" : $"at {hero.Transform.Position:F1} dead {hero.IsDead}")} aiming {hand.Aiming} drawing {hand.DrawFrame} shots {Shots} enemies {Enemies()}";
    }

    UiBuilder Ui => ui ??= container.Resolve<UiBuilder>();

    ILevelViewProvider Views => views ??= container.Resolve<ILevelViewProvider>();

    public LevelState State => container.Resolve<ILevelStateProvider>().CurrentState;

    /// <summary>One frame of play: what a player would do now, then the frame itself.</summary>
    public void Step()
    {
        Act();
        host.Step();
    }

    /// <summary>What a player would do now, without the frame: the pointer events reach the game in the next frame.</summary>
    public void Act()
    {
        switch (FirstShownWindow())
        {
            case HomeWindow:
                hand.Release();
                Tap(new Vector2(540, 800));
                return;
            case LevelCompletedWindow completed:
                hand.Release();
                if (PressNext)
                    Tap(BowHand.CenterOf(completed, "Next"));
                return;
            case LevelFailedWindow failed:
                hand.Release();
                if (PressRestart)
                    Tap(BowHand.CenterOf(failed, "Restart"));
                return;
        }
        hand.Follow(CurrentHero());
        Shoot();
    }

    /// <summary>Plays until the condition holds; false when it did not within the frames allowed.</summary>
    public bool PlayUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void Tap(Vector2 at) => pointer.Click(at);

    // The window that asks for a tap: the home screen or an end window, open and not on its way out.
    Window? FirstShownWindow()
    {
        foreach (var window in Ui.CurrentWindows)
        {
            if (window is HomeWindow or LevelCompletedWindow or LevelFailedWindow && !window.IsClosing && !window.IsHidden && !window.Object.IsDestroyed)
                return window;
        }
        return null;
    }

    void Shoot()
    {
        if (!hand.Aiming || hand.Hero is not { IsDead: false } hero)
        {
            hand.Release();
            return;
        }
        if (!hand.Draw())
            return;
        // A player lets go once the line has settled on a foe, not at the first pixel of him.
        heldOnTarget = hand.TakeTargeted() ? heldOnTarget + host.FrameTime : 0;
        if (heldOnTarget >= SettleTime && hero.CanAttack())
        {
            hand.Release();
            Shots++;
        }
    }

    string Enemies()
    {
        if (Views is not LevelViewProvider { Level: { } view })
            return "";
        return string.Join("; ", view.LevelPoints.Select(p => string.Join(",", p.Enemies.Select(e => $"{e.Transform.Position:F0}{(e.IsDead ? "x" : $" hp {e.Entity.Health}{(e.Entity.CanBeHit ? "" : " safe")}")}"))));
    }

    PlayerView? CurrentHero()
    {
        return Views is LevelViewProvider { Level: { } view } ? view.Player : null;
    }
}
