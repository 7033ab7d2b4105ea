namespace Tavrin.Graphics;

/// <summary>
/// Chooses the share of the window's width and height that the world is drawn at, so that a frame keeps to the
/// game's 60 a second in any window: the world's cost grows with its pixels (the lighting and the edge smoothing run
/// for each), so a large window on a slow renderer draws the world smaller and stretches it over the window, while
/// the canvas is always drawn at the window's own size.
/// </summary>
/// <remarks>
/// The scale is one of a few <see cref="Steps"/>, so that a change is seldom and worth making. Every
/// <see cref="Sample"/> frames the median frame time at the scale drawn tells how many of the world's pixels a frame
/// can afford, reckoning that the whole frame costs in proportion to them. That reckoning asks too much of a larger
/// picture whenever part of the frame does not grow with the pixels, so a scale reached by rising is always one
/// that holds. A rise is reckoned so only toward a step measured before, as when the scale came down from it; toward
/// one never measured, as after a start whose first frames sent the scale to the bottom, the current median must
/// leave room itself, so a frame with a large fixed part climbs to a scale near the one it holds. Two medians in a row over <see cref="Aim"/> go down at once to the step
/// the pixels afford; going up takes <see cref="RiseAfter"/> samples in a row in which the next step up would still
/// be well within the frame (<see cref="Rise"/>): the gap between the two keeps the scale from flickering between
/// neighbouring steps. A step down that saves less than a quarter of what its pixels were reckoned to cost goes back
/// up at once, and the scale goes no lower until the frame has held for <see cref="RetryAfter"/> samples, or until
/// the frame at the size it came back to costs a good deal more than it did before the step down (<see
/// cref="Changed"/>: the fight woke while the step down was judged, which made it look as if it did not pay): a frame
/// that waits on something else (a busy processor, the triangles) keeps its sharp picture. A new window size takes
/// the step its pixels afford at once. A stall (a level built, a first hit) moves no median.
/// </remarks>
public sealed class RenderScale
{
    /// <summary>The scales the world is drawn at, largest first; each step draws about a fifth fewer pixels.</summary>
    public static readonly float[] Steps = [1f, 0.9f, 0.8f, 0.72f, 0.64f, 0.57f, 0.5f, 0.45f, 0.4f];

    /// <summary>The frame time the game keeps to, in milliseconds.</summary>
    public const double Frame = 1000.0 / 60;

    /// <summary>A median above this, in milliseconds, lowers the scale: it leaves a fight's busiest moments room.</summary>
    public const double Aim = Frame * 0.8;

    /// <summary>The scale rises when the next step up would take at most this, in milliseconds.</summary>
    public const double Rise = Frame * 0.7;

    /// <summary>How many frames make one median.</summary>
    public const int Sample = 30;

    /// <summary>How many samples in a row must leave room for the next step up before the scale rises.</summary>
    public const int RiseAfter = 4;

    /// <summary>
    /// How many samples in a row must hold the frame before a scale that a step down did not pay for is tried again.
    /// </summary>
    public const int RetryAfter = 20;

    /// <summary>
    /// How many times its median before a step down that did not pay the frame must cost, at the scale it came back
    /// to, for that judgement to count as made on another scene than the one now drawn.
    /// </summary>
    public const double Changed = 1.25;

    readonly double[] times = new double[Sample];
    readonly double[] sorted = new double[Sample];
    int step;
    int count;
    int roomy;
    int crowded;
    int held;

    /// <summary>The lowest step the scale may go down to: the one it came back to from a step down that did not pay.</summary>
    int lowest = Steps.Length - 1;

    /// <summary>The step the scale last went down from, and the median there; -1 once the step down is judged.</summary>
    int steppedFrom = -1;
    double medianBefore;

    /// <summary>The median at <see cref="lowest"/> before the step down from it that did not pay.</summary>
    double lowestMedian;

    /// <summary>The step the scale last went down from and its median there; -1 before the first.</summary>
    int aboveStep = -1;
    double aboveMedian;
    long windowPixels;

    /// <summary>How many of the world's pixels a frame was last measured to afford; unknown before the first median.</summary>
    double affordable = double.PositiveInfinity;

    /// <summary>The scale chosen last.</summary>
    public float Current => Steps[step];

    /// <summary>
    /// The scale to draw the next frame at, in a drawable of <paramref name="width"/> by <paramref name="height"/>
    /// pixels, given how long the last frame's work took (stepping, drawing and showing it, not the wait after it),
    /// in milliseconds; 0 or less for a frame that was not measured.
    /// </summary>
    public float Choose(int width, int height, double lastFrame)
    {
        var pixels = (long)Math.Max(width, 1) * Math.Max(height, 1);
        if (pixels != windowPixels)
        {
            windowPixels = pixels;
            lowest = Steps.Length - 1;
            steppedFrom = aboveStep = -1;
            MoveTo(Affordable(affordable));
            return Current;
        }
        if (lastFrame <= 0)
            return Current;
        times[count++] = lastFrame;
        if (count < Sample)
            return Current;
        count = 0;
        Judge(Median());
        return Current;
    }

    void Judge(double median)
    {
        if (steppedFrom >= 0 && !Paid(median))
            return;
        if (step == lowest && median > lowestMedian * Changed)
            lowest = Steps.Length - 1;
        var drawn = windowPixels * (double)Current * Current;
        affordable = drawn * Aim / median;
        if (median > Aim)
        {
            roomy = held = 0;
            // Two medians in a row, a second of frames: the half-second burst of a few barrels going off is not worth
            // the picture, nor the targets made anew at each change.
            var next = Math.Min(Math.Max(Affordable(affordable), step + 1), lowest);
            if (++crowded >= 2 && next > step)
            {
                (steppedFrom, medianBefore) = (step, median);
                (aboveStep, aboveMedian) = (step, median);
                MoveTo(next);
            }
            return;
        }
        crowded = 0;
        if (++held >= RetryAfter)
            lowest = Steps.Length - 1;
        if (step == 0)
            return;
        roomy = RoomAbove(median) ? roomy + 1 : 0;
        if (roomy >= RiseAfter)
            MoveTo(step - 1);
    }

    /// <summary>
    /// Whether the next step up would leave the frame room. Measured there, as when the scale last came down from
    /// it, it is the lesser of that median and the current one reckoned in proportion to the pixels (a frame never
    /// costs more than that, so a larger measure was taken in a heavier scene than the one drawn now). Not measured
    /// there, the current median alone must leave room: a step that then misses the frame comes down within a sample.
    /// </summary>
    bool RoomAbove(double median)
    {
        if (aboveStep != step - 1)
            return median <= Rise;
        var (up, here) = (Steps[step - 1] * Steps[step - 1], Current * Current);
        return Math.Min(median * up / here, aboveMedian) <= Rise;
    }

    /// <summary>
    /// Whether the last step down saved at least a quarter of what the pixels it left out were reckoned to cost. If
    /// not, the frame waits on something else (the scene's triangles, a busy processor): the picture goes back to
    /// the size it had, and no lower until the frame has held for a while.
    /// </summary>
    bool Paid(double median)
    {
        var from = steppedFrom;
        steppedFrom = -1;
        var kept = Current * Current / (Steps[from] * Steps[from]);
        if (medianBefore - median >= 0.25 * medianBefore * (1 - kept))
            return true;
        (lowest, lowestMedian) = (from, medianBefore);
        MoveTo(from);
        return false;
    }

    /// <summary>The largest step whose picture has at most the given pixels in the current window.</summary>
    int Affordable(double pixels)
    {
        for (var i = 0; i < Steps.Length; i++)
        {
            if (windowPixels * (double)Steps[i] * Steps[i] <= pixels)
                return i;
        }
        return Steps.Length - 1;
    }

    void MoveTo(int next)
    {
        if (next != step)
            roomy = crowded = held = 0;
        step = next;
        count = 0;
    }

    double Median()
    {
        Array.Copy(times, sorted, Sample);
        Array.Sort(sorted);
        return (sorted[Sample / 2 - 1] + sorted[Sample / 2]) / 2;
    }
}
