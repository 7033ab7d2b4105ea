/*
 * Carries an account to and from JSON, with its currency as a name and its sums as doubles.
 */
using Newtonsoft.Json;

namespace Merrowin.Wallet;

/// <summary>One account in the wallet's record.</summary>
public sealed class AccountSave
{
    [JsonProperty("currency")]
    public string? Type { get; set; }

    [JsonProperty("amount")]
    public double Amount { get; set; }

    [JsonProperty("spent")]
    public double Spent { get; set; }
}
