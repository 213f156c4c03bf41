using System.Globalization;
using Engine.Logging;
using Engine.Resources;

namespace Game.Battle;

/// <summary>
/// The shipped level files by number, and the made levels that stand in past the last file or for a file that
/// cannot be played, so that every level number has an enemy column.
/// </summary>
public sealed class LevelLibrary(ResourceLibrary resources, ILog log)
{
    public const string Prefix = Contracts.ResourcePaths.Levels;

    private int? lastFile;

    /// <summary>The highest level number that has a file (0 when there are none).</summary>
    public int LastFile => lastFile ??= FindLastFile();

    public static string PathOf(int level) => Prefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level made for a number from the nearest playable file below it (or from the smallest battle).</summary>
    public LevelFile Made(int level)
    {
        int highest = (int)Math.Min((long)level - 1, LastFile);
        for (int basis = highest; basis >= 1; basis--)
        {
            if (resources.LoadText(PathOf(basis)) is { } text && LevelFileParser.TryParse(text, out var file, out _))
            {
                log.Debug($"trazzle: level {level} is made from level {basis}");
                return LevelGenerator.Make(level, file, basis);
            }
        }

        log.Debug($"trazzle: level {level} is made from the smallest battle");
        return LevelGenerator.Make(level, LevelFile.Smallest(), 1);
    }

    private int FindLastFile()
    {
        int last = 0;
        foreach (string path in resources.TextPaths(Prefix))
        {
            if (int.TryParse(path.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            {
                last = Math.Max(last, number);
            }
        }

        return last;
    }
}
