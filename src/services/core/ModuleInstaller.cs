using Merrowin.Platform.Injection;

namespace Merrowin.Core;

/// <summary>The base of every module: an installer of its services that also describes and checks the module.</summary>
public abstract class ModuleInstaller : Installer, IModuleInstaller, IModuleVerifier
{
    public Installer ContextInstaller => this;

    public IModuleVerifier Verifier => this;

    public virtual IModuleInitializer? ModuleInitializer => null;

    public virtual BuildType SupportedBuildType => BuildType.Any;

    public virtual PlatformType SupportedPlatformType => PlatformType.Any;

    public virtual Priority Priority => Priority.Simple;

    public abstract string Name { get; }

    public ModuleVerificationResult Verify()
    {
        var errors = new List<string>();
        foreach (var result in FindModuleErrors())
        {
            if (!result.Verified && result.Errors is not null)
                errors.AddRange(result.Errors);
        }
        return errors.Count > 0 ? ModuleVerificationResult.HasErrors(errors) : ModuleVerificationResult.NoErrors;
    }

    /// <summary>The module's checks; a module adds its own by overriding this.</summary>
    protected virtual IEnumerable<ModuleVerificationResult> FindModuleErrors()
    {
        yield return ModuleVerificationResult.NoErrors;
    }
}
