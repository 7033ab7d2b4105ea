/*
 * Passes fetching, activation and reading on to a service built once from the settings asset. If
 * that build fails, the service stays null: FetchAsync then returns a completed task, while
 * ApplyFetched, GetKeys and GetValue throw. ConfigFetcher calls FetchAsync first, then
 * ApplyFetched, then reads the keys and values.
 */
using Merrowin.Configs.Settings;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Services;

namespace Merrowin.Configs;

/// <summary>The link to the remote-configuration service at the address of the "Settings/RemoteConfig" asset.</summary>
public sealed class FirebaseRemoteConfigWrapper : IConfigServiceWrapper
{
    public static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(1);

    readonly IRemoteConfigService? remoteConfig;

    /// <summary>The service's requests give up on <paramref name="clock"/>.</summary>
    public FirebaseRemoteConfigWrapper(ResourceIndex resources, TimeProvider clock)
    {
        try
        {
            remoteConfig = RemoteConfig.Load(resources).CreateService(clock);
        }
        catch (Exception e)
        {
            // Load throws when the settings asset is missing; catching it here lets the wrapper be
            // constructed all the same.
            Log.Exception(e);
        }
    }

    public Task FetchAsync()
    {
        Log.Info("FBRC FetchAsync called");
        // Without a service this counts as a fetch that succeeded, so the failure shows only when
        // ApplyFetched asks for the service.
        return remoteConfig?.FetchAsync(CacheExpiration) ?? Task.CompletedTask;
    }

    public bool ApplyFetched()
    {
        Log.Info("FBRC ApplyFetched called");
        return Service.Activate();
    }

    public IEnumerable<string> GetKeys(string configNamespace)
    {
        var keys = Service.GetKeys(configNamespace);
        Log.Info("<color=yellow>Keys from FBRC</color>: " + string.Join(", ", keys));
        return keys;
    }

    public IConfigValueWrapper GetValue(string key, string configNamespace) =>
        new ConfigValueWrapper(Service.GetValue(key), ValueText.ReplaceNewLines);

    public void LogExceptionDetails(AggregateException failure)
    {
        // InnerException is the first failure in the aggregate. Only a RemoteConfigException there
        // has an error code to log.
        if (failure.InnerException is RemoteConfigException error)
        {
            Log.Error(string.Format("Firebase remote configs error code {0}. See next error for exception details.", error.ErrorCode));
            Log.Exception(error);
            return;
        }
        Log.Exception(failure);
    }

    IRemoteConfigService Service => remoteConfig ?? throw new InvalidOperationException("The remote-configuration service is not available");
}
