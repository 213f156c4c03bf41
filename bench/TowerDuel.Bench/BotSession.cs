using System.Globalization;
using Engine;
using Engine.Audio;
using Game;
using Game.Bot;
using Game.Core;

namespace TowerDuel.Bench;

/// <summary>
/// The game started headless from a first launch, the menu first and adverts on as a player has them, with the bot
/// playing a number of battles. The same frames as the game's own headless run; only the store, the log and the
/// audio are kept in memory, and they keep no growing lists.
/// </summary>
internal sealed class BotSession
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Real (unscaled) seconds without a new report before the run counts as stuck: the bot's own limit only watches
    /// a battle's scaled time, not a menu, an advert or a paused clock.
    /// </summary>
    public const double StuckSeconds = BotRun.MaxBattleSeconds + 300d;

    private int reportsSeen;
    private double lastReportAt;

    private BotSession(Runtime runtime, TallyLog log, BotRun run)
    {
        Runtime = runtime;
        Log = log;
        Run = run;
    }

    public Runtime Runtime { get; }

    public TallyLog Log { get; }

    public BotRun Run { get; }

    /// <summary>Why the run failed (the bot's own failure, or stuck outside a battle), or null.</summary>
    public string? Failure => Run.Failure ?? Stuck;

    public bool Finished => Run.Finished || Stuck is not null;

    private string? Stuck { get; set; }

    /// <summary>Builds the runtime and loads the start-up scene; the first launch writes its progress there, as in the game.</summary>
    /// <param name="audio">What plays the sound; by default a recording backend that keeps nothing.</param>
    /// <param name="progress">Writes a saved progress of its own before the start, in place of a first launch.</param>
    public static BotSession Start(int battles, int seed, Action<string> print, IAudioBackend? audio = null, Action<Runtime>? progress = null)
    {
        var log = new TallyLog();
        var options = RuntimeOptions.Headless(seed) with { Log = log, Audio = audio ?? new RecordingAudioBackend { Quiet = true } };
        var runtime = new Runtime(options);
        GameApp.Install(runtime, new GameStartOptions());
        if (progress is not null)
        {
            InitGame.ResetPlayerPref(runtime);
            progress(runtime);
            runtime.Prefs.Save();
        }

        runtime.Scenes.LoadNow(GameApp.StartupScene);
        return new BotSession(runtime, log, new BotRun(runtime, battles, print));
    }

    public void Step()
    {
        Run.BeforeFrame();
        Runtime.Frame(Frame);
        double now = Runtime.Time.UnscaledTime;
        if (Run.Reports.Count != reportsSeen)
        {
            reportsSeen = Run.Reports.Count;
            lastReportAt = now;
        }
        else if (now - lastReportAt > StuckSeconds)
        {
            Stuck = string.Create(
                CultureInfo.InvariantCulture,
                $"no battle report in {StuckSeconds:0} s after report {reportsSeen}, scene \"{Runtime.Scenes.ActiveScene}\"");
        }
    }

    public void PlayToEnd()
    {
        while (!Finished)
        {
            Step();
        }
    }

    /// <summary>Plays until the menu is up, or the run ends.</summary>
    public void PlayToMenu()
    {
        while (!Finished && Runtime.Scenes.ActiveScene != GameApp.MenuScene)
        {
            Step();
        }
    }

    /// <summary>Plays until <paramref name="reports"/> battles have been reported, or the run ends.</summary>
    public void PlayToReport(int reports)
    {
        while (!Finished && Run.Reports.Count < reports)
        {
            Step();
        }
    }
}
