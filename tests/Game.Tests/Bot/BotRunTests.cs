/*
 * Drives whole simulated games and checks what the bot reports against what the store ends up
 * holding. Each test goes through Play, which builds a headless runtime from a seed, installs the
 * game, loads the startup scene and then alternates the bot's turn with one fixed-length frame
 * until the run says it is finished. The tests then read three views of the same run: the reports,
 * the lines handed to the callback and the saved preferences. Comparisons between runs rest on
 * equal seeds, so only the changed argument can explain a difference.
 */
using Engine;
using Engine.Ads;
using Game.Bot;
using Game.Core;

namespace Game.Tests.Bot;

/// <summary>The bot playing the whole game from the menu, headless, as the command line's simulation does.</summary>
public sealed class BotRunTests
{
    /// <summary>
    /// The step is fixed rather than measured, so the same seed advances by the same amounts
    /// however fast the machine is.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void EveryBattleEndsAndTheStoreHoldsWhatTheLastLineSays()
    {
        var (runtime, run, lines) = Play(6, seed: 1);

        Assert.Null(run.Failure);
        Assert.Equal(6, run.Reports.Count);
        Assert.All(run.Reports, r => Assert.Contains(r.Result, new[] { GameState.WIN, GameState.LOSE }));
        // The store is only read after the run, so it can be compared with the last report alone;
        // earlier reports describe values that later battles have overwritten.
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

        // The store is reset first and FirstGame set to 2 afterwards, so the reset cannot replace
        // it. The value 2 is what the first run above leaves behind once its tutorial has been
        // read.
        var (_, later, lines) = Play(1, seed: 1, prepare: r =>
        {
            InitGame.ResetPlayerPref(r);
            r.Prefs.SetInt(PrefKeys.FirstGame, 2);
        });
        Assert.Equal(0, later.TutorialPages);
        // One battle gives one line, so a single line also proves that no tutorial line was
        // written.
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

    [Fact]
    public void BetweenBattlesTheBotSpendsItsCoinsAndEachLineSaysWhatItBoughtBeforeIt()
    {
        var (runtime, run, lines) = Play(5, seed: 1);

        var bought = run.Reports.Where(r => r.Bought.Length > 0).ToList();
        Assert.NotEmpty(bought);
        Assert.All(bought, r => Assert.Contains("after buying " + r.Bought, r.Line, StringComparison.Ordinal));
        // Prices are read back from the text: "tower 3 (100)" yields 100. Their sum must equal the
        // bot's own count, which ties the wording of the lines to the coins really spent.
        var prices = bought.SelectMany(r => System.Text.RegularExpressions.Regex.Matches(r.Bought, @"\((\d+)\)")).Select(m => int.Parse(m.Groups[1].Value));
        Assert.Equal(run.Bot.CoinsSpent, prices.Sum());
        // Counts only bought slots. "tower 3 (" matches at the start or after a comma, while
        // "flame gun on tower 3 (" has other words before it and "tower 1 to stone (" has other
        // words after the digit.
        int slots = bought.Sum(r => System.Text.RegularExpressions.Regex.Matches(r.Bought, @"(^|, )tower \d \(").Count);
        // A new game owns two towers, so two bought slots must leave 4 in the store.
        Assert.Equal(2 + slots, runtime.Prefs.GetInt(PrefKeys.NumberTower));
        Assert.Contains($"{run.Bot.CoinsSpent} coins spent in the shop", run.Summary(), StringComparison.Ordinal);
        Assert.Equal(["the tutorial: 4 pages, then the first battle", .. run.Reports.Select(r => r.Line)], lines);
    }

    [Fact]
    public void ABotThatSpendsGoesOnWinningLevelsThatStopOneThatDoesNot()
    {
        var (_, spender, _) = Play(20, seed: 1);
        // Same seed and battle count as the spender; shopping is the only difference between the
        // two runs.
        var (_, keeper, _) = Play(20, seed: 1, shops: false);

        Assert.True(spender.LevelReached >= 12, $"the bot that spends stopped at level {spender.LevelReached}");
        Assert.True(keeper.LevelReached < spender.LevelReached, $"the bot that keeps its coins reached level {keeper.LevelReached} too");
        Assert.Equal(0, keeper.Bot.CoinsSpent);
        Assert.Contains($"level {spender.LevelReached} reached", spender.Summary(), StringComparison.Ordinal);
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
        // Pools grow on demand in the first battles; after that every battle finds what it needs already there. The
        // bot keeps a new game's column, so the later battles are like the earlier ones.
        var (_, some, _) = Play(8, seed: 2, shops: false);
        // Twice as many battles on the same seed must not raise the peak: growth in battles 9 to
        // 16 would mean copies are not being returned for reuse.
        var (_, twice, _) = Play(16, seed: 2, shops: false);

        Assert.Equal(some.MostPooled, twice.MostPooled);
        Assert.Equal(0, twice.MostActiveAtStart);
    }

    private static (Runtime Runtime, BotRun Run, List<string> Lines) Play(int battles, int seed, AdsMode ads = AdsMode.On, Action<Runtime>? prepare = null, bool shops = true)
    {
        var runtime = Runtime.CreateHeadless(seed);
        // A fault inside a frame then surfaces as an exception in the test instead of being passed
        // over.
        runtime.RethrowFaults = true;
        GameApp.Install(runtime, new GameStartOptions(Ads: ads));
        // Runs before the startup scene loads, so values it stores are there for the first code of
        // that scene to read.
        prepare?.Invoke(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        var lines = new List<string>();
        var run = new BotRun(runtime, battles, lines.Add, shops);
        for (int frame = 0; !run.Finished; frame++)
        {
            // Bounds the loop so that a stuck run fails instead of hanging. At 60 frames a second
            // this allows 300 simulated seconds per battle: 6 battles get 108,000 frames.
            Assert.True(frame < battles * 60 * 300, "the run did not finish");
            run.BeforeFrame();
            runtime.Frame(Frame);
        }

        return (runtime, run, lines);
    }
}
