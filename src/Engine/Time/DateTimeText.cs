using System.Globalization;

namespace Engine.Time;

/// <summary>
/// Local date and time as saved text. Written in one fixed form that reads back the same whatever the culture of the
/// machine; read in that form or, as older saves have it, in a culture's own general form, which a change of the
/// user's locale would otherwise leave unreadable.
/// </summary>
public static class DateTimeText
{
    /// <summary>The saved form: the local date and time to the second, year first, the same on every machine.</summary>
    public const string Form = "yyyy'-'MM'-'dd'T'HH':'mm':'ss";

    /// <summary>The moment with the fraction of its second dropped.</summary>
    public static DateTime WholeSecond(DateTime moment) => new(moment.Ticks - moment.Ticks % TimeSpan.TicksPerSecond, moment.Kind);

    /// <summary>The moment to the whole second, in <see cref="Form"/>.</summary>
    public static string Format(DateTime moment) => WholeSecond(moment).ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>Reads <see cref="Form"/>, or else text in <paramref name="culture"/>'s own form; false when neither reads it.</summary>
    public static bool TryParse(string text, CultureInfo culture, out DateTime moment) =>
        DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out moment)
        || DateTime.TryParseExact(text, "G", culture, DateTimeStyles.AllowWhiteSpaces, out moment)
        || DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out moment);

    /// <summary>Reads <see cref="Form"/>, or else text in the current culture's form.</summary>
    public static bool TryParse(string text, out DateTime moment) => TryParse(text, CultureInfo.CurrentCulture, out moment);
}
