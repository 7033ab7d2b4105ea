/*
 * Drives the debug panel through real clicks and key presses in a booted game, and checks each
 * result in the game's own objects: the hero's weapon, the wallet and the current level. One test
 * walks through the Hero tab and then the Level tab of the same panel, so later steps rest on the
 * state left by earlier ones. Moving to a level comes last because it closes the panel.
 */
using Merrowin.DebugPanel;
using Merrowin.Platform.Canvas;
using Merrowin.Wallet;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Level;
using Vorlyn.Wallet.Debug;

namespace Vorlyn.Tavrin.Tests.Debug;

/// <summary>The panel in the running game on its real level areas, used by pointer and keyboard as a developer would.</summary>
public sealed class DebugPanelPlayTests
{
    [Fact]
    public void The_hero_tab_gives_the_chosen_bow_and_adds_and_takes_coins_and_the_level_tab_jumps_to_a_level()
    {
        using var log = new LogCapture();
        using var game = new DebugGame();
        var wallet = game.App.Resolve<IWallet>();
        var hero = game.App.Resolve<ILevelViewProvider>().Level.Player;
        var panel = game.App.Resolve<IDebugPanelFactory>().Create();
        game.Step();

        game.Click(panel.Tabs[1].TabButton);
        game.Step();
        Assert.Equal(["Weapon", "Wallet"], Headers(panel));
        var weapons = game.Find<Dropdown>("Weapons");
        Assert.True(weapons.Options.Count > 1);
        var chosen = weapons.Options[^1];
        // The hero must not already hold the chosen bow, or the check after Give would pass
        // without Give doing anything. Hence also the need for more than one option above.
        Assert.False(hero.Weapon!.Object.Name.StartsWith(chosen, StringComparison.Ordinal));
        game.Click(weapons);
        // The list exists only once the dropdown has been clicked. Its last button is taken to
        // match the last option, which the caption then confirms.
        game.Click(weapons.List!.Transform.Children.Select(c => c.Object.Get<Button>()!).Last());
        Assert.Equal(chosen, weapons.Caption!.Text);
        game.Click(game.Find<Button>("Give"));
        Assert.StartsWith(chosen, hero.Weapon!.Object.Name, StringComparison.Ordinal);

        var coins = Assert.Single(game.Engine.FindAll<CurrencyDebugLine>());
        var balance = coins.Object.GetInChildren<DebugCurrencyIndicator>()!.Object.GetInChildren<TextLabel>()!;
        Assert.Equal(("5000", "Coin : 0"), (game.Find<InputField>("Amount").Text, balance.Text));
        game.Retype(game.Find<InputField>("Amount"), "250");
        game.Click(game.Find<Button>("Add"));
        game.Click(game.Find<Button>("Add"));
        // Two clicks on Add with 250 in the field give 0 + 250 + 250 = 500, and one Take leaves
        // 250. The label is compared along with the wallet, so a balance that is right but not
        // shown fails too.
        Assert.Equal((500.0, "Coin : 500"), ((double)wallet.GetAmountOf(Coin.Instance), balance.Text));
        game.Click(game.Find<Button>("Take"));
        Assert.Equal(250, (double)wallet.GetAmountOf(Coin.Instance));

        game.Click(panel.Tabs[0].TabButton);
        game.Step();
        game.Retype(game.Find<InputField>("Level"), "3");
        game.Click(game.Find<Button>("Move"));
        var state = game.App.Resolve<ILevelStateProvider>();
        // The move needs some frames to load the level and start play. The loop stops at the first
        // started frame or after 120, and the assertion below tells the two apart.
        for (var i = 0; i < 120 && state.CurrentState != LevelState.Started; i++)
            game.Step();

        Assert.Equal(LevelState.Started, state.CurrentState);
        // The third level of the shipped order: past the tutorials, the main order goes on from its first entry.
        var order = game.App.Resolve<LevelBasedConfigs>().LevelsOrder;
        // ElementAt counts from zero, so index 2 is the level typed as 3.
        var third = order.TutorialLevelsOrder.Concat(order.MainLevelsOrder).ElementAt(2);
        Assert.Equal(third, game.App.Resolve<ILevelProvider>().CurrentLevel.Config.LevelId);
        Assert.Empty(game.Engine.FindAll<DebugPanel>(includeInactive: true));
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// Children already destroyed can still be listed under the page, so they are left out first.
    /// Get gives null for a child without a header, and OfType drops those.
    /// </summary>
    static List<string> Headers(DebugPanel panel) =>
        [.. panel.Page.Content.Children.Where(c => !c.Object.IsDestroyed).Select(c => c.Object.Get<DebugComponentHeader>()).OfType<DebugComponentHeader>().Select(h => h.Object.GetInChildren<TextLabel>()!.Text)];
}
