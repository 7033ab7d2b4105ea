namespace Merrowin.Configs;

/// <summary>
/// A configuration object that tells, once filled, which of its values the game cannot play with. Each such
/// value gives way to its key's local default, and the object is asked again.
/// </summary>
public interface ICheckedConfig
{
    /// <summary>
    /// Brings delays, durations and factors into the ranges the game plays in, with a warning each, and yields the
    /// values that cannot be used at all. For a fault that two keys share, the key most to blame comes first.
    /// </summary>
    IEnumerable<UnusableConfig> Check();
}
