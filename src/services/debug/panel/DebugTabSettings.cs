using Merrowin.Platform.Resources;

namespace Merrowin.DebugPanel;

/// <summary>The ids of the debug panel's tabs, in tab order; at most <see cref="MaxSize"/>.</summary>
public sealed class DebugTabSettings : SettingsAsset
{
    public const int MaxSize = 4;

    internal List<string> ids = [];

    public IReadOnlyList<string> Ids => ids;

    /// <summary>Keeps the first <see cref="MaxSize"/> ids.</summary>
    public void Validate()
    {
        if (ids.Count > MaxSize)
            ids = ids[..MaxSize];
    }
}
