/*
 * Reads each module's ModuleInitializer once, at construction, drops the nulls and keeps the
 * modules' order; callers get a copy, so changing it leaves this list intact.
 */
namespace Merrowin.Core.Modules;

/// <summary>The start-up steps of the installed modules, in module order.</summary>
public sealed class ContextInstallersHolder
{
    readonly List<IModuleInitializer> initializers = [];

    public ContextInstallersHolder(IEnumerable<IModuleInstaller> modules)
    {
        foreach (var module in modules)
        {
            if (module.ModuleInitializer is { } initializer)
                initializers.Add(initializer);
        }
    }

    public List<IModuleInitializer> ModuleInitializers => [.. initializers];
}
