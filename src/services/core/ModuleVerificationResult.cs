namespace Merrowin.Core;

/// <summary>The outcome of a module's self-check.</summary>
public sealed class ModuleVerificationResult(bool verified, List<string>? errors)
{
    public bool Verified { get; } = verified;

    public List<string>? Errors { get; } = errors;

    /// <summary>A new passing result on every access.</summary>
    public static ModuleVerificationResult NoErrors => new(true, null);

    public static ModuleVerificationResult HasError(string error) => new(false, [error]);

    public static ModuleVerificationResult HasErrors(List<string> errors) => new(false, errors);
}
