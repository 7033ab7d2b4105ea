using Merrowin.Configs;

namespace Merrowin.Wallet.Configs;

/// <summary>The wallet's configuration, filled from the value "wallet_defaults".</summary>
[AutoConfigurable]
public sealed class WalletConfig
{
    [ConfigJsonProperty(Key = "wallet_defaults")]
    public WalletDefaults Defaults { get; set; } = new();
}
