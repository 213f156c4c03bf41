/*
 * Turns command-line pairs into named integers that a check reads with its own defaults and lower
 * limits. Parse reports a malformed pair through its problem text and a null result, while Get
 * throws on a value that is too small.
 */
using System.Globalization;

namespace Reliability;

/// <summary>The numbers a check may be given: "--name N" pairs.</summary>
public sealed class ToolOptions
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public static ToolOptions? Parse(ReadOnlySpan<string> args, out string? problem)
    {
        var options = new ToolOptions();
        problem = null;
        for (int i = 0; i < args.Length; i += 2)
        {
            // The length test stands before args[i + 1] is read, so a last name without a number
            // is reported, not read past the end.
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length
                || !int.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                problem = $"options are \"--name N\" pairs; \"{args[i]}\" is not one";
                return null;
            }

            // A name given twice keeps its last value.
            options.values[args[i][2..]] = value;
        }

        return options;
    }

    public int Get(string name, int fallback, int least = 1)
    {
        int value = values.GetValueOrDefault(name, fallback);
        if (value < least)
        {
            throw new CheckFailedException($"--{name} must be {least} or more");
        }

        return value;
    }
}
