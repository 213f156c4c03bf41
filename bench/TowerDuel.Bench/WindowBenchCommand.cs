using System.Globalization;
using Engine;
using Engine.Raylib;
using Game;
using Game.Bot;

namespace TowerDuel.Bench;

/// <summary>
/// "window [mixed|rockets|veteran] [seconds|battles] [--paced]": the game in the real window at 1280x720, played by the
/// bot. "mixed" and "rockets" are six-against-six battles where nothing can fall (all seven gun kinds, or rockets on
/// every tower of both sides), measured for some seconds of battle; "veteran" plays whole battles at level 35, towers
/// falling, items, wrecks and end screens included. Frames are unpaced unless asked, so each one's time is what it
/// costs. Prints each scene's frame-time percentiles and its quads and batches (draw calls) per frame.
/// </summary>
internal static class WindowBenchCommand
{
    public const string Name = "window";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Seed = 3;
    public const float DefaultSeconds = 40f;
    public const int DefaultBattles = 2;
    public const int VeteranLevel = 35;

    public static int Run(ReadOnlySpan<string> args)
    {
        string scenario = args.Length > 0 ? args[0] : "mixed";
        bool paced = args.IndexOf("--paced") >= 0;
        var progress = scenario switch
        {
            "mixed" => BattleProgress.Mixed,
            "rockets" => BattleProgress.Rockets,
            "veteran" => BattleProgress.Veteran(VeteranLevel),
            _ => null,
        };
        double amount = progress?.Unbreakable == false ? DefaultBattles : DefaultSeconds;
        if (progress is null
            || (args.Length > 1 && args[1] != "--paced" && (!double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out amount) || amount <= 0)))
        {
            Console.Error.WriteLine($"usage: {Name} [mixed|rockets|veteran] [seconds of battle, or battles for veteran] [--paced]");
            return 2;
        }

        var log = new TallyLog();
        using var host = DesktopHost.Open(new DesktopSettings { Width = Width, Height = Height, Mute = true, Unpaced = !paced }, log);
        var runtime = new Runtime(RuntimeOptions.Headless(Seed) with { Audio = host.Audio, Log = log });
        runtime.Screen.Resize(Width, Height);
        GameApp.Install(runtime);
        progress.Write(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);

        var scenes = new Dictionary<string, FrameTimes>();
        var order = new List<FrameTimes>();
        double battleSeconds = 0;
        double toFirstMenu = 0;
        bool interactive = false;
        host.FrameDone = frame =>
        {
            interactive |= frame.Scene == GameApp.MenuScene;
            if (!interactive)
            {
                toFirstMenu += frame.Seconds;
            }

            if (!scenes.TryGetValue(frame.Scene, out var times))
            {
                times = new FrameTimes(frame.Scene);
                scenes.Add(frame.Scene, times);
                order.Add(times);
            }

            times.Add(frame);
            if (frame.Scene == GameApp.BattleScene)
            {
                battleSeconds += frame.Seconds;
            }
        };

        var run = new BotRun(runtime, progress.Unbreakable ? int.MaxValue : (int)amount, static _ => { });
        int code = host.Run(runtime, run.BeforeFrame, () => run.Finished || (progress.Unbreakable && battleSeconds >= amount));

        var output = Console.Out;
        string what = progress.Unbreakable ? $"{battleSeconds:F1} s of battle" : $"{run.Reports.Count} battles ({run.Wins} won)";
        output.WriteLine(Text($"{Name}: {progress.Name}, {Width}x{Height}, {(paced ? "paced" : "unpaced")}, {what}, bot taps {run.Bot.Taps}"));
        output.WriteLine(Text($"Window open to the menu's first frame: {toFirstMenu:F3} s of frames"));
        FrameTimes.WriteHeader(output);
        foreach (var times in order)
        {
            times.Write(output);
        }

        foreach (var (scene, label) in new[] { (GameApp.MenuScene, "menu"), (GameApp.BattleScene, "battle") })
        {
            if (scenes.TryGetValue(scene, out var frames))
            {
                // The index counts the scene's frames over all its visits; a visit's first frame builds the scene.
                output.Write($"Longest {label} frames (index: ms):");
                foreach (var (index, frame) in frames.Longest(5))
                {
                    output.Write(Text($"  {index}: {frame.Seconds * 1e3:F1}"));
                }

                output.WriteLine();
            }
        }

        if (run.Failure is { } failure || log.ErrorCount > 0)
        {
            Console.Error.WriteLine($"{Name}: failed: {run.Failure ?? log.FirstErrors[0]}");
            return 1;
        }

        return code;
    }

    private static string Text(FormattableString text) => FormattableString.Invariant(text);
}
