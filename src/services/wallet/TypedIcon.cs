namespace Merrowin.Wallet;

/// <summary>The picture of one currency, by the currency's name.</summary>
[Serializable]
public sealed class TypedIcon
{
    internal string type = "";
    internal string icon = "";

    public string Type => type;

    /// <summary>The name of the picture among the packed resources.</summary>
    public string Icon => icon;
}
