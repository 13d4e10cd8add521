/*
 * Turns a dictionary of int, float and string values into UTF-8 JSON bytes and back, doing no file
 * access itself. Serialize tags each value with its type, and TryParse checks the bytes, then
 * hands the parsed root to ReadRoot, which checks the header and passes each entry to ReadValue.
 * Failures travel up as text, a null from ReadRoot meaning success. The two directions must change
 * together, since a tag or spelling only one side knows makes the whole file unreadable.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace NearMiss.Engine;

/// <summary>
/// The saved progress on disk: a JSON object naming the format, its version and every entry with its type,
/// e.g. <c>"SOUND": { "float": 0.75 }</c>. Floats are written shortest-round-trip in invariant form, so a
/// 32-bit value reads back bit for bit; the three non-finite values are written as strings.
/// </summary>
internal static class PrefsFile
{
    public const string Format = "NearMiss saved progress";
    /// <summary>
    /// Compared for equality on reading, so raising it refuses files written with the earlier
    /// number.
    /// </summary>
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Values must be boxed int, float or string; another type would leave an empty object, which
    /// ReadValue rejects. Ordinal key order makes equal contents give equal bytes, whatever the
    /// dictionary's order or the culture.
    /// </summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new MemoryStream();
        // The writer holds output back until it is disposed, so this block has to end before the
        // buffer is copied.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("format", Format);
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("entries");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (values[key])
                {
                    case int i:
                        writer.WriteNumber("int", i);
                        break;
                    // WriteNumber throws on NaN and the infinities, so finite floats are matched
                    // first and the rest go out as text.
                    case float f when float.IsFinite(f):
                        writer.WriteNumber("float", f);
                        break;
                    case float f:
                        writer.WriteString("float", NonFiniteText(f));
                        break;
                    case string s:
                        writer.WriteString("string", s);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads a whole file or nothing: any entry out of shape makes the file unreadable.</summary>
    public static bool TryParse(byte[] bytes, out Dictionary<string, object> values, out string reason)
    {
        values = [];
        var text = bytes.AsMemory();
        // JsonDocument.Parse rejects a leading byte order mark, which some text editors add.
        if (text.Span.StartsWith(Utf8ByteOrderMark))
            text = text[3..];
        // The JSON reader lets a stray byte inside a string through and only throws when the text is read out.
        if (!System.Text.Unicode.Utf8.IsValid(text.Span))
        {
            reason = "not valid UTF-8 text";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            // On failure values may already hold the entries before the bad one, so use it only
            // when the result is true.
            reason = ReadRoot(document.RootElement, values) ?? "";
            return reason.Length == 0;
        }
        catch (JsonException ex)
        {
            reason = $"not valid JSON: {ex.Message}";
            return false;
        }
    }

    private static string? ReadRoot(JsonElement root, Dictionary<string, object> values)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "not a saved-progress object";
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String ||
            format.GetString() != Format)
            return "not a saved-progress file";
        if (!root.TryGetProperty("version", out var version))
            return "no version";
        // TryGetInt32 throws on a non-number, hence the kind check first; 2, 1.5 and "1" all end
        // up refused.
        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number != Version)
            return $"version {version.GetRawText()} is not one this game reads";
        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            return "no entries";

        foreach (var entry in entries.EnumerateObject())
        {
            // EnumerateObject yields repeated names, and Add would throw on the second.
            if (values.ContainsKey(entry.Name))
                return $"key '{entry.Name}' appears twice";
            var value = ReadValue(entry.Value);
            if (value is null)
                return $"key '{entry.Name}' has no readable value";
            values.Add(entry.Name, value);
        }
        return null;
    }

    /// <summary>
    /// Expects exactly one property, its name being the type. The tag matters because 1f is written
    /// as plain 1, just like an int.
    /// </summary>
    private static object? ReadValue(JsonElement typed)
    {
        if (typed.ValueKind != JsonValueKind.Object)
            return null;
        using var properties = typed.EnumerateObject();
        if (!properties.MoveNext())
            return null;
        var (kind, value) = (properties.Current.Name, properties.Current.Value);
        if (properties.MoveNext())
            return null;

        // Out-of-range numbers give null: 3000000000 does not fit an int, and 1e39 is no finite
        // float.
        return kind switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
            "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) &&
                         float.IsFinite(f) => f,
            "float" when value.ValueKind == JsonValueKind.String => ParseNonFinite(value.GetString()),
            "string" when value.ValueKind == JsonValueKind.String => value.GetString(),
            _ => null,
        };
    }

    /// <summary>
    /// NaN is tested first because NaN &gt; 0 is false and would come out as "-Infinity".
    /// </summary>
    private static string NonFiniteText(float f) =>
        float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity";

    private static object? ParseNonFinite(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };
}
