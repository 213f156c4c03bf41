/*
 * Checks the camera size for a range of screen shapes, the sums behind the health bars, and the
 * camera shake set off by a hit count. The camera and fill tests call the level manager directly,
 * while the hit and shake tests let the battle run and read its state afterwards.
 */
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class CameraAndBarsTests
{
    /// <summary>
    /// The size depends on width divided by height, rounded to two decimals: 1366 / 768 is 1.7786
    /// and counts as 1.78, which is listed, while 1720 / 1000 is 1.72, which is not and gets 7.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 7.6f)] // 16:9
    [InlineData(1366, 768, 7.6f)] // near 16:9, rounds to 1.78
    [InlineData(1280, 768, 7.6f)] // 5:3
    [InlineData(2560, 1600, 7.6f)] // 16:10
    [InlineData(1200, 700, 7.6f)] // 1.71
    [InlineData(1720, 1000, 7.5f)] // 1.72
    [InlineData(1024, 768, 7.5f)] // 4:3
    [InlineData(2000, 1000, 7.5f)] // 2:1
    [InlineData(2220, 1080, 7.5f)] // 18.5:9
    [InlineData(2340, 1080, 7.5f)] // 19.5:9
    public void TheCameraSeesALittleMoreOnTheListedScreenShapes(int width, int height, float size)
    {
        var run = BattleRun.Start();
        run.Runtime.Screen.Resize(width, height);

        run.Level.EnableCamera();

        Assert.Equal(size, run.Runtime.Rendering.MainCamera!.OrthographicSize);
    }

    /// <summary>
    /// The fill is left / total as a whole percent: 255 / 300 gives 0.85. A total of 0 gives 0
    /// instead of a division by zero, and a negative remainder stays negative: -40 / 300 is -13.3
    /// percent, so -0.13.
    /// </summary>
    [Theory]
    [InlineData(600, 75, 0.12f)] // 12.5 percent rounds to the even 12
    [InlineData(600, 81, 0.14f)] // 13.5 rounds to the even 14
    [InlineData(300, 255, 0.85f)]
    [InlineData(300, 300, 1f)]
    [InlineData(300, 0, 0f)]
    [InlineData(300, -40, -0.13f)]
    [InlineData(0, 0, 0f)]
    public void TheBarShowsWholePercentsRoundedToEven(int total, int left, float fill)
    {
        Assert.Equal(fill, LevelManager.HealthFill(left, total));
    }

    [Fact]
    public void HitsLowerTheBarsAndHealingRaisesThem()
    {
        var run = BattleRun.Start();
        // The bars take one second to fill at the start, so the hits wait until that has ended.
        run.Advance(1.2f);
        var level = run.Level;

        level.CaculatorHealthPlayer(45);
        Assert.Equal(255, level.currentHealthPlayer);
        Assert.Equal(0.85f, level.imgSlideHealthPlayer!.FillAmount);

        level.CaculatorHealthPlayer(400);
        Assert.Equal(0f, level.imgSlideHealthPlayer.FillAmount); // a negative remainder shows as empty

        level.CaculatorHealthEnemy(-10); // healing past the top keeps the bar full
        // Negative damage heals, and the health itself is not held at its maximum, though the bar
        // is.
        Assert.Equal(level.healthEnemy + 10, level.currentHealthEnemy);
        Assert.Equal(1f, level.imgSlideHealthEnemy!.FillAmount);
    }

    [Fact]
    public void OneNewHitShakesTheCameraAndClearsTheCount()
    {
        var run = BattleRun.Start();
        var shake = run.Level.cameraShakeAnimation!;

        // A count of 2 starts no shake and is kept, while a count of 5 starts one and goes back to
        // 0 within the same step.
        run.Level.numberShake = 2;
        run.Step();
        Assert.False(shake.IsPlaying);
        Assert.Equal(2, run.Level.numberShake);

        run.Level.numberShake = 5;
        run.Step();
        Assert.True(shake.IsPlaying);
        Assert.Equal(0, run.Level.numberShake);
    }
}
