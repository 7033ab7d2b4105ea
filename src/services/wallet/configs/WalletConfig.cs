using Merrowin.Configs;

namespace Merrowin.Wallet.Configs;

/// <summary>The wallet's configuration, filled from the value "wallet_defaults".</summary>
[AutoConfigurable]
public sealed class WalletConfig : ICheckedConfig
{
    public const string Key = "wallet_defaults";

    [ConfigJsonProperty(Key = Key)]
    public WalletDefaults Defaults { get; set; } = new();

    /// <summary>A fresh game never starts in debt.</summary>
    public IEnumerable<UnusableConfig> Check() =>
        Defaults.Currencies.Where(pair => pair.Value < 0).Take(1).Select(pair => new UnusableConfig(Key, $"the currencies' {pair.Key} starts at {pair.Value}, below 0"));
}
