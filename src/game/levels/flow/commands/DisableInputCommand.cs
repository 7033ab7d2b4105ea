/*
 * Disables input through the provider and completes at once; the command itself never turns input
 * back on.
 */
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.Input;

namespace Vorlyn.LevelBased.Flow;

public sealed class DisableInputCommand : Command
{
    [Inject]
    public IInputProvider InputProvider { get; set; } = null!;

    public override Task Execute()
    {
        InputProvider.Disable();
        return Task.CompletedTask;
    }
}
