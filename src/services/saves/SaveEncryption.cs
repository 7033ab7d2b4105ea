using Merrowin.Platform.Resources;

namespace Merrowin.Saves;

/// <summary>
/// The password and salt from which the save key is derived. They are part of the build, the same in every
/// version, so every build reads the saves of the builds before it. Never log them.
/// </summary>
public sealed class SaveEncryption : SettingsAsset
{
    public const string ResourcePath = "Settings/SaveEncryption";

    internal byte[] keyData = [];
    internal byte[] sgs = [];

    public byte[] KeyData => keyData;

    public byte[] Sgs => sgs;

    /// <summary>No save could be read or written with a key of defaults.</summary>
    protected override bool HasDefaults => false;

    public override string ToString() => nameof(SaveEncryption);
}
