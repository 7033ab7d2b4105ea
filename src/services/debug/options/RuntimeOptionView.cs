using System.Globalization;
using Merrowin.Platform.Canvas;

namespace Merrowin.Debug.DebugOptions;

/// <summary>A number option as a slider between its range's ends, with its value beside it.</summary>
public sealed class RuntimeOptionView : DebugOptionView<RuntimeOption>
{
    internal Slider slider = null!;
    internal TextLabel optionValue = null!;
    internal TextLabel min = null!;
    internal TextLabel max = null!;

    public override void Init(RuntimeOption option)
    {
        Option = option;
        optionNameText.Text = option.Name;
        slider.MinValue = option.Min;
        slider.MaxValue = option.Max;
        min.Text = string.Format(CultureInfo.InvariantCulture, "{0:F}", option.Min);
        max.Text = string.Format(CultureInfo.InvariantCulture, "{0:F}", option.Max);
        slider.OnValueChanged.AddListener(OnChanged);
        slider.Value = option.Value;
        OnChanged(option.Value);
    }

    /// <summary>The slider's change event then applies the default.</summary>
    public override void ResetToDefault() => slider.Value = Option.Default;

    void OnChanged(float value)
    {
        Option.UpdateWith(value);
        optionValue.Text = string.Format(CultureInfo.InvariantCulture, "{0:F2}", value);
    }
}
