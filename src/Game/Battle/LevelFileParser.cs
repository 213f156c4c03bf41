/*
 * Turns a level's text into a LevelFile whose numbers are within the limits LevelFile declares, or
 * into the first problem met. TryParse picks a helper by the line's keyword; the helper strips the
 * keyword, cuts the rest into pieces and passes them to Number, the one place where digits are
 * read and ranges checked. The helpers return null for success, so the problem variable also
 * serves as the loop's stop signal. Nothing is kept between calls.
 */
using System.Globalization;

namespace Game.Battle;

/// <summary>
/// Reads the level text format: lines split at line feeds, each recognised by the keyword it begins with (tested in
/// a fixed order, case-sensitive), the keyword removed and the rest trimmed; tower and gun lines split at "/". Lines
/// of no known kind are ignored and a later line overwrites an earlier one. Text that would build no sound battle
/// (a value that is not a number or out of range, too few numbers, no tower count) is refused with its line.
/// </summary>
public static class LevelFileParser
{
    private const string NumberKey = "Number";
    private const string HeroKey = "Hero";
    private const string GunDameKey = "GunDame";
    private static readonly string[] TowerKeys = ["Tower1", "Tower2", "Tower3", "Tower4", "Tower5", "Tower6"];

    /// <summary>
    /// Only the "Number" line is required; absent hero, tower or gun lines leave zeros. On false,
    /// level is not null but may be half filled, so callers must test the result before using it.
    /// </summary>
    public static bool TryParse(string text, out LevelFile level, out LevelFileProblem? problem)
    {
        level = new LevelFile();
        problem = null;
        bool hasNumber = false;
        // With CRLF text the carriage return stays at the end of each line; Rest trims it off
        // later.
        string[] lines = text.Split('\n');
        for (int index = 0; index < lines.Length && problem is null; index++)
        {
            string line = lines[index];
            if (line.Length == 0)
            {
                continue;
            }

            int lineNumber = index + 1;
            if (line.StartsWith(NumberKey, StringComparison.Ordinal))
            {
                problem = Single(line, NumberKey, lineNumber, 1, LevelFile.MaxTowers, "tower count", out int number);
                // Stored even when out of range, which does no harm because the problem ends the
                // loop and the parse.
                level.Number = number;
                hasNumber = true;
            }
            else if (line.StartsWith(HeroKey, StringComparison.Ordinal))
            {
                problem = Single(line, HeroKey, lineNumber, 0, LevelFile.MaxHero, "hero", out int hero);
                level.Hero = hero;
            }
            else if (TowerIndex(line) is int tower and >= 0)
            {
                problem = Tower(line, TowerKeys[tower], lineNumber, out int towerType, out int gunType);
                level.TowerTypes[tower] = towerType;
                level.GunTypes[tower] = gunType;
            }
            else if (line.StartsWith(GunDameKey, StringComparison.Ordinal))
            {
                problem = GunLevels(line, lineNumber, level.GunLevels);
            }
        }

        if (problem is null && !hasNumber)
        {
            problem = new LevelFileProblem(0, "there is no \"Number\" line");
        }

        return problem is null;
    }

    /// <summary>
    /// Matches by prefix only, so "Tower12 0/1" counts as Tower1. What remains is "2 0/1", whose
    /// first piece "2 0" is no number, and the line is refused.
    /// </summary>
    private static int TowerIndex(string line)
    {
        for (int i = 0; i < TowerKeys.Length; i++)
        {
            if (line.StartsWith(TowerKeys[i], StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Removes the keyword wherever it occurs, not just at the start: "Hero Hero 2" gives "2".
    /// </summary>
    private static string Rest(string line, string keyword) => line.Replace(keyword, string.Empty, StringComparison.Ordinal).Trim();

    /// <summary>
    /// Empty pieces are dropped, so "0//1" reads as 0 and 1; a piece of blanks alone is kept and
    /// later refused by Number.
    /// </summary>
    private static string[] Pieces(string line, string keyword) => Rest(line, keyword).Split('/', StringSplitOptions.RemoveEmptyEntries);

    private static LevelFileProblem? Single(string line, string keyword, int lineNumber, int min, int max, string what, out int value) =>
        Number(Rest(line, keyword), lineNumber, min, max, what, out value);

    private static LevelFileProblem? Tower(string line, string keyword, int lineNumber, out int towerType, out int gunType)
    {
        towerType = gunType = 0;
        string[] pieces = Pieces(line, keyword);
        // Pieces past the second are ignored: "Tower1 2/3/9" gives tower level 2 and gun kind 3.
        if (pieces.Length < 2)
        {
            return new LevelFileProblem(lineNumber, $"\"{keyword}\" needs a tower level and a gun kind, as in \"{keyword} 0/1\"");
        }

        // The gun kind is read only if the tower level was accepted; otherwise it keeps the 0 set
        // above.
        return Number(pieces[0], lineNumber, 0, LevelFile.MaxTowerLevel, "tower level", out towerType)
            ?? Number(pieces[1], lineNumber, 0, LevelFile.MaxGunKind, "gun kind", out gunType);
    }

    /// <summary>
    /// Writes straight into the level's own array, position j holding gun kind j + 1, so a bad
    /// fourth piece leaves the first three already stored. Pieces beyond the array's length are
    /// ignored.
    /// </summary>
    private static LevelFileProblem? GunLevels(string line, int lineNumber, int[] levels)
    {
        string[] pieces = Pieces(line, GunDameKey);
        if (pieces.Length < levels.Length)
        {
            return new LevelFileProblem(lineNumber, $"\"{GunDameKey}\" needs {levels.Length} gun levels, it has {pieces.Length}");
        }

        for (int j = 0; j < levels.Length; j++)
        {
            if (Number(pieces[j], lineNumber, 0, LevelFile.MaxGunLevel, "gun level", out levels[j]) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    /// <summary>
    /// Returns null when the piece is good. A sign is allowed, so "-1" parses and then fails the
    /// range check, while "2.5" or a number too large for an int is reported as not a whole number.
    /// </summary>
    private static LevelFileProblem? Number(string piece, int lineNumber, int min, int max, string what, out int value)
    {
        if (!int.TryParse(piece, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out value))
        {
            return new LevelFileProblem(lineNumber, $"{what} \"{piece.Trim()}\" is not a whole number");
        }

        return value < min || value > max ? new LevelFileProblem(lineNumber, $"{what} {value} is outside {min} to {max}") : null;
    }
}
