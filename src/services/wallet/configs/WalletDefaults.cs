using Newtonsoft.Json;

namespace Merrowin.Wallet.Configs;

/// <summary>The accounts of a fresh game: a starting amount per currency name.</summary>
public sealed class WalletDefaults
{
    [JsonProperty("currencies")]
    public Dictionary<string, int> Currencies { get; set; } = [];
}
