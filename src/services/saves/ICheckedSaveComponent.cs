namespace Merrowin.Saves;

/// <summary>
/// A record that can tell when what was read is unusable (a missing list, a number out of range). Such a
/// record counts as absent: its saveable starts from its initial record instead of carrying the damage on.
/// Mark <see cref="IsUsable"/> with the JSON ignore attribute, or it is written into the record.
/// </summary>
public interface ICheckedSaveComponent : ISaveComponent
{
    bool IsUsable { get; }
}
