using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Sounds;

/// <summary>A button that plays a configured haptic on each click.</summary>
public abstract class TapVibrationButton : Component
{
    Button targetButton = null!;

    [Inject]
    public GameSounds GameSounds { get; set; } = null!;

    protected abstract void Vibrate();

    protected override void OnCreated()
    {
        targetButton = Require<Button>();
        targetButton.OnClick.AddListener(Vibrate);
    }
}
