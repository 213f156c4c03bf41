using Engine;
using Engine.Ads;
using Engine.Audio;
using Engine.Logging;
using Engine.Platform;
using Engine.Prefs;
using Engine.Time;
using Game;
using Game.Bot;

namespace Reliability;

/// <summary>
/// The game as <c>TowerDuel --headless --simulate N --seed S --data-dir DIR</c> runs it, in this process: the same
/// runtime, scene, bot and fixed frames, so the same seed and store give the same saves.
/// </summary>
public sealed class HeadlessGame
{
    public const float Step = 1f / 60f;

    private HeadlessGame(Runtime runtime, BotRun run, IPreferences prefs)
    {
        Runtime = runtime;
        Run = run;
        Prefs = prefs;
    }

    public Runtime Runtime { get; }

    public BotRun Run { get; }

    public IPreferences Prefs { get; }

    public static HeadlessGame Start(IPreferences prefs, ILog log, int seed, int battles, Action<string>? print = null)
    {
        var localTime = new SystemDateTimeSource();
        var runtime = new Runtime(new RuntimeOptions(prefs, log, new RecordingAudioBackend { Quiet = true }, localTime, new DesktopLinkOpener(log), seed));
        runtime.Screen.Resize(1280, 720);
        GameApp.Install(runtime, new GameStartOptions(null, AdsMode.On));
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        return new HeadlessGame(runtime, new BotRun(runtime, battles, print ?? (_ => { })), prefs);
    }

    /// <summary>One frame; false once the bot has played its battles (the store is then saved, as at the game's exit).</summary>
    public bool Frame()
    {
        if (Run.Finished)
        {
            return false;
        }

        Run.BeforeFrame();
        Runtime.Frame(Step);
        if (Run.Finished)
        {
            Prefs.Save();
        }

        return !Run.Finished;
    }

    /// <summary>The states the game saves, in order, playing from the store in <paramref name="folder"/>.</summary>
    public static List<StoreState> SavesFrom(string folder, int seed, int battles)
    {
        var log = new MemoryLog();
        var states = new SavedStates(new FilePreferences(folder, log, new SystemDateTimeSource()));
        var game = Start(states, log, seed, battles);
        while (game.Frame())
        {
        }

        if (game.Run.Failure is { } failure)
        {
            throw new CheckFailedException($"the reference run failed: {failure}");
        }

        return states.States;
    }
}
