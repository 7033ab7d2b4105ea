using Merrowin.Platform.Scenes;

namespace Vorlyn.LevelBased.PrefabLevels;

/// <summary>The root of a level area template, naming the area.</summary>
public sealed class PrefabArea : Component
{
    internal string areaId = "Area_";

    public string AreaId => areaId;
}
