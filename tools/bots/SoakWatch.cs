/*
 * Counts faults from two directions: log messages and level state changes arrive as callbacks
 * while the game runs, and Check polls the open windows and the scene transforms. Both ways end in
 * Fault, which raises a counter and keeps the text of the first few. The game must have booted
 * before the constructor runs, since it resolves its services from the application container.
 * Dispose detaches both callbacks.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Ui;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>
/// Watches a game under rough play for what must never happen: an error logged, a transform that is not finite, a
/// level that ends both won and lost, two end windows open at once. It only looks; call <see cref="Check"/> after
/// each frame.
/// </summary>
public sealed class SoakWatch : ILogSink, IDisposable
{
    /// <summary>
    /// Caps the descriptions only; the counters go on past it.
    /// </summary>
    const int MaxKept = 20;

    readonly Engine engine;
    readonly UiBuilder ui;
    readonly ILevelStateProvider states;
    readonly int transformEvery;
    bool won;
    bool lost;
    /// <summary>
    /// Advanced by Check, so a fault raised during a step carries the number of the last checked
    /// frame: 0 before the first call.
    /// </summary>
    int frame;

    public SoakWatch(Engine engine, int transformEvery = 5)
    {
        this.engine = engine;
        this.transformEvery = transformEvery;
        var container = SceneContext.ApplicationContainer(engine) ?? throw new InvalidOperationException("The game has not booted");
        ui = container.Resolve<UiBuilder>();
        states = container.Resolve<ILevelStateProvider>();
        states.LevelStateChanged += OnLevelState;
        Log.AddSink(this);
    }

    public int Errors { get; private set; }

    public int NotFinite { get; private set; }

    public int BothOutcomes { get; private set; }

    public int TwoEndWindows { get; private set; }

    public int Won { get; private set; }

    public int Lost { get; private set; }

    /// <summary>The first faults seen, for the report.</summary>
    public List<string> Faults { get; } = [];

    public bool IsClean => Errors == 0 && NotFinite == 0 && BothOutcomes == 0 && TwoEndWindows == 0;

    public void Check()
    {
        frame++;
        var ends = 0;
        foreach (var window in ui.CurrentWindows)
        {
            // The "or" joins types within the pattern, so both conditions after it apply to all
            // three windows.
            if (window is LevelCompletedWindow or LevelFailedWindow or ReviveWindow && !window.IsClosing && !window.Object.IsDestroyed)
                ends++;
        }
        if (ends > 1)
            Fault(() => TwoEndWindows++, $"frame {frame}: {ends} end windows open");
        // With 5, transforms are walked on frames 5, 10 and so on; the interval must not be 0.
        if (frame % transformEvery == 0)
            CheckTransforms();
    }

    void CheckTransforms()
    {
        // Distinct keeps the persistent scene from being walked twice if it is also among the
        // loaded ones.
        foreach (var scene in engine.Scenes.Loaded.Append(engine.Scenes.Persistent).Distinct())
        {
            foreach (var root in scene.Roots)
            {
                foreach (var o in root.SelfAndDescendants())
                {
                    var t = o.Transform;
                    if (!Finite(t.LocalPosition) || !Finite(t.LocalScale) || !Finite(t.LocalRotation))
                        Fault(() => NotFinite++, $"frame {frame}: {o.Name} at {t.LocalPosition} scale {t.LocalScale} rotation {t.LocalRotation}");
                }
            }
        }
    }

    void OnLevelState(LevelState from, LevelState to)
    {
        switch (to)
        {
            case LevelState.Preparing or LevelState.Prepared:
                // A new attempt clears both outcomes, so a loss followed by a won retry is no
                // fault.
                won = lost = false;
                break;
            case LevelState.Completed:
                won = true;
                Won++;
                break;
            case LevelState.Failed:
                lost = true;
                Lost++;
                break;
        }
        // Completed followed by Failed with no preparation between them leaves both flags set and
        // is counted here.
        if (won && lost)
            Fault(() => BothOutcomes++, $"frame {frame}: a level ended both won and lost ({from} -> {to})");
    }

    public void Write(LogLevel level, string message)
    {
        if (level is LogLevel.Error or LogLevel.Exception)
            Fault(() => Errors++, $"frame {frame}: [{level}] {message}");
    }

    void Fault(Action count, string description)
    {
        count();
        if (Faults.Count < MaxKept)
            Faults.Add(description);
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    public void Dispose()
    {
        states.LevelStateChanged -= OnLevelState;
        Log.RemoveSink(this);
    }
}
