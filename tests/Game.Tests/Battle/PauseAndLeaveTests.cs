/*
 * Checks how a battle is paused, resumed and left, and that presses at the wrong moment change
 * nothing. Pausing sets the game state, stops the time scale and opens the panel, and resuming
 * undoes all three. Leaving clears the columns behind a loading cover and changes the scene about
 * a second later, with the target and touch flags set by the method called. The tests therefore
 * look at the game both during that second and after it. Scene data and music outlive the battle,
 * while the level manager is replaced with each new one.
 */
using Engine.Input;
using Game;
using Game.Core;

namespace Game.Tests.Battle;

/// <summary>Pausing, resuming and leaving a battle, with the guards against presses at the wrong moment.</summary>
public sealed class PauseAndLeaveTests
{
    [Fact]
    public void PauseStopsTimeAndOpensThePanelAndResumeUndoesIt()
    {
        var run = BattleRun.Start();
        // This stops short of the moment the columns appear, so the pause catches the entrance
        // halfway.
        run.Advance(0.2f);
        var level = run.Level;

        level.PauseGame();
        // A full second would be enough for the towers to appear if the clock were still running.
        run.Advance(1f);
        Assert.Equal(GameState.PAUSE, level.gameState);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.True(level.canvasEndGame!.ActiveSelf);
        Assert.False(run.Data.towerPlayers[0]!.ActiveInHierarchy); // the appear sequence waits with the game

        level.ResumeClicked();
        // Half a second lets the closing animation end and the entrance pick up where it stopped,
        // so the tower stands after 0.7 seconds of play in all.
        run.Advance(0.5f);
        Assert.Equal(GameState.PLAY, level.gameState);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.False(level.canvasEndGame.ActiveSelf); // its closing animation switched it off
        Assert.True(run.Data.towerPlayers[0]!.ActiveInHierarchy);
    }

    [Fact]
    public void PausingAgainWhileThePanelClosesKeepsItOpen()
    {
        var run = BattleRun.Start();
        run.Level.PauseGame();
        run.Advance(0.5f);
        run.Level.ResumeClicked();
        // Long enough for the panel to start closing, but too short for it to finish and switch
        // itself off.
        run.Advance(0.05f);

        run.Level.PauseGame();
        run.Advance(1f);

        Assert.Equal(GameState.PAUSE, run.Level.gameState);
        Assert.True(run.Level.canvasEndGame!.ActiveSelf);
        // The animation must be back in its opening state; a closing one left to run would switch
        // the panel off during the pause.
        Assert.Equal("EndGameIn", run.Level.canvasEndGameAnim!.CurrentState);
    }

    [Theory]
    [InlineData(GameState.WIN)]
    [InlineData(GameState.LOSE)]
    [InlineData(GameState.PAUSE)]
    public void PausingOutsidePlayChangesNothing(GameState state)
    {
        var run = BattleRun.Start();
        // The state is set by hand, without its usual effects, so a time scale of 0 or an open
        // panel could come from nothing but the call below.
        run.Level.gameState = state;

        run.Level.PauseGame();

        Assert.Equal(state, run.Level.gameState);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.False(run.Level.canvasEndGame!.ActiveSelf);
        Assert.False(run.Level.buttonPauseCLicked);
    }

    [Fact]
    public void ASecondPauseWhilePausedIsIgnored()
    {
        var run = BattleRun.Start();
        run.Level.PauseGame();
        run.Advance(0.5f);
        run.Level.gameState = GameState.PLAY; // even were the state changed, the open panel blocks a second pause

        run.Level.PauseGame();

        Assert.Equal(GameState.PLAY, run.Level.gameState);
    }

    [Fact]
    public void LosingFocusOrBeingPausedByTheSystemPausesTheBattle()
    {
        var run = BattleRun.Start();
        run.Runtime.NotifyFocus(false);
        run.Step();
        Assert.Equal(GameState.PAUSE, run.Level.gameState);

        run.Level.ResumeClicked();
        // Focus is given back before the system pause is sent, so the second pause can come from
        // that notice alone.
        run.Runtime.NotifyFocus(true);
        run.Runtime.NotifyPause(true);
        run.Step();
        Assert.Equal(GameState.PAUSE, run.Level.gameState);
    }

    [Fact]
    public void TheBackKeyPausesAndResumes()
    {
        var run = BattleRun.Start();
        run.Runtime.Keys.Press(Key.Back);
        run.Step();
        Assert.Equal(GameState.PAUSE, run.Level.gameState);

        run.Step(); // a press counts in one frame only
        Assert.Equal(GameState.PAUSE, run.Level.gameState);

        // The same key does both: the state at the time of the press decides whether it pauses or
        // resumes.
        run.Runtime.Keys.Press(Key.Back);
        run.Step();
        Assert.Equal(GameState.PLAY, run.Level.gameState);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(true, "MainGame", false, true)]
    [InlineData(false, "Begin", false, false)]
    public void LeavingLoadsTheSceneAndSetsTheTouchFlags(bool toBattle, string scene, bool onlyOne, bool multiple)
    {
        var run = BattleRun.Start();
        run.Advance(3f);
        var data = run.Data;
        data.canTouchOnlyOne = true;
        // Both touch flags start as the opposite of what is expected, so the check below cannot
        // pass on values left over from before.
        data.canTouchMultiple = !multiple;
        data.isMainMenu = true; // the shop, opened instead, would set its own flag

        run.Level.TrainsitionScene(toBattle);
        // Halfway through the second before the scene changes, the towers and the player's hero
        // must already be gone.
        run.Advance(0.5f);
        Assert.Equal("MainGame", run.Runtime.Scenes.ActiveScene); // the columns go first, for a second
        Assert.All(data.towerPlayers.Concat(data.towerEnemys), t => Assert.False(t!.ActiveInHierarchy));
        Assert.False(data.playerCharacter!.ActiveSelf);

        run.Advance(0.6f);
        Assert.Equal(scene, run.Runtime.Scenes.ActiveScene);
        Assert.Equal((onlyOne, multiple), (data.canTouchOnlyOne, data.canTouchMultiple));
        var music = ((Engine.Audio.RecordingAudioBackend)run.Runtime.Audio).PlayingClip(Musics.THIS!.musicAudioSource!);
        // IndexOf gives -1 for a clip that is not in the list, and that fails both branches of the
        // check below.
        int track = Array.IndexOf(Musics.THIS.backgroundMusic, music);
        Assert.True(toBattle ? track is >= 1 and <= 3 : track == 0, $"track {track} plays"); // a new battle has its own music
    }

    [Fact]
    public void ASecondLeavePressDuringTheChangeDoesNothing()
    {
        var run = BattleRun.Start();
        run.Advance(3f);
        run.Level.LoadMainMenuOrLoadShop(false);
        run.Advance(0.5f);

        // These three calls fall within the second before the change. If they were obeyed, they
        // would lead to a new battle, set isMainMenu and stop the clock; the checks below look at
        // each of these results.
        run.Level.TrainsitionScene(true);
        run.Level.LoadMainMenuOrLoadShop(true);
        run.Level.PauseGame();
        run.Advance(0.6f);

        Assert.Equal("Begin", run.Runtime.Scenes.ActiveScene);
        Assert.False(run.Data.isMainMenu);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void LeavingFromThePausePanelRunsTimeAgainAndReturnsEveryPooledObject()
    {
        var run = BattleRun.Start();
        run.Advance(3f);
        var data = run.Data;
        // Stand-ins for shots and effects left in flight.
        foreach (var pooled in data.bulletMachines.Take(3).Concat(data.effectGuns.Take(2)))
        {
            pooled.SetActive(true);
        }

        // The clock stands still here, so the scene can change within 1.1 seconds only if leaving
        // starts it again.
        run.Level.PauseGame();
        run.Level.LoadMainMenuOrLoadShop(true);
        run.Advance(1.1f);

        Assert.Equal("Begin", run.Runtime.Scenes.ActiveScene);
        Assert.True(data.isMainMenu);
        // The pooled objects live in the shared data and outlast the scene, so any left active
        // would turn up again after the change.
        Assert.All(data.parentOther!.Children, pooled => Assert.False(pooled.ActiveSelf));
        Assert.Equal(1, data.playingGame);
    }

    [Fact]
    public void PlayingAgainBuildsAFreshBattleWithTheSameColumns()
    {
        var run = BattleRun.Start();
        run.Advance(3f);
        var first = run.Level;

        first.TrainsitionScene(true);
        run.Advance(1.2f);
        // Level has to be read again after the change, because the variable above still holds the
        // manager of the old battle.
        var second = run.Level;
        run.Advance(3f);

        Assert.NotSame(first, second);
        Assert.Equal(GameState.PLAY, second.gameState);
        // The shared towers are used a second time, so these counts would show it if entries of
        // the first battle were carried over.
        Assert.Equal([0, 1], second.listPlayersLiving);
        Assert.Equal(2, second.listTowerPlayerControllers.Count);
        Assert.Equal(second.numberEnemyTower, second.listTowerEnemyControllers.Count);
        Assert.True(run.Data.enemysCharacter!.GetChild(second.numberHeroChoose).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLoadingCoverIsUpBeforeAnythingOfTheBattleGoes(bool toMenu)
    {
        var run = BattleRun.Start();
        run.Advance(3f);
        var data = run.Data;
        // ToList fixes the set of towers before leaving starts. A query run later would skip the
        // towers that are switched off and so check nothing.
        var standing = data.towerPlayers.Concat(data.towerEnemys).Where(t => t!.ActiveInHierarchy).ToList();
        var cover = run.Level.backGroundLoadScene!;
        var spinner = run.Level.snipper!;
        // Without a standing tower, the check on each frame below would pass with nothing to test.
        Assert.NotEmpty(standing);

        run.Level.LoadMainMenuOrLoadShop(toMenu);
        int frames = 0;
        // The limit of 120 frames keeps the loop from running on if the scene does not change; the
        // last assert then fails.
        while (run.Runtime.Scenes.ActiveScene == GameApp.BattleScene && frames++ < 120)
        {
            run.Step();
            // The cover belongs to the battle, so the frame in which the scene changes is not
            // checked any more.
            if (run.Runtime.Scenes.ActiveScene != GameApp.BattleScene)
            {
                break;
            }

            // Exactly one child of the cover may be active, and the spinner must be visible
            // through all its parents. This holds from the first frame after the press, so the
            // towers are not seen vanishing.
            bool coverUp = cover.Children.Count(c => c.ActiveSelf) == 1 && spinner.ActiveInHierarchy;
            Assert.True(coverUp, $"frame {frames} of the leaving shows the battle without its cover");
            Assert.True(standing.TrueForAll(t => !t!.ActiveInHierarchy), $"frame {frames}: a tower still stands under the cover");
        }

        Assert.Equal(GameApp.MenuScene, run.Runtime.Scenes.ActiveScene);
    }
}
