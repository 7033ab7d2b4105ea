/*
 * Takes the steps from ContextInstallersHolder, injects each one and calls its Prepare, all before
 * Execute returns.
 */
using Merrowin.Core.Modules;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;

namespace Merrowin.Core;

/// <summary>Runs every module's start-up step, in module order, synchronously.</summary>
public sealed class StartModulesCommand : Command
{
    [Inject]
    public ContextInstallersHolder ContextInstallersHolder { get; set; } = null!;

    [Inject]
    public Container Container { get; set; } = null!;

    public override Task Execute()
    {
        try
        {
            foreach (var initializer in ContextInstallersHolder.ModuleInitializers)
            {
                // Steps are made by their modules, not by the container, so injection must precede
                // Prepare.
                Container.Inject(initializer);
                initializer.Prepare();
            }
        }
        catch (Exception e)
        {
            Log.Error("<color=red>Error occured while starting game modules :( See the next error log for details</color>");
            // Later modules stay unprepared; awaiting this faulted task makes Sequencer log the
            // exception and stop the chain.
            return Task.FromException(e);
        }
        return Task.CompletedTask;
    }
}
