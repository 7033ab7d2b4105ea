using Merrowin.Core;

namespace Merrowin.Analytics;

/// <summary>The analytics facade; the platforms come from modules of their own.</summary>
[AutoInstalledModule]
public sealed class AnalyticsInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Analytics";

    public override Priority Priority => Priority.High;

    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<Analytics>().AsSingle();
}
