/*
 * Assembles the runtime from the parsed options, installs the game in it and loads the first
 * scene. The calls go in that order: BuildRuntime, then Install, then Start once Install has
 * returned null. The runtime passed between them carries the state; the class keeps none.
 */
using Engine;
using Engine.Audio;
using Engine.Logging;
using Engine.Platform;
using Engine.Prefs;
using Engine.Time;
using Game;

namespace TowerDuel;

/// <summary>Builds the desktop runtime and starts the game in it.</summary>
internal static class GameLauncher
{
    public const string LogFileName = "tower-duel.log";

    public static Runtime BuildRuntime(CommandLineOptions options, string dataDir, ILog log, IAudioBackend audio)
    {
        var localTime = new SystemDateTimeSource();
        // A given seed is used as is, and either way it is logged, so a run's seed can be passed
        // back with --seed.
        int seed = options.Seed ?? SeedFromClock();
        log.Info($"seed {seed}, data in {LogText.Outside(dataDir)}");
        var prefs = new FilePreferences(dataDir, log, localTime);
        var runtime = new Runtime(new RuntimeOptions(prefs, log, audio, localTime, new DesktopLinkOpener(log), seed));
        runtime.Screen.Resize(options.WindowWidth, options.WindowHeight);
        return runtime;
    }

    /// <summary>Installs the game as the command line asks; null when it can start, else what is missing.</summary>
    public static string? Install(Runtime runtime, CommandLineOptions options)
    {
        var links = InstallSettings.Read(AppContext.BaseDirectory, runtime.Log);
        GameApp.Install(runtime, new GameStartOptions(options.Scene, options.Ads, links.StoreLink, links.SupportMail, links.MoreGamesLink));
        return runtime.Scenes.Has(GameApp.StartupScene) ? null : $"the game has no start-up scene \"{GameApp.StartupScene}\"";
    }

    public static void Start(Runtime runtime) => runtime.Scenes.LoadNow(GameApp.StartupScene);

    /// <summary>
    /// The cast keeps the low 32 bits of the tick count, dropping the overflow; mixing in the
    /// process id separates two processes that start on the same tick.
    /// </summary>
    private static int SeedFromClock() => unchecked((int)DateTime.UtcNow.Ticks ^ Environment.ProcessId);
}
