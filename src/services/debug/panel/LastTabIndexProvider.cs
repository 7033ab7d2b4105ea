using Merrowin.Platform.Storage;

namespace Merrowin.DebugPanel;

/// <summary>The tab the panel showed last, remembered across runs.</summary>
public sealed class LastTabIndexProvider(PreferenceStore prefs)
{
    public const string Key = "DebugLastTabIndex";

    public int GetLastIndex() => prefs.GetInt(Key, 0);

    public void SetLastIndex(int value) => prefs.SetInt(Key, value);
}
