/*
 * Checks what the end screen shows, pays and stores after a loss, a win and a pause, and when it
 * asks for a rating or offers adverts. End and Show bring a run to the screen in a wanted state,
 * and the tests then read the screen, the preferences and the log. EndGameCanvas.count is static
 * and goes up with pauses as well as endings, so the expected counts rely on a new run starting it
 * from zero. Several tests show the screen repeatedly within one run and switch off what came up,
 * so that the next showing speaks for itself.
 */
using Engine.Ads;
using Engine.Logging;
using Engine.Prefs;
using Engine.Rendering;
using Game.Ads;
using Game.Content.Interface;
using Game.Core;
using Game.Screens;
using Game.Towers;
using static Game.Tests.Support.EndScreen;

namespace Game.Tests.Screens;

public sealed class EndScreenTests
{
    [Fact]
    public void TheFirstShowingIsALossThatPaysItsCoinsWithoutAnInterstitial()
    {
        var run = Arena.Start();
        // Taken before the battle ends, so that the difference is what this showing paid.
        int coins = run.Runtime.Prefs.GetInt(PrefKeys.YourCoins);

        var screen = End(run, win: false);

        Assert.Equal(1, EndGameCanvas.count);
        // A loss pays a varying sum, both bounds included, so the checks below compare the store
        // and the label with CoinsPaid instead of a fixed number.
        Assert.InRange(screen.CoinsPaid, 15, 29);
        Assert.Equal(coins + screen.CoinsPaid, run.Runtime.Prefs.GetInt(PrefKeys.YourCoins));
        Assert.Equal(screen.CoinsPaid.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.yourCoinsCollected!.Value);
        Assert.Equal(("Defeat", UiParts.TitleRed.Face, UiParts.TitleRed.Light), (screen.txtStateGame!.Value, screen.txtStateGame.Color, screen.txtStateGame.Highlight));
        // The digits stand for buttons in a fixed order. A win swaps the first two of this
        // pattern, and a pause swaps the last two.
        Assert.Equal("01110", Buttons(screen));
        Assert.Equal("1", screen.currentLeveltxt!.Value);
        Assert.Equal(0, AdmobAdManager.inst!.tempCounter);
        Assert.True(((MemoryLog)run.Runtime.Log).Contains("trazzle: show interstitial game over"));
    }

    [Fact]
    public void ThreePausesThenALossMakeTheFourthShowingWhichAsksForAnInterstitial()
    {
        var run = Arena.Start();
        // Each pause brings up the same screen and counts as a showing, so the loss after three of
        // them is the fourth.
        for (int i = 0; i < 3; i++)
        {
            run.Level.PauseGame();
            run.Step();
            run.Level.ResumeClicked();
            run.Advance(0.5f);
        }

        End(run, win: false);

        Assert.Equal(4, EndGameCanvas.count);
        Assert.Equal(1, AdmobAdManager.inst!.tempCounter);
        Assert.True(((MemoryLog)run.Runtime.Log).Contains("trazzle: showInterstitialCombination"));
    }

    [Fact]
    public void APauseOffersResumeAgainAndTheMenuAndPaysNothing()
    {
        var run = BattleRun.Start();
        int coins = run.Runtime.Prefs.GetInt(PrefKeys.YourCoins);

        run.Level.PauseGame();
        // The pause needs a step before the screen can be read.
        run.Step();
        var screen = Of(run);

        Assert.Equal(("Paused", UiParts.TitleBlue.Face, UiParts.TitleBlue.Light), (screen.txtStateGame!.Value, screen.txtStateGame.Color, screen.txtStateGame.Highlight));
        Assert.Equal("01101", Buttons(screen));
        Assert.False(screen.objCoinsShow!.ActiveSelf || screen.showGift!.ActiveSelf);
        Assert.Equal(coins, run.Runtime.Prefs.GetInt(PrefKeys.YourCoins));
    }

    /// <summary>
    /// The tower count is passed apart from the list, so the fifth case can pair one fallen tower
    /// with a count of zero. The last two cases give levels whose triple does not fit an int, and
    /// expect the largest int instead.
    /// </summary>
    [Theory]
    [InlineData("100/100 100/100 x0/100", 3, 5, 80, 3)] // a win at level 4 reads level 5; 2 of 3 towers standing
    [InlineData("150/150 300/300", 2, 2, 96, 4)] // everything standing at full health
    [InlineData("100/100 x0/100 x0/100", 3, 10, 60, 2)] // the survivor holds a third of all the health
    [InlineData("1/300 x0/300", 2, 1, 61, 1)]
    [InlineData("x0/150", 0, 3, 30, 1)] // a save that says no towers: no division by zero
    [InlineData("150/150 300/300", 2, 1_000_000_000, int.MaxValue, 4)] // three times the level is past int: no wrap to negative
    [InlineData("150/150 300/300", 2, int.MaxValue, int.MaxValue, 4)]
    public void AWinPaysBySharesOfTowersAndHealth(string towers, int numberTower, int level, int coins, int stars)
    {
        // Each word is one tower: "x0/100" is a fallen one with 0 of 100 health. The x is trimmed
        // first because int.Parse would throw on it.
        var list = towers.Split(' ').Select(t =>
        {
            bool dead = t.StartsWith('x');
            var parts = t.TrimStart('x').Split('/');
            return new TowerPlayerController { isDead = dead, currentHealth = int.Parse(parts[0]), maxHealth = int.Parse(parts[1]) };
        }).ToList();

        Assert.Equal((coins, stars), EndGameCanvas.Award(list, numberTower, level));
    }

    [Fact]
    public void ARealWinPaysItsCoinsAndStarsIntoTheStoreAndShowsThem()
    {
        var run = Arena.Start();
        var prefs = run.Runtime.Prefs;
        int coins = prefs.GetInt(PrefKeys.YourCoins);
        int stars = prefs.GetInt(PrefKeys.YourStar);

        var screen = End(run, win: true);

        // The same result as the second case of the table above, here reached by playing a battle
        // to its end.
        Assert.Equal((96, 4), (screen.CoinsPaid, screen.StarsAdded)); // level 2 now, both towers untouched
        Assert.Equal((coins + 96, stars + 4), (prefs.GetInt(PrefKeys.YourCoins), prefs.GetInt(PrefKeys.YourStar)));
        Assert.Equal(("Victory!", UiParts.TitleGreen.Face, UiParts.TitleGreen.Light), (screen.txtStateGame!.Value, screen.txtStateGame.Color, screen.txtStateGame.Highlight));
        Assert.Equal("10110", Buttons(screen));
        Assert.True(screen.sunShine!.ActiveSelf && screen.objStarsShow!.ActiveSelf);
        Assert.Equal("2", screen.currentLeveltxt!.Value);
        Assert.All(screen.starImages, star => Assert.Same(screen.starLit, star.Sprite));
    }

    /// <summary>
    /// The numbers are the stored counter after each win: it returns to 0 on the third win for the
    /// unrated and on the twelfth for the rated.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 0, 1, 2, 0 })]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 0, 1 })]
    public void TheWinCounterComesRoundFasterForAPlayerWhoHasNotRated(int rated, int[] counts)
    {
        var run = BattleRun.Start(r => r.Prefs.SetInt(PrefKeys.Rated, rated));
        var seen = new List<int>();
        var asked = new List<bool>();
        // Only the number of expected counts matters here, one win for each, so the value itself
        // is dropped.
        foreach (int _ in counts)
        {
            var screen = Show(run, GameState.WIN);
            seen.Add(run.Runtime.Prefs.GetInt(PrefKeys.ShowRate));
            asked.Add(screen.canvasRateUs!.ActiveSelf);
            // Closed by hand, so that finding it open after the next win means it was asked for
            // again.
            screen.canvasRateUs.SetActive(false);
        }

        Assert.Equal(counts, seen);
        Assert.Equal(counts.Select(c => rated == 0 && c == 0), asked); // only the unrated are asked, when it comes round
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstBattlesEndLeavesOnlyTheShopUsableWithTheHandThenTheNextIsUsable(bool win)
    {
        var run = Arena.Start(r => r.Prefs.SetInt(PrefKeys.FirstGame, 1), Arena.BaseGunLevels);
        // Kept to show below that the step to 2 was followed by a save and not just set in memory.
        int saves = ((MemoryPreferences)run.Runtime.Prefs).SaveCount;
        var screen = End(run, win);
        // The way on is the next level after a win and another try after a loss.
        var wayOn = win ? screen.objNextLevel : screen.objPlayAgain;

        Assert.Equal(2, run.Runtime.Prefs.GetInt(PrefKeys.FirstGame));
        Assert.True(((MemoryPreferences)run.Runtime.Prefs).SaveCount > saves);
        Assert.True(screen.Hand!.ActiveInHierarchy, "no hand pointing the way");
        Assert.True(wayOn!.ActiveSelf && screen.objMainMenu!.ActiveSelf);
        // Both buttons are on show but neither may be pressed, which leaves the shop as the way
        // the hand points.
        Assert.False(Usable(wayOn) || Usable(screen.objMainMenu));
        Assert.True(Usable(screen.objShop));

        // FirstGame is 2 by now, so this second showing is an ordinary one. The same button
        // objects are checked again.
        Show(run, win ? GameState.WIN : GameState.LOSE);

        Assert.True(Usable(wayOn) && Usable(screen.objMainMenu));
    }

    [Fact]
    public void TheBonusOfferIsACoinTossWhileAVideoIsReady()
    {
        var run = BattleRun.Start();
        VideoReady(run);
        var offered = new List<bool>();
        // With a fair toss, sixteen showings come out all alike about once in 32,768 runs.
        for (int i = 0; i < 16; i++)
        {
            var screen = Show(run, GameState.WIN);
            offered.Add(screen.bonusCoins!.ActiveSelf);
            Assert.True(screen.showGift!.ActiveSelf, "no gift marker with a video ready");
            // Switched off so that the next reading comes from its own toss and not from this one.
            screen.bonusCoins.SetActive(false);
        }

        Assert.Contains(true, offered);
        Assert.Contains(false, offered);
    }

    [Fact]
    public void WithAdvertsOffThereIsNeverAnOfferNorAGift()
    {
        var run = BattleRun.Start(ads: AdsMode.Off);
        // Gives an advert time to load, if one were going to, before the first showing.
        run.Advance(3f);
        for (int i = 0; i < 12; i++)
        {
            // Wins and losses take turns, six of each, so both kinds of ending are covered.
            var screen = Show(run, i % 2 == 0 ? GameState.WIN : GameState.LOSE);
            Assert.False(screen.bonusCoins!.ActiveSelf || screen.showGift!.ActiveSelf);
        }
    }
}
