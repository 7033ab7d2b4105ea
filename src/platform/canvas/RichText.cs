using Merrowin.Platform.Graphics;

namespace Merrowin.Platform.Canvas;

/// <summary>One character of parsed rich text with its style.</summary>
public readonly record struct StyledChar(int Codepoint, bool Bold, Color? Color);

/// <summary>
/// Reads the rich-text tags the canvas understands: &lt;b&gt; for the heavy face and &lt;color=#hex&gt; or
/// &lt;color=name&gt;; tags nest and close in order. Any other text in angle brackets is shown as it stands.
/// </summary>
public static class RichText
{
    public static List<StyledChar> Parse(string text)
    {
        var result = new List<StyledChar>(text.Length);
        var bold = 0;
        var colors = new Stack<Color>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var end))
            {
                if (tag == "b")
                    bold++;
                else if (tag == "/b")
                    bold = Math.Max(0, bold - 1);
                else if (tag == "/color")
                    colors.TryPop(out _);
                else if (tag.StartsWith("color=", StringComparison.Ordinal) && Color.TryParse(tag[6..].Trim('"'), out var c))
                    colors.Push(c);
                else
                    goto literal;
                i = end;
                continue;
            }
        literal:
            var codepoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            result.Add(new StyledChar(codepoint, bold > 0, colors.Count > 0 ? colors.Peek() : null));
        }
        return result;
    }

    static bool TryTag(string text, int start, out string tag, out int end)
    {
        end = text.IndexOf('>', start);
        tag = end > start ? text[(start + 1)..end].Trim() : "";
        return end > start && (tag is "b" or "/b" or "/color" || tag.StartsWith("color=", StringComparison.Ordinal));
    }
}
