using Engine;
using Engine.Ads;
using Game.Bot;
using Game.Core;

namespace Game.Tests.Bot;

/// <summary>The bot playing the whole game from the menu, headless, as the command line's simulation does.</summary>
public sealed class BotRunTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void EveryBattleEndsAndTheStoreHoldsWhatTheLastLineSays()
    {
        var (runtime, run, lines) = Play(6, seed: 1);

        Assert.Null(run.Failure);
        Assert.Equal(6, run.Reports.Count);
        Assert.All(run.Reports, r => Assert.Contains(r.Result, new[] { GameState.WIN, GameState.LOSE }));
        var last = run.Reports[^1];
        Assert.Equal(
            (last.CoinsAfter, last.StarsAfter, last.LevelAfter),
            (runtime.Prefs.GetInt(PrefKeys.YourCoins), runtime.Prefs.GetInt(PrefKeys.YourStar), runtime.Prefs.GetInt(PrefKeys.CurrentLevel)));
        Assert.Equal(["the tutorial: 4 pages, then the first battle", .. run.Reports.Select(r => r.Line)], lines);
        Assert.Equal(0, run.MostActiveAtStart);
    }

    [Fact]
    public void ANewGamesBotReadsTheTutorialFirstAndALaterGameGoesStraightToBattle()
    {
        var (fresh, first, _) = Play(2, seed: 1);
        Assert.Equal(4, first.TutorialPages);
        Assert.Equal(2, fresh.Prefs.GetInt(PrefKeys.FirstGame));

        var (_, later, lines) = Play(1, seed: 1, prepare: r =>
        {
            InitGame.ResetPlayerPref(r);
            r.Prefs.SetInt(PrefKeys.FirstGame, 2);
        });
        Assert.Equal(0, later.TutorialPages);
        Assert.Single(lines);
    }

    [Fact]
    public void TheBotWinsTheFirstLevelsThroughTheSameTapsAsAPlayer()
    {
        var (_, run, _) = Play(2, seed: 1);

        Assert.Equal([GameState.WIN, GameState.WIN], run.Reports.Select(r => r.Result));
        Assert.Equal([1, 2], run.Reports.Select(r => r.Level));
        Assert.Equal(3, run.Reports[^1].LevelAfter);
        Assert.True(run.Bot.Taps > 6, "the bot won without tapping");
    }

    [Fact]
    public void TheSameSeedPlaysTheSameBattles()
    {
        var (_, first, _) = Play(3, seed: 5);
        var (_, second, _) = Play(3, seed: 5);

        Assert.Equal(first.Reports, second.Reports);
    }

    [Theory]
    [InlineData(AdsMode.Off)]
    [InlineData(AdsMode.Fail)]
    public void TheBotPlaysOnWithAdvertsOffOrFailing(AdsMode ads)
    {
        var (_, run, _) = Play(2, seed: 1, ads);

        Assert.Null(run.Failure);
        Assert.Equal(2, run.Reports.Count);
    }

    [Fact]
    public void ThePoolGrowsToWhatABattleNeedsAndNoFurther()
    {
        // Pools grow on demand in the first battles; after that every battle finds what it needs already there.
        var (_, some, _) = Play(8, seed: 2);
        var (_, twice, _) = Play(16, seed: 2);

        Assert.Equal(some.MostPooled, twice.MostPooled);
        Assert.Equal(0, twice.MostActiveAtStart);
    }

    private static (Runtime Runtime, BotRun Run, List<string> Lines) Play(int battles, int seed, AdsMode ads = AdsMode.On, Action<Runtime>? prepare = null)
    {
        var runtime = Runtime.CreateHeadless(seed);
        runtime.RethrowFaults = true;
        GameApp.Install(runtime, new GameStartOptions(Ads: ads));
        prepare?.Invoke(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        var lines = new List<string>();
        var run = new BotRun(runtime, battles, lines.Add);
        for (int frame = 0; !run.Finished; frame++)
        {
            Assert.True(frame < battles * 60 * 300, "the run did not finish");
            run.BeforeFrame();
            runtime.Frame(Frame);
        }

        return (runtime, run, lines);
    }
}
