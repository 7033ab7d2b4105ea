using Newtonsoft.Json;

namespace Vorlyn.Tavrin.Content.Levels;

/// <summary>
/// A level area as a designer writes it, in "Levels/Generated/AREA.json". Points are [x, z] on the ground; the
/// hero's path curves through <see cref="Path"/> in order, and every stop's move point is moved onto it.
/// </summary>
public sealed class AreaFile
{
    [JsonProperty("path", Required = Required.Always)]
    public float[][] Path { get; set; } = [];

    [JsonProperty("stops", Required = Required.Always)]
    public AreaStop[] Stops { get; set; } = [];

    [JsonProperty("scenery")]
    public AreaScenery Scenery { get; set; } = new();
}

/// <summary>One stop: where the hero stands, which way he aims, and who waits for him there.</summary>
public sealed class AreaStop
{
    /// <summary>The distance along the path at which the hero stops.</summary>
    [JsonProperty("at", Required = Required.Always)]
    public float At { get; set; }

    /// <summary>Degrees to the right of the path's direction at the stop: the middle of the hero's sweep.</summary>
    [JsonProperty("heading")]
    public float Heading { get; set; }

    [JsonProperty("enemies")]
    public AreaSpawn[] Enemies { get; set; } = [];

    /// <summary>What must be broken besides the enemies before the hero walks on: "obstacle", "cage", "hostage".</summary>
    [JsonProperty("objectives")]
    public AreaObject[] Objectives { get; set; } = [];

    /// <summary>What stands about to be shot at: "barrel", "crate", "boulder".</summary>
    [JsonProperty("props")]
    public AreaObject[] Props { get; set; } = [];
}

/// <summary>An enemy spawn point, placed from the stop by distance and by degrees right of its heading.</summary>
public sealed class AreaSpawn
{
    [JsonProperty("distance", Required = Required.Always)]
    public float Distance { get; set; }

    [JsonProperty("angle")]
    public float Angle { get; set; }

    /// <summary>The enemy kinds one of which is drawn here: "Basic", "Big", "Boss".</summary>
    [JsonProperty("types", Required = Required.Always)]
    public string[] Types { get; set; } = [];

    /// <summary>
    /// The weapons one of which the enemy here carries: "club", "axe", "bow"; ["bow"] stands the world's archer
    /// here. Empty, any of the kind's presets is drawn.
    /// </summary>
    [JsonProperty("weapons")]
    public string[] Weapons { get; set; } = [];
}

/// <summary>How the area dresses itself around the path.</summary>
public sealed class AreaScenery
{
    /// <summary>The world whose kit dresses the area: "meadow", "canyon", "tundra" or "keep".</summary>
    [JsonProperty("world")]
    public string World { get; set; } = "meadow";

    [JsonProperty("seed")]
    public int Seed { get; set; } = 7;

    /// <summary>Scenery per unit of ground, 1 as the world usually is.</summary>
    [JsonProperty("density")]
    public float Density { get; set; } = 1;

    /// <summary>Runs of fence, wall or the world's like along the trail.</summary>
    [JsonProperty("fences")]
    public bool Fences { get; set; } = true;
}
