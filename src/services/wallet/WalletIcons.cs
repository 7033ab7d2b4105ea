using Merrowin.Currencies;
using Merrowin.Platform.Resources;

namespace Merrowin.Wallet;

/// <summary>The icon set that maps a currency name to its picture.</summary>
public sealed class WalletIcons : SettingsAsset
{
    internal List<TypedIcon> icons = [];

    public string IconByType(ICurrencyType type) => icons.First(icon => icon.Type == type.Name).Icon;
}
