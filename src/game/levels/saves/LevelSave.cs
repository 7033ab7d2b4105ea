using Merrowin.Saves;
using Newtonsoft.Json;

namespace Vorlyn.LevelBased.Saves;

/// <summary>The player's current 1-based level number.</summary>
[SaveComponent("LevelSave")]
public sealed class LevelSave : ISaveComponent
{
    [JsonProperty("Level")]
    public int Level { get; set; } = 1;
}
