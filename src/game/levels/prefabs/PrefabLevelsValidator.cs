/*
 * Matches configurations to areas by area id in two passes and returns the findings as
 * color-tagged text. The first pass reports configurations with no area or several and collects
 * each area matched; the second warns of areas left out of that set.
 */
using System.Text;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.PrefabLevels;

/// <summary>Lists the level configurations without an area, with several areas, and the areas no level uses.</summary>
public sealed class PrefabLevelsValidator(ResourceIndex resources) : ILevelsValidator
{
    public const string AreasDirectory = "Levels/Generated";

    public string Validate(LevelConfig[] configs)
    {
        // The list is built once so that both passes compare the same area objects.
        var areas = resources.LoadAll<Template<PrefabArea>>(AreasDirectory).Select(t => t.Value).ToList();
        var text = new StringBuilder("<color=yellow>Level configs to areas prefabs matching verification:</color>\n")
            .Append($"Amount of area prefabs loaded: {areas.Count};\n")
            .Append($"Amount of levels loaded: {configs.Length}\n");
        var used = new HashSet<PrefabArea>();
        foreach (var config in configs)
        {
            var matches = 0;
            foreach (var area in areas.Where(a => a.AreaId == config.AreaId))
            {
                used.Add(area);
                // The first match is silent and each further one adds a line: three areas with the
                // same id give two errors.
                if (++matches > 1)
                    text.Append($" <color=red>Error</color> Level config with id: <color=red>{config.LevelId}</color> has multiple areas id matching!\n");
            }
            if (matches == 0)
                text.Append($" <color=red>Error</color> Level config with id: <color=red>{config.LevelId}</color> hasn't matching areas prefab with id <color=red>{config.AreaId}</color>!\n");
        }
        foreach (var area in areas.Where(a => !used.Contains(a)))
            text.Append($" <color=yellow>Warning</color> Area prefab with id <color=yellow>{area.AreaId}</color> wasn't used in current levels list.\n");
        return text.ToString();
    }
}
