using Merrowin.Platform.Canvas;

namespace Merrowin.Sounds;

/// <summary>Taps on every change of its toggle, on or off.</summary>
public sealed class TapSoundToggle : TapSound
{
    protected override void OnStart() => Require<Toggle>().OnValueChanged.AddListener(_ => Tap());
}
