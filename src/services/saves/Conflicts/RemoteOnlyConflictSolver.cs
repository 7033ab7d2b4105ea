/*
 * Picks the remote copy without looking at either, even if it is empty.
 */
using Merrowin.Saves.Data;

namespace Merrowin.Saves.Conflicts;

public sealed class RemoteOnlyConflictSolver : IAutoConflictSolver
{
    public ConflictSolveResult Solve(SaveData local, SaveData remote) => new(ConflictSolveStatus.Forced, remote);
}
