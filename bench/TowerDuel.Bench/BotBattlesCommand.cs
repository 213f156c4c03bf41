using System.Diagnostics;
using System.Globalization;

namespace TowerDuel.Bench;

/// <summary>
/// "bot-battles [battles] [seed] [--level N]": the bot plays whole battles headless from a first launch (or, with a
/// level, from the progress of a player with six mixed towers at that level), and the run's speed and memory are
/// printed. Nothing is warmed up, so the figures are those of a fresh process, start-up included.
/// </summary>
internal static class BotBattlesCommand
{
    public const string Name = "bot-battles";
    public const int DefaultBattles = 20;
    public const int DefaultSeed = 1;

    private const double MiB = 1024d * 1024d;

    public static int Run(ReadOnlySpan<string> args)
    {
        int battles = DefaultBattles;
        int seed = DefaultSeed;
        BattleProgress? progress = null;
        int levelAt = args.IndexOf("--level");
        if (levelAt >= 0)
        {
            if (levelAt + 1 >= args.Length || !int.TryParse(args[levelAt + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level <= 0)
            {
                Console.Error.WriteLine($"usage: {Name} [battles] [seed] [--level N]");
                return 2;
            }

            progress = BattleProgress.Veteran(level);
            args = args[..levelAt];
        }

        if (args.Length > 2
            || (args.Length > 0 && (!int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out battles) || battles <= 0))
            || (args.Length > 1 && !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed)))
        {
            Console.Error.WriteLine($"usage: {Name} [battles] [seed] [--level N]   (default {DefaultBattles} battles, seed {DefaultSeed}, a first launch)");
            return 2;
        }

        var output = Console.Out;
        string from = progress is null ? "a first launch" : $"six mixed towers at {progress.Name}";
        output.WriteLine(Text($"{Name}: {battles} battles, seed {seed}, from {from}, headless, {1 / BotSession.Frame:0} frames per game second"));
        output.WriteLine("The first battle includes the start-up: the game's art and sound are made then.");
        output.WriteLine("Each line's wall time and allocation run from the report before it: menu, battle, end screen.");

        long allocatedBefore = GC.GetTotalAllocatedBytes(true);
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        var wall = Stopwatch.StartNew();
        double lineWall = 0d;
        long lineBytes = allocatedBefore;

        // The cheap, imprecise allocation count: a precise one per line would add its own cost to the wall time.
        void Print(string line)
        {
            double now = wall.Elapsed.TotalSeconds;
            long bytes = GC.GetTotalAllocatedBytes(false);
            output.WriteLine(Text($"{line}  wall {now - lineWall,6:F3} s  alloc {(bytes - lineBytes) / MiB,6:F1} MiB"));
            lineWall = now;
            lineBytes = bytes;
        }

        var session = BotSession.Start(battles, seed, Print, progress: progress is null ? null : progress.Write);
        session.PlayToEnd();
        wall.Stop();
        long allocated = GC.GetTotalAllocatedBytes(true) - allocatedBefore;
        gen0 = GC.CollectionCount(0) - gen0;
        gen1 = GC.CollectionCount(1) - gen1;
        gen2 = GC.CollectionCount(2) - gen2;

        // Read before the full collection below, which would only lower it further.
        long peakWorkingSet;
        using (var process = Process.GetCurrentProcess())
        {
            peakWorkingSet = process.PeakWorkingSet64;
        }

        // The runtime is still referenced here, so the heap is what a running game keeps, not what it left behind.
        long heap = GC.GetTotalMemory(forceFullCollection: true);

        var run = session.Run;
        var time = session.Runtime.Time;
        double gameSeconds = time.Time;
        double wallSeconds = wall.Elapsed.TotalSeconds;
        output.WriteLine();
        output.WriteLine(Text($"battles            {run.Reports.Count} of {battles}: {run.Wins} won, {run.Losses} lost"));
        output.WriteLine(Text($"game time          {gameSeconds:F1} s ({run.GameSeconds:F1} s of it until the battles were decided), {time.FrameCount} frames"));
        output.WriteLine(Text($"wall time          {wallSeconds:F2} s (start-up included; {run.WallSeconds:F2} s in the frames)"));
        output.WriteLine(Text($"speed              {Rate(gameSeconds, wallSeconds):F1} simulated seconds per wall second, {Rate(time.FrameCount, wallSeconds):F0} frames per wall second"));
        output.WriteLine(Text($"peak working set   {peakWorkingSet / MiB:F1} MiB"));
        output.WriteLine(Text($"managed heap       {heap / MiB:F1} MiB after a full collection at the end"));
        output.WriteLine(Text($"allocated          {allocated / MiB:F1} MiB in all, {Rate(allocated, gameSeconds) / 1024d:F1} KiB per simulated second, {Rate(allocated, time.FrameCount):F0} B per frame"));
        output.WriteLine(Text($"collections        gen0 {gen0}, gen1 {gen1}, gen2 {gen2}"));
        output.WriteLine(Text($"pool               at most {run.MostPooled} objects, at most {run.MostActiveAtStart} left showing at a battle's start"));
        output.WriteLine(Text($"log                {session.Log.Lines} lines, {session.Log.ErrorCount} errors"));
        foreach (string error in session.Log.FirstErrors)
        {
            output.WriteLine("  error: " + error);
        }

        if (session.Failure is { } failure)
        {
            Console.Error.WriteLine($"{Name}: failed: {failure}");
            return 1;
        }

        // A fault the game only logged still means the figures are not those of the game as it plays.
        if (session.Log.ErrorCount > 0)
        {
            Console.Error.WriteLine($"{Name}: failed: the game logged {session.Log.ErrorCount} errors");
            return 1;
        }

        return 0;
    }

    private static double Rate(double amount, double per) => per > 0 ? amount / per : 0d;

    private static string Text(FormattableString text) => FormattableString.Invariant(text);
}
