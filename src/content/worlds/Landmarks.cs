using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Worlds;

/// <summary>
/// Where a world's landmark stands: once ahead, past the last stop, where the game camera looks on, and once
/// behind the start, where the home view looks past the hero. Each spot is (across, along) from the last stop
/// or the start; a spot that would reach into a line of fire is moved further out until it is clear. A landmark that
/// stands over the trail, such as an arch or a gate, passes a negative <c>clearance</c>.
/// </summary>
public static class Landmarks
{
    public static void Place(AreaDresser area, string name, Mesh mesh, float radius, Vector2 ahead, Vector2 behind, float yaw = 0f, float clearance = 3f)
    {
        foreach (var (spot, from) in (ReadOnlySpan<(Vector2, float)>)[(ahead, area.LastStop), (behind, 0f)])
        {
            var along = from + spot.Y;
            var p = area.Beside(along, spot.X);
            for (var tries = 0; tries < 8 && !area.Free(p, clearance, radius); tries++)
            {
                along += MathF.Sign(spot.Y) * 4f;
                p = area.Beside(along, spot.X);
            }
            area.Reserve(p, radius + 1.5f);
            area.Static(name, mesh, p, area.PathYaw(along) + yaw);
        }
    }
}
