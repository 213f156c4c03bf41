using System.Diagnostics;
using System.Globalization;

namespace TowerDuel.Bench;

/// <summary>
/// "menu-cpu [seconds] [--game PATH]": starts the built game in its window, waits until the menu is up and settled,
/// then measures the processor time the game's process uses over some seconds while nobody touches it, as cores
/// (1.0 is one core kept busy). The X server's own work is not counted. "--wait S" waits S seconds instead of the log's
/// word that the menu is drawn, for a build that does not log it.
/// </summary>
internal static class MenuCpuCommand
{
    public const string Name = "menu-cpu";
    public const double DefaultSeconds = 10;
    public const double SettleSeconds = 3;
    public const double StartLimitSeconds = 60;

    public static int Run(ReadOnlySpan<string> args)
    {
        double seconds = DefaultSeconds;
        string? given = null;
        double? fixedWait = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--game" && i + 1 < args.Length)
            {
                given = args[++i];
            }
            else if (args[i] == "--wait" && i + 1 < args.Length && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double wait))
            {
                fixedWait = wait;
                i++;
            }
            else if (!double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || seconds <= 0)
            {
                Console.Error.WriteLine($"usage: {Name} [seconds] [--game PATH] [--wait S]   (default {DefaultSeconds} s)");
                return 2;
            }
        }

        if (GameExecutable.Find(given, out string problem) is not { } game)
        {
            Console.Error.WriteLine($"{Name}: {problem}");
            return 1;
        }

        using var folder = new BenchFolder();
        using var process = game.Start(folder.Path, "--mute");
        try
        {
            var waited = Stopwatch.StartNew();
            if (fixedWait is { } wait)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }

            while (fixedWait is null && GameExecutable.FirstDrawnAt(folder.Path, "Begin") is null)
            {
                if (process.HasExited || waited.Elapsed.TotalSeconds > StartLimitSeconds)
                {
                    Console.Error.WriteLine($"{Name}: the menu did not come up");
                    return 1;
                }

                Thread.Sleep(50);
            }

            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            process.Refresh();
            var cpu = process.TotalProcessorTime - cpuBefore;
            double cores = cpu.TotalSeconds / wall.Elapsed.TotalSeconds;
            Console.Out.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "{0}: the idle menu used {1:F2} cores ({2:F2} s of processor time in {3:F2} s), {4} cores on the machine",
                Name,
                cores,
                cpu.TotalSeconds,
                wall.Elapsed.TotalSeconds,
                Environment.ProcessorCount));
            return 0;
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }
        }
    }
}
