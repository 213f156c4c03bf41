using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Scenes;
using Game.Battle;
using Game.Core;

namespace Game.Bot;

/// <summary>
/// Plays a number of battles with the bot and keeps the score: one report per battle, taken when the bot leaves its
/// end screen (after any bonus coins), and the state of the object pool at each battle's start. A battle that is not
/// decided within <see cref="MaxBattleSeconds"/> of game time stops the run as a failure.
/// </summary>
public sealed class BotRun
{
    public const double MaxBattleSeconds = 900d;

    private readonly Runtime runtime;
    private readonly int battles;
    private readonly Action<string> print;
    private readonly Stopwatch wall = new();
    private LevelManager? current;
    private LevelManager? reported;
    private double startedAt;
    private double decidedAfter;
    private int startLevel;
    private GameState result;
    private bool tutorialTold;

    /// <param name="shops">False keeps the bot out of the shop, so its column stays as a new game has it.</param>
    public BotRun(Runtime runtime, int battles, Action<string> print, bool shops = true)
    {
        this.runtime = runtime;
        this.battles = battles;
        this.print = print;
        Bot = new BattleBot(runtime) { MayLeave = Leave, Shops = shops };
    }

    public BattleBot Bot { get; }

    public List<BattleReport> Reports { get; } = [];

    /// <summary>Objects in the pool at each battle's start, and how many of them were still showing then.</summary>
    public int MostPooled { get; private set; }

    public int MostActiveAtStart { get; private set; }

    /// <summary>Why the run failed, or null.</summary>
    public string? Failure { get; private set; }

    public bool Finished => Bot.Stopped || Failure is not null;

    public double WallSeconds => wall.Elapsed.TotalSeconds;

    public int Wins => Reports.Count(r => r.Result == GameState.WIN);

    public int Losses => Reports.Count(r => r.Result == GameState.LOSE);

    public double GameSeconds => Reports.Sum(r => r.Seconds);

    /// <summary>The tutorial's pages the bot went through before a new game's first battle; 0 when there was none.</summary>
    public int TutorialPages { get; private set; }

    /// <summary>Call before every frame.</summary>
    public void BeforeFrame()
    {
        wall.Start();
        Watch();
        Bot.BeforeFrame();
    }

    /// <summary>The level the last battle left the game on; the level of a new game before any.</summary>
    public int LevelReached => Reports.Count > 0 ? Reports[^1].LevelAfter : runtime.Prefs.GetInt(PrefKeys.CurrentLevel);

    public string Summary()
    {
        double rate = WallSeconds > 0 ? runtime.Time.Time / WallSeconds : 0d;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Reports.Count} battles: {Wins} won, {Losses} lost; level {LevelReached} reached, {Bot.CoinsSpent} coins spent in the shop; {runtime.Time.Time:0} s of game time in {WallSeconds:0.0} s ({rate:0} simulated seconds per wall second); pool at most {MostPooled} objects, {MostActiveAtStart} left showing at a battle's start");
    }

    private void Watch()
    {
        WatchTutorial();
        var level = LevelManager.THIS;
        if (level is not null && !ReferenceEquals(level, current))
        {
            if (TutorialPages > 0 && !tutorialTold)
            {
                tutorialTold = true;
                print(string.Create(CultureInfo.InvariantCulture, $"the tutorial: {TutorialPages} pages, then the first battle"));
            }

            current = level;
            startedAt = runtime.Time.Time;
            startLevel = runtime.Prefs.GetInt(PrefKeys.CurrentLevel);
            result = GameState.PLAY;
            CountPool();
        }

        if (current is null || result != GameState.PLAY)
        {
            return;
        }

        if (current.gameState is GameState.WIN or GameState.LOSE)
        {
            result = current.gameState;
            decidedAfter = runtime.Time.Time - startedAt;
        }
        else if (runtime.Time.Time - startedAt > MaxBattleSeconds)
        {
            Failure = $"battle {Reports.Count + 1} (level {startLevel}) was not decided in {MaxBattleSeconds:0} s of game time";
        }
    }

    private bool Leave()
    {
        if (current is not null && result != GameState.PLAY && !ReferenceEquals(reported, current))
        {
            reported = current;
            var prefs = runtime.Prefs;
            var report = new BattleReport(Reports.Count + 1, startLevel, result, decidedAfter,
                prefs.GetInt(PrefKeys.YourCoins), prefs.GetInt(PrefKeys.YourStar), prefs.GetInt(PrefKeys.CurrentLevel), Bot.TakeBought());
            Reports.Add(report);
            print(report.Line);
        }

        return Reports.Count < battles;
    }

    /// <summary>Counts the pages of the first game's tutorial as the bot turns them.</summary>
    private void WatchTutorial()
    {
        if (tutorialTold || runtime.Scenes.ActiveScene != GameApp.MenuScene || !Component.Living(LoadData.THIS) || !LoadData.THIS!.isClickPlayFirstGame)
        {
            return;
        }

        if (runtime.World.Find(Content.Interface.HelpPanel.PageViewName)?.GetComponent<Screens.ScrollSnapRect>() is { IsActiveAndEnabled: true } pages)
        {
            TutorialPages = Math.Max(TutorialPages, pages._currentPage + 1);
        }
    }

    private void CountPool()
    {
        if (!Component.Living(LoadData.THIS) || LoadData.THIS!.parentOther is not { } pool)
        {
            return;
        }

        int active = 0;
        for (int i = 0; i < pool.ChildCount; i++)
        {
            active += pool.GetChild(i).ActiveSelf ? 1 : 0;
        }

        MostPooled = Math.Max(MostPooled, pool.ChildCount);
        MostActiveAtStart = Math.Max(MostActiveAtStart, active);
    }
}
