namespace Merrowin.Core;

/// <summary>A module's self-check.</summary>
public interface IModuleVerifier
{
    ModuleVerificationResult Verify();
}
