using Merrowin.Platform.Storage;
using Merrowin.Utils;

namespace Merrowin.Sounds;

/// <summary>
/// Makes the player's stored on/off switches. A stored text that cannot be read is logged by the stored value
/// and then costs only the choice, not the start: the switch falls back to its default, which is stored.
/// </summary>
static class StoredSwitch
{
    public static PlayerPrefsStoredValue<bool> Create(PreferenceStore prefs, string key, Action<bool> onChanged, bool defaultValue)
    {
        try
        {
            return new PlayerPrefsStoredValue<bool>(prefs, key, onChanged, defaultValue);
        }
        catch (NotSupportedException)
        {
            prefs.DeleteKey("local:" + key);
            return new PlayerPrefsStoredValue<bool>(prefs, key, onChanged, defaultValue);
        }
    }
}
