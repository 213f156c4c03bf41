/*
 * Walks through the game by button names, from the menu into a battle and back, and checks the
 * active scene and shared state at each stop. The waits between taps matter, because scene changes
 * happen behind a timed cover.
 */
using Game.Core;
using Game.Screens;

namespace Game.Tests.Battle;

/// <summary>The way from the menu into a battle and back, through the buttons a player presses.</summary>
public sealed class MenuToBattleTests
{
    [Fact]
    public void PlayOpensTheBattleAndTheMainMenuButtonBringsTheMainMenuBack()
    {
        var run = MenuRun.Later();
        var runtime = run.Runtime;

        run.Tap("ButtonPlay");
        run.Advance(0.3f);
        run.Tap("ButtonStart");
        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene); // half a second of the loading cover first
        // The wait is taken from the game's own loading time plus a small margin, so it follows a
        // change to that constant.
        run.Advance(CanvasChoosePlay.LoadSeconds + 0.1f);
        Assert.Equal(GameApp.BattleScene, runtime.Scenes.ActiveScene);
        Assert.True(LoadData.THIS!.canTouchMultiple);

        run.Advance(3f);
        run.Tap("ButtonPause");
        Assert.Equal(GameState.PAUSE, Game.Battle.LevelManager.THIS!.gameState);
        run.Advance(0.5f);
        run.Tap("ButtonMainMenu");
        run.Advance(1.2f);

        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene);
        Assert.True(run.Shows<MainCanvasPlay>());
        // Menu and shop are both reached through the menu scene, so the scene name alone does not
        // tell which one has opened.
        Assert.False(run.Shows<Game.Shop.ShopController>());
        Assert.True(LoadData.THIS.towerPlayers[0]!.ActiveInHierarchy);
        Assert.All(LoadData.THIS.towerEnemys, t => Assert.False(t!.ActiveInHierarchy));
        // The pause stopped the clock, so leaving from the pause panel has to start it again.
        Assert.Equal(1f, runtime.Time.TimeScale);
    }
}
