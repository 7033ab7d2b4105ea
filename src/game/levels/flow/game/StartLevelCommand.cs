using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Flow;

/// <summary>Sends the hero on his way to the first stop.</summary>
public sealed class StartLevelCommand : Command
{
    [Inject]
    public ILevelMover LevelMover { get; set; } = null!;

    public override Task Execute()
    {
        try
        {
            LevelMover.StartMovement();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
