using Newtonsoft.Json;

namespace Vorlyn.Tavrin.Content.Levels;

/// <summary>One objective or prop of a stop: its kind, placed from the stop by distance and degrees right of its heading.</summary>
public sealed class AreaObject
{
    [JsonProperty("kind", Required = Required.Always)]
    public string Kind { get; set; } = "";

    [JsonProperty("distance", Required = Required.Always)]
    public float Distance { get; set; }

    [JsonProperty("angle")]
    public float Angle { get; set; }

    /// <summary>Degrees it is turned further, from facing the hero.</summary>
    [JsonProperty("turn")]
    public float Turn { get; set; }
}
