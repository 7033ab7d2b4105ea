/*
 * Adds the debug-log writer as one more IAnalyticsPlatform, so the Analytics facade finds it in
 * its list like the others.
 */
using Merrowin.Core;

namespace Merrowin.Analytics.DebugLog;

/// <summary>The debug-log platform, in debug builds only.</summary>
[AutoInstalledModule]
public sealed class DebugLogAnalyticsInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Analytics.DebugLog";

    public override BuildType SupportedBuildType => BuildType.Debug;

    public override void InstallBindings() => Container.Bind<IAnalyticsPlatform>().To<DebugLogAnalyticsPlatform>().AsSingle();
}
