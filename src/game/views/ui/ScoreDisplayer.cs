/*
 * Writes the kill count into its label each time the provider reports a change, from creation
 * until destruction; until the first report the label keeps the text it came with.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>The kills of the level being played.</summary>
public sealed class ScoreDisplayer : Component
{
    internal TextLabel counter = null!;
    [Inject]
    internal EnemyKillsProvider enemyKillsProvider = null!;
    /// <summary>
    /// Stays false if OnCreated never ran, so that destruction then leaves the provider alone.
    /// </summary>
    bool subscribed;

    protected override void OnCreated()
    {
        enemyKillsProvider.OnKillsCountChanged += Show;
        subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (subscribed)
            enemyKillsProvider.OnKillsCountChanged -= Show;
    }

    void Show(int kills) => counter.Text = kills.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
