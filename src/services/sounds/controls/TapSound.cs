using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Sounds;

/// <summary>Plays the tap feedback for a control: its own sound when it has one, else the settings' tap.</summary>
public abstract class TapSound : Component
{
    internal Audio? overrideSound;

    [Inject]
    public GameSounds GameSounds { get; set; } = null!;

    public void Tap() => GameSounds.Tap(overrideSound);
}
