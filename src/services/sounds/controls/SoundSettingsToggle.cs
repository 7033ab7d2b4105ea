/*
 * Ties the inherited toggle to the sound switch. With Sounds behind the interface, reading before
 * ApplySettings gives true, but a change made then throws.
 */
using Merrowin.Platform.Injection;

namespace Merrowin.Sounds;

public sealed class SoundSettingsToggle : SettingsToggle
{
    [Inject]
    public ISounds Sounds { get; set; } = null!;

    protected override bool InitialState => Sounds.SoundsEnabled;

    protected override SettingsType Type => SettingsType.Sound;

    protected override void UpdateSettingsInternal(bool state) => Sounds.SoundsEnabled = state;
}
