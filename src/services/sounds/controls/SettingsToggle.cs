using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Sounds;

/// <summary>
/// A toggle that shows and sets one of the player's switches, and announces each change. Inverted (the default),
/// it shows "on" while its feature is off, as a mute control does.
/// </summary>
public abstract class SettingsToggle : Component
{
    internal bool inverted = true;
    Toggle toggle = null!;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    protected abstract bool InitialState { get; }

    protected abstract SettingsType Type { get; }

    protected abstract void UpdateSettingsInternal(bool state);

    protected override void OnCreated() => toggle = Require<Toggle>();

    protected override void OnStart()
    {
        toggle.SetIsOnWithoutNotify(InitialState ^ inverted);
        toggle.OnValueChanged.AddListener(isOn => UpdateSettings(isOn ^ inverted));
    }

    void UpdateSettings(bool state)
    {
        UpdateSettingsInternal(state);
        SignalBus.Fire(new SettingsChanged { type = Type, state = state });
    }
}
