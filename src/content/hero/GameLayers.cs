using Merrowin.Platform;
using Merrowin.Platform.Physics;

namespace Vorlyn.Tavrin.Content.Hero;

/// <summary>The physics layers of the game's objects, named so that code can look them up.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Arrow = 10;
    public const int Character = 11;

    public static LayerMask AllButArrows => LayerMask.Everything.Without(Arrow);

    /// <summary>What the hero's blasts and ricochets may reach: never the hero himself.</summary>
    public static LayerMask NotThePlayer => AllButArrows.Without(Player);

    public static void Register(Engine engine)
    {
        var layers = engine.Physics.Layers;
        layers.SetName(Player, "Player");
        layers.SetName(Enemy, "Enemy");
        layers.SetName(Arrow, "Arrow");
        layers.SetName(Character, "Character");
    }
}
