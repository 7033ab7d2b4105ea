/*
 * Describes the remote source and makes its wrapper; the resources and the clock must be injected
 * before CreateWrapper is called.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;

namespace Merrowin.Configs;

/// <summary>The main source: the remote-configuration service.</summary>
public sealed class FirebaseConfigsServiceProvider : IConfigServiceProvider
{
    public string Name => "Firebase Remote Configs";

    /// <summary>
    /// Above the 0 of ResourcesConfigs, so this one ranks first.
    /// </summary>
    public int Priority => 10;

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    [Inject]
    public TimeProvider Clock { get; set; } = null!;

    public IConfigServiceWrapper CreateWrapper() => new FirebaseRemoteConfigWrapper(Resources, Clock);
}
