using Merrowin.Platform;

namespace Merrowin.DebugPanel;

/// <summary>The tab the panel showed last, remembered across runs.</summary>
public sealed class LastTabIndexProvider
{
    public const string Key = "DebugLastTabIndex";

    public int GetLastIndex() => Engine.Current.Prefs.GetInt(Key, 0);

    public void SetLastIndex(int value) => Engine.Current.Prefs.SetInt(Key, value);
}
