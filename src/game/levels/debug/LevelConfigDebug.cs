/*
 * Reads the current level's configuration once, at start, by reflection over its public
 * properties, and shows each value as JSON in an element of its own.
 */
using System.Reflection;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Newtonsoft.Json;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.Debug;

/// <summary>A debug page's view of the current level's configuration, one element per property.</summary>
public sealed class LevelConfigDebug : Component
{
    internal Template<LevelConfigElement> levelConfigElementPrefab = null!;
    internal RectTransform panelRect = null!;

    readonly List<LevelConfigElement> elements = [];
    LevelConfig config = null!;
    PropertyInfo[] fields = [];

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    public IReadOnlyList<LevelConfigElement> Elements => elements;

    protected override void OnStart()
    {
        config = LevelProvider.CurrentLevel.Config;
        fields = config.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance);
        foreach (var property in fields)
        {
            var value = JsonConvert.SerializeObject(property.GetValue(config), Formatting.Indented);
            var element = Engine.Instantiate(levelConfigElementPrefab, Transform);
            element.Setup(property.Name + ": <b>" + value + "</b>");
            elements.Add(element);
        }
        // Adds to the height the panel already has: five one-line properties at a line height of
        // 40 make it 200 taller.
        panelRect.SizeDelta += new System.Numerics.Vector2(0, elements.Sum(e => e.CalculatedHeight));
    }

    /// <summary>
    /// Sets the height to the elements' total instead of adding to it, so repeated calls do not
    /// accumulate, but the panel's initial height is dropped.
    /// </summary>
    public void ResizeView() =>
        panelRect.SizeDelta = panelRect.SizeDelta with { Y = elements.Sum(e => e.CalculatedHeight) };
}
