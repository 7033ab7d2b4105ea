using System.Numerics;

namespace Merrowin.Platform.Canvas;

/// <summary>The sprites the canvases draw, packed into one RGBA texture as they are first used.</summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<Sprite, Vector4> places = [];

    public TextureAtlas Texture { get; } = new(2048, 2048, 4);

    public Vector4 Place(Sprite sprite)
    {
        if (!places.TryGetValue(sprite, out var uv))
        {
            uv = Texture.Add(sprite.Width, sprite.Height, sprite.Rgba);
            places[sprite] = uv;
        }
        return uv;
    }
}
