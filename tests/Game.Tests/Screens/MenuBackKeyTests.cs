/*
 * Opens screens by tapping, presses the back key and compares the screen then on top with the
 * expected one. Showing asks for the screens in a fixed order and stops at the first that shows,
 * so an upper screen must stand before the one it covers. The main menu stays shown under the
 * settings, for example, and would hide them from the result if it were asked first.
 */
using Engine.Input;
using Game.Core;
using Game.Screens;
using Game.Shop;

namespace Game.Tests.Screens;

/// <summary>Esc (a phone's back button) in the menu goes back one screen, as that screen's own back button does.</summary>
public sealed class MenuBackKeyTests
{
    /// <summary>
    /// The taps run in order, separated by spaces, and the second value is the screen after one
    /// back. Help opened from the settings goes back to "main" because the settings have closed by
    /// then. After choosing a hero, one back gives "play", the same as from the shop itself.
    /// </summary>
    [Theory]
    [InlineData("ButtonSetting", "main")]
    [InlineData("ButtonSetting ButtonCredits", "settings")]
    [InlineData("ButtonHelp", "main")]
    [InlineData("ButtonSetting ButtonHelp", "main")]
    [InlineData("ButtonPlay", "main")]
    [InlineData("ButtonPlay ButtonShop", "play")]
    [InlineData("ButtonPlay ButtonVsFriends", "play")]
    [InlineData("ButtonPlay ButtonShop ButtonBuyGun", "shop")]
    [InlineData("ButtonPlay ButtonShop ButtonHero", "shop")]
    [InlineData("ButtonPlay ButtonShop ButtonBuyMore", "shop")]
    [InlineData("ButtonPlay ButtonShop ButtonHero ButtonChoose", "play")]
    public void BackGoesBackOneScreen(string taps, string shown)
    {
        var run = MenuRun.Later();
        foreach (string button in taps.Split(' '))
        {
            run.Tap(button);
            // Each screen gets time to finish opening, since a button tapped during a change may
            // not count.
            run.Advance(0.8f);
        }

        run.Runtime.Keys.Press(Key.Back);
        run.Advance(0.5f);

        Assert.Equal(shown, Showing(run));
    }

    [Fact]
    public void BackDuringTheLoadingCoverDoesNothing()
    {
        var run = MenuRun.Later();
        run.Tap("ButtonPlay");
        run.Advance(0.4f);
        run.Tap("ButtonStart");

        // Back comes right after the start button, while the battle is still waiting to load. The
        // load must go through regardless.
        run.Runtime.Keys.Press(Key.Back);
        run.Advance(0.6f);

        Assert.Equal(GameApp.BattleScene, run.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void TwoBacksInOneFrameCloseTwoScreens()
    {
        var run = MenuRun.Later();
        run.Tap("ButtonSetting");
        run.Advance(0.4f);
        run.Tap("ButtonCredits");
        run.Advance(0.4f);

        // No frame runs between the two presses, so both have to be kept and handled: the first
        // closes the credits, the second the settings.
        run.Runtime.Keys.Press(Key.Back);
        run.Runtime.Keys.Press(Key.Back);
        run.Advance(0.6f);

        Assert.Equal("main", Showing(run));
    }

    /// <summary>The topmost screen that shows.</summary>
    private static string Showing(MenuRun run) =>
        run.Shows<PopUpController>() ? "popup"
        : run.Shows<CreditController>() ? "credits"
        : run.Shows<SettingPanelController>() ? "settings"
        : run.Shows<HelpPanelController>() ? "help"
        : run.Shows<CanvasChooseCharacter>() ? "heroes"
        : run.Shows<CanvasBuyMoreController>() ? "coins"
        : run.Shows<ShopController>() ? "shop"
        : run.Shows<CanvasChoosePlay>() ? "play"
        : run.Shows<MainCanvasPlay>() ? "main"
        : "none";
}
