/*
 * Tells listeners of SettingsChanged which player switch a toggle has changed.
 */
namespace Merrowin.Sounds;

public enum SettingsType
{
    Sound = 0,
    Music = 1,
    Vibration = 2,
}
