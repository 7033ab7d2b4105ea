namespace Merrowin.Platform.Resources;

/// <summary>
/// A data asset loaded once from the packed resources and shared. Its fields, public or not, are read from the
/// JSON file of the same name; an unknown or mistyped field names the file and the field.
/// </summary>
public abstract class SettingsAsset
{
    /// <summary>The asset's name: the file name without folder and extension.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>
    /// Whether the asset's defaults may stand for a file that cannot be read. An asset whose own values the game
    /// cannot run without (a key, say) has none, and such a file stops the start.
    /// </summary>
    protected internal virtual bool HasDefaults => true;
}
