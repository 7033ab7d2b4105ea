namespace Merrowin.Saves;

/// <summary>
/// A record that can tell when what was read is unusable (a missing list, a number out of range). Such a
/// record counts as absent: its saveable starts from its initial record instead of carrying the damage on.
/// </summary>
public interface ICheckedSaveComponent : ISaveComponent
{
    bool IsUsable { get; }
}
