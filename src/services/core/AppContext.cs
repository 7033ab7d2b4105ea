using Merrowin.Core.Modules;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;

namespace Merrowin.Core;

/// <summary>
/// The application-wide installer: finds the application's modules, keeps those of the running build and
/// platform, orders them by priority, verifies them and installs them, once.
/// </summary>
public sealed class AppContext : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.InstallSignalBus();
        var modules = FindModules();
        VerifyModules(modules);
        InstallModules(modules);
    }

    static List<IModuleInstaller> FindModules()
    {
        var target = ModuleTarget.Current;
        var modules = ModuleCatalog.Discover()
            .Select(type => (IModuleInstaller)Activator.CreateInstance(type)!)
            .Where(target.Accepts)
            .OrderBy(module => (int)module.Priority)
            .ToList();
        Log.Info("<color=green>Active modules ordered by priority: " + string.Join(", ", modules.Select(m => m.Name)) + "</color>");
        return modules;
    }

    // A module's checks may read the services the container already holds (its resources, say), so its marked
    // members are injected before it is verified, as they are again when it is installed.
    void VerifyModules(List<IModuleInstaller> modules)
    {
        var errors = new List<string>();
        foreach (var module in modules)
        {
            Container.Inject(module);
            var result = module.Verifier.Verify();
            if (!result.Verified && result.Errors is not null)
                errors.AddRange(result.Errors);
        }
        if (errors.Count == 0)
            return;
        Log.Error("<color=red>Some modules wasn't set up correctly, fix following errors:</color>");
        foreach (var error in errors)
            Log.Info("<color=red>" + error + "</color>");
    }

    void InstallModules(List<IModuleInstaller> modules)
    {
        Container.Bind<ContextInstallersHolder>().FromInstance(new ContextInstallersHolder(modules));
        foreach (var module in modules)
        {
            try
            {
                var installer = module.ContextInstaller
                    ?? throw new InvalidOperationException("Context installer in " + module.Name + " is null, not installing");
                Container.Install(installer);
            }
            catch (Exception e)
            {
                Log.Error(string.Format("Error installing {0} module. Exception details:\r\n{1}", module.Name, e));
            }
        }
    }
}
