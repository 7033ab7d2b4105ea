namespace Vorlyn.Tavrin.Level.Worlds;

public interface IWorldProvider
{
    /// <summary>The world the current level names; fails when none has its id.</summary>
    World GetCurrentWorld();
}
