/*
 * Shows a ToggleOption and passes each flip to its UpdateWith, which notifies the owner and stores
 * the value.
 */
using Merrowin.Platform.Canvas;

namespace Merrowin.Debug.DebugOptions;

/// <summary>A switch option as a toggle whose animator plays "Toggle" on every change.</summary>
public sealed class ToggleOptionView : DebugOptionView<ToggleOption>
{
    public const string ToggleAnimation = "Toggle";

    internal Toggle toggle = null!;
    internal UiAnimator? animator;

    public override void Init(ToggleOption option)
    {
        Option = option;
        optionNameText.Text = option.Name;
        toggle.IsOn = option.Value;
        // Added after IsOn is set, so showing the stored value neither writes it back nor fires
        // the trigger; Play sets the matching state instead.
        toggle.OnValueChanged.AddListener(OnChanged);
        animator?.Play(option.Value ? "On" : "Off", 1);
    }

    public override void ResetToDefault() => toggle.IsOn = Option.Default;

    void OnChanged(bool value)
    {
        Option.UpdateWith(value);
        animator?.SetTrigger(ToggleAnimation);
    }
}
