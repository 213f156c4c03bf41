/*
 * Follows the play menu from the main menu's play button to the battle, the shop, the pop-up and
 * back. MenuRun.Start gives a new game, where the start button opens the tutorial; MenuRun.Later
 * gives a run where it loads the battle. The singletons LoadData and FXSounds carry the state the
 * tests read, such as the chosen background and the sounds played. Changes between screens take
 * time, so the tests advance the clock before they check where a tap led.
 */
using Game.Core;
using Game.Screens;
using Game.Shop;

namespace Game.Tests.Screens;

/// <summary>The main menu's play button and the play menu behind it, pressed as a person does.</summary>
public sealed class PlayMenuTests
{
    /// <summary>
    /// The fill is points / 510, rounded to whole percents and held at 1. One point is 0.196
    /// percent and rounds to 0, 3 points are 0.588 percent and round to 0.01, and 509 points are
    /// 99.8 percent and already fill the bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(3, 0.01f)]
    [InlineData(5, 0.01f)] // 0.98 percent, to the nearest whole percent
    [InlineData(255, 0.5f)]
    [InlineData(509, 1f)]
    [InlineData(510, 1f)]
    [InlineData(4000, 1f)]
    public void TheStarBarFillsInWholePercentsToFullAt510(int points, float fill) =>
        Assert.Equal(fill, CanvasChoosePlay.StarBarFill(points));

    /// <summary>
    /// The points text shows the true total even where the bar has stopped: 900 points read as 900
    /// with a fill of 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "1", "Poins : 0", 0f)] // a new game
    [InlineData(7, 255, "7", "Poins : 255", 0.5f)]
    [InlineData(30, 900, "30", "Poins : 900", 1f)]
    public void ThePlayMenuShowsTheLevelThePointsAndTheBar(int level, int stars, string levelText, string pointsText, float fill)
    {
        var run = MenuRun.Start(r =>
        {
            r.Prefs.SetInt(PrefKeys.CurrentLevel, level);
            r.Prefs.SetInt(PrefKeys.YourStar, stars);
        });

        run.Tap("ButtonPlay");

        // No time is advanced after the tap: the play menu has to replace the main menu and hold
        // its texts at once.
        var menu = run.Screen<CanvasChoosePlay>();
        Assert.True(run.Shows<CanvasChoosePlay>());
        Assert.False(run.Shows<MainCanvasPlay>());
        Assert.Equal(levelText, menu.txtNumberLevel!.Value);
        Assert.Equal(pointsText, menu.yourPoints!.Value);
        Assert.Equal(fill, menu.slideImageStar!.FillAmount);
        // The index comes from LoadData instead of being fixed here, so the check holds whichever
        // background was picked.
        Assert.True(menu.backGround!.GetChild(LoadData.THIS!.randomBackGround).ActiveSelf);
        Assert.Equal(1, run.Played(FXSounds.THIS!.canvasMenuIn));
    }

    [Fact]
    public void TheFirstPlayOfANewGameOpensTheTutorialInsteadOfTheBattle()
    {
        var run = MenuRun.Start();
        run.Tap("ButtonPlay");
        run.Advance(0.3f);

        run.Tap("ButtonStart");
        // Two seconds is well past the half second a battle load takes, so a load started by
        // mistake would be seen below.
        run.Advance(2f);

        Assert.Equal(GameApp.MenuScene, run.Runtime.Scenes.ActiveScene);
        Assert.True(run.Shows<HelpPanelController>());
        Assert.True(LoadData.THIS!.isClickPlayFirstGame);
        Assert.False(run.Shows<CanvasChoosePlay>());
        Assert.False(run.Shows<MainCanvasPlay>());
        // Opening the tutorial does not use up the first game; the flag stays 0 until the tutorial
        // is finished.
        Assert.Equal(0, run.Progress.FirstGame);
        Assert.Equal(0, run.Screen<ScrollSnapRect>()._currentPage);
    }

    [Fact]
    public void LaterPlaysCoverTheScreenAndLoadTheBattleHalfASecondOn()
    {
        var run = MenuRun.Later();
        run.Tap("ButtonPlay");
        run.Advance(0.3f);
        var menu = run.Screen<CanvasChoosePlay>();

        // The button object is kept so that the second press can be aimed straight at it, without
        // finding it by name once the cover is up.
        var start = UiTap.Showing(run.Runtime, "ButtonStart");
        run.Tap("ButtonStart");
        UiTap.On(run.Runtime, start); // a second press counts for nothing
        run.Advance(0.3f);

        Assert.True(menu.snipper!.ActiveInHierarchy);
        Assert.True(menu.backGroundLoadScene!.GetChild(LoadData.THIS!.randomBackGround).ActiveInHierarchy);
        Assert.True(LoadData.THIS.canTouchOnlyOne);
        Assert.True(LoadData.THIS.canTouchMultiple);
        // This check and the last one bracket the delay: still the menu after 0.3 s, the battle
        // after another 0.25 s.
        Assert.Equal(GameApp.MenuScene, run.Runtime.Scenes.ActiveScene);
        Assert.Equal(1, run.Played(FXSounds.THIS!.buttonClick) - 1); // play on the main menu, then one start

        run.Advance(0.25f);
        Assert.Equal(GameApp.BattleScene, run.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void ShopThenBackDuringTheHideOpensOnlyTheShop()
    {
        var run = MenuRun.Later();
        run.Tap("ButtonPlay");
        run.Advance(0.3f);
        var menu = run.Screen<CanvasChoosePlay>();
        // The play button has already clicked once, so later clicks are measured from this count.
        int clicks = run.Played(FXSounds.THIS!.buttonClick);

        run.Tap("ButtonShop");
        // The first press raises this flag at once. While it is up, the back and start taps below
        // are ignored and make no click.
        Assert.True(menu.isHaveButtonClicked);
        run.Tap("ButtonBack"); // still the play menu's, mid-animation
        run.Tap("ButtonStart");
        run.Advance(0.5f);

        Assert.True(run.Shows<ShopController>());
        Assert.False(run.Shows<CanvasChoosePlay>());
        Assert.False(run.Shows<MainCanvasPlay>());
        Assert.Equal(clicks + 1, run.Played(FXSounds.THIS.buttonClick));
        // A single closing sound shows that the ignored taps did not start a second hide.
        Assert.Equal(1, run.Played(FXSounds.THIS.canvasMenuOut));
        Assert.Equal(GameApp.MenuScene, run.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void TheShopsBackButtonReturnsToThePlayMenuReadyForPresses()
    {
        var run = MenuRun.Later();
        run.Tap("ButtonPlay");
        run.Advance(0.3f);
        run.Tap("ButtonShop");
        run.Advance(0.5f);

        run.Tap("ButtonBack");
        run.Advance(0.7f); // the towers go, then the shop

        Assert.True(run.Shows<CanvasChoosePlay>());
        // The flag has to be down again on return, or the next press of back would be swallowed
        // and the play menu could not be left.
        Assert.False(run.Screen<CanvasChoosePlay>().isHaveButtonClicked);
        run.Tap("ButtonBack");
        run.Advance(0.4f);
        Assert.True(run.Shows<MainCanvasPlay>());
        // Leaving for the main menu also switches off the background that the play menu had
        // switched on.
        Assert.False(run.Screen<CanvasChoosePlay>().backGround!.GetChild(LoadData.THIS!.randomBackGround).ActiveSelf);
    }

    [Fact]
    public void PlayingAgainstFriendsOnlyTellsThatItIsComing()
    {
        var run = MenuRun.Later();
        run.Tap("ButtonPlay");
        run.Advance(0.3f);

        run.Tap("ButtonVsFriends");
        run.Advance(0.3f);

        var popUp = run.Screen<PopUpController>();
        Assert.True(run.Shows<PopUpController>());
        // m_index is the place of the message in infomations, so the text shown must be the entry
        // at that same index.
        Assert.Equal(CanvasChoosePlay.VsFriendsMessage, popUp.m_index);
        Assert.Equal(popUp.infomations[CanvasChoosePlay.VsFriendsMessage], popUp.info!.Value);
        // The pop-up lies over the play menu, which stays shown beneath it.
        Assert.True(run.Shows<CanvasChoosePlay>());
        run.Tap("ButtonOk");
        Assert.False(run.Shows<PopUpController>());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ComingBackFromABattleOpensTheMenuOrTheShop(bool mainMenu, bool shop)
    {
        var run = MenuRun.Later();
        // Both values are set before the load because the menu scene picks its first screen from
        // them: isMainMenu true gives the main menu, false the shop.
        LoadData.THIS!.playingGame = 1;
        LoadData.THIS.isMainMenu = mainMenu;

        run.Runtime.Scenes.LoadScene(GameApp.MenuScene);
        run.Advance(0.5f);

        Assert.Equal(mainMenu, run.Shows<MainCanvasPlay>());
        Assert.Equal(shop, run.Shows<ShopController>());
        // The background is on in both cases, even under the main menu, unlike after a plain
        // return from the play menu.
        Assert.True(run.Runtime.World.Find("BackGrounds")!.GetChild(LoadData.THIS.randomBackGround).ActiveSelf);
    }
}
