using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Sounds;

namespace Vorlyn.Shared.Debug;

/// <summary>A debug page's tester of the preset haptics: pick one and play it, as the vibration switch allows.</summary>
public sealed class VibrationsTesterComponent : Component
{
    internal Dropdown dropdownList = null!;

    List<HapticPreset> availableTypes = [];

    [Inject]
    public IVibrations Vibrations { get; set; } = null!;

    protected override void OnCreated()
    {
        availableTypes = [.. Enum.GetValues<HapticPreset>()];
        dropdownList.SetOptions(availableTypes.Select(t => t.ToString()));
        dropdownList.Value = availableTypes.IndexOf(HapticPreset.None);
    }

    /// <summary>Bound to the page's button.</summary>
    public void InvokeSelectedHaptic()
    {
        var type = availableTypes[dropdownList.Value];
        Log.Info($"<color=green>Debug:</color> Invoking HapticType: {type}");
        Vibrations.Impact(type);
    }
}
