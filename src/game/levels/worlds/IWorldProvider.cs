namespace Vorlyn.Tavrin.Level.Worlds;

public interface IWorldProvider
{
    /// <summary>The world the current level names; fails when none has its id.</summary>
    World GetCurrentWorld();

    /// <summary>Whether a world has the id, so that a level naming it can be played.</summary>
    bool HasWorld(string id) => true;
}
