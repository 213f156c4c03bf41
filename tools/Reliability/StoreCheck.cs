/*
 * Runs the game executable on prepared store folders and judges it by its exit code, its error
 * lines and the files it leaves. Run first makes one pristine store whose main and backup copies
 * differ, and the later cases on damage, crafted text and a read-only start work on copies of it.
 * The damage table is played in parallel, each case in its own folder; the remaining checks follow
 * one at a time. The check of a folder turning read-only starts from a new store and compares with
 * a reference run of the same seed. A broken expectation throws CheckFailedException, and all
 * folders live under one root that is removed at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Logging;
using Engine.Prefs;
using Engine.Time;

namespace Reliability;

/// <summary>
/// Damaged store files and read-only folders against the game itself. Each damaged file must be set aside byte for
/// byte with one line saying why, and the game must go on from the previous copy (or read the file, for the harmless
/// forms) and end with exit 0. A folder read-only from the start is refused with one line and exit 1, its files
/// untouched; a folder that turns read-only while the bot plays must not stop the game, must be reported once, and
/// must keep a whole store that the run saved.
/// </summary>
public static class StoreCheck
{
    public static int Run(ToolOptions options)
    {
        int seed = options.Get("seed", 1, least: int.MinValue);
        string root = Directory.CreateTempSubdirectory("tower-duel-store-").FullName;
        var wall = Stopwatch.StartNew();
        try
        {
            string pristine = Path.Combine(root, "pristine");
            var (main, backup) = MakeStore(pristine, seed);
            byte[] good = File.ReadAllBytes(Path.Combine(pristine, FilePreferences.FileName));
            var table = StoreDamage.Table(good.Length, seed);
            Console.WriteLine($"store: {table.Count} damaged or odd store files, then read-only folders; store of {good.Length} bytes, {main.Brief()}");

            var reasons = new Dictionary<string, int>(StringComparer.Ordinal);
            // Up to four games run at once. The cases share only the pristine folder, which they
            // read, and the tally of reasons, which is locked because Dictionary does not allow
            // concurrent writes.
            Parallel.ForEach(table, new ParallelOptions { MaxDegreeOfParallelism = 4 }, damage =>
            {
                string reason = Damaged(root, pristine, damage, main, backup);
                lock (reasons)
                {
                    reasons[reason] = reasons.GetValueOrDefault(reason) + 1;
                }
            });

            Console.WriteLine($"damaged files      {table.Count(d => !d.Readable)} set aside byte for byte, the previous copy used, exit 0 each");
            Console.WriteLine($"harmless forms     {table.Count(d => d.Readable)} read as they stand (a byte-order mark, Windows line ends)");
            // Readable forms return an empty reason, so they are tallied but not listed here.
            foreach (var (reason, count) in reasons.Where(r => r.Key.Length > 0).OrderByDescending(r => r.Value))
            {
                Console.WriteLine($"  {count,3} x {reason}");
            }

            CraftedText(root, pristine);
            ReadOnlyAtStart(root, pristine);
            ReadOnlyWhilePlaying(root, seed);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wall time          {wall.Elapsed.TotalSeconds:0} s"));
            return 0;
        }
        finally
        {
            // A check that throws may leave its folder without write permission, and the recursive
            // delete would then fail on the files inside. Giving the owner full access to each
            // folder directly under the root comes first for that reason.
            foreach (string folder in Directory.GetDirectories(root))
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }

            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>A store the bot played one battle on, then one more save with the coins changed, so the two copies differ.</summary>
    private static (StoreState Main, StoreState Backup) MakeStore(string folder, int seed)
    {
        Directory.CreateDirectory(folder);
        Play(folder, ["--headless", "--simulate", "1", "--seed", Text(seed)], out _);
        var store = new FilePreferences(folder, new MemoryLog(), new SystemDateTimeSource());
        store.Save();
        // The extra 111 coins are what tells the copies apart: if the backup holds 500, the main
        // file holds 611. Were they equal, Damaged could not see which one the game went on from.
        store.SetInt("YourCoins", store.GetInt("YourCoins") + 111);
        store.Save();
        // Damaged copies each file found in the pristine folder, so a log left here would go into
        // the cases as well.
        File.Delete(Path.Combine(folder, "tower-duel.log"));
        return (StoreState.ReadFile(folder), ReadBackup(folder));
    }

    /// <summary>
    /// StoreState.ReadFile opens only the main file's name, so the backup is copied under that name
    /// into a sibling folder, read there, and the folder removed.
    /// </summary>
    private static StoreState ReadBackup(string folder)
    {
        string copy = folder + "-backup-read";
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(folder, FilePreferences.FileName + ".bak"), Path.Combine(copy, FilePreferences.FileName));
        var state = StoreState.ReadFile(copy);
        Directory.Delete(copy, recursive: true);
        return state;
    }

    /// <summary>Plays the game on one damaged copy; the reason it gave, or "" for a file it read.</summary>
    private static string Damaged(string root, string pristine, StoreDamage damage, StoreState main, StoreState backup)
    {
        // A fresh GUID keeps parallel cases apart and avoids using the damage's name, which may
        // hold spaces or an apostrophe, as a path.
        string folder = Path.Combine(root, "case-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(pristine))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        string mainPath = Path.Combine(folder, FilePreferences.FileName);
        // These bytes are kept in memory because the file set aside is compared with them after
        // the game has run.
        byte[] damaged = damage.Apply(File.ReadAllBytes(mainPath));
        File.WriteAllBytes(mainPath, damaged);

        string[] errors = Play(folder, ["--headless", "--after", "0.3", "--seed", "1"], out int exitCode);
        string where = $"\"{damage.Name}\"";
        if (exitCode != 0)
        {
            throw new CheckFailedException($"{where}: exit {exitCode}\n{string.Join('\n', errors)}");
        }

        // Only lines with this phrase count as reports of damage; other error lines are tolerated
        // here and shown when the exit code or the number of reports is wrong.
        string[] said = [.. errors.Where(l => l.Contains("is damaged", StringComparison.Ordinal))];
        var after = StoreState.ReadFile(folder);
        string[] aside = Directory.GetFiles(folder, FilePreferences.FileName + ".damaged-*");
        if (damage.Readable)
        {
            // A harmless form must pass three tests: no report of damage, no file set aside, and
            // entries equal to the main copy's. Equality with the main copy also rules out a
            // silent fall back to the backup.
            if (said.Length != 0 || aside.Length != 0 || !after.Equals(main))
            {
                throw new CheckFailedException($"{where} must be read as it stands; the game said: {string.Join(" / ", said)}; differs by:{after.Difference(main)}");
            }

            return "";
        }

        if (said.Length != 1)
        {
            throw new CheckFailedException($"{where}: {said.Length} lines said the file is damaged, not one:\n{string.Join('\n', errors)}");
        }

        // Exactly one file must be set aside, holding the damaged bytes unchanged.
        if (aside.Length != 1 || !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(damaged))
        {
            throw new CheckFailedException($"{where}: the damaged file was not kept aside as it was ({aside.Length} files)");
        }

        if (!after.Equals(backup))
        {
            throw new CheckFailedException($"{where}: the game did not go on from the previous copy; differs by:{after.Difference(backup)}");
        }

        // The reason is cut down so that similar cases share one tally line. For example, 'x is
        // damaged: entry "A" is bad (at 7)' first loses everything up to the colon and space, then
        // the quoted name, giving 'an entry is bad (at 7)', and finally the bracketed detail,
        // giving 'an entry is bad'. A bracket at the very start is kept, since cutting there would
        // leave nothing.
        int colon = said[0].IndexOf("is damaged: ", StringComparison.Ordinal) + "is damaged: ".Length;
        string reason = said[0][colon..];
        reason = System.Text.RegularExpressions.Regex.Replace(reason, "entry \"[^\"]*\"", "an entry");
        int detail = reason.IndexOf('(', StringComparison.Ordinal);
        return detail > 0 ? reason[..detail].Trim() : reason;
    }

    /// <summary>
    /// A store with a valid checksum whose texts carry escape sequences, a forged log line and a megabyte: the console and
    /// the log must show them escaped, on no line of their own, and cut.
    /// </summary>
    private static void CraftedText(string root, string pristine)
    {
        const string Forged = "2026-01-01 12:00:00 prefs: all is well";
        string folder = Path.Combine(root, "crafted");
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(pristine, FilePreferences.FileName), Path.Combine(folder, FilePreferences.FileName));
        var store = new FilePreferences(folder, new MemoryLog(), new SystemDateTimeSource());
        // The text starts with the terminal sequences for clearing the screen and for red, then
        // breaks the line so that the forged entry would begin a line of its own if written raw.
        // The megabyte at the end tests the cut in length.
        string crafted = "\u001b[2J\u001b[31mred\r\n" + Forged + "\n" + new string('m', 1024 * 1024);
        for (int i = 0; i < 6; i++)
        {
            store.SetString("TowerCharacter" + i.ToString(CultureInfo.InvariantCulture), crafted);
        }

        // Saving through FilePreferences, not by editing bytes, makes the store a valid one, so
        // the texts get past loading and reach the game.
        store.Save();
        string[] errors = Play(folder, ["--headless", "--after", "0.3", "--verbose"], out int exitCode);
        string log = File.ReadAllText(Path.Combine(folder, "tower-duel.log"));
        string[] lines = [.. errors, .. log.Split('\n')];
        // Console lines and log lines are held to the same rules. Splitting the log at line feeds
        // puts a raw forged entry at the start of a line, where StartsWith finds it; quoted inside
        // another line it is allowed. The 64 characters above EntryLength leave room for what
        // surrounds an entry.
        if (exitCode != 0 || lines.Any(l => l.Contains('\u001b') || l.Contains('\r') || l.StartsWith(Forged, StringComparison.Ordinal) || l.Length > LogText.EntryLength + 64))
        {
            throw new CheckFailedException($"crafted texts in the store reached the console or the log raw (exit {exitCode})");
        }

        // The verbatim string looks for a backslash followed by u001B, the escaped form, not the
        // escape character. The count is printed but not checked.
        int quoted = errors.Count(l => l.Contains(@"\u001B[2J", StringComparison.Ordinal));
        Console.WriteLine($"crafted texts      6 texts with escapes, a forged line and 1 MiB each: exit 0, shown escaped on {quoted} console lines, none longer than {lines.Max(l => l.Length)} characters, none raw in the log ({log.Length / 1024} KiB)");
    }

    private static void ReadOnlyAtStart(string root, string pristine)
    {
        string folder = Path.Combine(root, "read-only");
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(pristine))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        // Sorting by name gives both snapshots the same order, so Zip pairs each file with itself.
        // The length test beside it is needed because Zip stops at the shorter side and would miss
        // an added or removed last file.
        var before = Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();
        var readOnly = new ReadOnlyFolder(folder);
        var errors = new OutputLines();
        int exitCode = GameExecutable.Run(["--headless", "--after", "0.3", "--data-dir", folder], new OutputLines(), errors, TimeSpan.FromMinutes(2), readOnly.Wrapper(readOnlyFromStart: true));
        // The folder is restored before the second snapshot is taken and before any verdict can
        // throw.
        readOnly.Restore();
        string[] lines = errors.Snapshot();
        var after = Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();
        if (exitCode != 1 || lines.Length != 1 || !lines[0].Contains("progress cannot be kept", StringComparison.Ordinal))
        {
            throw new CheckFailedException($"a read-only folder at start: exit {exitCode}, and not one clear line:\n{errors}");
        }

        if (before.Length != after.Length || before.Zip(after).Any(pair => !pair.First.AsSpan().SequenceEqual(pair.Second)))
        {
            throw new CheckFailedException("a read-only folder at start: its files changed");
        }

        Console.WriteLine($"read-only at start exit 1 with one line ({(ReadOnlyFolder.AsRoot ? "a read-only mount" : "no write permission")}), files untouched: {lines[0]}");
    }

    private static void ReadOnlyWhilePlaying(string root, int seed)
    {
        const int Battles = 6;
        string folder = Path.Combine(root, "turns-read-only");
        Directory.CreateDirectory(folder);
        // Opening the store writes it out, so a whole store exists before the game begins. It is
        // also the state expected if the folder turns read-only before the game's first save.
        var start = StoreState.OpenAsTheGameDoes(folder, new MemoryLog());
        string scratch = folder + "-reference";
        Directory.CreateDirectory(scratch);
        // The reference run uses the same seed and number of battles in a writable folder and
        // yields the states saved along the way. The check relies on the game's run passing
        // through the same states.
        var saves = HeadlessGame.SavesFrom(scratch, seed, Battles);

        var readOnly = new ReadOnlyFolder(folder);
        var output = new OutputLines();
        var errors = new OutputLines();
        int exitCode;
        using (var game = GameExecutable.Start(["--headless", "--simulate", Text(Battles), "--seed", Text(seed), "--data-dir", folder], output, errors, readOnly.Wrapper(readOnlyFromStart: false)))
        {
            var clock = Stopwatch.StartNew();
            // The first output line shows that the game is under way. Polling each millisecond
            // turns the folder read-only soon after it, while battles are still to be played; an
            // early exit or two minutes also ends the wait.
            while (output.Count < 1 && !game.HasExited && clock.Elapsed < TimeSpan.FromMinutes(2))
            {
                Thread.Sleep(1);
            }

            readOnly.MakeReadOnly(game);
            if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                game.Kill(entireProcessTree: true);
                throw new CheckFailedException("a folder turned read-only: the game did not finish");
            }

            // The overload with a timeout can return before redirected output has been read to its
            // end; this one waits for that too, so the lines counted below are complete.
            game.WaitForExit();
            exitCode = game.ExitCode;
        }

        readOnly.Restore();
        string[] failures = [.. errors.Snapshot().Where(l => l.Contains("saving", StringComparison.Ordinal) && l.Contains("failed", StringComparison.Ordinal))];
        int battles = output.Snapshot().Count(l => l.StartsWith("battle ", StringComparison.Ordinal));
        if (exitCode != 0 || battles != Battles)
        {
            throw new CheckFailedException($"a folder turned read-only: exit {exitCode} after {battles} of {Battles} battles\n{errors}");
        }

        if (failures.Length != 1)
        {
            throw new CheckFailedException($"a folder turned read-only: the failed saves were told {failures.Length} times, not once\n{errors}");
        }

        var log = new MemoryLog();
        var kept = StoreState.OpenAsTheGameDoes(folder, log);
        // The store must open without a single line logged, so a damaged file or a repair fails
        // the check even if the entries look right. The entries must then equal the starting state
        // or one of the reference run's saves.
        if (log.Lines.Count > 0 || (!kept.Equals(start) && saves.FindIndex(s => s.Equals(kept)) < 0))
        {
            throw new CheckFailedException($"a folder turned read-only: the store left is not a whole state the run saved ({kept.Brief()}) {string.Join(" / ", log.Lines)}");
        }

        Console.WriteLine($"read-only in play  {Battles} battles played on to exit 0, the failed saves told once, the store whole at a state the run saved ({kept.Brief()}): {failures[0]}");
    }

    /// <summary>
    /// Returns the error lines only; standard output is collected and dropped. The data folder is
    /// added last, so callers give just the other arguments.
    /// </summary>
    private static string[] Play(string folder, string[] args, out int exitCode)
    {
        var errors = new OutputLines();
        exitCode = GameExecutable.Run([.. args, "--data-dir", folder], new OutputLines(), errors, TimeSpan.FromMinutes(2));
        return errors.Snapshot();
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
