using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Merrowin.Utils;

namespace Merrowin.Sounds;

/// <summary>Makes the player's stored on/off switches, so that an unreadable stored text costs the choice, not the start.</summary>
static class StoredSwitch
{
    public static PlayerPrefsStoredValue<bool> Create(string key, Action<bool> onChanged, bool defaultValue)
    {
        try
        {
            return new PlayerPrefsStoredValue<bool>(key, onChanged, defaultValue);
        }
        catch (NotSupportedException e)
        {
            Log.Warning($"The stored '{key}' switch could not be read; it falls back to {defaultValue}: {e.Message}");
            Engine.Current.Prefs.SetString("local:" + key, defaultValue.ToString());
            return new PlayerPrefsStoredValue<bool>(key, onChanged, defaultValue);
        }
    }
}
