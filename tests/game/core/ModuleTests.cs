/*
 * Tests how application modules are chosen, ordered, verified, installed and started. Small probe
 * modules record their installs and start-up steps in a static list, since the modules are handed
 * over as types and the tests hold no instances of them. A test registers probe types through the
 * build helper, which places an application context, and then compares the recorded calls and the
 * captured log. The last test instead reads the real module list and compares it with a table.
 */
using Merrowin.Core;
using Merrowin.Core.Modules;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Tests.Core;

public sealed class ModuleTests : IDisposable
{
    /// <summary>
    /// Shared by all the probes and tests here. That works because xUnit runs the tests of one
    /// class one after another and the constructor empties the list before each.
    /// </summary>
    static readonly List<string> Calls = [];
    readonly Engine engine = new(new EngineOptions());
    readonly LogCapture log = new();

    /// <summary>
    /// The catalog and the target are static as well, so they are set anew here; otherwise a test
    /// that picks another target would change what the next one installs.
    /// </summary>
    public ModuleTests()
    {
        Calls.Clear();
        ModuleCatalog.Clear();
        ModuleTarget.Current = ModuleTarget.Shipped;
    }

    public void Dispose()
    {
        log.Dispose();
        ModuleCatalog.Clear();
    }

    public abstract class Probe : ModuleInstaller
    {
        /// <summary>
        /// Taken from the runtime type, so a probe with no members of its own still reports its own
        /// name.
        /// </summary>
        public override string Name => GetType().Name;

        /// <summary>
        /// Wraps the module itself, so running the step comes back to the virtual Prepare below and
        /// a probe can change its start-up by overriding that method.
        /// </summary>
        public override IModuleInitializer? ModuleInitializer => new Step(Name, this);

        public override void InstallBindings() => Calls.Add("install " + Name);

        protected virtual void Prepare() => Calls.Add("prepare " + Name);

        sealed class Step(string name, Probe owner) : IModuleInitializer
        {
            public void Prepare()
            {
                _ = name;
                owner.Prepare();
            }
        }
    }

    [AutoInstalledModule]
    public sealed class LowOne : Probe
    {
        /// <summary>
        /// Probes without an override come between Highest and this one in the expected order.
        /// </summary>
        public override Priority Priority => Priority.Low;
    }

    [AutoInstalledModule]
    public sealed class SimpleOne : Probe;

    [AutoInstalledModule]
    public sealed class SimpleTwo : Probe;

    [AutoInstalledModule]
    public sealed class HighestOne : Probe
    {
        public override Priority Priority => Priority.Highest;
    }

    [AutoInstalledModule]
    public sealed class DebugOnly : Probe
    {
        public override BuildType SupportedBuildType => BuildType.Debug;
    }

    [AutoInstalledModule]
    public sealed class EditorOnly : Probe
    {
        public override PlatformType SupportedPlatformType => PlatformType.Editor;
    }

    /// <summary>
    /// Has no attribute, so it must stay out even when its type is registered.
    /// </summary>
    public sealed class Unmarked : Probe;

    [AutoInstalledModule]
    public sealed class Complaining : Probe
    {
        protected override IEnumerable<ModuleVerificationResult> FindModuleErrors()
        {
            // A clean result among the failing ones must add no line to the log.
            yield return ModuleVerificationResult.NoErrors;
            yield return ModuleVerificationResult.HasErrors(["first problem", "second problem"]);
        }
    }

    [AutoInstalledModule]
    public sealed class AlsoComplaining : Probe
    {
        protected override IEnumerable<ModuleVerificationResult> FindModuleErrors()
        {
            yield return ModuleVerificationResult.HasError("third problem");
        }
    }

    [AutoInstalledModule]
    public sealed class BrokenInstall : Probe
    {
        public override void InstallBindings()
        {
            // Recorded before the throw, so the test can tell that the install was reached.
            Calls.Add("install " + Name);
            throw new InvalidOperationException("cannot bind");
        }
    }

    [AutoInstalledModule]
    public sealed class BrokenPrepare : Probe
    {
        /// <summary>
        /// Throws without recording anything, so the failed step leaves no entry in Calls.
        /// </summary>
        protected override void Prepare() => throw new InvalidOperationException("cannot prepare");
    }

    /// <summary>
    /// Registers the types before the context exists, because the modules have been installed by
    /// the time this returns: tests read Calls straight after it.
    /// </summary>
    Container Build(params Type[] modules)
    {
        ModuleCatalog.Register(modules);
        var host = new SceneObject("AppContext");
        var context = host.Add(new SceneContext { IsApplication = true });
        // Written in full to keep it apart from System.AppContext.
        host.Add(new Merrowin.Core.AppContext());
        engine.Place(host);
        return context.Container;
    }

    [Fact]
    public void Modules_install_by_priority_keeping_discovery_order_and_drop_other_builds_and_platforms()
    {
        Build(typeof(LowOne), typeof(SimpleOne), typeof(DebugOnly), typeof(EditorOnly), typeof(Unmarked), typeof(SimpleTwo), typeof(HighestOne));

        // The low one was registered first and the highest last, so priority decides. SimpleOne
        // and SimpleTwo have equal priority and keep their registration order.
        Assert.Equal(["install HighestOne", "install SimpleOne", "install SimpleTwo", "install LowOne"], Calls);
        Assert.Equal(["<color=green>Active modules ordered by priority: HighestOne, SimpleOne, SimpleTwo, LowOne</color>"], log.At(LogLevel.Info));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void Verification_errors_come_under_one_header_in_module_order_and_stop_nothing()
    {
        Build(typeof(Complaining), typeof(AlsoComplaining));

        Assert.Equal(["<color=red>Some modules wasn't set up correctly, fix following errors:</color>"], log.At(LogLevel.Error));
        // Skips the first info line, the list of active modules. The header is logged as an error
        // but the problems under it as info.
        Assert.Equal(["<color=red>first problem</color>", "<color=red>second problem</color>", "<color=red>third problem</color>"], log.At(LogLevel.Info).Skip(1));
        Assert.Equal(["install Complaining", "install AlsoComplaining"], Calls);
    }

    [Fact]
    public void A_module_that_fails_to_install_does_not_keep_the_next_from_installing()
    {
        Build(typeof(BrokenInstall), typeof(SimpleOne));

        Assert.Equal(["install BrokenInstall", "install SimpleOne"], Calls);
        var error = Assert.Single(log.At(LogLevel.Error));
        // The line break is a literal carriage return and line feed, whatever the platform's own
        // line ending is.
        Assert.StartsWith("Error installing BrokenInstall module. Exception details:\r\n", error);
        Assert.Contains("cannot bind", error);
    }

    [Fact]
    public async Task A_failing_start_up_step_leaves_the_later_steps_unrun()
    {
        var container = Build(typeof(SimpleOne), typeof(BrokenPrepare), typeof(SimpleTwo));
        // Drops the install entries, leaving the start-up steps alone to be compared.
        Calls.Clear();

        var command = container.Instantiate<StartModulesCommand>();
        var run = command.Execute();

        // Checked before any await: the task has already failed when Execute returns, so these
        // steps run synchronously.
        Assert.True(run.IsFaulted);
        Assert.Equal(["prepare SimpleOne"], Calls);
        Assert.Contains("<color=red>Error occured while starting game modules :( See the next error log for details</color>", log.At(LogLevel.Error));
        // Awaiting the failed task rethrows the step's own exception, which shows that logging the
        // error does not swallow it.
        await Assert.ThrowsAsync<InvalidOperationException>(() => run);
    }

    [Fact]
    public void A_debug_boot_installs_the_debug_modules_too()
    {
        // This target takes in the debug and editor probes that the shipped one drops, along with
        // the probe that restricts neither.
        ModuleTarget.Current = new ModuleTarget(BuildType.Debug, PlatformType.Editor);
        Build(typeof(SimpleOne), typeof(DebugOnly), typeof(EditorOnly));
        Assert.Equal(["install SimpleOne", "install DebugOnly", "install EditorOnly"], Calls);
    }

    [Fact]
    public void The_holder_keeps_the_start_up_steps_of_the_modules_that_have_one()
    {
        var container = Build(typeof(SimpleOne), typeof(SimpleTwo));
        Assert.Equal(2, container.Resolve<ContextInstallersHolder>().ModuleInitializers.Count);
    }

    [Fact]
    public void The_shipped_modules_have_the_start_up_steps_and_checks_of_the_table()
    {
        // OrderBy is stable, so modules of equal priority stay in the order of GameModules.All.
        // The instances come from their parameterless constructors, with no container involved.
        var shipped = GameModules.All.Select(type => (IModuleInstaller)Activator.CreateInstance(type)!).Where(ModuleTarget.Shipped.Accepts).OrderBy(m => (int)m.Priority);

        // A row reads as name, has a start-up step, has checks of its own: "Vorlyn.Input True
        // False" has a step but no checks.
        var rows = shipped.Select(m => $"{m.Name} {m.ModuleInitializer is not null} {OwnChecks(m)}");

        Assert.Equal(
            [
                "Merrowin.Core False False", "Merrowin.Configs True True", "Merrowin.Analytics False False", "Game.Analytics True False",
                "Game.LevelBased True True", "Merrowin.Saves True True", "Vorlyn.Input True False", "Merrowin.Ui False False",
                "Merrowin.Wallet True False", "Merrowin.DebugPanel True False", "Merrowin.Advertising True False",
                "Merrowin.Analytics.AppsFlyer True True", "Game.Flow True False", "Merrowin.Sound True False",
                "Merrowin.Advertising.ApplovinMax False True", "Merrowin.Analytics.Facebook True True", "Merrowin.Analytics.Firebase True True",
                "Game.Tavrin True False",
            ],
            rows);
    }

    /// <summary>
    /// Reflection finds the most derived version of the method, whose declaring type is
    /// ModuleInstaller unless a subclass overrides it: true for Complaining, false for SimpleOne.
    /// The name is a string, so it has to follow any renaming of the method.
    /// </summary>
    static bool OwnChecks(IModuleInstaller module) =>
        module.GetType().GetMethod("FindModuleErrors", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.DeclaringType != typeof(ModuleInstaller);
}
