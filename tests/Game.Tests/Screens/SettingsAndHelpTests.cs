/*
 * Walks through the settings, the credits and the help by tapping, then reads the screens, the
 * saved values and the sound volumes. InSettings and OpenHelp bring a run to the screen under test
 * and assert that it is there, so a failure on the way is not taken for one in the test. The help
 * has two modes, told apart by LoadData.isClickPlayFirstGame: plain help closes at either end,
 * while the tutorial holds the player until it starts the battle. Saves are counted as
 * differences, since setting up may save as well.
 */
using Engine.Input;
using Engine.Prefs;
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The settings over the main menu with its sound switch, the help's pages and rules, and the credits.</summary>
public sealed class SettingsAndHelpTests
{
    /// <summary>
    /// The callback seeds preferences before the menu starts. The 0.3 s lets the settings finish
    /// opening, so that the test's first tap counts.
    /// </summary>
    private static MenuRun InSettings(Action<Engine.Runtime>? prepare = null)
    {
        var run = MenuRun.Start(prepare);
        run.Tap("ButtonSetting");
        run.Advance(0.3f);
        Assert.True(run.Shows<SettingPanelController>());
        Assert.True(run.Shows<MainCanvasPlay>()); // the settings open over it
        return run;
    }

    /// <summary>
    /// A saved 1 is sound on and 0 is sound off; the soundOff mark shows for 0.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void TheSettingsShowTheSoundAsSaved(int sound, bool offShown)
    {
        var run = InSettings(r => r.Prefs.SetInt(PrefKeys.Sound, sound));

        Assert.Equal(offShown, run.Screen<SettingPanelController>().soundOff!.ActiveSelf);
    }

    [Fact]
    public void TheSwitchSilencesMusicAndEffectsAtOnceAndHoldsOffASecondPressForHalfASecond()
    {
        var run = InSettings();
        var settings = run.Screen<SettingPanelController>();
        var store = (MemoryPreferences)run.Runtime.Prefs;
        int saves = store.SaveCount;

        run.Tap("ButtonSound");

        // Everything is checked right after the tap: the mark, both volumes, the stored value and
        // exactly one save.
        Assert.True(settings.soundOff!.ActiveSelf);
        Assert.Equal(0f, Musics.THIS!.musicAudioSource!.Volume);
        Assert.Equal(0f, FXSounds.THIS!.fxSound!.Volume);
        Assert.Equal(0, run.Runtime.Prefs.GetInt(PrefKeys.Sound));
        Assert.Equal(saves + 1, store.SaveCount);

        run.Advance(0.2f); // 0.23 s after the first press, with the tap's own frames
        run.Tap("ButtonSound");
        // The second press falls inside the half second, so the sound must stay off.
        Assert.True(settings.soundOff.ActiveSelf);
        Assert.Equal(0, run.Runtime.Prefs.GetInt(PrefKeys.Sound));

        // This brings the time since the first press to more than half a second, so the next press
        // counts again.
        run.Advance(0.3f);
        run.Tap("ButtonSound");
        Assert.False(settings.soundOff.ActiveSelf);
        Assert.Equal(1f, Musics.THIS.musicAudioSource.Volume);
        Assert.Equal(1f, FXSounds.THIS.fxSound.Volume);
        Assert.Equal(1, run.Runtime.Prefs.GetInt(PrefKeys.Sound));
        // Two saves for three presses: the press that was held off wrote nothing.
        Assert.Equal(saves + 2, store.SaveCount);
    }

    [Fact]
    public void ASwitchJustBeforeTheSettingsCloseDoesNotLockItForTheirNextOpening()
    {
        var run = InSettings();
        // The switch is now held for half a second, and closing the panel cuts that wait short. If
        // the hold were not released with it, the later press would be ignored and the saved value
        // would stay 0.
        run.Tap("ButtonSound");
        run.Tap("ButtonBack"); // the guard's half second ends with the panel
        run.Advance(0.4f);
        Assert.False(run.Shows<SettingPanelController>());

        run.Tap("ButtonSetting");
        run.Advance(0.3f);
        run.Tap("ButtonSound");

        // The sound went from 1 to 0 before the close and back to 1 after it, so both presses
        // counted.
        Assert.Equal(1, run.Runtime.Prefs.GetInt(PrefKeys.Sound));
        Assert.False(run.Screen<SettingPanelController>().soundOff!.ActiveSelf);
    }

    [Fact]
    public void BackHidesTheSettingsOnceEvenWhenPressedAgainDuringItsHide()
    {
        var run = InSettings();

        run.Tap("ButtonBack");
        // The second back and the credits button arrive while the panel is still hiding, and
        // neither may start anything.
        run.Tap("ButtonBack");
        run.Tap("ButtonCredits");
        run.Advance(0.4f);

        Assert.False(run.Shows<SettingPanelController>());
        Assert.False(run.Shows<CreditController>());
        Assert.True(run.Shows<MainCanvasPlay>());
        Assert.Equal(1, run.Played(FXSounds.THIS!.canvasMenuOut));
        Assert.Equal(2, run.Played(FXSounds.THIS.buttonClick)); // the settings button, then back once
    }

    [Fact]
    public void TheCreditsReturnToTheSettings()
    {
        var run = InSettings();

        run.Tap("ButtonCredits");
        run.Advance(0.4f);
        Assert.True(run.Shows<CreditController>());
        // The credits take the place of the settings instead of lying over them, so their back
        // button has to bring the settings up again.
        Assert.False(run.Shows<SettingPanelController>());

        run.Tap("ButtonBack");
        run.Advance(0.3f);
        Assert.False(run.Shows<CreditController>());
        Assert.True(run.Shows<SettingPanelController>());
        Assert.True(run.Shows<MainCanvasPlay>());
    }

    [Fact]
    public void HelpFromTheSettingsReturnsToTheMainMenu()
    {
        var run = InSettings();

        run.Tap("ButtonHelp");
        run.Advance(0.3f);
        Assert.True(run.Shows<HelpPanelController>());
        Assert.False(run.Shows<SettingPanelController>());
        Assert.False(run.Shows<MainCanvasPlay>());
        // With this flag down the help is not the tutorial, which is why previous on its first
        // page may close it.
        Assert.False(LoadData.THIS!.isClickPlayFirstGame);

        run.Tap("ButtonPrevious"); // on the first page it closes the help
        run.Advance(0.3f);

        Assert.False(run.Shows<HelpPanelController>());
        Assert.False(run.Shows<SettingPanelController>());
        Assert.True(run.Shows<MainCanvasPlay>());
        // The help's background has to go with it, or it would stay on behind the main menu.
        Assert.False(run.Runtime.World.Find("BackGrounds")!.GetChild(LoadData.THIS.randomBackGround).ActiveSelf);
    }

    [Fact]
    public void TheHelpOpensOnItsFirstPageEachTime()
    {
        var run = MenuRun.Start();
        run.Tap("ButtonHelp");
        run.Advance(0.3f);
        // The same view is used for both openings, so any page, position or text left over from
        // the first would show in the second.
        var pages = run.Screen<ScrollSnapRect>();
        run.Tap("ButtonNext");
        run.Tap("ButtonNext");
        run.Advance(1f);
        Assert.Equal(2, pages._currentPage);
        Assert.Equal(pages.stringInformations[2], pages.txtInformationTut!.Value);

        // Back leaves the help at once from its third page instead of turning back one page.
        run.Runtime.Keys.Press(Key.Back);
        run.Advance(0.3f);
        Assert.True(run.Shows<MainCanvasPlay>());
        run.Tap("ButtonHelp");
        run.Advance(0.3f);

        Assert.Equal(0, pages._currentPage);
        // The content's position is checked as well as the page number, since a reset number over
        // unmoved content would show the wrong page.
        Assert.Equal(pages._pagePositions[0], pages._container!.AnchoredPosition);
        Assert.Equal(pages.stringInformations[0], pages.txtInformationTut.Value);
    }

    /// <summary>
    /// firstGame serves twice: it is the flag expected after the press and the number of extra
    /// saves. The tutorial sets the flag to 1 with one save; plain help leaves it at 0 and saves
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)] // help from the main menu: next on the fourth page closes it
    [InlineData(true, 1, true)] // the first game's tutorial: it starts the battle
    public void NextOnTheFourthPage(bool tutorial, int firstGame, bool battle)
    {
        var run = MenuRun.Start();
        OpenHelp(run, tutorial);
        var pages = run.Screen<ScrollSnapRect>();
        // Three presses go from page 0 to page 3, the fourth page, with time for each turn.
        for (int i = 0; i < 3; i++)
        {
            run.Tap("ButtonNext");
            run.Advance(0.3f);
        }

        Assert.Equal(3, pages._currentPage);
        int saves = ((MemoryPreferences)run.Runtime.Prefs).SaveCount;
        run.Tap("ButtonNext");

        Assert.Equal(firstGame, run.Progress.FirstGame);
        Assert.Equal(saves + firstGame, ((MemoryPreferences)run.Runtime.Prefs).SaveCount);
        // The tutorial stays on screen while the battle is awaited; plain help gives way to the
        // main menu at once.
        Assert.Equal(tutorial, run.Shows<HelpPanelController>());
        Assert.Equal(!tutorial, run.Shows<MainCanvasPlay>());
        // Together with the 0.2 s further down this brackets the tutorial's wait: still the menu
        // at 1.35 s, the battle by about 1.55 s.
        run.Advance(1.35f);
        Assert.Equal(GameApp.MenuScene, run.Runtime.Scenes.ActiveScene);
        if (tutorial)
        {
            Assert.True(pages.snipper!.ActiveInHierarchy);
        }

        run.Advance(0.2f);
        Assert.Equal(battle ? GameApp.BattleScene : GameApp.MenuScene, run.Runtime.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData(false, false)] // help from the main menu: previous on the first page closes it
    [InlineData(true, true)] // the tutorial stays
    public void PreviousOnTheFirstPage(bool tutorial, bool stays)
    {
        var run = MenuRun.Start();
        OpenHelp(run, tutorial);

        run.Tap("ButtonPrevious");
        run.Advance(0.3f);

        Assert.Equal(stays, run.Shows<HelpPanelController>());
        Assert.Equal(0, run.Screen<ScrollSnapRect>()._currentPage);
        // Pressing previous never finishes the tutorial, so the first-game flag stays 0 in both
        // cases.
        Assert.Equal(0, run.Progress.FirstGame);
    }

    [Fact]
    public void TheTutorialPagesByDragToo()
    {
        var run = MenuRun.Start();
        OpenHelp(run, tutorial: true);
        var pages = run.Screen<ScrollSnapRect>();
        var middle = UiTap.Centre(pages.Object);

        // The pointer goes 200 units to the left in 8 steps, which pulls the following page into
        // view.
        UiTap.Drag(run.Runtime, middle, middle - new System.Numerics.Vector2(200f, 0f), 8);
        run.Advance(0.5f);

        Assert.Equal(1, pages._currentPage);
        Assert.Equal(pages.stringInformations[1], pages.txtInformationTut!.Value);
    }

    /// <summary>The help from the main menu, or as the tutorial by the first press of play in a new game.</summary>
    private static void OpenHelp(MenuRun run, bool tutorial)
    {
        // This branch needs a new game from MenuRun.Start. In a later game the same start button
        // would load the battle and the assertion below would fail.
        if (tutorial)
        {
            run.Tap("ButtonPlay");
            run.Advance(0.3f);
            run.Tap("ButtonStart");
        }
        else
        {
            run.Tap("ButtonHelp");
        }

        run.Advance(0.3f);
        Assert.True(run.Shows<HelpPanelController>());
        Assert.Equal(tutorial, LoadData.THIS!.isClickPlayFirstGame);
    }
}
