using System.Globalization;

namespace NearMiss.Desktop.Tests;

/// <summary>
/// The header of a flow, in either order among its first two lines:
/// "# args: --scene X ..." adds command-line arguments to the game;
/// "# save: KEY=VALUE KEY=VALUE" puts those keys in the fresh save before the game starts (a whole number
/// as an int, a number with a point as a float, anything else as a string), so a flow can begin as a
/// player who already has a balance, a car or an unlock.
/// </summary>
public sealed record FlowHeader(IReadOnlyList<string> Args, IReadOnlyList<KeyValuePair<string, object>> Save)
{
    private const string ArgsTag = "# args:", SaveTag = "# save:";

    public static FlowHeader Read(IEnumerable<string> lines)
    {
        var args = new List<string>();
        var save = new List<KeyValuePair<string, object>>();
        foreach (var line in lines.Take(2))
        {
            if (line.StartsWith(ArgsTag, StringComparison.Ordinal))
                args.AddRange(Words(line[ArgsTag.Length..]));
            else if (line.StartsWith(SaveTag, StringComparison.Ordinal))
                save.AddRange(Words(line[SaveTag.Length..]).Select(Entry));
        }
        return new FlowHeader(args, save);
    }

    /// <summary>Writes the save entries into the folder through the game's own store, so the file is in its format.</summary>
    public void WriteSave(string folder)
    {
        if (Save.Count == 0) return;
        using var store = PrefsStore.Open(folder);
        foreach (var (key, value) in Save)
        {
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                default: store.SetString(key, (string)value); break;
            }
        }
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static KeyValuePair<string, object> Entry(string word)
    {
        int eq = word.IndexOf('=');
        if (eq <= 0) throw new FormatException($"save entry '{word}' is not KEY=VALUE");
        var (key, text) = (word[..eq], word[(eq + 1)..]);
        object value = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) ? i
            : text.Contains('.') && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f
            : text;
        return new(key, value);
    }
}
