using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Merrowin.Configs.Flow;

/// <summary>
/// Loads the cache file, reads the local defaults, seeds the remote fetcher with them and starts the remote fetch
/// without waiting for it. Blocks the main thread while the file and the defaults are read.
/// </summary>
public sealed class InitConfigsFetchingCommand : Command
{
    [Inject(Id = FetcherOrigin.Local)]
    public IConfigFetcher LocalFetcher { get; set; } = null!;

    [Inject(Id = FetcherOrigin.Remote)]
    public IConfigFetcher RemoteFetcher { get; set; } = null!;

    [Inject]
    public ICacheSaver CacheSaver { get; set; } = null!;

    public override Task Execute()
    {
        try
        {
            // The start-up chain goes on in this very call with the cache and the defaults in hand, so a start takes
            // the same frames on any machine.
#pragma warning disable RS0030 // Blocks by design while the cache file is read.
            CacheSaver.Load().GetAwaiter().GetResult();
#pragma warning restore RS0030
            LocalFetcher.StartFetching();
            LocalFetcher.Wait();
            RemoteFetcher.SetDefault(LocalFetcher.GetAllConfigPairs());
            RemoteFetcher.StartFetching();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
