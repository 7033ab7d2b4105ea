using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Performance;

/// <summary>What the game allocates while the hero aims and shoots on the real content, without drawing.</summary>
public sealed class AimingAllocationTests
{
    const int AimingFrames = 60 * 10;

    [Fact]
    public void Aiming_and_shooting_allocate_less_than_a_kilobyte_a_frame_on_average()
    {
        using var host = new HeadlessHost(seed: 1);
        Assert.True(host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared, 1200));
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
}
