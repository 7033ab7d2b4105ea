/*
 * Holds a three-part version as an immutable value; the ordering operators rest on CompareTo and
 * the equality ones on Equals, so both must weigh the same parts to agree.
 */
namespace Merrowin.Configs;

/// <summary>A version of the form major.minor.build, ordered part by part.</summary>
public readonly struct AppVersion(int major, int minor, int build) : IComparable<AppVersion>, IEquatable<AppVersion>
{
    public readonly int major = major;
    public readonly int minor = minor;
    public readonly int build = build;

    public int CompareTo(AppVersion other)
    {
        // The first part that differs decides, compared as a number: 1.10.0 against 1.9.5 ties on
        // major, then 10 beats 9, and build is not consulted.
        var result = major.CompareTo(other.major);
        if (result == 0)
            result = minor.CompareTo(other.minor);
        return result == 0 ? build.CompareTo(other.build) : result;
    }

    public bool Equals(AppVersion other) => major == other.major && minor == other.minor && build == other.build;

    public override bool Equals(object? obj) => obj is AppVersion other && Equals(other);

    /// <summary>
    /// Uses the same three fields as Equals, so equal versions hash alike; unchecked lets the
    /// multiplication wrap instead of throwing.
    /// </summary>
    public override int GetHashCode() => unchecked(((major * 397) ^ minor) * 397 ^ build);

    public override string ToString() => $"{major}.{minor}.{build}";

    public static bool operator ==(AppVersion left, AppVersion right) => left.Equals(right);

    public static bool operator !=(AppVersion left, AppVersion right) => !left.Equals(right);

    public static bool operator <(AppVersion left, AppVersion right) => left.CompareTo(right) < 0;

    public static bool operator >(AppVersion left, AppVersion right) => left.CompareTo(right) > 0;

    public static bool operator <=(AppVersion left, AppVersion right) => left.CompareTo(right) <= 0;

    public static bool operator >=(AppVersion left, AppVersion right) => left.CompareTo(right) >= 0;
}
