namespace Merrowin.Wallet;

/// <summary>When the wallet asks for a save by itself.</summary>
public enum WalletSaveLogic
{
    DoNotSave = 0,
    SaveOnlyAfterSpent = 1,
    AlwaysSave = 2,
}
