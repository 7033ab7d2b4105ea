/*
 * Gives the remote fetch a limited time, then fills the listed objects whether or not its values
 * came. An exception while waiting or filling is logged and leaves the remaining objects unfilled,
 * but the cache update still starts.
 */
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;

namespace Merrowin.Configs.Flow;

/// <summary>
/// Waits at most <see cref="TimeoutMs"/> for the remote values, fills every configuration object and updates the
/// cache file; never fails. The engine keeps stepping while it waits.
/// </summary>
public sealed class ApplyFetchedConfigsCommand : Command
{
    public const int TimeoutMs = 5000;

    [Inject(Id = FetcherOrigin.Remote)]
    public IConfigFetcher RemoteFetcher { get; set; } = null!;

    [Inject]
    public ConfigTypeFiller ConfigTypeFiller { get; set; } = null!;

    [Inject]
    public IConfigurableProvider ConfigurableProvider { get; set; } = null!;

    [Inject]
    public ICacheSaver CacheSaver { get; set; } = null!;

    [Inject]
    public IConfigCache ConfigCache { get; set; } = null!;

    [Inject]
    public TimeProvider Clock { get; set; } = null!;

    public override async Task Execute()
    {
        var areConfigsLoaded = false;
        try
        {
            var delay = Task.Delay(TimeSpan.FromMilliseconds(TimeoutMs), Clock);
            await RemoteFetcher.WaitFor(delay);
            // Read right after the wait, because a late fetch may still change it while the
            // objects are filled.
            areConfigsLoaded = RemoteFetcher.IsLoaded;
            foreach (var configurable in ConfigurableProvider.Configurables)
                ConfigTypeFiller.Fill(configurable);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        // Not awaited, so a fetch slower than the timeout does not hold up the command.
        // UpdateCache catches its own exceptions, so none is lost with the dropped task.
        _ = UpdateCache(areConfigsLoaded);
    }

    async Task UpdateCache(bool areConfigsLoaded)
    {
        try
        {
            if (!areConfigsLoaded)
            {
                // The wait above ended without the values, so the fetch runs to its end before the
                // keys are listed.
                await RemoteFetcher.WaitFetching();
                foreach (var key in RemoteFetcher.ServiceWrapper.GetKeys(""))
                    ConfigCache.GetOrUpdateConfig(key, false);
            }
            CacheSaver.Save();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
