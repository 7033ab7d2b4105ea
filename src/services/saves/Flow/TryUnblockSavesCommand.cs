using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Merrowin.Saves.Flow;

/// <summary>Start-up: from here on a requested save is written.</summary>
public sealed class TryUnblockSavesCommand : Command
{
    [Inject]
    public ISaveContext SaveContext { get; set; } = null!;

    public override Task Execute()
    {
        SaveContext.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Initial);
        return Task.CompletedTask;
    }
}
