using System.Diagnostics;
using System.Globalization;
using Engine.Logging;
using Engine.Prefs;
using Engine.Time;

namespace Reliability;

/// <summary>
/// The headless bot killed (SIGKILL) at random moments, start-up and saves included. Before each run the same run is
/// played in this process from the same store and seed, which gives every state that run saves; after the kill the
/// store is opened as the game opens it at start, and it must hold one of them (or the state the run started from),
/// whole, with nothing set aside as damaged. A run that was not killed in time must end at the last one exactly,
/// which also proves the two runs are the same run. The next run plays on from what was loaded.
/// </summary>
public static class KillCheck
{
    private static readonly Lock ReferenceGate = new();

    public static int Run(ToolOptions options)
    {
        int kills = options.Get("kills", 300);
        int workers = options.Get("workers", 3);
        int battles = options.Get("battles", 5);
        int seed = options.Get("seed", 1, least: int.MinValue);
        string root = Directory.CreateTempSubdirectory("tower-duel-kill-").FullName;
        Console.WriteLine($"kill: {kills} kills in {workers} chains, {battles} battles a run, seed {seed}, folders in {root}");
        Console.WriteLine("chains by turn: on from a first launch; on from a strong store (six gold towers); a first launch every run");

        var wall = Stopwatch.StartNew();
        var tallies = new KillTally[workers];
        try
        {
            // The first run of each chain plays to its end: it times a run and proves the game and the reference agree.
            Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w =>
            {
                tallies[w] = Chain(Path.Combine(root, $"chain-{w}"), kills / workers + (w < kills % workers ? 1 : 0), battles, HashCode.Combine(seed, w), (ChainStart)(w % 3));
            });
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        var all = KillTally.Sum(tallies);
        Console.WriteLine();
        Console.WriteLine(all.Report(wall.Elapsed));
        return 0;
    }

    private static KillTally Chain(string folder, int kills, int battles, int seed, ChainStart start)
    {
        Directory.CreateDirectory(folder);
        string scratch = folder + "-reference";
        var random = new Random(seed);
        var tally = new KillTally();
        if (start == ChainStart.Strong)
        {
            lock (ReferenceGate)
            {
                StrongStore.WriteInto(new FilePreferences(folder, new MemoryLog(), new SystemDateTimeSource()), seed);
            }
        }

        var state = StoreState.OpenAsTheGameDoes(folder, new MemoryLog());
        var timing = new RunTiming();
        for (int attempt = 0; tally.Kills < kills; attempt++)
        {
            int runSeed = random.Next();
            if (start == ChainStart.FirstLaunchEachRun && attempt > 0)
            {
                foreach (string file in Directory.GetFiles(folder))
                {
                    File.Delete(file);
                }

                state = StoreState.OpenAsTheGameDoes(folder, new MemoryLog());
            }

            var saves = Reference(folder, scratch, runSeed, battles);

            // A moment anywhere in the run: before a random battle's report line, within the time a battle takes,
            // or (for the first battle) from the start, which covers the start-up.
            int afterLines = attempt == 0 ? -1 : random.Next(battles);
            double delay = afterLines switch
            {
                < 0 => double.PositiveInfinity,
                0 => random.NextDouble() * timing.FirstLine * 1.1,
                _ => random.NextDouble() * timing.Battle * 1.2,
            };

            var output = new OutputLines();
            var errors = new OutputLines();
            string[] args = ["--headless", "--simulate", Text(battles), "--seed", Text(runSeed), "--data-dir", folder];
            var clock = Stopwatch.StartNew();
            bool killed = false;
            int exitCode;
            using (var game = GameExecutable.Start(args, output, errors))
            {
                double since = 0;
                bool counting = afterLines <= 0;
                while (!game.HasExited)
                {
                    if (!counting && output.Count >= afterLines)
                    {
                        counting = true;
                        since = clock.Elapsed.TotalSeconds;
                    }

                    if (counting && clock.Elapsed.TotalSeconds - since >= delay)
                    {
                        game.Kill(entireProcessTree: true);
                        killed = true;
                        break;
                    }

                    if (clock.Elapsed > TimeSpan.FromMinutes(5))
                    {
                        throw new CheckFailedException($"a run in {folder} did not end in 5 minutes");
                    }

                    Thread.Sleep(1);
                }

                game.WaitForExit();
                exitCode = game.ExitCode;
            }

            double seconds = clock.Elapsed.TotalSeconds;
            if (attempt == 0)
            {
                timing = RunTiming.Of(output, seconds, battles);
            }

            var log = new MemoryLog();
            var loaded = StoreState.OpenAsTheGameDoes(folder, log);
            string where = $"{folder}, run {attempt} (seed {runSeed}, {(killed ? $"killed after {seconds:0.000} s" : $"ended after {seconds:0.000} s")})";
            if (log.Lines.FirstOrDefault(l => l.Contains("damaged", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal)) is { } bad)
            {
                throw new CheckFailedException($"{where}: the restart found a damaged store: {bad}");
            }

            int reached = loaded.Equals(state) ? 0 : saves.FindIndex(s => s.Equals(loaded)) + 1;
            if (reached == 0 && !loaded.Equals(state))
            {
                throw new CheckFailedException($"{where}: the restart loaded a state the run never saved ({loaded.Brief()}); "
                    + $"nearest to the last save by:{loaded.Difference(saves[^1])}");
            }

            if (!killed && (exitCode != 0 || !loaded.Equals(saves[^1])))
            {
                throw new CheckFailedException($"{where}: a run that ended (exit {exitCode}) must leave its last save; differs by:{loaded.Difference(saves[^1])}\n{errors}");
            }

            bool midSave = log.Lines.Any(l => l.Contains("an unfinished save", StringComparison.Ordinal) || l.Contains("an interrupted save", StringComparison.Ordinal));
            tally.Add(killed, reached, saves.Count, seconds, loaded, midSave);
            state = loaded;
        }

        return tally;
    }

    /// <summary>The states the same run saves, played here on a copy of the store.</summary>
    private static List<StoreState> Reference(string folder, string scratch, int seed, int battles)
    {
        if (Directory.Exists(scratch))
        {
            Directory.Delete(scratch, recursive: true);
        }

        Directory.CreateDirectory(scratch);
        foreach (string file in Directory.GetFiles(folder, "prefs.json*"))
        {
            File.Copy(file, Path.Combine(scratch, Path.GetFileName(file)));
        }

        // The game keeps its singletons in statics: one game at a time in this process.
        lock (ReferenceGate)
        {
            return HeadlessGame.SavesFrom(scratch, seed, battles);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
