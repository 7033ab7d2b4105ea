/*
 * Advances the level provider before returning, and hands any exception back as a failed task
 * instead of throwing it at the caller.
 */
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.Flow;

public sealed class MoveToNextLevelCommand : Command
{
    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    public override Task Execute()
    {
        try
        {
            LevelProvider.MoveToNext();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
