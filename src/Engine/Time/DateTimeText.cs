using System.Globalization;

namespace Engine.Time;

/// <summary>Local date and time as text in the general format of a culture, and back.</summary>
public static class DateTimeText
{
    /// <summary>The moment to the whole second, in the culture's general date-and-time format.</summary>
    public static string Format(DateTime moment, CultureInfo culture)
    {
        var whole = new DateTime(moment.Ticks - moment.Ticks % TimeSpan.TicksPerSecond, moment.Kind);
        return whole.ToString("G", culture);
    }

    public static string Format(DateTime moment) => Format(moment, CultureInfo.CurrentCulture);

    /// <summary>Reads text written by <see cref="Format(DateTime, CultureInfo)"/>; false when it cannot be read.</summary>
    public static bool TryParse(string text, CultureInfo culture, out DateTime moment) =>
        DateTime.TryParseExact(text, "G", culture, DateTimeStyles.AllowWhiteSpaces, out moment)
        || DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out moment);

    public static bool TryParse(string text, out DateTime moment) => TryParse(text, CultureInfo.CurrentCulture, out moment);
}
