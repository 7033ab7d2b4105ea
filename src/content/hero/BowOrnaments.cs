using System.Numerics;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Hero;

/// <summary>
/// What each bow adds to the plain bow's wood so that its outline tells it apart even in silhouette: the fan's
/// three leaf blades, the storm bow's bolt fins, the magic bow's crystals and the blast bow's keg and spikes.
/// In the bow's own space: limbs along y, the grip at the origin, the back toward +z, the tips at z −0.29.
/// </summary>
static class BowOrnaments
{
    static readonly Vector3 TopTip = new(0, 0.624f, -0.289f);
    static readonly Vector3 BottomTip = TopTip * new Vector3(1, -1, 1);

    // Turns a shape built along +y to point out past a tip, along the limb.
    static readonly Matrix4x4 OutTop = Matrix4x4.CreateRotationX(-0.95f);
    static readonly Matrix4x4 OutBottom = Matrix4x4.CreateRotationX(-2.19f);
    static readonly Matrix4x4 Forward = Matrix4x4.CreateRotationX(MathF.PI / 2);

    static readonly Color Leaf = new(0.55f, 0.82f, 0.35f);
    static readonly Color Bolt = new(0.8f, 0.95f, 1.3f);
    static readonly Color Amethyst = new(0.85f, 0.45f, 1.2f);
    static readonly Color Powder = new(0.9f, 0.22f, 0.12f);
    static readonly Color Iron = new(0.3f, 0.3f, 0.34f);

    /// <summary>Three leaf blades fanned out before the grip, as its three arrows fan out.</summary>
    public static void Fan(ModelBuilder b)
    {
        foreach (var yaw in (ReadOnlySpan<float>)[-0.45f, 0f, 0.45f])
            b.JitteredSphere(0.05f, Leaf, Matrix4x4.CreateScale(0.35f, 1f, 2.6f) * Matrix4x4.CreateTranslation(0, 0, 0.14f) * Matrix4x4.CreateRotationY(yaw), rings: 3, segments: 5, jitter: 0f);
        Tips(b, (tip, out_) => b.JitteredSphere(0.06f, Leaf, Matrix4x4.CreateScale(0.4f, 1.8f, 0.9f) * out_ * Matrix4x4.CreateTranslation(tip), rings: 3, segments: 5, jitter: 0f));
    }

    /// <summary>Zigzag fins on both limbs and spiked tips, glowing pale blue.</summary>
    public static void Storm(ModelBuilder b)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.BevelBox(new Vector3(0.025f, 0.12f, 0.05f), 0.008f, Bolt, Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateTranslation(0, side * 0.3f, 0.02f));
            b.BevelBox(new Vector3(0.025f, 0.1f, 0.05f), 0.008f, Bolt, Matrix4x4.CreateRotationX(-0.7f) * Matrix4x4.CreateTranslation(0, side * 0.38f, -0.02f));
        }
        Tips(b, (tip, out_) => b.Cone(0.035f, 0.16f, 4, Bolt, out_ * Matrix4x4.CreateTranslation(tip)));
    }

    /// <summary>A violet crystal set before the grip and one on each tip.</summary>
    public static void Crystal(ModelBuilder b)
    {
        b.JitteredSphere(0.075f, Amethyst, Matrix4x4.CreateScale(0.8f, 1.3f, 0.8f) * Matrix4x4.CreateTranslation(0, 0, 0.09f), rings: 2, segments: 4, jitter: 0f);
        Tips(b, (tip, out_) => b.JitteredSphere(0.05f, Amethyst, Matrix4x4.CreateScale(0.8f, 1.6f, 0.8f) * out_ * Matrix4x4.CreateTranslation(tip), rings: 2, segments: 4, jitter: 0f));
    }

    /// <summary>A banded powder keg strapped over the grip and iron spikes on the tips.</summary>
    public static void Keg(ModelBuilder b)
    {
        b.Taper(0.06f, 0.06f, 0.1f, 7, Powder, Forward * Matrix4x4.CreateTranslation(0, 0, 0.03f));
        b.Taper(0.065f, 0.065f, 0.02f, 7, Iron, Forward * Matrix4x4.CreateTranslation(0, 0, 0.09f));
        Tips(b, (tip, out_) => b.Cone(0.04f, 0.18f, 4, Iron, out_ * Matrix4x4.CreateTranslation(tip)));
    }

    static void Tips(ModelBuilder b, Action<Vector3, Matrix4x4> at)
    {
        at(TopTip, OutTop);
        at(BottomTip, OutBottom);
    }
}
