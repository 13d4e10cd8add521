/*
 * Maps a runtime value to a JSON token by testing its type from top to bottom, so specific cases
 * must stay above the general ones. Analytics calls it right after writing a property name, and
 * each branch writes exactly one value.
 */
using System.Globalization;
using System.Text.Json;

namespace NearMiss.Engine;

/// <summary>Writes an arbitrary event parameter as the closest JSON value, so any game value can be logged.</summary>
internal static class JsonValueWriter
{
    public static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            case string s:
                writer.WriteStringValue(s);
                break;
            // JSON has no number for NaN or infinity and the writer throws on them, so those fail
            // this guard and become strings further down.
            case float f when float.IsFinite(f):
                writer.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumberValue(d);
                break;
            case float or double:
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case decimal m:
                writer.WriteNumberValue(m);
                break;
            // Must precede IFormattable, which enums also implement; written by name, not number.
            case Enum e:
                writer.WriteStringValue(e.ToString());
                break;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // Kept apart from the other integers because values above long.MaxValue would overflow
            // Convert.ToInt64.
            case ulong u:
                writer.WriteNumberValue(u);
                break;
            case IFormattable formattable:
                writer.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteStringValue(value.ToString());
                break;
        }
    }
}
