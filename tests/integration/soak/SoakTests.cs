using System.Runtime.CompilerServices;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Soak;

/// <summary>Short forms of the soak: rough play, and levels in a row, on the whole game without a window.</summary>
public sealed class SoakTests
{
    [Fact]
    public void Random_touches_and_frame_lengths_log_no_error_keep_transforms_finite_and_leave_a_game_the_bot_can_finish()
    {
        var result = SoakRuns.RandomPlay(seed: 7, frames: 6000, checkEvery: 3000);

        Assert.True(result.Watch.IsClean, string.Join("\n", result.Watch.Faults));
        Assert.True((2, 0) == (result.Checkpoints, result.Stuck), result.StuckAt);
        Assert.True(result.Watch.Won >= 2, $"won {result.Watch.Won}");
    }

    // Sixty levels take about as long as all the other headless tests together: `./test.sh --fast` leaves this out.
    [Fact]
    [Trait("Category", "Long")]
    public void Sixty_levels_in_a_row_end_with_the_memory_scene_bodies_tweens_subscriptions_and_callbacks_they_had_twenty_levels_before_and_free_the_game_after()
    {
        var (clean, stuck, grown, engine) = PlaySixtyLevels();

        Assert.True(clean.Length == 0, clean);
        Assert.Equal(0, stuck);
        Assert.True(grown.Length == 0, grown);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(engine.IsAlive, "the finished game is still reachable");
    }

    // Apart, so that nothing of the run is left on the test's own stack when the finished game should be freed.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (string Faults, int Stuck, string Grown, WeakReference Engine) PlaySixtyLevels()
    {
        WeakReference? engine = null;
        var result = SoakRuns.LevelsInARow(seed: 3, levels: 60, firstCount: 40, (_, host) => engine ??= new WeakReference(host.Engine));
        var grown = result.First.Rows().Zip(result.Last.Rows())
            .Where(p => p.Second.Value - p.First.Value > p.First.Allowed)
            .Select(p => $"{p.First.Name}: {p.First.Value} after level 40, {p.Second.Value} after level 60");
        return (string.Join("\n", result.Watch.Faults), result.Stuck, string.Join("\n", grown), engine!);
    }
}
