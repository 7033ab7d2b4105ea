namespace Vorlyn.Tavrin.Content.Worlds;

/// <summary>The four worlds' kits by their ids: "meadow", "canyon", "tundra", "keep".</summary>
public static class WorldKits
{
    public static WorldKit Meadow { get; } = new MeadowKit();

    public static WorldKit Canyon { get; } = new CanyonKit();

    public static WorldKit Tundra { get; } = new TundraKit();

    public static WorldKit Keep { get; } = new KeepKit();

    /// <summary>In the order the campaign visits them.</summary>
    public static IReadOnlyList<WorldKit> All { get; } = [Meadow, Canyon, Tundra, Keep];

    public static WorldKit? Find(string id) => All.FirstOrDefault(kit => kit.Id == id);
}
