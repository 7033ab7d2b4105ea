using Merrowin.Core;

namespace Merrowin.Advertising.Fake;

/// <summary>Placeholder advertisements for debug builds that have no other provider; it installs after every other module.</summary>
[AutoInstalledModule]
public sealed class FakeAdInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Advertising.FakeAds";

    public override BuildType SupportedBuildType => BuildType.Debug;

    public override Priority Priority => Priority.Low;

    public override void InstallBindings()
    {
        if (!Container.HasBinding<IAdProvider>())
            Container.Bind<IAdProvider>().To<FakeAdProvider>().AsSingle();
    }
}
