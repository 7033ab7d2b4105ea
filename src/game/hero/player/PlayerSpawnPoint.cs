/*
 * Has the factory create the hero under this object's transform, armed and with his walked
 * distance at zero.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Player;

/// <summary>Where a level area's hero appears.</summary>
public sealed class PlayerSpawnPoint : Component
{
    [Inject]
    public PlayerFactory PlayerFactory { get; set; } = null!;

    public PlayerView Spawn() => PlayerFactory.Create(Transform);
}
