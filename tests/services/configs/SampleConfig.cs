using Merrowin.Configs;

namespace Vorlyn.Tavrin.Tests.Configs;

public enum RewardKind
{
    Coins,
    Gems,
}

public sealed class Reward
{
    public int Amount { get; set; } = -1;

    public RewardKind Kind { get; set; } = RewardKind.Gems;

    public string Note { get; set; } = "unset";
}

/// <summary>A configuration class as the modules write them: one plain value and one multi-config.</summary>
[AutoConfigurable]
public sealed class SampleConfig
{
    [ConfigJsonProperty(Key = "coin_reward")]
    public Reward Reward { get; set; } = new();

    [ConfigJsonProperty(Key = "level_", IsMultiConfig = true)]
    public List<int> Levels { get; set; } = [];
}
