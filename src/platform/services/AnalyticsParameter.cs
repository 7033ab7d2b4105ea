namespace Merrowin.Platform.Services;

/// <summary>One typed parameter of a mobile analytics event: a 64-bit integer, a double or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, object? Value)
{
    public static AnalyticsParameter Text(string name, string? value) => new(name, value);

    public static AnalyticsParameter Integer(string name, long value) => new(name, value);

    public static AnalyticsParameter Floating(string name, double value) => new(name, value);
}
