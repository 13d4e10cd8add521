using System.Globalization;
using System.Text;

namespace NearMiss.Desktop.Tests.Fonts;

/// <summary>
/// The text inside the string and char literals of a C# source: regular, verbatim, interpolated (with the
/// literals nested in their holes) and raw strings; comments skipped, escapes decoded. The same rules as
/// tools/make-font.sh, written again here so that the two check each other.
/// </summary>
internal sealed class CSharpLiterals
{
    private readonly string text;
    private readonly StringBuilder found = new();

    private CSharpLiterals(string text) => this.text = text;

    public static string Of(string source)
    {
        var scanner = new CSharpLiterals(source);
        scanner.Code(0, untilBrace: false);
        return scanner.found.ToString();
    }

    private int Code(int i, bool untilBrace)
    {
        var depth = 0;
        while (i < text.Length)
        {
            if (At(i, "//"))
            {
                var end = text.IndexOf('\n', i);
                i = end < 0 ? text.Length : end;
                continue;
            }
            if (At(i, "/*"))
            {
                var end = text.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? text.Length : end + 2;
                continue;
            }
            var c = text[i];
            if (untilBrace && c == '{') depth++;
            if (untilBrace && c == '}' && depth-- == 0) return i + 1;

            var j = i;
            var dollars = 0;
            var verbatim = false;
            while (j < text.Length && text[j] is '$' or '@')
            {
                if (text[j] == '$') dollars++;
                else verbatim = true;
                j++;
            }
            if (j < text.Length && text[j] == '"')
            {
                i = String(j, dollars, verbatim);
                continue;
            }
            i = c == '\'' ? CharLiteral(i + 1) : i + 1;
        }
        return i;
    }

    private int CharLiteral(int i)
    {
        while (i < text.Length && text[i] != '\'')
        {
            if (text[i] == '\\') i = Escape(i + 1);
            else found.Append(text[i++]);
        }
        return i + 1;
    }

    private int String(int i, int dollars, bool verbatim)
    {
        var quotes = 0;
        while (i + quotes < text.Length && text[i + quotes] == '"') quotes++;
        if (quotes >= 3) return Raw(i + quotes, quotes, dollars);
        if (quotes == 2 && !verbatim) return i + 2;
        for (i++; i < text.Length;)
        {
            var c = text[i];
            if (c == '"')
            {
                if (verbatim && At(i, "\"\""))
                {
                    i += 2;
                    continue;
                }
                return i + 1;
            }
            if (!verbatim && c == '\\')
            {
                i = Escape(i + 1);
                continue;
            }
            if (dollars > 0 && c == '{')
            {
                i = At(i, "{{") ? i + 2 : Code(i + 1, untilBrace: true);
                continue;
            }
            found.Append(c);
            i++;
        }
        return i;
    }

    /// <summary>A raw string ends at its own run of quotes; its holes open with as many braces as it has dollars.</summary>
    private int Raw(int i, int quotes, int dollars)
    {
        var close = new string('"', quotes);
        while (i < text.Length && !At(i, close))
        {
            if (dollars > 0 && At(i, new string('{', dollars)))
            {
                i = Code(i + dollars, untilBrace: true) + dollars - 1;
                continue;
            }
            found.Append(text[i++]);
        }
        return i + quotes;
    }

    /// <summary>
    /// Reads the escape whose letter is at <paramref name="i"/>; returns the index after it. Only \u, \U and \x
    /// can name a character beyond ASCII, so the simple escapes (\n, \t...) are kept as their letter.
    /// </summary>
    private int Escape(int i)
    {
        var c = text[i];
        if (c is not ('u' or 'U' or 'x'))
        {
            found.Append(c);
            return i + 1;
        }
        var digits = c == 'U' ? 8 : 4;
        var j = i + 1;
        while (j < text.Length && j < i + 1 + digits && Uri.IsHexDigit(text[j])) j++;
        if (j == i + 1)
        {
            found.Append(c);
            return j;
        }
        found.Append(char.ConvertFromUtf32(int.Parse(text.AsSpan(i + 1, j - i - 1), NumberStyles.HexNumber)));
        return j;
    }

    private bool At(int i, string s) => string.CompareOrdinal(text, i, s, 0, s.Length) == 0;
}
