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

    private StepList Script(Runtime runtime)
    {
        var walk = new StepList();
        var pages = () => Screen<ScrollSnapRect>(runtime);
        walk.Then("the daily gift", () => Shows<GiftControllerCanvas>(runtime) && Settled(runtime));
        Click(walk, runtime, "ButtonGetGift1", () => !Shows<GiftControllerCanvas>(runtime) && runtime.Prefs.GetInt(PrefKeys.Gift) == 0);
        walk.Then("the main menu", () => Shows<MainCanvasPlay>(runtime) && Settled(runtime));
        Click(walk, runtime, "ButtonPlay", () => Shows<CanvasChoosePlay>(runtime));
        Click(walk, runtime, "ButtonStart", () => Shows<HelpPanelController>(runtime) && LoadData.THIS!.isClickPlayFirstGame);
        Drag(walk, runtime, new Vector2(-420f, 0f));
        walk.Then("page 1 by the drag", () => pages()._currentPage == 1 && !pages()._lerp && Settled(runtime));
        Click(walk, runtime, "ButtonNext", () => pages()._currentPage == 2 && !pages()._lerp);
        Click(walk, runtime, "ButtonNext", () => pages()._currentPage == 3 && !pages()._lerp);
        Click(walk, runtime, "ButtonNext", () => runtime.Scenes.ActiveScene == GameApp.BattleScene && LevelManager.THIS is not null);
        Battle(walk, runtime);
        Click(walk, runtime, () => LevelManager.THIS!.canvasEndGame!.GetComponent<EndGameCanvas>()!.objShop!, "the end screen's shop",
            () => runtime.Scenes.ActiveScene == GameApp.MenuScene && Shows<ShopController>(runtime));
        Click(walk, runtime, "ButtonBack", () => Shows<CanvasChoosePlay>(runtime) && !Shows<ShopController>(runtime));
        Click(walk, runtime, "ButtonBack", () => Shows<MainCanvasPlay>(runtime) && !Shows<CanvasChoosePlay>(runtime));
        Click(walk, runtime, "ButtonSetting", () => Shows<SettingPanelController>(runtime));
        Click(walk, runtime, "ButtonSound", () => runtime.Prefs.GetInt(PrefKeys.Sound) == 0 && Screen<SettingPanelController>(runtime).soundOff!.ActiveSelf);
        Click(walk, runtime, "ButtonBack", () => !Shows<SettingPanelController>(runtime) && Shows<MainCanvasPlay>(runtime));
        Click(walk, runtime, "ButtonPlay", () => Shows<CanvasChoosePlay>(runtime));
        Click(walk, runtime, "ButtonStart", () => runtime.Scenes.ActiveScene == GameApp.BattleScene && LevelManager.THIS is not null);
        return walk;
    }

    /// <summary>Clicks the towers of the player and then the enemy's lowest standing tower until the battle is won.</summary>
    private void Battle(StepList walk, Runtime runtime)
    {
        double next = 0d;
        var clicks = new Queue<Action>();
        walk.Then("both columns in", () => LevelManager.THIS is { gameState: GameState.PLAY } level
            && level.listTowerEnemyControllers.Count > 0 && Settled(runtime, 2.5d));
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
                    var at = World(runtime, tower.Object);
                    clicks.Enqueue(() => MoveTo(at));
                    clicks.Enqueue(ClickHere);
                }
            }

            return false;
        });
        walk.Then("the end screen's shop button", () => LevelManager.THIS!.canvasEndGame!.GetComponent<EndGameCanvas>()!.objShop is { ActiveInHierarchy: true } shop
            && shop.GetComponent<Button>()!.Interactable && Settled(runtime, 1.5d));
    }

    private void Click(StepList walk, Runtime runtime, string button, Func<bool> then) =>
        Click(walk, runtime, () => MenuSteps.Pressable(runtime, button), button, then);

    /// <summary>One real click on the button, then waits for what it leads to and lets the screen come in.</summary>
    private void Click(StepList walk, Runtime runtime, Func<SceneObject> button, string name, Func<bool> then)
    {
        walk.Do("point at " + name, () => MoveTo(BattleInput.Centre(button())));
        walk.Do("click " + name, ClickHere);
        walk.Then("after " + name, () => then() && Settled(runtime));
    }

    /// <summary>A drag across the tutorial's page: the button down, the pointer moved a little each frame, the button up.</summary>
    private static void Drag(StepList walk, Runtime runtime, Vector2 by)
    {
        const int Moves = 24;
        Vector2 from = default;
        walk.Do("point at the page", () =>
        {
            from = BattleInput.Centre(Screen<ScrollSnapRect>(runtime).Object);
            MoveTo(from);
        });
        walk.Do("press on the page", () => XInput.Send("mousedown", "1"));
        for (int i = 1; i <= Moves; i++)
        {
            float share = i / (float)Moves;
            walk.Do("drag", () => MoveTo(from + (by * share)));
        }

        walk.Do("let go of the page", () => XInput.Send("mouseup", "1"));
    }

    /// <summary>
    /// Moves the mouse. The window learns where the mouse is when it polls at the end of a frame, so a click is sent
    /// on the script's next step, with the window knowing where it lands.
    /// </summary>
    private static void MoveTo(Vector2 inWindow)
    {
        var (x, y) = XInput.OnScreen(inWindow);
        XInput.Send("mousemove", $"{x}", $"{y}");
    }

    /// <summary>A press and a release where the mouse is, both between two frames.</summary>
    private static void ClickHere() => XInput.Send("click", "1");

    private static Vector2 World(Runtime runtime, SceneObject target) => runtime.Rendering.MainCamera!.WorldToScreenPoint(target.Position);

    private double since = -1d;
    private string sinceScene = "";

    /// <summary>True once the game has stood this way for <paramref name="seconds"/>: a screen's entrance is over.</summary>
    private bool Settled(Runtime runtime, double seconds = 0.45d)
    {
        if (since < 0d || sinceScene != runtime.Scenes.ActiveScene)
        {
            since = runtime.Time.UnscaledTime;
            sinceScene = runtime.Scenes.ActiveScene ?? "";
        }

        if (runtime.Time.UnscaledTime - since < seconds)
        {
            return false;
        }

        since = -1d;
        return true;
    }

    private static bool Shows<T>(Runtime runtime)
        where T : Engine.Scenes.Component => WindowWalk.Shows<T>(runtime);

    private static T Screen<T>(Runtime runtime)
        where T : Component => MenuSteps.Screen<T>(runtime);
}
