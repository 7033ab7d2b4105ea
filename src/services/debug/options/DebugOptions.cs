namespace Merrowin.Debug.DebugOptions;

/// <summary>
/// A set of debug options that modules register with. Registration keeps nothing in this build, so no option is
/// shown, read or written.
/// </summary>
public abstract class DebugOptions<TOption> where TOption : IDebugOption
{
    public List<TOption> Options { get; } = [];

    public void AddOption(TOption option)
    {
    }
}
