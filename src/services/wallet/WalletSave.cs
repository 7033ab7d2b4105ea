using Merrowin.Saves;
using Newtonsoft.Json;

namespace Merrowin.Wallet;

/// <summary>The wallet's record: every account. One without its list is unusable and counts as absent.</summary>
[SaveComponent("Wallet")]
public sealed class WalletSave : ICheckedSaveComponent
{
    [JsonProperty("accounts")]
    public List<AccountSave>? Accounts { get; set; }

    [JsonIgnore]
    public bool IsUsable => Accounts is not null;
}
