using Engine;
using Engine.Ui;
using Game.Core;

namespace Game.Tests.Battle;

/// <summary>The way from the menu into a battle and back, through the buttons a player presses.</summary>
public sealed class MenuToBattleTests
{
    [Fact]
    public void PlayOpensTheBattleAndTheMainMenuButtonBringsTheColumnBack()
    {
        var runtime = Runtime.CreateHeadless(8);
        runtime.RethrowFaults = true;
        GameApp.Install(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        Frames(runtime, 3);
        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene);

        Click(runtime, "ButtonPlay");
        Frames(runtime, 2);
        Assert.Equal(GameApp.BattleScene, runtime.Scenes.ActiveScene);
        Assert.True(LoadData.THIS!.canTouchMultiple);

        Frames(runtime, 180);
        Click(runtime, "ButtonPause");
        Assert.Equal(GameState.PAUSE, Game.Battle.LevelManager.THIS!.gameState);
        Frames(runtime, 30);
        Click(runtime, "ButtonMainMenu");
        Frames(runtime, 70);

        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene);
        Assert.True(LoadData.THIS.towerPlayers[0]!.ActiveInHierarchy);
        Assert.All(LoadData.THIS.towerEnemys, t => Assert.False(t!.ActiveInHierarchy));
        Assert.Equal(1f, runtime.Time.TimeScale);
    }

    private static void Frames(Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(1f / 60f);
        }
    }

    private static void Click(Runtime runtime, string name)
    {
        var button = runtime.World.Find(name)!.GetComponent<Button>()!;
        var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        runtime.Pointer.Report(at, true);
        runtime.Frame(1f / 60f);
        runtime.Pointer.Report(at, false);
        runtime.Frame(1f / 60f);
    }
}
