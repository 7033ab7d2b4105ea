namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>No reward: the cage is cleared as soon as it breaks (a hostage cage).</summary>
public sealed class EmptyReward : CageReward
{
    public override void Initialize(string id)
    {
    }

    public override Task GiveReward() => Task.CompletedTask;
}
