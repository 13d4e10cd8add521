/*
 * Turns the text of a script into a list of PlayStep records that ScriptRunner plays in order.
 * Parse walks the lines, cuts each into a verb and the rest, and hands both to ParseStep, which
 * picks the step's shape and checks its arguments through Need, Number and Key. Those helpers
 * throw FormatException with the one-based line number, so one bad line stops the whole parse
 * before any step has run.
 */
using System.Globalization;

namespace NearMiss.Desktop;

/// <summary>
/// A scripted player's steps, one a line: wait S, click NAME-OR-LABEL, hold KEY S, press KEY,
/// keydown KEY and keyup KEY (held across the steps between them, as a foot stays on the throttle),
/// drag X1 Y1 X2 Y2 (reference pixels), expect TEXT, expect-within S TEXT, expect-key KEY VALUE (VALUE "(absent)" for a key not
/// in the store), screenshot NAME.
/// # starts a comment.
/// </summary>
public static class PlayScript
{
    /// <summary>
    /// Short names that differ from the KeyCode members they map to. Key looks here before it tries
    /// the enum, ignoring case in both.
    /// </summary>
    private static readonly Dictionary<string, KeyCode> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Up"] = KeyCode.UpArrow, ["Down"] = KeyCode.DownArrow, ["Left"] = KeyCode.LeftArrow, ["Right"] = KeyCode.RightArrow,
        ["Enter"] = KeyCode.Return, ["Esc"] = KeyCode.Escape,
    };

    public static List<PlayStep> Parse(string text)
    {
        var steps = new List<PlayStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            // Skipped lines still advance n, so reported numbers match the script as written. A #
            // counts as a comment just at the start of a line: "click A # b" looks for "A # b".
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int space = line.IndexOf(' ');
            var verb = space < 0 ? line : line[..space];
            var rest = space < 0 ? "" : line[(space + 1)..].Trim();
            steps.Add(ParseStep(n + 1, verb, rest));
        }
        return steps;
    }

    private static PlayStep ParseStep(int line, string verb, string rest)
    {
        // The split parts serve numbers and keys; labels and texts are taken from rest, which
        // keeps their inner spaces.
        string[] parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "expect-within 5 Game Over" gives Seconds 5 and Text "Game Over", cut after the first
        // space of rest. It shares the Expect verb with plain expect, whose Seconds stays 0 and so
        // selects the runner's LookTimeout.
        return verb.ToLowerInvariant() switch
        {
            "wait" => new PlayStep(line, PlayVerb.Wait, rest, Seconds: Number(line, parts, 0)),
            "click" => new PlayStep(line, PlayVerb.Click, Need(line, rest)),
            "hold" => new PlayStep(line, PlayVerb.Hold, rest, Key(line, parts), Number(line, parts, 1)),
            "press" => new PlayStep(line, PlayVerb.Press, rest, Key(line, parts)),
            "keydown" => new PlayStep(line, PlayVerb.KeyDown, rest, Key(line, parts)),
            "keyup" => new PlayStep(line, PlayVerb.KeyUp, rest, Key(line, parts)),
            "drag" => new PlayStep(line, PlayVerb.Drag, rest,
                From: new Vector2(Number(line, parts, 0), Number(line, parts, 1)),
                To: new Vector2(Number(line, parts, 2), Number(line, parts, 3))),
            "expect" => new PlayStep(line, PlayVerb.Expect, Need(line, rest)),
            "expect-within" => parts.Length >= 2
                ? new PlayStep(line, PlayVerb.Expect, rest[(rest.IndexOf(' ') + 1)..].Trim(), Seconds: Number(line, parts, 0))
                : throw new FormatException($"line {line}: expect-within needs seconds and a text"),
            "expect-key" => parts.Length >= 2
                ? new PlayStep(line, PlayVerb.ExpectKey, parts[0], Value: rest[(rest.IndexOf(' ') + 1)..].Trim())
                : throw new FormatException($"line {line}: expect-key needs a key and a value"),
            "screenshot" => new PlayStep(line, PlayVerb.Screenshot, Need(line, rest)),
            _ => throw new FormatException($"line {line}: unknown step '{verb}'"),
        };
    }

    private static string Need(int line, string rest) =>
        rest.Length > 0 ? rest : throw new FormatException($"line {line}: the step needs an argument");

    /// <summary>
    /// Invariant culture makes "0.5" parse alike on any machine. A missing, negative or NaN
    /// argument is refused, drag coordinates included.
    /// </summary>
    private static float Number(int line, string[] parts, int index) =>
        index < parts.Length && float.TryParse(parts[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0
            ? v : throw new FormatException($"line {line}: argument {index + 1} must be a number");

    private static KeyCode Key(int line, string[] parts)
    {
        if (parts.Length == 0) throw new FormatException($"line {line}: the step needs a key");
        if (KeyNames.TryGetValue(parts[0], out var k)) return k;
        // None is refused although it is an enum name, because PlayStep uses it as the default for
        // steps without a key.
        if (Enum.TryParse<KeyCode>(parts[0], true, out k) && k != KeyCode.None) return k;
        throw new FormatException($"line {line}: unknown key '{parts[0]}'");
    }
}
