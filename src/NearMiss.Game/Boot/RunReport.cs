/*
 * Builds the exit report as indented JSON text in memory and returns it; saving it is left to the
 * caller. Session figures come first, then optional measures, the run's figures through
 * RunSnapshot, and last each stored entry under its own key.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace NearMiss.Game;

/// <summary>The JSON report a session writes on exit: where it ended, how long it ran, the run and the store.</summary>
public static class RunReport
{
    public static string Write(GameSession session, int frames, double gameSeconds, double wallSeconds,
        IReadOnlyDictionary<string, double>? measures = null)
    {
        using var stream = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var w = new Utf8JsonWriter(stream, options))
        {
            w.WriteStartObject();
            w.WriteString("scene", SceneManager.GetActiveScene().name);
            // Taken once, so "mode" and "run" describe the same snapshot; outside a race both keys
            // are still written, as null.
            var run = RunSnapshot.Take();
            if (run == null) w.WriteNull("mode");
            else w.WriteNumber("mode", run.mode);
            w.WriteNumber("seed", session.Options.Seed);
            w.WriteNumber("frames", frames);
            w.WriteNumber("gameSeconds", Math.Round(gameSeconds, 3));
            w.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
            w.WriteNumber("exceptions", session.Runtime.exceptionCount);
            if (measures != null)
            {
                w.WriteStartObject("measures");
                foreach (var (k, v) in measures) w.WriteNumber(k, v);
                w.WriteEndObject();
            }
            if (run == null) w.WriteNull("run");
            else run.WriteTo(w);
            w.WriteStartObject("store");
            foreach (var (key, value) in session.Store.Entries())
            {
                switch (value)
                {
                    case int i: w.WriteNumber(key, i); break;
                    // JSON has no NaN or infinity and WriteNumber throws on them, so only finite
                    // floats go out as numbers; the next case writes the others as text, such as
                    // "NaN".
                    case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
                    case float f: w.WriteString(key, f.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                    default: w.WriteString(key, value.ToString()); break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // Read only after the writer's using block ends, because disposing it flushes its buffered
        // output into the stream.
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
