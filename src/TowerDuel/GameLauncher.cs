using Engine;
using Engine.Audio;
using Engine.Logging;
using Engine.Platform;
using Engine.Prefs;
using Engine.Time;
using Game;
using Game.Screens;

namespace TowerDuel;

/// <summary>Builds the desktop runtime and starts the game in it.</summary>
internal static class GameLauncher
{
    public const string LogFileName = "tower-duel.log";

    public static Runtime BuildRuntime(CommandLineOptions options, string dataDir, ILog log, IAudioBackend audio)
    {
        var localTime = new SystemDateTimeSource();
        int seed = options.Seed ?? SeedFromClock();
        log.Info($"seed {seed}, data in {dataDir}");
        var prefs = new FilePreferences(dataDir, log, localTime);
        var runtime = new Runtime(new RuntimeOptions(prefs, log, audio, localTime, new DesktopLinkOpener(log), seed));
        runtime.Screen.Resize(options.WindowWidth, options.WindowHeight);
        return runtime;
    }

    /// <summary>Installs the game; null when it can start, else what is missing.</summary>
    public static string? Install(Runtime runtime)
    {
        GameApp.Install(runtime);
        return runtime.Scenes.Has(GameApp.StartupScene) ? null : $"the game has no start-up scene \"{GameApp.StartupScene}\"";
    }

    /// <summary>Null when the scene asked for on the command line exists (or none was), else why not.</summary>
    public static string? CheckScene(Runtime runtime, string? scene) =>
        scene is null || runtime.Scenes.Has(scene)
            ? null
            : $"--scene: there is no scene \"{scene}\"; the scenes are: {string.Join(", ", runtime.Scenes.Names.Order(StringComparer.Ordinal))}";

    /// <summary>Loads the start-up scene, which then moves on to the menu or to <paramref name="firstScene"/>.</summary>
    public static void Start(Runtime runtime, string? firstScene)
    {
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        if (firstScene is not null)
        {
            SendOnTo(runtime, firstScene);
        }
    }

    /// <summary>The start-up scene moves on to the menu when it starts; this points it elsewhere first.</summary>
    private static void SendOnTo(Runtime runtime, string scene)
    {
        int redirected = 0;
        runtime.World.Walk(node =>
        {
            foreach (var component in node.Components)
            {
                if (component is LoadingScene loading)
                {
                    loading.nextScene = scene;
                    redirected++;
                }
            }
        });

        if (redirected == 0)
        {
            runtime.Log.Info($"the start-up scene has nothing that moves on; loading \"{scene}\" directly");
            runtime.Scenes.LoadScene(scene);
        }
    }

    private static int SeedFromClock() => unchecked((int)DateTime.UtcNow.Ticks ^ Environment.ProcessId);
}
