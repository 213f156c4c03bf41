using System.Globalization;
using Game.Core;
using Game.Gift;

namespace Game.Tests.Gift;

/// <summary>
/// When the next gift comes: counted from the saved moment across restarts, whichever way the clock was moved, and
/// down in real seconds while the menu scene lives; a saved moment in the locale's own form or none at all.
/// </summary>
public sealed class GiftClockTests
{
    [Theory]
    [InlineData(0d, 86400)]
    [InlineData(23d, 3600)]
    [InlineData(-5d, 68400)] // the clock set back brings nothing nearer
    [InlineData(-23.5d, 1800)]
    public void ARestartWithinADayCountsDownWhatIsLeftOfIt(double hours, int left)
    {
        var game = TakenThenRestarted(hours);

        Assert.False(game.PanelShows);
        Assert.False(game.Progress.GiftWaiting);
        Assert.Equal(left, game.Gift.SecondsToGift!.Value, 1f);
        Assert.Equal(GiftButton.Countdown(left), game.ButtonLabel);
    }

    [Theory]
    [InlineData(24d)]
    [InlineData(25d)]
    [InlineData(-25d)] // a saved moment more than a day ahead is as far off as one a day behind
    [InlineData(24d * 400)]
    public void ARestartADayOrMoreAwayShowsThePanelAtOnce(double hours)
    {
        var game = TakenThenRestarted(hours);

        Assert.True(game.PanelShows);
        Assert.Equal(1, game.Store.GetInt(PrefKeys.Gift));
        Assert.Null(game.Gift.SecondsToGift);
        Assert.Contains(game.TakeBox(0), NotificationTest.Amounts);
    }

    [Theory]
    [InlineData(1f, 0.045f)] // frames that do not fit a second: each counted second must not add the overshoot
    [InlineData(0f, 0.1f)] // real seconds go on while the game's time stands still
    public void TwentyThreeHoursLaterTheCountRunsAboutAnHourOfRealTimeThenShowsThePanel(float timeScale, float frame)
    {
        var game = TakenThenRestarted(23d);
        game.Runtime.Time.TimeScale = timeScale;

        game.Pass(3590f, frame);
        Assert.False(game.PanelShows);
        Assert.False(game.Progress.GiftWaiting);
        Assert.Equal("Gift in 00:00:10", game.ButtonLabel);

        int saves = game.Store.SaveCount;
        game.Pass(10.5f, frame);
        Assert.True(game.PanelShows);
        Assert.True(game.Progress.GiftWaiting);
        Assert.True(game.Store.SaveCount > saves);
        Assert.True(game.Gift.canClickGift);
        Assert.Equal(GiftButton.ReadyLabel, game.ButtonLabel);

        game.Runtime.Time.TimeScale = 1f;
        Assert.Contains(game.TakeBox(1), NotificationTest.Amounts);
    }

    [Fact]
    public void LeavingTheSceneStopsTheCountAndComingBackCountsAgainFromTheSavedMoment()
    {
        var game = GiftGame.FirstLaunch();
        game.TakeBox(0);
        game.Pass(100f, 0.1f);
        var before = game.Gift;
        Assert.True(game.Progress.TryLastGift(out var taken));

        game.Runtime.Scenes.LoadNow(GameApp.BattleScene);
        game.Pass(5f, 0.1f);
        Assert.Null(before.SecondsToGift);
        game.Clock.Advance(TimeSpan.FromHours(2)); // a long battle

        game.Runtime.Scenes.LoadNow(GameApp.MenuScene);
        game.Pass(0.5f);

        var after = game.Gift;
        Assert.NotSame(before, after);
        double left = NotificationTest.DaySeconds - (game.Clock.Now - taken).TotalSeconds;
        Assert.Equal(left, after.SecondsToGift!.Value, 2d); // counted in whole seconds from when it started
        Assert.False(game.PanelShows);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void AMomentSavedInTheLocalesOwnFormIsStillRead(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            var game = GiftGame.Saved(prefs =>
            {
                prefs.SetInt(PrefKeys.Gift, 0);
                prefs.SetString(PrefKeys.OpenLastDay, GiftGame.FirstMorning.AddHours(-23).ToString("G", culture));
            });

            Assert.False(game.PanelShows);
            Assert.Equal(3600f, game.Gift.SecondsToGift!.Value, 1f);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void AGiftTakenUnderOneLocaleIsCountedUnderAnother()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var game = GiftGame.FirstLaunch();
            game.TakeBox(0);

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            game.Clock.Advance(TimeSpan.FromHours(20));
            game.Launch();
            Assert.Equal(4 * 3600f, game.Gift.SecondsToGift!.Value, 3f);

            game.Clock.Advance(TimeSpan.FromHours(5));
            game.Launch();
            Assert.True(game.PanelShows);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("31/31/2026 99:99:99")]
    public void AnUnreadableMomentStillShowsAWaitingGiftWhichSavesItAfresh(string text)
    {
        var game = GiftGame.Saved(prefs => prefs.SetString(PrefKeys.OpenLastDay, text));

        Assert.True(game.PanelShows);
        Assert.Null(game.Gift.SecondsToGift);
        Assert.True(game.Log.Contains("\"OpenLastDay\""), string.Join("\n", game.Log.Lines));

        game.TakeBox(2);
        Assert.True(game.Progress.TryLastGift(out _));
        Assert.Equal(NotificationTest.DaySeconds, game.Gift.SecondsToGift!.Value, 3f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("31/31/2026 99:99:99")]
    public void AnUnreadableMomentWithNoGiftWaitingBringsNoneAtThisStartButALaterStartCountsAgain(string text)
    {
        var game = GiftGame.Saved(prefs =>
        {
            prefs.SetInt(PrefKeys.Gift, 0);
            prefs.SetString(PrefKeys.OpenLastDay, text);
        });

        Assert.False(game.PanelShows);
        Assert.Null(game.Gift.SecondsToGift);
        Assert.Equal(GiftButton.LaterLabel, game.ButtonLabel);
        Assert.True(game.Log.Contains("\"OpenLastDay\""), string.Join("\n", game.Log.Lines));
        game.Pass(30f, 0.1f);
        Assert.False(game.PanelShows);

        // Saved afresh as this start's moment, so the gift does not stop for good.
        Assert.True(game.Progress.TryLastGift(out var saved));
        game.Clock.Now = saved.AddHours(23);
        game.Launch();
        Assert.Equal(3600f, game.Gift.SecondsToGift!.Value, 1f);
        game.Clock.Now = saved.AddHours(25);
        game.Launch();
        Assert.True(game.PanelShows);
    }

    /// <summary>The first gift taken, then the game started again this many hours after it was taken.</summary>
    private static GiftGame TakenThenRestarted(double hours)
    {
        var game = GiftGame.FirstLaunch();
        game.TakeBox(0);
        Assert.True(game.Progress.TryLastGift(out var taken));
        game.Clock.Now = taken.AddHours(hours);
        game.Launch();
        return game;
    }
}
