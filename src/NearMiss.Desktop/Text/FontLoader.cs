using System.Text;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>
/// Loads the game's font: the CJK subset in assets/fonts, rasterised once into an atlas holding exactly
/// the characters of chars.txt (Raylib would otherwise load only ASCII). Needs an open window (the atlas
/// is a GPU texture). Without the font file the game still runs, on Raylib's built-in ASCII font.
/// </summary>
public static class FontLoader
{
    /// <summary>
    /// Atlas glyph size in pixels: large enough that the biggest HUD numbers stay sharp when drawn smaller
    /// with bilinear filtering, small enough that 500-odd CJK glyphs fit one modest texture.
    /// </summary>
    public const int BaseSize = 48;

    public const string FontFile = "NearMissSans.otf";
    public const string CharsFile = "chars.txt";

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public static GameFont Load(string? directory = null, int baseSize = BaseSize, Action<string>? log = null)
    {
        directory ??= DefaultDirectory;
        log ??= Console.Error.WriteLine;
        var fontPath = Path.Combine(directory, FontFile);
        if (!File.Exists(fontPath))
        {
            log($"font: {fontPath} not found; text falls back to the built-in ASCII font");
            return GameFont.Fallback();
        }

        var charsPath = Path.Combine(directory, CharsFile);
        var codepoints = File.Exists(charsPath) ? ReadCodepoints(File.ReadAllText(charsPath, Encoding.UTF8)) : null;
        if (codepoints is null) log($"font: {charsPath} not found; loading the ASCII glyphs only");

        var font = Raylib.LoadFontEx(fontPath, baseSize, codepoints!, codepoints?.Length ?? 0);
        if (!Raylib.IsFontValid(font))
        {
            log($"font: {fontPath} could not be loaded; text falls back to the built-in ASCII font");
            return GameFont.Fallback();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new GameFont(font, isFallback: false);
    }

    /// <summary>The distinct UTF-32 code points of a text, in order of first appearance, control characters left out.</summary>
    public static int[] ReadCodepoints(string text)
    {
        var seen = new HashSet<int>();
        var result = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            if (seen.Add(rune.Value)) result.Add(rune.Value);
        }
        return [.. result];
    }
}

/// <summary>A loaded font and whether it is the built-in stand-in; disposing unloads what was loaded.</summary>
public sealed class GameFont : IDisposable
{
    internal GameFont(Font font, bool isFallback)
    {
        Font = font;
        IsFallback = isFallback;
    }

    public Font Font { get; }

    public bool IsFallback { get; }

    internal static GameFont Fallback() => new(Raylib.GetFontDefault(), isFallback: true);

    public void Dispose()
    {
        if (!IsFallback) Raylib.UnloadFont(Font);
    }
}
