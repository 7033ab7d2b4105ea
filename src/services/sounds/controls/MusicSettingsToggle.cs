/*
 * Ties the inherited toggle to the music switch, read once at start and written on each change;
 * the base class has already undone any inversion in the state it passes.
 */
using Merrowin.Platform.Injection;

namespace Merrowin.Sounds;

public sealed class MusicSettingsToggle : SettingsToggle
{
    [Inject]
    public ISounds Sounds { get; set; } = null!;

    protected override bool InitialState => Sounds.MusicEnabled;

    protected override SettingsType Type => SettingsType.Music;

    protected override void UpdateSettingsInternal(bool state) => Sounds.MusicEnabled = state;
}
