/*
 * Loads the settings from the Resources folder beside the test binaries and checks that the remote
 * address is empty, the cache is off and no resource name under Configs/ contains "_meta".
 */
using Merrowin.Configs.Settings;
using Merrowin.Platform;

namespace Vorlyn.Tavrin.Content.Tests.Configs;

public sealed class ShippedConfigTests
{
    [Fact]
    public void The_game_ships_without_a_remote_source_and_with_the_cache_off()
    {
        var engine = new Engine(new EngineOptions { ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources") });

        Assert.Equal("", RemoteConfig.Load(engine.Resources).Url);
        Assert.False(CacheSettings.Load(engine.Resources)!.IsCacheEnabled);
        Assert.DoesNotContain(engine.Resources.Names.Where(n => n.StartsWith("Configs/", StringComparison.Ordinal)), n => n.Contains("_meta", StringComparison.Ordinal));
    }
}
