/*
 * Plays a long headless run in the tool's own process, so the memory figures are the tool's and
 * the game's together. Run makes a temporary folder and deletes it whether Soak returns or throws.
 * Soak writes the strong store first, starts the game on the same preferences object and steps
 * frames until Frame returns false, taking samples between frames. The verdicts come after the
 * loop: the run's own failure, logged errors, heap growth, then log size, and the first that fails
 * throws.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Logging;
using Engine.Scenes;
using Engine.Prefs;
using Engine.Time;
using Game.Core;

namespace Reliability;

/// <summary>
/// The bot plays many battles headless on a strong store, saving to a real folder and logging to a real log file, and
/// every hundred battles the memory, the object pool and the log's files are printed. Fails on a battle not decided,
/// an error logged, a managed heap that keeps growing, or a log file past its bound.
/// </summary>
public static class SoakCheck
{
    private const double MiB = 1024d * 1024d;

    /// <summary>Far below the game's own bound, so the log's rotation is seen at work within the run.</summary>
    private const long LogBound = 64 * 1024;

    public static int Run(ToolOptions options)
    {
        int battles = options.Get("battles", 1000);
        int seed = options.Get("seed", 1, least: int.MinValue);
        // A run of 40 battles is sampled once, at 40, instead of ending before the first sample at
        // 100.
        int every = Math.Min(100, battles);
        string folder = Directory.CreateTempSubdirectory("tower-duel-soak-").FullName;
        try
        {
            return Soak(folder, battles, seed, every);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Soak(string folder, int battles, int seed, int every)
    {
        string logPath = Path.Combine(folder, "tower-duel.log");
        using var file = new DebugLog(logPath, TextWriter.Null, maxBytes: LogBound);
        var log = new CountingLog(file);
        var prefs = new FilePreferences(folder, log, new SystemDateTimeSource());
        StrongStore.WriteInto(prefs, seed);
        Console.WriteLine($"soak: {battles} battles on six gold towers (guns at level {StrongStore.TopGunLevel}), seed {seed}, headless, saving in {folder}, the log kept under {LogBound / 1024} KiB");
        Console.WriteLine("battles  won  lost  level  coins      managed heap  working set  pool (most)  gen2  log files");

        var game = HeadlessGame.Start(prefs, log, seed, battles);
        var wall = Stopwatch.StartNew();
        double? heapAtFirst = null;
        double heap = 0;
        int printed = 0;
        while (game.Frame())
        {
            // With 250 battles, samples fall at 100 and 200; the last 50 get no line, and the heap
            // verdict uses the figure taken at 200.
            if (game.Run.Reports.Count >= printed + every)
            {
                printed = game.Run.Reports.Count;
                // The forced collection drops garbage first, so growth between samples means
                // objects still reachable.
                heap = GC.GetTotalMemory(forceFullCollection: true) / MiB;
                heapAtFirst ??= heap;
                Print(game, prefs, heap, logPath);
            }
        }

        wall.Stop();
        Console.WriteLine();
        Console.WriteLine(game.Run.Summary());
        Console.WriteLine(Text($"wall {wall.Elapsed.TotalSeconds:0} s; log lines with errors: {log.Errors}"));
        if (game.Run.Failure is { } failure)
        {
            throw new CheckFailedException(failure);
        }

        if (log.Errors > 0)
        {
            throw new CheckFailedException($"the game logged {log.Errors} errors, the first: {log.FirstErrors[0]}");
        }

        // The first sample is the base, taken once the game has warmed up: from 40 MiB the limit
        // is 40 * 1.5 + 16 = 76 MiB. With a single sample both figures are equal and this cannot
        // fail.
        if (heapAtFirst is { } first && heap > first * 1.5 + 16)
        {
            throw new CheckFailedException(Text($"the managed heap grew from {first:0.0} MiB to {heap:0.0} MiB"));
        }

        long logBytes = LogBytes(logPath);
        // The current log and the rotated one may each reach the bound, which makes 2 * 65536 =
        // 131072 bytes.
        if (logBytes > 2 * LogBound)
        {
            throw new CheckFailedException($"the log files hold {logBytes} bytes, past their bound");
        }

        return 0;
    }

    private static void Print(HeadlessGame game, FilePreferences prefs, double heap, string logPath)
    {
        var run = game.Run;
        int pool = Component.Living(LoadData.THIS) && LoadData.THIS!.parentOther is { } parent ? parent.ChildCount : 0;
        using var process = Process.GetCurrentProcess();
        Console.WriteLine(Text(
            $"{run.Reports.Count,7}  {run.Wins,3}  {run.Losses,4}  {prefs.GetInt(PrefKeys.CurrentLevel),5}  {prefs.GetInt(PrefKeys.YourCoins),9}  {heap,8:0.0} MiB  {process.WorkingSet64 / MiB,7:0} MiB  {pool,4} ({run.MostPooled,3})  {GC.CollectionCount(2),4}  {LogBytes(logPath) / 1024d,6:0} KiB"));
    }

    /// <summary>
    /// A file that does not exist counts as zero, as the rotated log does before the first
    /// rotation.
    /// </summary>
    private static long LogBytes(string logPath) =>
        new[] { logPath, logPath + DebugLog.OldSuffix }.Where(File.Exists).Sum(p => new FileInfo(p).Length);

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
