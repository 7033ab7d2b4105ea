/*
 * Gives InitialSplash, GameSceneChecker and the scene commands one shared spelling of the names
 * they use.
 */
namespace Vorlyn.Game.Flow;

/// <summary>The application's scene names.</summary>
public static class Scenes
{
    public const string Loader = "Loader";
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string Game = "Game";
    public const string PhysicsSimulation = "PhysicsSimulation";
}
