/*
 * Shows 0 at start, then each count the provider's event brings, until destruction ends the
 * subscription.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Tavrin.Content.Ui.Views;

/// <summary>The kills of the level being played.</summary>
sealed class KillsText : Component
{
    TextLabel label = null!;

    [Inject]
    public EnemyKillsProvider Kills { get; set; } = null!;

    protected internal override void OnCreated() => label = Require<TextLabel>();

    protected internal override void OnStart()
    {
        label.Text = "0";
        Kills.OnKillsCountChanged += Show;
    }

    /// <summary>
    /// Otherwise the event would keep this component referenced and go on calling Show after its
    /// destruction.
    /// </summary>
    protected internal override void OnDestroyed() => Kills.OnKillsCountChanged -= Show;

    void Show(int kills) => label.Text = kills.ToString();
}
