using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>
/// Text from outside the game (the store, the command line, a file) made safe to print: one visible line, cut to a
/// length a person can read. A crafted value can then neither forge log lines nor drive the terminal.
/// </summary>
public static class LogText
{
    /// <summary>Characters of outside text kept in one line.</summary>
    public const int OutsideLength = 300;

    /// <summary>Characters of one whole log entry, stack traces included; only runaway text reaches it.</summary>
    public const int EntryLength = 8192;

    /// <summary>
    /// Control characters, line and paragraph separators and direction overrides written as escapes (<c>\n</c>,
    /// <c>\u001B</c>), backslashes doubled, and text past <paramref name="maxLength"/> characters cut, its full length said.
    /// </summary>
    public static string Outside(string? text, int maxLength = OutsideLength)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        int kept = Cut(text, maxLength);
        var line = new StringBuilder(kept + 16);
        for (int i = 0; i < kept; i++)
        {
            char c = text[i];
            if (c == '\\')
            {
                line.Append(@"\\");
            }
            else if (NeedsEscape(text, i))
            {
                AppendEscape(line, c);
            }
            else
            {
                line.Append(c);
            }
        }

        return kept < text.Length ? line.Append(Elision(text.Length)).ToString() : line.ToString();
    }

    /// <summary>
    /// A whole entry made safe as a last line of defence: everything <see cref="Outside"/> escapes except the line
    /// breaks, which stay (a stack trace keeps its shape) but indent the lines after them, so no line the entry
    /// carries can pass for an entry of its own. Entries longer than <paramref name="maxLength"/> are cut.
    /// </summary>
    public static string Entry(string? text, int maxLength = EntryLength)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        int kept = Cut(text, maxLength);
        StringBuilder? line = null;
        for (int i = 0; i < kept; i++)
        {
            char c = text[i];
            bool lineBreak = c == '\n' || (c == '\r' && i + 1 < kept && text[i + 1] == '\n');
            if (!lineBreak && !NeedsEscape(text, i))
            {
                line?.Append(c);
                continue;
            }

            line ??= new StringBuilder(kept + 32).Append(text, 0, i);
            if (lineBreak && c == '\r')
            {
                continue;
            }

            if (lineBreak)
            {
                line.Append(Environment.NewLine).Append("    ");
            }
            else
            {
                AppendEscape(line, c);
            }
        }

        if (kept < text.Length)
        {
            return (line ?? new StringBuilder(text, 0, kept, kept + 32)).Append(Elision(text.Length)).ToString();
        }

        return line?.ToString() ?? text;
    }

    private static string Elision(int length) =>
        string.Create(CultureInfo.InvariantCulture, $"... ({length} characters in all)");

    /// <summary>How many characters to keep: never half of a surrogate pair.</summary>
    private static int Cut(string text, int maxLength)
    {
        if (text.Length <= maxLength)
        {
            return text.Length;
        }

        int kept = Math.Max(0, maxLength);
        return kept > 0 && char.IsHighSurrogate(text[kept - 1]) ? kept - 1 : kept;
    }

    private static bool NeedsEscape(string text, int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c))
        {
            return i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]);
        }

        if (char.IsLowSurrogate(c))
        {
            return i == 0 || !char.IsHighSurrogate(text[i - 1]);
        }

        return char.IsControl(c) || c is '\u2028' or '\u2029' or '\u200E' or '\u200F' or '\u061C'
            || c is >= '\u202A' and <= '\u202E' || c is >= '\u2066' and <= '\u2069';
    }

    private static void AppendEscape(StringBuilder line, char c)
    {
        switch (c)
        {
            case '\n':
                line.Append(@"\n");
                break;
            case '\r':
                line.Append(@"\r");
                break;
            case '\t':
                line.Append(@"\t");
                break;
            default:
                line.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                break;
        }
    }
}
