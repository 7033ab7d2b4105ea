using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Performance;

/// <summary>What the game allocates while the hero aims and shoots on the real content, without drawing.</summary>
public sealed class AimingAllocationTests
{
    const int AimingFrames = 60 * 10;

    /// <summary>The plain bow on the first meadow, and the blast bow among the powder kegs, whose hits blow up and break things.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(18)]
    public void Aiming_and_shooting_allocate_less_than_a_kilobyte_a_frame_on_average(int level)
    {
        using var host = new HeadlessHost(seed: 1);
        bool Prepared() => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared;
        Assert.True(host.RunUntil(Prepared, 1200));
        if (level > 1)
            JumpTo(host, level);
        var bot = new PointerBot(host);
        // Warm-up: the first arrows, hits and kills fill the pools and caches a frame may later reuse.
        Assert.True(bot.PlayUntil(() => bot.Shots >= 3 && bot.IsAiming, 60 * 60), bot.Describe());

        long bytes = 0;
        var frames = 0;
        for (var i = 0; i < 60 * 60 && frames < AimingFrames; i++)
        {
            var aiming = bot.IsAiming;
            bot.Act();
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (aiming && bot.IsAiming)
            {
                bytes += allocated;
                frames++;
            }
        }

        Assert.True(frames == AimingFrames, $"only {frames} frames of aiming: {bot.Describe()}");
        var perFrame = bytes / (double)frames;
        Assert.True(perFrame < 1024, $"{perFrame:F0} bytes a frame over {frames} frames of aiming and shooting");
    }

    /// <summary>Moves to a level as the debug panel does, carrying the bows the campaign brings by then, the last in hand.</summary>
    static void JumpTo(HeadlessHost host, int level)
    {
        var container = SceneContext.ApplicationContainer(host.Engine)!;
        var unlocks = container.Resolve<IUnlockableWeaponProvider>();
        foreach (var (from, weapon) in container.Resolve<IWeaponProgression>().WeaponProgression.OrderBy(entry => entry.Level))
        {
            if (from <= level && !string.IsNullOrEmpty(weapon))
                unlocks.UnlockWeapon(weapon);
        }
        container.Resolve<ILevelProvider>().MoveTo(level);
        container.Resolve<SignalBus>().Fire(new LevelRestarting());
        Assert.True(host.RunUntil(() => container.Resolve<ILevelStateProvider>().CurrentState == LevelState.Prepared, 1200));
    }
}
