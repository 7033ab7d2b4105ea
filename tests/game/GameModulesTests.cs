/*
 * Pins the list of shipped modules, in priority order, with two flags each: whether it has an
 * initializer and whether it brings its own error checks. A module added, removed, reordered or
 * changed in either respect fails the comparison until the table is edited to match.
 */
using Merrowin.Core;

namespace Vorlyn.Tavrin.Tests;

public sealed class GameModulesTests
{
    [Fact]
    public void The_shipped_modules_have_the_start_up_steps_and_checks_of_the_table()
    {
        // OrderBy is stable, so modules of equal priority keep their order in GameModules.All.
        var shipped = GameModules.All.Select(type => (IModuleInstaller)Activator.CreateInstance(type)!).Where(ModuleTarget.Shipped.Accepts).OrderBy(m => (int)m.Priority);

        var rows = shipped.Select(m => $"{m.Name} {m.ModuleInitializer is not null} {OwnChecks(m)}");

        Assert.Equal(
            [
                "Merrowin.Core False False", "Merrowin.Configs True True", "Merrowin.Analytics False False", "Game.Analytics True False",
                "Game.LevelBased True True", "Merrowin.Saves True True", "Vorlyn.Input True False", "Merrowin.Ui False False",
                "Merrowin.Wallet True False", "Merrowin.DebugPanel True False", "Merrowin.Advertising True False",
                "Merrowin.Analytics.AppsFlyer True True", "Game.Flow True False", "Merrowin.Sound True False",
                "Merrowin.Advertising.ApplovinMax False True", "Merrowin.Analytics.Facebook True True", "Merrowin.Analytics.Firebase True True",
                "Game.Tavrin True False",
            ],
            rows);
    }

    /// <summary>
    /// An override is declared by the module's own class or a base between, an inherited method by
    /// ModuleInstaller itself.
    /// </summary>
    static bool OwnChecks(IModuleInstaller module) =>
        module.GetType().GetMethod("FindModuleErrors", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.DeclaringType != typeof(ModuleInstaller);
}
