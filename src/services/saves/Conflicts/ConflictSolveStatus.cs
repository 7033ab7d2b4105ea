/*
 * Says how a choice between two saves ended; Forced means they were not compared.
 */
namespace Merrowin.Saves.Conflicts;

public enum ConflictSolveStatus
{
    Solved = 0,
    Forced = 1,
    NotSolved = 2,
    BothCorrupted = 3,
    BothEmpty = 4,
}
