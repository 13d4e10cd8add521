/*
 * Hands each named event to listeners, then appends it as one JSON line to a file in the data
 * folder. CustomEvent runs in that order: it checks the name, raises the event and only then looks
 * for a folder, while FormatLine builds the text with the help of JsonValueWriter. IO and access
 * errors from the write come back as a result code and a logged warning rather than an exception.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace NearMiss.Engine;

public enum AnalyticsResult
{
    Ok,
    /// <summary>No data folder is set, so the event was only passed to <see cref="Analytics.EventRecorded"/>.</summary>
    NotInitialized,
    InvalidData,
    WriteFailed,
}

/// <summary>
/// Custom events kept on this machine: one JSON line per event in analytics.jsonl of the data folder.
/// Nothing is sent anywhere.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>
    /// The relaxed encoder keeps accented letters and signs such as &lt; readable. Quotes and
    /// control characters are still escaped, so a line break inside a value cannot split the record
    /// over two lines.
    /// </summary>
    internal static readonly JsonWriterOptions LineOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static IClock Clock { get; set; } = new SystemClock();

    /// <summary>Raised for every well-formed event, stored or not; game tests listen here.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object>>? EventRecorded;

    public static AnalyticsResult CustomEvent(string name, IDictionary<string, object>? parameters = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            Debug.LogWarning("Analytics event without a name was dropped.");
            return AnalyticsResult.InvalidData;
        }

        // Listeners and the file line share this snapshot, so entries the caller adds or removes
        // later do not show. The copy is shallow, and null parameters become an empty set.
        var copy = new Dictionary<string, object>(parameters ?? new Dictionary<string, object>());
        EventRecorded?.Invoke(name, copy);

        var folder = Application.persistentDataPath;
        if (string.IsNullOrEmpty(folder))
            return AnalyticsResult.NotInitialized;

        try
        {
            var line = FormatLine(name, copy, Clock.Now);
            // The encoding writes no byte order mark, so a new file starts directly with its first
            // record.
            File.AppendAllText(Path.Combine(folder, FileName), line + "\n", new UTF8Encoding(false));
            return AnalyticsResult.Ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Analytics event '{name}' was not written: {ex.Message}");
            return AnalyticsResult.WriteFailed;
        }
    }

    internal static string FormatLine(string name, IReadOnlyDictionary<string, object> parameters, DateTime time)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, LineOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                writer.WritePropertyName(key);
                JsonValueWriter.Write(writer, value);
            }
            writer.WriteEndObject();
            writer.WriteString("time", time.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        }
        // Read after the using block, because disposing the writer is what flushes its last bytes
        // into the buffer.
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
