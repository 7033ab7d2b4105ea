using Tavrin.Graphics;

namespace Tavrin.Tests.Graphics;

/// <summary>
/// The render scale chosen frame by frame from the window's size and the frame times of a modelled renderer, whose
/// frame takes a fixed part and a part for each of the world's pixels, give or take some noise.
/// </summary>
public sealed class RenderScaleTests
{
    /// <summary>Eight software cores, about: 540 x 960 at 8.2 ms, 1920 x 1080 at 25.3 ms at the window's own size.</summary>
    static Func<int, int, float, double> Renderer(double fixedMs = 2.5, double perMegapixel = 11) =>
        (width, height, scale) => fixedMs + perMegapixel * width * height * scale * scale / 1e6;

    /// <summary>Plays frames at 60 a second, each taking the model's time give or take 15%; returns the scale of each.</summary>
    static List<float> Play(RenderScale chooser, int width, int height, double seconds, Func<int, int, float, double> renderer, Random noise)
    {
        var scales = new List<float>();
        var last = 0.0;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            var scale = chooser.Choose(width, height, last);
            scales.Add(scale);
            last = renderer(width, height, scale) * (0.85 + 0.3 * noise.NextDouble());
        }
        return scales;
    }

    static int Changes(List<float> scales) => scales.Zip(scales.Skip(1)).Count(pair => pair.First != pair.Second);

    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(1920, 1080, 0.64f)]
    [InlineData(2560, 1440, 0.5f)]
    public void A_window_settles_within_seconds_on_the_largest_scale_that_holds_the_frame_and_stays_there(int width, int height, float largestThatHolds)
    {
        var renderer = Renderer();
        Assert.True(renderer(width, height, largestThatHolds) <= RenderScale.Aim);
        var chooser = new RenderScale();

        var scales = Play(chooser, width, height, 60, renderer, new Random(5));

        Assert.Equal(largestThatHolds, scales[3 * 60]);
        Assert.Equal(0, Changes(scales.Skip(3 * 60).ToList()));
    }

    [Fact]
    public void A_frame_that_hovers_at_the_limit_lowers_the_scale_once_and_never_flickers_back()
    {
        // At 0.72 of 1920 x 1080 the frame takes the limit itself, so its medians fall on either side of it.
        var renderer = Renderer(fixedMs: 0, perMegapixel: RenderScale.Aim / (1920 * 1080 * 0.72 * 0.72 / 1e6));
        var chooser = new RenderScale();
        Play(chooser, 1920, 1080, 5, Renderer(fixedMs: 0, perMegapixel: 5), new Random(1));
        Assert.Equal(1f, chooser.Current);

        var scales = Play(chooser, 1920, 1080, 120, renderer, new Random(2));

        Assert.InRange(Changes(scales), 1, 2);
        Assert.True(scales.Zip(scales.Skip(1)).All(pair => pair.Second <= pair.First), "the scale rose again");
        Assert.True(renderer(1920, 1080, scales[^1]) < RenderScale.Aim, $"the scale ended at {scales[^1]}");
    }

    [Fact]
    public void Stalls_bursts_and_a_level_change_leave_a_fast_frame_at_the_full_scale()
    {
        var chooser = new RenderScale();
        var scales = new List<float>();
        var last = 0.0;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            scales.Add(chooser.Choose(1920, 1080, last));
            // A frame of 9 ms, a first kill's 150 ms every two seconds, a level change of eight 60 ms frames, and
            // half a second of barrels going off at 25 ms a frame.
            last = frame % 120 == 0 ? 150 : frame % 1200 < 8 ? 60 : frame % 1200 is >= 600 and < 630 ? 25 : 9;
        }
        Assert.All(scales, scale => Assert.Equal(1f, scale));
    }

    [Fact]
    public void A_frame_that_its_pixels_do_not_slow_goes_back_to_the_full_scale_after_one_try_and_stays()
    {
        // A processor too busy for 60 frames a second whatever the picture's size.
        var renderer = Renderer(fixedMs: 20, perMegapixel: 0.5);
        var chooser = new RenderScale();

        var scales = Play(chooser, 540, 960, 60, renderer, new Random(8));

        Assert.Equal(2, Changes(scales));
        Assert.InRange(scales.Count(scale => scale < 1f), 1, 2 * RenderScale.Sample);
        Assert.Equal(1f, scales[^1]);
    }

    [Fact]
    public void A_step_down_misjudged_as_the_fight_wakes_is_tried_again_and_then_holds()
    {
        // A frame just over the aim whatever its size, until the fight wakes in the step down's first sample and
        // makes the frame the pixels' at a cost that no longer fits at the full scale.
        var heavy = Renderer();
        var woke = false;
        var chooser = new RenderScale();
        var scales = new List<float>();
        var last = 0.0;
        var noise = new Random(3);
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            var scale = chooser.Choose(1920, 1080, last);
            scales.Add(scale);
            woke |= scale < 1f;
            last = (woke ? heavy(1920, 1080, scale) : RenderScale.Aim + 1) * (0.95 + 0.1 * noise.NextDouble());
        }

        Assert.True(heavy(1920, 1080, scales[^1]) <= RenderScale.Aim, $"the scale ended at {scales[^1]}");
        Assert.Equal(0, Changes(scales.Skip(10 * 60).ToList()));
    }

    [Fact]
    public void A_frame_with_a_large_fixed_part_climbs_from_a_start_that_sent_it_to_the_bottom_to_a_scale_that_holds()
    {
        // Some 8 ms of the frame whatever the picture's size, after a first few seconds whose pixels cost so much
        // that the scale drops to its last step.
        var renderer = Renderer(fixedMs: 8, perMegapixel: 6.5);
        var chooser = new RenderScale();
        Play(chooser, 1920, 1080, 3, Renderer(fixedMs: 8, perMegapixel: 40), new Random(4));
        Assert.Equal(RenderScale.Steps[^1], chooser.Current);

        var scales = Play(chooser, 1920, 1080, 30, renderer, new Random(6));

        Assert.True(scales[^1] >= 0.5f, $"the scale ended at {scales[^1]}");
        Assert.True(renderer(1920, 1080, scales[^1]) <= RenderScale.Aim, $"the scale ended at {scales[^1]}");
        Assert.Equal(0, Changes(scales.Skip(20 * 60).ToList()));
    }

    [Fact]
    public void A_frame_that_its_pixels_slow_only_in_part_still_goes_down_and_stays_down()
    {
        // A busy processor as well: half of the frame at the full scale is the pixels'.
        var renderer = Renderer(fixedMs: 16, perMegapixel: 30);
        var chooser = new RenderScale();

        var scales = Play(chooser, 540, 960, 60, renderer, new Random(9));

        Assert.True(renderer(540, 960, scales[^1]) < 0.75 * renderer(540, 960, 1f), $"the scale ended at {scales[^1]}");
        Assert.Equal(0, Changes(scales.Skip(5 * 60).ToList()));
    }

    [Fact]
    public void A_new_window_size_is_drawn_at_once_at_the_scale_its_pixels_afford()
    {
        var renderer = Renderer();
        var chooser = new RenderScale();
        Play(chooser, 540, 960, 3, renderer, new Random(3));
        Assert.Equal(1f, chooser.Current);

        var full = Play(chooser, 2560, 1440, 3, renderer, new Random(4));
        Assert.True(full[0] < 1f && renderer(2560, 1440, full[0]) <= RenderScale.Frame, $"the first frame at 2560 x 1440 is drawn at {full[0]}");
        var back = Play(chooser, 540, 960, 3, renderer, new Random(5));
        Assert.All(back, scale => Assert.Equal(1f, scale));
    }

    [Fact]
    public void A_lighter_load_brings_the_scale_back_up_a_step_at_a_time_through_scales_that_hold()
    {
        var chooser = new RenderScale();
        // At 0.64 a frame between the aim and the room a rise asks for; at 0.72 over the aim.
        Play(chooser, 1920, 1080, 5, Renderer(fixedMs: 3.5), new Random(6));
        Assert.Equal(0.64f, chooser.Current);

        var lighter = Renderer(fixedMs: 2, perMegapixel: 4);
        var scales = Play(chooser, 1920, 1080, 30, lighter, new Random(7));

        Assert.Equal(1f, scales[^1]);
        var visited = scales.Distinct().ToList();
        Assert.Equal(RenderScale.Steps.Where(step => step >= 0.64f).Reverse(), visited);
        Assert.All(visited, scale => Assert.True(lighter(1920, 1080, scale) <= RenderScale.Aim));
        var firstRise = scales.IndexOf(visited[1]);
        Assert.True(firstRise >= RenderScale.Sample * RenderScale.RiseAfter, $"the scale rose after {firstRise} frames");
    }
}
