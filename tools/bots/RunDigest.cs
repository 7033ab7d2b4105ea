using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>
/// A fingerprint of what the game can see at the end of a frame: the place, turn and size of every scene object in
/// every loaded scene, whether it is active, the position and velocity of every rigidbody, and how many values the
/// engine's generator has drawn. One seed and one input give the same fingerprint frame by frame, in any process;
/// the first frame at which two runs part is where one of them stopped being a function of its seed.
/// </summary>
public static class RunDigest
{
    const ulong Offset = 14695981039346656037;
    const ulong Prime = 1099511628211;

    /// <summary>The fingerprint of the engine's scenes as they stand.</summary>
    public static ulong Of(Engine engine)
    {
        var hash = Offset;
        foreach (var scene in engine.Scenes.Loaded)
            AddScene(ref hash, scene);
        AddScene(ref hash, engine.Scenes.Persistent);
        Add(ref hash, engine.Random.Draws);
        return hash;
    }

    /// <summary>Calls <paramref name="frame"/> with the frame's number, from 1, and its fingerprint at the end of every frame.</summary>
    public static void Follow(Engine engine, Action<int, ulong> frame)
    {
        var count = 0;
        // Last of the frame's systems, once the camera has moved too.
        engine.AddSystem(EngineStage.Late, () => frame(++count, Of(engine)), int.MaxValue);
    }

    /// <summary>The line a run prints for a frame, which the runs of one seed compare.</summary>
    public static string Line(int frame, ulong digest) => $"FRAME {frame} {digest:x16}";

    /// <summary>
    /// Boots a game of the seed and lets the bot play it for the given frames from the first, writing each frame's
    /// <see cref="Line"/>.
    /// </summary>
    public static void Play(BotStyle style, int seed, int frames, TextWriter output)
    {
        using var host = new HeadlessHost(seed);
        Follow(host.Engine, (frame, digest) => output.WriteLine(Line(frame, digest)));
        if (!host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine) is not null, HeadlessHost.StartFrames))
            throw new InvalidOperationException("The game did not boot");
        var bot = new CampaignBot(host, style, seed);
        while (host.Engine.Time.FrameCount < frames)
            bot.Step();
    }

    /// <summary>The index of the first line at which the runs differ, one ending before the others included; null when they agree.</summary>
    public static int? Parting(IReadOnlyList<IReadOnlyList<string>> runs)
    {
        for (var i = 0; ; i++)
        {
            var line = i < runs[0].Count ? runs[0][i] : null;
            if (runs.Any(r => (i < r.Count ? r[i] : null) != line))
                return i;
            if (line is null)
                return null;
        }
    }

    static void AddScene(ref ulong hash, Scene scene)
    {
        Add(ref hash, scene.Roots.Count);
        foreach (var root in scene.Roots)
            AddTree(ref hash, root.Transform);
    }

    static void AddTree(ref ulong hash, Transform transform)
    {
        Add(ref hash, transform.LocalPosition);
        Add(ref hash, transform.LocalRotation);
        Add(ref hash, transform.LocalScale);
        Add(ref hash, transform.Object.ActiveSelf ? 1 : 0);
        if (transform.Object.Get<Rigidbody>() is { } body)
        {
            Add(ref hash, body.Position);
            Add(ref hash, body.Velocity);
        }
        Add(ref hash, transform.ChildCount);
        foreach (var child in transform.Children)
            AddTree(ref hash, child);
    }

    static void Add(ref ulong hash, Vector3 v)
    {
        Add(ref hash, v.X);
        Add(ref hash, v.Y);
        Add(ref hash, v.Z);
    }

    static void Add(ref ulong hash, Quaternion q)
    {
        Add(ref hash, q.X);
        Add(ref hash, q.Y);
        Add(ref hash, q.Z);
        Add(ref hash, q.W);
    }

    static void Add(ref ulong hash, float value) => Add(ref hash, BitConverter.SingleToInt32Bits(value));

    static void Add(ref ulong hash, long value)
    {
        Add(ref hash, (int)value);
        Add(ref hash, (int)(value >> 32));
    }

    static void Add(ref ulong hash, int value) => hash = (hash ^ (uint)value) * Prime;
}
