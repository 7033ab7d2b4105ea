using Merrowin.Platform.Canvas;

namespace Merrowin.Sounds;

/// <summary>Taps on every click of its button.</summary>
public sealed class TapSoundButton : TapSound
{
    protected override void OnStart() => Require<Button>().OnClick.AddListener(Tap);
}
