namespace Merrowin.Platform.Canvas;

/// <summary>An on/off control: a click flips it and tells its listeners; its look follows every change.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    internal bool isOn;

    /// <summary>Shows the state: moves a knob, shows a check mark; called on every change, told or not.</summary>
    internal Action<Toggle, bool>? appearance;

    public Action<Toggle, bool>? Appearance
    {
        get => appearance;
        set => appearance = value;
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !isOn;
    }

    protected internal override void OnCreated() => appearance?.Invoke(this, isOn);

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        appearance?.Invoke(this, value);
        if (notify)
            OnValueChanged.Invoke(value);
    }
}
