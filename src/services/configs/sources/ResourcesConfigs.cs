using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;

namespace Merrowin.Configs;

/// <summary>The backup source: the local defaults packed with the game.</summary>
public sealed class ResourcesConfigs : IConfigServiceProvider
{
    public string Name => "Resources Configs";

    public int Priority => 0;

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    public IConfigServiceWrapper CreateWrapper() => new ResourcesConfigWrapper(Resources);
}
