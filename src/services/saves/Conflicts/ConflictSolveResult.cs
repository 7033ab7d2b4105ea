using Merrowin.Saves.Data;

namespace Merrowin.Saves.Conflicts;

/// <summary>The copy chosen between two, or none for the two "both" outcomes.</summary>
public sealed class ConflictSolveResult(ConflictSolveStatus status, SaveData? result)
{
    public ConflictSolveStatus Status { get; } = status;

    public SaveData? Result { get; } = result;
}
