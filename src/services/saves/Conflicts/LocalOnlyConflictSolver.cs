/*
 * Picks the local copy without looking at either, even if it is empty.
 */
using Merrowin.Saves.Data;

namespace Merrowin.Saves.Conflicts;

public sealed class LocalOnlyConflictSolver : IAutoConflictSolver
{
    public ConflictSolveResult Solve(SaveData local, SaveData remote) => new(ConflictSolveStatus.Forced, local);
}
