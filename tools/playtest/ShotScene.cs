using Merrowin.Platform;
using Merrowin.Platform.Graphics;

namespace Tavrin.Playtest;

/// <summary>
/// A picture: a scene built on a bare engine, or, with <see cref="Boot"/>, the running game as it starts; with
/// <c>StripFrames</c> above 1, that many frames <c>StripStep</c> frames apart side by side. <c>Width</c> and
/// <c>Height</c> are the window's, a portrait phone's unless a shot asks for another shape.
/// </summary>
sealed record ShotScene(string Name, RenderQuality[] Qualities, Action<Engine> Build, int WarmUpFrames = 1, int StripFrames = 1, int StripStep = 1, Func<Engine>? Boot = null, int Width = 540, int Height = 960);
