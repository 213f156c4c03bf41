using Game.Core;
using Game.Projectiles;
using Game.Tests.Battle;

namespace Game.Tests.Weapons;

/// <summary>
/// Each gun's cadence as a battle shows it: the rounds that go out of a tower firing on and on, timed. The pattern
/// of their moments repeats once a cycle; how many rounds it holds and how long it lasts is the gun's table row.
/// </summary>
public sealed class CadenceTests
{
    private const float Span = 40f;

    /// <summary>Rounds of one cycle go out on the same frames of every cycle, give or take one.</summary>
    private const double Jitter = 1.5 * BattleRun.Frame;

    [Theory]
    [InlineData(false, 1, 0.5, 2)]
    [InlineData(true, 1, 0.65, 2)]
    [InlineData(false, 2, 1.6, 1)]
    [InlineData(true, 2, 2.0, 1)]
    [InlineData(false, 3, 0.7, 1)]
    [InlineData(true, 3, 0.9, 1)]
    [InlineData(false, 4, 2.0, 1)]
    [InlineData(true, 4, 2.5, 1)]
    [InlineData(false, 5, 1.3, 1)]
    [InlineData(true, 5, 1.6, 1)]
    [InlineData(false, 6, 1.1, 1)]
    [InlineData(true, 6, 1.4, 1)]
    [InlineData(false, 7, 2.6, 1)]
    [InlineData(true, 7, 3.2, 1)]
    public void AGunFiringOnAndOnKeepsItsCycleAndItsRoundsPerCycle(bool enemyGun, int kind, double cycle, int rounds)
    {
        var firing = Firing.Start(enemyGun, kind);
        var launches = Launches.Watch(firing.Run, kind);
        firing.OpenFire();
        firing.Run.Advance(Span);

        string tag = enemyGun ? ProjectileTags.Enemy((GunType)kind) : ProjectileTags.Player((GunType)kind);
        var times = launches.Tagged(tag).Select(l => l.Time).ToList();
        var (measuredRounds, measuredCycle) = Pattern(times);

        Assert.Equal(rounds, measuredRounds);
        Assert.Equal(cycle, measuredCycle, 0.01);
    }

    /// <summary>
    /// The fewest rounds after which the moments repeat by the same step, and that step averaged over the span:
    /// a pair a cycle shows as two rounds, an even stream as one.
    /// </summary>
    private static (int Rounds, double Cycle) Pattern(List<double> times)
    {
        Assert.True(times.Count > 8, $"only {times.Count} rounds went out");
        for (int k = 1; k <= times.Count / 4; k++)
        {
            var steps = Enumerable.Range(0, times.Count - k).Select(i => times[i + k] - times[i]).ToList();
            if (steps.Max() - steps.Min() <= Jitter)
            {
                int whole = (times.Count - 1) / k;
                return (k, (times[whole * k] - times[0]) / whole);
            }
        }

        throw new Xunit.Sdk.XunitException($"the rounds keep no cycle: {string.Join(", ", times.Select(t => t.ToString("0.000")))}");
    }
}
