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

    [Fact]
    public void Six_levels_in_a_row_end_with_the_scene_bodies_tweens_subscriptions_and_callbacks_of_the_first_two()
    {
        var result = SoakRuns.LevelsInARow(seed: 3, levels: 6, round: 2);

        Assert.True(result.Watch.IsClean, string.Join("\n", result.Watch.Faults));
        Assert.Equal(0, result.Stuck);
        // Managed memory is measured by the soak tool over many levels, which fails while it grows level by level.
        var grown = result.Grown().Where(name => !name.StartsWith("managed", StringComparison.Ordinal));
        Assert.True(!grown.Any(), string.Join("\n", result.First.Rows().Zip(result.Last.Rows()).Select(p => $"{p.First.Name}: {p.First.Value} -> {p.Second.Value}")));
    }
}
