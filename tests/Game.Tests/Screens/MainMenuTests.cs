/*
 * Starts the menu through MenuRun, taps buttons by name and reads back what the screens, the
 * recording link opener and the sound counts hold. Saved values and links are handed to Start, so
 * they are in place before the menu's texts and buttons are read. Sounds are counted over the run,
 * which is why one tap after a plain start must give exactly one click.
 */
using Engine.Input;
using Engine.Platform;
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The main menu's own buttons: the links of the install, sign-in, and the back key doing nothing there.</summary>
public sealed class MainMenuTests
{
    [Fact]
    public void TheMenuShowsTheCoinsTheLevelAndEveryButton()
    {
        // The level alone is seeded. The 200 coins expected below are what the menu shows when the
        // test saves no balance.
        var run = MenuRun.Start(r => r.Prefs.SetInt(PrefKeys.CurrentLevel, 4));

        foreach (string button in new[] { "ButtonPlay", "ButtonSetting", "ButtonHelp", "ButtonMail", "ButtonMoreGames", "ButtonSignIn" })
        {
            Assert.True(UiTap.Showing(run.Runtime, button).ActiveInHierarchy);
        }

        // ActiveSelf reads the button's own switch, so a hidden parent could not make this pass by
        // accident.
        Assert.False(run.Runtime.World.Find("ButtonLeaderboard")!.ActiveSelf);
        Assert.Equal("Level : 4", run.Screen<MainCanvasPlay>().txtLevel!.Value);
        Assert.Equal("200", run.Screen<CoinsTotal>().yourCoins!.Value);
    }

    [Fact]
    public void OnceSignedInTheLeaderboardTakesTheSignInButtonsPlace()
    {
        var run = MenuRun.Start(r => r.Prefs.SetInt(PrefKeys.LoginFacebook, 1));

        Assert.False(run.Runtime.World.Find("ButtonSignIn")!.ActiveSelf);
        Assert.True(run.Runtime.World.Find("ButtonLeaderboard")!.ActiveInHierarchy);
    }

    [Fact]
    public void SignInOnlySaysItIsNotAvailableHere()
    {
        var run = MenuRun.Start();
        var notice = run.Screen<MainCanvasPlay>().signInNotice!;

        run.Tap("ButtonSignIn");

        Assert.True(notice.ActiveSelf);
        Assert.Equal(1, run.Played(FXSounds.THIS!.buttonClick));
        // The notice must show straight after the tap and be gone three seconds later; the exact
        // moment it goes is not pinned.
        run.Advance(3f);
        Assert.False(notice.ActiveSelf);
        Assert.True(run.Shows<MainCanvasPlay>());
    }

    [Theory]
    [InlineData("ButtonMail", "mailto:help@example.org")]
    [InlineData("ButtonMoreGames", "https://example.org/games")]
    public void TheInstallsLinksAreOpenedByTheirButtons(string button, string link)
    {
        var run = MenuRun.Start(options: new GameStartOptions(SupportMail: "help@example.org", MoreGamesLink: "https://example.org/games"));

        run.Tap(button);

        // The whole list is compared, so a second opening or the other button's link would fail
        // too.
        Assert.Equal([link], ((RecordingLinkOpener)run.Runtime.Links).Opened);
        Assert.Equal(1, run.Played(FXSounds.THIS!.buttonClick));
    }

    [Theory]
    [InlineData("ButtonMail")]
    [InlineData("ButtonMoreGames")]
    public void WithoutLinksTheButtonsOnlyClick(string button)
    {
        var run = MenuRun.Start();

        run.Tap(button);

        Assert.Empty(((RecordingLinkOpener)run.Runtime.Links).Opened);
        // The click still sounds when there is nothing to open.
        Assert.Equal(1, run.Played(FXSounds.THIS!.buttonClick));
        Assert.True(run.Shows<MainCanvasPlay>());
    }

    [Fact]
    public void TheBackKeyDoesNothingOnTheMainMenu()
    {
        var run = MenuRun.Start();

        run.Runtime.Keys.Press(Key.Back);
        // The half second gives a wrongly started screen change time to come through before the
        // checks.
        run.Advance(0.5f);

        Assert.True(run.Shows<MainCanvasPlay>());
        Assert.Equal(0, run.Played(FXSounds.THIS!.buttonClick));
        Assert.Equal(GameApp.MenuScene, run.Runtime.Scenes.ActiveScene);
    }
}
