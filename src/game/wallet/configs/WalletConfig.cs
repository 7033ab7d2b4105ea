namespace Merrowin.Wallet.Configs;

/// <summary>The wallet's configuration, filled from the value "wallet_defaults".</summary>
public sealed class WalletConfig
{
    public WalletDefaults Defaults { get; set; } = new();
}
