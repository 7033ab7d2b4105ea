using System.Numerics;
using Merrowin.Platform;
using Merrowin.Utils.Extensions;

namespace Vorlyn.Tools;

public static class Extensions
{
    /// <summary>The direction with its part along the contact normal taken away.</summary>
    public static Vector3 ProjectOnContactPlane(this Vector3 direction, Vector3 normal) => direction - normal * Vector3.Dot(direction, normal);

    public static List<T> Shuffle<T>(this IList<T> list) => EnumerableExtensions.Shuffle(list);

    public static List<T> Shuffle<T>(this IList<T> list, GameRandom random) => EnumerableExtensions.Shuffle(list, random);
}
