using Engine;
using Engine.Audio;
using Engine.Logging;
using Engine.Platform;
using Engine.Prefs;
using Engine.Raylib;
using Game;
using Game.Bot;
using Game.Content;
using Game.Content.Sounds;

namespace TowerDuel;

/// <summary>
/// The desktop game. Exit codes: 0 done, 1 could not run (no display, no data folder, a fault), 2 bad command line.
/// </summary>
public static class Program
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadArguments = 2;

    /// <summary>A headless run steps the game exactly this much per frame.</summary>
    public const float HeadlessStep = 1f / 60f;

    private const string Name = "TowerDuel";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    internal static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        output = new FailSafeWriter(output);
        errors = new FailSafeWriter(errors);
        var options = CommandLine.Parse(args, out string? problem);
        if (options is null)
        {
            errors.WriteLine($"{Name}: {problem}");
            errors.WriteLine();
            errors.WriteLine(CommandLine.Usage);
            return BadArguments;
        }

        if (options.ShowHelp)
        {
            output.WriteLine(CommandLine.Usage);
            return Ok;
        }

        if (!options.Headless && DisplayProbe.Problem() is { } noDisplay)
        {
            errors.WriteLine($"{Name}: {noDisplay}");
            return Failed;
        }

        // The bot never plays on the player's own progress unless it is pointed at a folder.
        bool botFolder = options.Simulate is not null && options.DataDir is null;
        string dataDir;
        try
        {
            dataDir = botFolder ? Directory.CreateTempSubdirectory("tower-duel-bot-").FullName : DataDirectory.Resolve(options.DataDir);
        }
        catch (IOException error)
        {
            errors.WriteLine($"{Name}: {LogText.Outside(error.Message)}");
            return Failed;
        }

        try
        {
            return Run(options, dataDir, output, errors);
        }
        finally
        {
            if (botFolder && !options.KeepData)
            {
                RemoveFolder(dataDir, errors);
            }
        }
    }

    private static int Run(CommandLineOptions options, string dataDir, TextWriter output, TextWriter errors)
    {
        if (WriteProblem(dataDir) is { } unwritable)
        {
            // Playing on would lose every bit of progress at the first save.
            errors.WriteLine($"{Name}: progress cannot be kept in {LogText.Outside(dataDir)}: {LogText.Outside(unwritable)}; choose another folder with --data-dir");
            return Failed;
        }

        using var log = new DebugLog(Path.Combine(dataDir, GameLauncher.LogFileName), errors, options.Verbose);
        try
        {
            if (options.Simulate is { } battles)
            {
                string kept = options.DataDir is null && !options.KeepData ? " (removed at exit; --keep-data keeps it)" : "";
                log.Info($"the bot plays {battles} battles; progress in {LogText.Outside(dataDir)}{kept}");
            }

            // A bot's folder goes at exit: keeping the content there would only cost the time to write it.
            bool temporary = options.Simulate is not null && options.DataDir is null && !options.KeepData;
            GameApp.StartPreparing(temporary ? null : dataDir, log);
            return options.Headless ? RunHeadless(options, dataDir, log, output) : RunWindow(options, dataDir, log, output);
        }
        catch (Exception error)
        {
            log.Error($"stopped by a fault: {error}");
            return Failed;
        }
    }

    private static void RemoveFolder(string folder, TextWriter errors)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{Name}: the bot's folder {LogText.Outside(folder)} could not be removed: {LogText.Outside(error.Message)}");
        }
    }

    /// <summary>Null when files can be written in the folder, else why not.</summary>
    private static string? WriteProblem(string folder)
    {
        string probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    private static int RunHeadless(CommandLineOptions options, string dataDir, DebugLog log, TextWriter output)
    {
        // The same mixer as the window's, run on the frames' time; nobody listens.
        var audio = new MixerBackend(GameMix.Settings);
        audio.Mixer.Muted = options.Mute;
        var runtime = GameLauncher.BuildRuntime(options, dataDir, log, audio);
        if (Prepare(runtime, options, log) is { } refused)
        {
            return refused;
        }

        if (options.Simulate is { } battles)
        {
            var run = new BotRun(runtime, battles, output.WriteLine);
            while (!run.Finished)
            {
                run.BeforeFrame();
                runtime.Frame(HeadlessStep);
            }

            runtime.Prefs.Save();
            return Finish(run, output, log);
        }

        int frames = (int)MathF.Ceiling(options.After / HeadlessStep - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            runtime.Frame(HeadlessStep);
        }

        log.Info($"headless: {frames} frames, {runtime.Time.Time:0.00} s of game time, scene \"{runtime.Scenes.ActiveScene}\"");
        runtime.Prefs.Save();
        return Ok;
    }

    private static int RunWindow(CommandLineOptions options, string dataDir, DebugLog log, TextWriter output)
    {
        // The window opens as it was left, unless this run asks for its own size or fullscreen; a screenshot always
        // opens the plain default window, so it shows the same picture everywhere.
        bool remember = !options.WindowGiven && !options.Fullscreen && options.ScreenshotPath is null;
        var placementFile = WindowPlacementFile.In(dataDir, log);
        var remembered = remember ? placementFile.Load() : null;
        var settings = new DesktopSettings
        {
            Width = remembered?.Width ?? options.WindowWidth,
            Height = remembered?.Height ?? options.WindowHeight,
            Fullscreen = remembered?.Fullscreen ?? options.Fullscreen,
            Position = remembered is { } at ? (at.X, at.Y) : null,
            FollowScreenScale = remembered is null && !options.WindowGiven && options.ScreenshotPath is null,
            PlacementChanged = remember ? placementFile.Save : null,
            Icon = GameIcon.Sprite(GameIcon.WindowSize),
            Mute = options.Mute,
            Mix = GameMix.Settings,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfter = options.After,
        };
        using var host = DesktopHost.Open(settings, log);
        var runtime = GameLauncher.BuildRuntime(options, dataDir, log, host.Audio);
        if (Prepare(runtime, options, log) is { } refused)
        {
            return refused;
        }

        var run = options.Simulate is { } battles ? new BotRun(runtime, battles, output.WriteLine) : null;
        int code = run is null ? host.Run(runtime) : host.Run(runtime, run.BeforeFrame, () => run.Finished);

        // Progress is kept on a clean exit too, not only where the game saves it.
        runtime.Prefs.Save();
        // A bot run cut short (the window closed, or a screenshot taken) still reports what it played.
        return run is null ? code : Finish(run, output, log);
    }

    private static int Finish(BotRun run, TextWriter output, ILog log)
    {
        output.WriteLine(run.Summary());
        if (run.Failure is { } failure)
        {
            log.Error(failure);
            return Failed;
        }

        return Ok;
    }

    /// <summary>Installs and starts the game; an exit code when it cannot start.</summary>
    private static int? Prepare(Runtime runtime, CommandLineOptions options, ILog log)
    {
        if (GameLauncher.Install(runtime, options) is { } missing)
        {
            log.Error(missing);
            return Failed;
        }

        GameLauncher.Start(runtime);
        return null;
    }
}
