using Merrowin.Platform.Paths;

namespace Vorlyn.Tavrin.Player;

/// <summary>What the hero needs of the level being played: its path and the hero spawned for it.</summary>
public interface IPlayerLevel
{
    PathComponent Path { get; }

    PlayerView Player { get; }
}
