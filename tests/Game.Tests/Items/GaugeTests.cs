/*
 * Follows the power gauge through its round of 1.5 s empty, 15 s filling and the tray coming up,
 * and checks what restarts it, holds it or freezes it. Times are measured on the battle's clock
 * from a noted start, and AdvanceTo steps whole frames up to a moment. Tray supplies the waiting,
 * pressing and tapping.
 */
using Game.Core;

namespace Game.Tests.Items;

/// <summary>The power gauge: empty for 1.5 s, filling for 15 s, then the tray comes up; again after every use.</summary>
public sealed class GaugeTests
{
    /// <summary>
    /// Two frames of slack, so a reading is clearly before or after the moment a change is due.
    /// </summary>
    private const float Near = 2f * BattleRun.Frame;

    [Fact]
    public void TheGaugeStandsEmptyThenFillsEvenlyAndBringsTheTrayUp()
    {
        var run = BattleRun.Start();
        double start = run.Runtime.Time.Time - BattleRun.Frame; // the first frame started it
        var gauge = run.Level.powerUpImage!;

        AdvanceTo(run, start + 1.5 - Near);
        Assert.Equal(0f, gauge.FillAmount);
        // Halfway through the 15 s of filling, so the fill is 7.5 / 15 = 0.5.
        AdvanceTo(run, start + 1.5 + 7.5);
        Assert.Equal(0.5f, gauge.FillAmount, 0.01f);
        AdvanceTo(run, start + Tray.GaugeTime - Near);
        Assert.False(Tray.Shown(run));
        Assert.False(run.Level.powerUpReady!.ActiveSelf);

        AdvanceTo(run, start + Tray.GaugeTime + Near);
        Assert.True(Tray.Shown(run));
        Assert.True(run.Level.powerUpReady.ActiveSelf);
        Assert.Equal(1f, gauge.FillAmount, 0.01f);
    }

    [Fact]
    public void AfterAnItemIsUsedTheGaugeIsFullAgainSixteenAndAHalfSecondsLater()
    {
        var run = Arena.Start();
        var tower = run.Data.towerPlayers[0]!;

        Tray.Use(run, 0, tower);
        double closed = run.Runtime.Time.Time;

        Assert.Equal(TypeItem.NONE, run.Level.itemUsing);
        Assert.False(run.Level.useItemPower);
        Assert.False(run.Level.powerUpReady!.ActiveSelf);
        run.Advance(0.5f);
        Assert.False(Tray.Shown(run)); // shrunk away and switched off

        // closed is read after the tap has finished, so the gauge may have restarted slightly
        // earlier; the wider margin before the due time allows for that.
        AdvanceTo(run, closed + Tray.GaugeTime - 3f * Near);
        Assert.False(Tray.Shown(run));
        AdvanceTo(run, closed + Tray.GaugeTime + Near);
        Assert.True(Tray.Shown(run));
    }

    [Fact]
    public void AnItemChosenButNeverUsedKeepsTheGaugeFromStartingAgain()
    {
        var run = Arena.Start();
        Tray.WaitUntilFull(run);
        Tray.Press(run, 1);

        // No tower is tapped after the press, so the choice stays pending even though 20 s is
        // longer than a whole gauge round of 16.5 s.
        run.Advance(20f);

        Assert.True(run.Level.useItemPower);
        Assert.Equal(1f, run.Level.powerUpImage!.FillAmount, 0.01f);
        Assert.True(Tray.Shown(run));
    }

    [Fact]
    public void ThePausedGaugeStandsStill()
    {
        var run = BattleRun.Start();
        // Past the empty 1.5 s: about 3.5 / 15, or 0.23, is filled, so standing still can be told
        // from standing empty.
        run.Advance(5f);
        float before = run.Level.powerUpImage!.FillAmount;

        run.Level.PauseGame();
        run.Advance(3f);

        Assert.True(before > 0f);
        Assert.Equal(before, run.Level.powerUpImage.FillAmount);
    }

    [Fact]
    public void TheClosingTrayTakesNoPresses()
    {
        var run = Arena.Start();
        Tray.Use(run, 2, run.Data.towerPlayers[0]!);
        Assert.True(run.Data.towerPlayers[0]!.GetComponent<Game.Towers.TowerPlayerController>()!.isShield);

        // No frame is stepped between the tap that used the shield and this press, so it meets the
        // tray while it is still closing.
        Tray.Press(run, 0); // the tray is on its way out

        Assert.False(run.Level.useItemPower);
        Assert.Equal(TypeItem.NONE, run.Level.itemUsing);
    }

    /// <summary>
    /// Stops on the first frame at or after the time, so it can overshoot by up to a frame; a time
    /// already past steps nothing.
    /// </summary>
    private static void AdvanceTo(BattleRun run, double time)
    {
        while (run.Runtime.Time.Time < time)
        {
            run.Step();
        }
    }
}
