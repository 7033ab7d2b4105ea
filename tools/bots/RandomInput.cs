using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Input;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>
/// Plays the game as a careless player on an uneven machine would, from a seed: taps, drags, double taps and lost
/// focus anywhere on the screen, with every frame lasting from 1 ms to 500 ms. The same seed gives the same run.
/// </summary>
public sealed class RandomInput
{
    const float ShortestFrame = 0.001f;
    const float LongestFrame = 0.5f;

    readonly HeadlessHost host;
    readonly ScriptedPointer pointer;
    readonly Random random;
    int dragFramesLeft;
    int unfocusedFramesLeft;

    public RandomInput(HeadlessHost host, int seed)
    {
        this.host = host;
        pointer = new ScriptedPointer(host.Engine.Input);
        random = new Random(seed);
    }

    /// <summary>One frame: perhaps a touch, then the frame itself with a random length.</summary>
    public void Step()
    {
        Act();
        // Frame lengths spread evenly on a log scale, so short and long frames are both common.
        host.FrameTime = ShortestFrame * MathF.Pow(LongestFrame / ShortestFrame, random.NextSingle());
        host.Step();
    }

    /// <summary>Lets go of the screen and gives focus back, so another player can take over.</summary>
    public void Stop()
    {
        if (dragFramesLeft > 0)
            pointer.Up();
        dragFramesLeft = 0;
        if (unfocusedFramesLeft > 0)
            host.Engine.NotifyPause(false);
        unfocusedFramesLeft = 0;
        host.FrameTime = 1f / 60;
    }

    void Act()
    {
        if (unfocusedFramesLeft > 0)
        {
            if (--unfocusedFramesLeft == 0)
                host.Engine.NotifyPause(false);
            return;
        }
        if (dragFramesLeft > 0)
        {
            dragFramesLeft--;
            var roll = random.NextDouble();
            if (roll < 0.02)
                LoseFocus();
            else if (dragFramesLeft == 0)
                pointer.Up(Near(pointer.Position, 300));
            else
                pointer.MoveTo(Near(pointer.Position, 120));
            return;
        }
        var action = random.NextDouble();
        if (action < 0.03)
            pointer.Click(AnyPoint());
        else if (action < 0.06)
        {
            pointer.Down(AnyPoint());
            dragFramesLeft = random.Next(1, 90);
        }
        else if (action < 0.07)
        {
            var at = AnyPoint();
            pointer.Click(at).Click(Near(at, 8));
        }
        else if (action < 0.075)
            LoseFocus();
    }

    void LoseFocus()
    {
        if (dragFramesLeft > 0)
            pointer.Cancel();
        dragFramesLeft = 0;
        host.Engine.NotifyPause(true);
        unfocusedFramesLeft = random.Next(1, 30);
    }

    Vector2 AnyPoint() => new(random.NextSingle() * Canvas.ScreenSize.X, random.NextSingle() * Canvas.ScreenSize.Y);

    Vector2 Near(Vector2 at, float reach) =>
        Vector2.Clamp(at + new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * reach, Vector2.Zero, Canvas.ScreenSize);
}
