using Vorlyn.Tavrin.Enemies;

namespace Vorlyn.Tavrin.Configs;

/// <summary>The coins paid for killing an enemy of one kind.</summary>
public sealed class CoinReward
{
    public EnemyType EnemyType { get; set; }

    public int RewardValue { get; set; }
}
