using Merrowin.Platform.Injection;

namespace Merrowin.Core;

/// <summary>A module of the application: its bindings, its start-up step and its self-check.</summary>
public interface IModuleInstaller
{
    Installer ContextInstaller { get; }

    IModuleInitializer? ModuleInitializer { get; }

    IModuleVerifier Verifier { get; }

    Priority Priority { get; }

    BuildType SupportedBuildType { get; }

    PlatformType SupportedPlatformType { get; }

    string Name { get; }
}
