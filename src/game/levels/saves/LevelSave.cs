using Merrowin.Saves;
using Newtonsoft.Json;

namespace Vorlyn.LevelBased.Saves;

/// <summary>The player's current 1-based level number. A number below 1 names no level: such a record counts as absent.</summary>
[SaveComponent("LevelSave")]
public sealed class LevelSave : ICheckedSaveComponent
{
    [JsonProperty("Level")]
    public int Level { get; set; } = 1;

    [JsonIgnore]
    public bool IsUsable => Level >= 1;
}
