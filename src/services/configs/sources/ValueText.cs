namespace Merrowin.Configs;

/// <summary>What every source does to a value text before it is stored.</summary>
public static class ValueText
{
    public const string NewLineMarker = "<NEWLINE>";

    /// <summary>A value cannot hold a line break in every editor, so it writes the marker in its place.</summary>
    public static string ReplaceNewLines(string text) => text.Replace(NewLineMarker, "\r\n", StringComparison.Ordinal);
}
