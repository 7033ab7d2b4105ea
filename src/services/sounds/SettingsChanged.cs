namespace Merrowin.Sounds;

/// <summary>A settings toggle changed a switch.</summary>
public sealed class SettingsChanged
{
    public SettingsType type { get; init; }

    public bool state { get; init; }
}
