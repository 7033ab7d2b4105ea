using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>The kills of the level being played.</summary>
public sealed class ScoreDisplayer : Component
{
    internal TextLabel counter = null!;
    bool subscribed;

    [Inject]
    public EnemyKillsProvider EnemyKillsProvider { get; set; } = null!;

    protected override void OnCreated()
    {
        EnemyKillsProvider.OnKillsCountChanged += Show;
        subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (subscribed)
            EnemyKillsProvider.OnKillsCountChanged -= Show;
    }

    void Show(int kills) => counter.Text = kills.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
