/*
 * Drives the menu to each of its named screens, draws it and checks that the right screen was
 * reached and really painted. EachScreenIsDrawn runs once per name from Screens and lets Reach do
 * the taps inside the render callback. Reach hands back a check instead of a result, and the test
 * calls it after the picture is taken, so the state is judged as it stood once drawing was over.
 * The return cases go furthest: they play a battle to its end and come back to the menu.
 */
using Engine;
using Game;
using Game.Battle;
using Game.Core;
using Game.Screens;
using Game.Shop;
using Window.Tests.Support;
using static Window.Tests.Support.BattleInput;
using static Window.Tests.Support.MenuSteps;

namespace Window.Tests.Display;

/// <summary>The menu scene's screens drawn in the real window; with TOWERDUEL_SHOTS set the pictures are kept to be looked at.</summary>
[Collection(DisplayCollection.Name)]
public sealed class MenuWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// Each name picks a case in Reach and also names the picture. A new name needs its own case
    /// there: an unknown one falls into the default branch and plays a whole battle to return to
    /// the main menu.
    /// </summary>
    public static TheoryData<string> Screens() =>
    [
        "main", "play-new", "play-later", "settings-on", "settings-off", "tutorial-0", "tutorial-1", "tutorial-2", "tutorial-3",
        "help-closed", "credits", "loading", "return-menu", "return-shop",
    ];

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void EachScreenIsDrawn(string name)
    {
        // Set by the callback during Render, which is why it starts as null and is called with a
        // null-forgiving mark below.
        Func<bool>? shown = null;
        var picture = WindowShot.Render("menu-" + name, Width, Height, runtime => shown = Reach(runtime, name));

        Assert.True(shown!(), $"{name} is not the screen on top");
        // The colour count rules out a blank or nearly flat picture, which the state check alone
        // would let pass.
        Assert.True(picture.DistinctColours() > 400, $"{name} has too few colours to be the drawn menu");
        var middle = picture.At(Width / 2, Height / 2);
        Assert.True(Brightness(middle) > 60, $"{name}: the middle of the screen is dark: {middle}");
    }

    /// <summary>Brings the menu to the named screen; returns the check that it is the one showing.</summary>
    private static Func<bool> Reach(Runtime runtime, string name)
    {
        switch (name)
        {
            case "main":
                Start(runtime);
                return () => Screen<MainCanvasPlay>(runtime).Object.ActiveInHierarchy;
            case "play-new":
                Start(runtime);
                Tap(runtime, "ButtonPlay");
                // The label is compared letter for letter, so the spelling here has to match the
                // text the game shows.
                return () => Screen<CanvasChoosePlay>(runtime).yourPoints!.Value == "Poins : 0";
            case "play-later":
                Later(runtime, r =>
                {
                    r.Prefs.SetInt(PrefKeys.CurrentLevel, 9);
                    r.Prefs.SetInt(PrefKeys.YourStar, 340);
                });
                Tap(runtime, "ButtonPlay");
                // An exact float comparison: the fill must be the very value 0.67f for the level
                // and stars stored above, not merely close to it.
                return () => Screen<CanvasChoosePlay>(runtime).slideImageStar!.FillAmount == 0.67f;
            case "settings-on" or "settings-off":
                Start(runtime);
                Tap(runtime, "ButtonSetting");
                if (name == "settings-off")
                {
                    Tap(runtime, "ButtonSound");
                }

                // One check serves both names: the sound-off mark must be active for settings-off
                // and inactive for settings-on.
                return () => Screen<SettingPanelController>(runtime).soundOff!.ActiveSelf == (name == "settings-off");
            case "tutorial-0" or "tutorial-1" or "tutorial-2" or "tutorial-3":
                // The last character gives the page, so "tutorial-2" yields 2 and two taps on the
                // next button, while "tutorial-0" needs none. This works for single-digit pages
                // only.
                int page = name[^1] - '0';
                Start(runtime);
                Tap(runtime, "ButtonPlay");
                Tap(runtime, "ButtonStart");
                for (int i = 0; i < page; i++)
                {
                    Tap(runtime, "ButtonNext", 0.6f);
                }

                Frames(runtime, 60); // the page's picture moves on a little
                return () => Screen<ScrollSnapRect>(runtime)._currentPage == page && LoadData.THIS!.isClickPlayFirstGame;
            case "help-closed":
                Start(runtime);
                Tap(runtime, "ButtonHelp");
                Tap(runtime, "ButtonPrevious");
                return () => Screen<MainCanvasPlay>(runtime).Object.ActiveInHierarchy && !Screen<HelpPanelController>(runtime).Object.ActiveSelf;
            case "credits":
                Start(runtime);
                Tap(runtime, "ButtonSetting");
                Tap(runtime, "ButtonCredits");
                return () => Screen<CreditController>(runtime).Object.ActiveInHierarchy;
            case "loading":
                Later(runtime);
                Tap(runtime, "ButtonPlay");
                // The wait after this tap is kept short because the check wants the menu scene
                // still active with the loading picture up; the return cases wait longer to get
                // past it.
                Tap(runtime, "ButtonStart", 0.25f);
                return () => runtime.Scenes.ActiveScene == GameApp.MenuScene && runtime.World.Find("Snipper")!.ActiveInHierarchy;
            default:
                bool shop = name == "return-shop";
                Later(runtime);
                Tap(runtime, "ButtonPlay");
                Tap(runtime, "ButtonStart", 1f);
                // The pattern is false both while there is no level manager and while its list is
                // empty. Going on with an empty list would make the loop below strike nothing, and
                // the battle would not end.
                Assert.True(Until(runtime, 4f, () => LevelManager.THIS is { listTowerEnemyControllers.Count: > 0 }));
                Frames(runtime, 120);
                foreach (var tower in LevelManager.THIS!.listTowerEnemyControllers)
                {
                    tower.TakeDame(100_000);
                }

                var end = LevelManager.THIS.canvasEndGame!;
                Assert.True(Until(runtime, 8f, () => end.ActiveInHierarchy), "the end screen never came");
                Frames(runtime, 60);
                // Both return names share the path up to here; only the button pressed on the end
                // screen differs.
                TapUi(runtime, shop ? end.GetComponent<EndGameCanvas>()!.objShop! : end.GetComponent<EndGameCanvas>()!.objMainMenu!);
                Assert.True(Until(runtime, 5f, () => runtime.Scenes.ActiveScene == GameApp.MenuScene));
                Frames(runtime, 60);
                // The main menu case also demands that the shop is closed, so landing in the shop
                // cannot pass for it.
                return shop
                    ? () => Screen<ShopController>(runtime).Object.ActiveInHierarchy
                    : () => Screen<MainCanvasPlay>(runtime).Object.ActiveInHierarchy && !Screen<ShopController>(runtime).Object.ActiveSelf;
        }
    }
}
