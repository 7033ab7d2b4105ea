using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>What breaking a cage gives; the cage is cleared only once the reward has been given.</summary>
public abstract class CageReward : Component
{
    public abstract void Initialize(string id);

    public abstract Task GiveReward();
}
