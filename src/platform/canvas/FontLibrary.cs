namespace Merrowin.Platform.Canvas;

public enum FontWeight
{
    Bold,

    /// <summary>The heavy face, also used for text inside &lt;b&gt;.</summary>
    ExtraBold,
}

/// <summary>
/// The canvas's two faces and their shared single-channel atlas. The faces are read from Fonts/ beside the
/// executable; where there are none (a bare test host) text is laid out by nothing and draws nothing.
/// </summary>
public sealed class FontLibrary
{
    readonly Font?[] faces = new Font?[2];

    public FontLibrary(string? folder = null)
    {
        folder ??= Path.Combine(AppContext.BaseDirectory, "Fonts");
        faces[(int)FontWeight.Bold] = TryLoad(Path.Combine(folder, "OpenSans-Bold.ttf"));
        faces[(int)FontWeight.ExtraBold] = TryLoad(Path.Combine(folder, "OpenSans-ExtraBold.ttf")) ?? faces[0];
    }

    public TextureAtlas Atlas { get; } = new(2048, 2048, 1);

    public bool HasFonts => faces[0] is not null;

    public Font? this[FontWeight weight] => faces[(int)weight];

    Font? TryLoad(string path) => File.Exists(path) ? new Font(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), Atlas) : null;
}
