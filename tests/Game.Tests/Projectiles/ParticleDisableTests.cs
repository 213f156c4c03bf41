
/*
 * Measures how long a pooled explosion effect stays active, in game time. Both tests note the
 * clock, activate the effect and let LifeOf step the run until it switches itself off. The
 * accepted 2.45 to 2.55 s leaves about three 60 Hz frames either way.
 */
namespace Game.Tests.Projectiles;

/// <summary>The rocket's explosion effect: two and a half seconds of game time, counted from each activation.</summary>
public sealed class ParticleDisableTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void AnExplosionLastsTwoAndAHalfSecondsOfGameTime(float timeScale)
    {
        var run = Arena.Start();
        run.Runtime.Time.TimeScale = timeScale;
        var effect = run.Data.GetObjectPollingEffectShoot(1)!;
        run.Step();

        double start = run.Runtime.Time.Time;
        effect.SetActive(true);
        double lived = LifeOf(run, effect, start);

        Assert.InRange(lived, 2.45, 2.55);
    }

    [Fact]
    public void AnExplosionSwitchedOnAgainStartsItsTimeAfresh()
    {
        var run = Arena.Start();
        var effect = run.Data.GetObjectPollingEffectShoot(1)!;
        effect.SetActive(true);
        run.Advance(1f);

        // Switched off after 1 s: a timer that carried over would end the second life after about
        // 1.5 s, outside the range.
        effect.SetActive(false);
        double start = run.Runtime.Time.Time;
        effect.SetActive(true);
        double lived = LifeOf(run, effect, start);

        Assert.InRange(lived, 2.45, 2.55);
    }

    /// <summary>Game seconds from <paramref name="start"/> until the effect switches itself off.</summary>
    private static double LifeOf(BattleRun run, Engine.Scenes.SceneObject effect, double start)
    {
        // At time scale 0.5 the effect needs about 300 frames, well within the cap, which stops an
        // effect that never ends from hanging the test.
        for (int frame = 0; frame < 1000 && effect.ActiveSelf; frame++)
        {
            run.Step();
        }

        Assert.False(effect.ActiveSelf);
        return run.Runtime.Time.Time - start;
    }
}
