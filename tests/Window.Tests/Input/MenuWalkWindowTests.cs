using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Ui;
using Game;
using Game.Battle;
using Game.Core;
using Game.Gift;
using Game.Screens;
using Game.Shop;
using Window.Tests.Support;

namespace Window.Tests.Input;

/// <summary>
/// A new game played through the menus with the mouse alone, as real X events: every click a press and a release,
/// the first launch's daily gift taken by clicking a present, the tutorial paged once by dragging it and then by its next button, and the first battle won by clicking the
/// towers. The script sends its events between frames and waits for the game to show what a person would wait for.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MenuWalkWindowTests
{
    /// <summary>A guard against a script stuck on a step; a person takes well under this.</summary>
    private const double GiveUpSeconds = 150d;

    [XInputFact]
    public void ANewGameGoesFromTheMenuThroughTheTutorialToABattleAndBackWithTheMouseAlone()
    {
        var (host, runtime) = WindowWalk.Open(7);
        using var window = host;
        GameApp.Install(runtime, new GameStartOptions());
        runtime.Scenes.LoadNow(GameApp.StartupScene);

        var walk = Script(runtime);
        WindowWalk.Run(host, runtime, walk, GiveUpSeconds);
        Assert.Equal(GameApp.BattleScene, runtime.Scenes.ActiveScene);
        Assert.Equal(2, runtime.Prefs.GetInt(PrefKeys.FirstGame));
        Assert.Equal(0, runtime.Prefs.GetInt(PrefKeys.Sound));
        Assert.Equal(2, runtime.Prefs.GetInt(PrefKeys.CurrentLevel));
        Assert.Equal(0, runtime.Prefs.GetInt(PrefKeys.Gift));
    }

    private static StepList Script(Runtime runtime)
    {
        var walk = new StepList();
        var mouse = new MouseSteps(walk, runtime);
        var pages = () => Screen<ScrollSnapRect>(runtime);
        walk.Then("the daily gift", () => Shows<GiftControllerCanvas>(runtime) && mouse.Settled());
        mouse.Click("ButtonGetGift1", () => !Shows<GiftControllerCanvas>(runtime) && runtime.Prefs.GetInt(PrefKeys.Gift) == 0);
        walk.Then("the main menu", () => Shows<MainCanvasPlay>(runtime) && mouse.Settled());
        mouse.Click("ButtonPlay", () => Shows<CanvasChoosePlay>(runtime));
        mouse.Click("ButtonStart", () => Shows<HelpPanelController>(runtime) && LoadData.THIS!.isClickPlayFirstGame);
        mouse.Drag(() => pages().Object, new Vector2(-420f, 0f), 24);
        walk.Then("page 1 by the drag", () => pages()._currentPage == 1 && !pages()._lerp && mouse.Settled());
        mouse.Click("ButtonNext", () => pages()._currentPage == 2 && !pages()._lerp);
        mouse.Click("ButtonNext", () => pages()._currentPage == 3 && !pages()._lerp);
        mouse.Click("ButtonNext", () => runtime.Scenes.ActiveScene == GameApp.BattleScene && LevelManager.THIS is not null);
        Battle(walk, runtime, mouse);
        mouse.Click(() => LevelManager.THIS!.canvasEndGame!.GetComponent<EndGameCanvas>()!.objShop!, "the end screen's shop",
            () => runtime.Scenes.ActiveScene == GameApp.MenuScene && Shows<ShopController>(runtime));
        mouse.Click("ButtonBack", () => Shows<CanvasChoosePlay>(runtime) && !Shows<ShopController>(runtime));
        mouse.Click("ButtonBack", () => Shows<MainCanvasPlay>(runtime) && !Shows<CanvasChoosePlay>(runtime));
        mouse.Click("ButtonSetting", () => Shows<SettingPanelController>(runtime));
        mouse.Click("ButtonSound", () => runtime.Prefs.GetInt(PrefKeys.Sound) == 0 && Screen<SettingPanelController>(runtime).soundOff!.ActiveSelf);
        mouse.Click("ButtonBack", () => !Shows<SettingPanelController>(runtime) && Shows<MainCanvasPlay>(runtime));
        mouse.Click("ButtonPlay", () => Shows<CanvasChoosePlay>(runtime));
        mouse.Click("ButtonStart", () => runtime.Scenes.ActiveScene == GameApp.BattleScene && LevelManager.THIS is not null);
        return walk;
    }

    /// <summary>Clicks the towers of the player and then the enemy's lowest standing tower until the battle is won.</summary>
    private static void Battle(StepList walk, Runtime runtime, MouseSteps mouse)
    {
        double next = 0d;
        var clicks = new Queue<Action>();
        walk.Then("both columns in", () => LevelManager.THIS is { gameState: GameState.PLAY } level
            && level.listTowerEnemyControllers.Count > 0 && mouse.Settled(2.5d));
        walk.Then("the battle won", () =>
        {
            var level = LevelManager.THIS!;
            if (level.canvasEndGame is { ActiveInHierarchy: true })
            {
                return level.gameState == GameState.WIN;
            }

            if (clicks.Count > 0)
            {
                clicks.Dequeue()();
            }
            else if (runtime.Time.UnscaledTime >= next && level.listTowerEnemyControllers.FirstOrDefault(t => !t.isDead) is { } enemy)
            {
                next = runtime.Time.UnscaledTime + 2d;
                foreach (var tower in level.listTowerPlayerControllers.Where(t => !t.isDead).Append<Game.Towers.TowerController>(enemy))
                {
                    var at = runtime.Rendering.MainCamera!.WorldToScreenPoint(tower.Object.Position);
                    clicks.Enqueue(() => MouseSteps.MoveTo(at));
                    clicks.Enqueue(MouseSteps.ClickHere);
                }
            }

            return false;
        });
        walk.Then("the end screen's shop button", () => LevelManager.THIS!.canvasEndGame!.GetComponent<EndGameCanvas>()!.objShop is { ActiveInHierarchy: true } shop
            && shop.GetComponent<Button>()!.Interactable && mouse.Settled(1.5d));
    }

    private static bool Shows<T>(Runtime runtime)
        where T : Engine.Scenes.Component => WindowWalk.Shows<T>(runtime);

    private static T Screen<T>(Runtime runtime)
        where T : Component => MenuSteps.Screen<T>(runtime);
}
