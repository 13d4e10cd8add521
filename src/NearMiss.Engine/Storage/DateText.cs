using System.Globalization;

namespace NearMiss.Engine;

/// <summary>
/// Dates in the store are text in the player's current culture, general date-and-time form, to the second.
/// A text written under another culture may not read back; that is reported, never thrown.
/// </summary>
public static class DateText
{
    public static string Write(DateTime value) => value.ToString("G", CultureInfo.CurrentCulture);

    public static bool TryRead(string? text, out DateTime value)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            value = default;
            return false;
        }
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
    }
}
