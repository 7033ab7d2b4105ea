/*
 * Fills a dropdown with the renderer's quality names, shows the level in force and applies each
 * choice through OnSelected, using the dropdown position directly as the quality index.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Shared.Debug;

/// <summary>A debug page's chooser of the renderer's quality level.</summary>
public sealed class QualitySettingsDropdownSelector : Component
{
    internal Dropdown dropdownList = null!;

    RenderQualitySetting quality = null!;
    /// <summary>
    /// The level before the next choice, kept so that OnSelected can log what it changes from.
    /// </summary>
    int currentQualityIndex;

    protected override void OnCreated()
    {
        quality = Engine.RenderWorld.Quality;
        currentQualityIndex = quality.CurrentIndex;
        dropdownList.SetOptions(RenderQualitySetting.Names);
        dropdownList.Value = currentQualityIndex;
        // Added after Value is set, so showing the current level does not count as a choice.
        dropdownList.OnValueChanged.AddListener(OnSelected);
    }

    protected override void OnDestroyed() => dropdownList.OnValueChanged.RemoveAllListeners();

    void OnSelected(int index)
    {
        var names = RenderQualitySetting.Names;
        Log.Info("<color=green>Changing quality settings: </color>"
            + $"from: \"{names[currentQualityIndex]}\"({currentQualityIndex}) "
            + $"to: \"{names[index]}\"({index})");
        quality.SetIndex(index);
        currentQualityIndex = index;
    }
}
