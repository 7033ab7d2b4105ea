using System.Globalization;
using Merrowin.Platform.Logging;

namespace Merrowin.Configs;

/// <summary>Keeps configured numbers within what the game plays with.</summary>
public static class ConfigRange
{
    /// <summary>
    /// The value brought into [<paramref name="min"/>, <paramref name="max"/>], with a warning that names the key
    /// and the member when it was outside. A value that is no number cannot be brought in: it is added to
    /// <paramref name="unusable"/> and left as it is.
    /// </summary>
    public static float Bound(string key, string member, float value, float min, float max, List<UnusableConfig> unusable)
    {
        if (!float.IsFinite(value))
        {
            unusable.Add(new UnusableConfig(key, $"{member} is {Shown(value)}"));
            return value;
        }
        var bounded = Math.Clamp(value, min, max);
        if (bounded != value)
            Log.Warning($"The config {key}: {member} {Shown(value)} lies outside {Shown(min)} to {Shown(max)}; {Shown(bounded)} is used");
        return bounded;
    }

    static string Shown(float value) => value.ToString(CultureInfo.InvariantCulture);
}
