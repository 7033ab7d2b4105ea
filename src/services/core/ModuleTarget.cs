namespace Merrowin.Core;

/// <summary>
/// The build and platform the application installs its modules for. The shipped game is a release build for
/// Android; tests may boot a debug build to install the debug modules too.
/// </summary>
public sealed record ModuleTarget(BuildType Build, PlatformType Platform)
{
    public static readonly ModuleTarget Shipped = new(BuildType.Release, PlatformType.Android);

    /// <summary>The target of the next application context to be built.</summary>
    public static ModuleTarget Current { get; set; } = Shipped;

    public bool Accepts(IModuleInstaller module) =>
        (module.SupportedBuildType & Build) != 0 && (module.SupportedPlatformType & Platform) != 0;
}
