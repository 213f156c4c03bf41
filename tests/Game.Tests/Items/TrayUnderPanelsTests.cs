using Game.Core;

namespace Game.Tests.Items;

/// <summary>The item tray belongs to a battle in play: never over an ended battle, a pause or the way out.</summary>
public sealed class TrayUnderPanelsTests
{
    [Theory]
    [InlineData(true)] // the battle is won while the gauge is still filling
    [InlineData(false)] // the battle is won with the tray up
    public void OnceTheBattleHasEndedTheTrayNeverShows(bool endWhileFilling)
    {
        var run = Arena.Start();
        if (endWhileFilling)
        {
            run.Advance(10f);
            Assert.False(Tray.Shown(run));
        }
        else
        {
            Tray.WaitUntilFull(run);
        }

        EndScreen.End(run, win: true);
        bool everShown = false;
        for (float t = 0f; t < Tray.GaugeTime; t += BattleRun.Frame)
        {
            run.Step();
            everShown |= Tray.Shown(run);
        }

        Assert.Equal(GameState.WIN, run.Level.gameState);
        Assert.False(everShown, "the tray came up over the ended battle");
    }

    [Fact]
    public void APauseTakesTheTrayAwayAndResumeBringsItBackWithItsChoice()
    {
        var run = Arena.Start();
        Tray.WaitUntilFull(run);
        run.Advance(0.4f);
        Tray.Press(run, 2);

        run.Level.PauseGame();
        run.Step();
        Assert.False(Tray.Shown(run));

        run.Level.ResumeClicked();
        run.Advance(0.4f);
        Assert.True(Tray.Shown(run));
        Assert.Equal(TypeItem.SHIELD, run.Level.itemUsing);
    }

    [Fact]
    public void LeavingTakesTheTrayAwayAtOnce()
    {
        var run = Arena.Start();
        Tray.WaitUntilFull(run);

        run.Level.LoadMainMenuOrLoadShop(true);
        run.Step();

        Assert.False(Tray.Shown(run));
    }
}
