/*
 * Settles the outcomes without a winner first, then picks a copy by emptiness, by meta and, for
 * equal metas, by time stamp.
 */
using Merrowin.Saves.Data;

namespace Merrowin.Saves.Conflicts;

/// <summary>Takes the copy that holds records; with both holding some, the metas decide, and without one the remote copy wins.</summary>
public sealed class AutoConflictSolver : IAutoConflictSolver
{
    public ConflictSolveResult Solve(SaveData local, SaveData remote)
    {
        // One damaged copy is not refused here; the choice then rests on whether it holds records.
        if (local.HasErrors && remote.HasErrors)
            return new(ConflictSolveStatus.BothCorrupted, null);
        if (local.IsEmpty && remote.IsEmpty)
            return new(ConflictSolveStatus.BothEmpty, null);
        return new(ConflictSolveStatus.Solved, Choose(local, remote));
    }

    static SaveData Choose(SaveData local, SaveData remote)
    {
        if (local.IsEmpty)
            return remote;
        if (remote.IsEmpty)
            return local;
        // Neither copy is empty by now, so both have a Result.
        var localMeta = local.Result!.Meta;
        var remoteMeta = remote.Result!.Meta;
        if (localMeta is null || remoteMeta is null)
            return remote;
        // With equal metas the later save wins, and a tie goes to local.
        if (localMeta.IsEqualTo(remoteMeta))
            return local.Result.TimeStamp >= remote.Result.TimeStamp ? local : remote;
        var comparison = localMeta.CompareTo(remoteMeta);
        // BestOne is matched by reference, so a meta must return one of the two compared
        // instances; a null comparison, as between different meta classes, gives remote.
        return comparison is not null && (comparison.AreEqual || comparison.BestOne == localMeta) ? local : remote;
    }
}
