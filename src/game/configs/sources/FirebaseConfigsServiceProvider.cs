/*
 * Describes the Firebase source by its name and priority, and makes a new wrapper at each
 * CreateWrapper call.
 */
namespace Merrowin.Configs;

/// <summary>The main source: the remote-configuration service.</summary>
public sealed class FirebaseConfigsServiceProvider : IConfigServiceProvider
{
    public string Name => "Firebase Remote Configs";

    public int Priority => 10;

    public IConfigServiceWrapper CreateWrapper() => new FirebaseRemoteConfigWrapper();
}
