using System.Numerics;
using Merrowin.Platform.Fracture;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>A wooden crate that breaks into pieces when struck.</summary>
public static class Crate
{
    public const float Size = 0.9f;

    /// <summary>
    /// One closed, convex block of wood with bevelled edges, so that every cut through it closes cleanly; it
    /// sits on the ground at its origin.
    /// </summary>
    public static Mesh Mesh(int seed = 1)
    {
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        var middle = Matrix4x4.CreateTranslation(0, Size / 2, 0);
        b.BevelBox(new Vector3(Size), 0.03f, Palette.Wood, middle);
        return b.ToMesh("Crate");
    }

    /// <summary>A crate ready to break into <paramref name="pieces"/> light, spinning planks that fly well apart.</summary>
    public static SceneObject Build(int pieces = 10, int seed = 1)
    {
        var crate = new SceneObject("Crate");
        crate.Add(new MeshRenderer { Mesh = Mesh(seed), OwnsMesh = true });
        crate.Add(new Fracturable { pieces = pieces, totalMass = 1.2f, burstSpeed = 6f, spin = 14f, debrisLifetime = 0 });
        return crate;
    }
}
