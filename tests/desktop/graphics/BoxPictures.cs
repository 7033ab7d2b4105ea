using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;

namespace Tavrin.Tests.Graphics;

/// <summary>Flat-coloured boxes placed in a world, and the pixels of theirs in a picture read back.</summary>
static class BoxPictures
{
    public static void Box(Engine engine, Color color, Vector3 at)
    {
        var box = new SceneObject("Box");
        box.Transform.LocalPosition = at;
        var mesh = new ModelBuilder { Variation = 0 }.BevelBox(new Vector3(1.2f, 1.2f, 1.2f), 0.1f, color).ToMesh("Box");
        box.Add(new MeshRenderer { mesh = mesh, Material = new Material("Flat", ShaderKind.Unlit) { Emission = Color.Black } });
        engine.Place(box);
    }

    public static bool Red(byte r, byte g, byte b) => r > 150 && g < 90 && b < 90;

    public static bool Green(byte r, byte g, byte b) => g > 150 && r < 90 && b < 90;

    public static int Count(byte[] rgba, Func<byte, byte, byte, bool> match)
    {
        var count = 0;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            if (match(rgba[i], rgba[i + 1], rgba[i + 2]))
                count++;
        }
        return count;
    }

    /// <summary>Pixels that are of the red box in one picture and not in the other.</summary>
    public static int Differing(byte[] a, byte[] b)
    {
        var count = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            if (Red(a[i], a[i + 1], a[i + 2]) != Red(b[i], b[i + 1], b[i + 2]))
                count++;
        }
        return count;
    }
}
