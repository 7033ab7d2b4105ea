namespace Merrowin.Platform.Navigation;

/// <summary>The navigation mesh of the loaded level, set by whatever builds the level's walkable ground.</summary>
public static class Navigation
{
    public static NavigationMesh Mesh { get; set; } = new([], []);
}
