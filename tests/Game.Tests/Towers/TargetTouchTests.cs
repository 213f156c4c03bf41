/*
 * Checks how touches give player towers their targets: touching player towers puts their numbers
 * in listTowerPlayerChoosed, and touching an enemy tower then hands it to those chosen and empties
 * the list. A test drives a battle with Touch, which runs a frame for each report of the finger,
 * so the effects can be read straight after a tap. The order matters, as an enemy tower touched
 * with nothing chosen has no effect. Other tests cover a pause, a chosen tower that falls and a
 * target that falls.
 */
using Game.Content.Templates;
using Game.Core;
using Game.Towers;

namespace Game.Tests.Towers;

/// <summary>Choosing player towers by touch and giving them an enemy tower to fire at, and what ends that.</summary>
public sealed class TargetTouchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the state alone, without the panel in the way of the touch
    public void TouchesDuringAPauseDoNothing(bool throughThePanel)
    {
        // Two enemy towers without guns, so that number 1 exists to be touched and nothing fires
        // back.
        var run = Arena.Start(Arena.Unarmed, Arena.Unarmed);
        var (first, second) = (Players(run)[0], Players(run)[1]);
        Touch.Tap(run, first.Object); // chosen before the pause, so the enemy tower has a tower to give its place to
        if (throughThePanel)
        {
            run.Level.PauseGame();
        }
        else
        {
            run.Level.gameState = GameState.PAUSE;
        }

        Touch.Tap(run, second.Object);
        Touch.Tap(run, run.Data.towerEnemys[1]!);

        // Only the choice made before the pause remains. A target of -1 means none, so the touched
        // enemy tower was given to nobody.
        Assert.Equal([0], run.Data.listTowerPlayerChoosed);
        Assert.Equal((true, -1), (first.isClickedTower, first.currentNumberTarget));
        Assert.Equal((false, -1), (second.isClickedTower, second.currentNumberTarget));
        Assert.False(Marker(run, 1).ActiveSelf);
    }

    [Fact]
    public void ChosenTowersAllTakeTheTouchedEnemyTowerAndOpenFire()
    {
        // The target is enemy tower 1 and not 0, so a target number left at a default of 0 would
        // not pass.
        var run = Arena.Start(Arena.Unarmed, Arena.Unarmed);
        ChooseBoth(run);
        Assert.Equal([0, 1], run.Data.listTowerPlayerChoosed);
        Assert.All(Players(run), tower => Assert.True(tower.lightChoose!.ActiveSelf));

        Touch.Tap(run, run.Data.towerEnemys[1]!);

        // One touch serves the whole list and clears it, so the next enemy touch needs a new
        // choice.
        Assert.Empty(run.Data.listTowerPlayerChoosed);
        Assert.True(Marker(run, 1).ActiveSelf);
        Assert.All(Players(run), tower =>
        {
            Assert.Equal(1, tower.currentNumberTarget);
            Assert.False(tower.lightChoose!.ActiveSelf);
            Assert.Equal(GunStates.Shoot(tower.gunType), tower.animGun!.CurrentState);
        });
    }

    [Fact]
    public void SlidingBackOntoAChosenTowerDoesNotChooseItAgain()
    {
        var run = Arena.Start();
        ChooseBoth(run);
        // Goes over the two towers in reverse. The list must stay 0, 1: a second entry for either
        // tower, or a removal and a new entry at the end, would show.
        Touch.Press(run, run.Data.towerPlayers[1]!);
        Touch.Slide(run, run.Data.towerPlayers[0]!);
        Touch.Release(run);

        Assert.Equal([0, 1], run.Data.listTowerPlayerChoosed);
    }

    [Fact]
    public void AChosenTowerThatFellMeanwhileGetsNoTarget()
    {
        var run = Arena.Start();
        ChooseBoth(run);
        var fallen = Players(run)[1];
        // Falls after it was chosen and before a target is given, so the number in the list refers
        // to a dead tower when the enemy tower is touched.
        fallen.TakeDame(fallen.currentHealth + 1);

        Touch.Tap(run, run.Data.towerEnemys[0]!);

        Assert.Empty(run.Data.listTowerPlayerChoosed);
        Assert.Equal(0, Players(run)[0].currentNumberTarget);
        Assert.Equal(-1, fallen.currentNumberTarget);
    }

    [Fact]
    public void TouchingAnEnemyTowerWithNothingChosenChangesNothing()
    {
        var run = Arena.Start();
        var enemy = (TowerEnemyController)Column.Bottom(run, enemy: true);

        Touch.Tap(run, enemy.Object);
        // One more frame, so that an effect delayed past the tap would still be caught.
        run.Step();

        Assert.False(Marker(run, 0).ActiveSelf);
        Assert.False(enemy.isAttackByItem);
        Assert.False(run.Level.isPlayerUseItemAttack);
        Assert.All(Players(run), tower =>
        {
            Assert.Equal(-1, tower.currentNumberTarget);
            Assert.Equal(GunStates.Idle(tower.gunType), tower.animGun!.CurrentState);
        });
    }

    [Fact]
    public void WhenTheTargetFallsOnlyTheTowersAimingAtItStop()
    {
        // With 10,000 health no tower should fall during the second of firing below; the target
        // goes down only when the test strikes it.
        var run = Arena.WithHealth(10_000, Arena.Unarmed, Arena.Unarmed);
        var (first, second) = (Players(run)[0], Players(run)[1]);
        // Chosen and aimed one after the other, because a touched enemy tower goes to all those
        // chosen at that moment. This way the first tower aims at 1 and the second at 0.
        Touch.Tap(run, first.Object);
        Touch.Tap(run, run.Data.towerEnemys[1]!);
        Touch.Tap(run, second.Object);
        Touch.Tap(run, run.Data.towerEnemys[0]!);
        run.Advance(1f);
        Assert.Equal((1, 0), (first.currentNumberTarget, second.currentNumberTarget));

        var target = run.Level.listTowerEnemyControllers[1];
        target.TakeDame(target.currentHealth + 1);

        // No frame runs after the fatal hit, so the towers aiming at the target must be released
        // within the TakeDame call itself.
        Assert.Equal(-1, first.currentNumberTarget);
        Assert.False(first.isCanShoot);
        Assert.Equal(GunStates.Idle(first.gunType), first.animGun!.CurrentState);
        Assert.Equal(0, second.currentNumberTarget);
        Assert.Equal(GunStates.Shoot(second.gunType), second.animGun!.CurrentState);
    }

    /// <summary>A press on the first player tower, slid onto the second, then let go.</summary>
    private static void ChooseBoth(BattleRun run)
    {
        // The finger stays down between the two reports, so the second tower is chosen by the
        // slide and not by a new press.
        Touch.Press(run, run.Data.towerPlayers[0]!);
        Touch.Slide(run, run.Data.towerPlayers[1]!);
        Touch.Release(run);
    }

    /// <summary>
    /// Takes the two lowest player towers in order, so an index in the array is also the tower's
    /// number in the chosen list.
    /// </summary>
    private static TowerPlayerController[] Players(BattleRun run) =>
        [.. run.Data.towerPlayers.Take(2).Select(t => t!.GetComponent<TowerPlayerController>()!)];

    private static Engine.Scenes.SceneObject Marker(BattleRun run, int enemy) => run.Data.towerEnemys[enemy]!.GetChild(TowerTemplates.MarkerChild);
}
