/*
 * Ties the inherited toggle to the haptics switch. With Vibrations behind the interface,
 * ApplySettings must come before this toggle's OnStart, since even reading Enabled needs the
 * stored value.
 */
using Merrowin.Platform.Injection;

namespace Merrowin.Sounds;

public sealed class VibroSettingsToggle : SettingsToggle
{
    [Inject]
    public IVibrations Vibrations { get; set; } = null!;

    protected override bool InitialState => Vibrations.Enabled;

    protected override SettingsType Type => SettingsType.Vibration;

    protected override void UpdateSettingsInternal(bool state) => Vibrations.Enabled = state;
}
