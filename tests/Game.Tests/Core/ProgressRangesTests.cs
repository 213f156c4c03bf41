/*
 * Puts out-of-range numbers into the saved progress and checks that a battle starts with fitted
 * values, that valid extremes are left alone and that a win cannot push a counter past its end.
 * The first tests plant a value through the callback of BattleRun.Start and then read back the
 * store, the log and the towers of the level. The win test goes through Arena and EndScreen
 * instead, and the last one checks the saturating sum directly with plain numbers.
 */
using Engine.Logging;
using Game.Core;
using Game.Tests.Screens;
using Game.Tests.Battle;
using Game.Tests.Towers;

namespace Game.Tests.Core;

/// <summary>A store with a right checksum and wrong values: the game fits them into range and plays on.</summary>
public sealed class ProgressRangesTests
{
    /// <summary>
    /// Each row gives a key, the bad value and the nearest end of its range: 100,000 towers become
    /// 6, -3 become 2, and a gun level of 50 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.NumberTower, 100_000, 6)]
    [InlineData(PrefKeys.NumberTower, -3, 2)]
    [InlineData(PrefKeys.CurrentLevel, int.MinValue, 1)]
    [InlineData(PrefKeys.CurrentLevel, 0, 1)]
    [InlineData("TowerHealth0", int.MaxValue, ProgressRanges.MaxTowerHealth)]
    [InlineData("TowerHealth1", 0, 1)]
    [InlineData("GunLevel2", 50, 3)]
    [InlineData("GunLevel0", -1, 1)]
    [InlineData(PrefKeys.YourCoins, -500, 0)]
    [InlineData(PrefKeys.Hero, 12, 5)]
    public void AnOutOfRangeValueIsFittedWithOneLineBeforeTheBattleReadsIt(string key, int stored, int fitted)
    {
        var run = BattleRun.Start(r => r.Prefs.SetInt(key, stored));
        run.Advance(Arena.Settle);

        Assert.Equal(fitted, run.Runtime.Prefs.GetInt(key));
        var log = (MemoryLog)run.Runtime.Log;
        // Exactly one line may name the key, so a value that is fitted repeatedly, or silently,
        // fails here.
        Assert.Single(log.Lines, l => l.Contains($"saved \"{key}\"", StringComparison.Ordinal));
        // Most rows leave the tower count untouched, so this also checks that a bad value under
        // another key does not disturb the number of towers built.
        Assert.Equal(Math.Clamp(run.Runtime.Prefs.GetInt(PrefKeys.NumberTower), 2, 6), run.Level.listTowerPlayerControllers.Count);
        Assert.All(run.Level.listTowerPlayerControllers, t => Assert.InRange(t.maxHealth, 1, ProgressRanges.MaxTowerHealth));
    }

    [Fact]
    public void ValuesInRangeAreLeftAloneAndNothingIsLogged()
    {
        // The largest int is still a valid number of coins, so the upper end needs no fitting.
        var run = BattleRun.Start(r => r.Prefs.SetInt(PrefKeys.YourCoins, int.MaxValue));

        Assert.Equal(int.MaxValue, run.Runtime.Prefs.GetInt(PrefKeys.YourCoins));
        Assert.DoesNotContain(((MemoryLog)run.Runtime.Log).Lines, l => l.Contains("warning: saved", StringComparison.Ordinal));
    }

    [Fact]
    public void AWinAtTheTopOfEveryCounterStaysThereInsteadOfWrapping()
    {
        var run = Arena.Start(r =>
        {
            // Ten below the top: the win's reward has to carry the sum to the end of the range,
            // where plain int addition would turn negative.
            r.Prefs.SetInt(PrefKeys.YourCoins, int.MaxValue - 10);
            r.Prefs.SetInt(PrefKeys.YourStar, int.MaxValue);
            r.Prefs.SetInt(PrefKeys.CurrentLevel, int.MaxValue);
            r.Prefs.SetInt(PrefKeys.ShowRate, int.MaxValue);
        }, Arena.BaseGunLevels);

        EndScreen.End(run, win: true);

        var prefs = run.Runtime.Prefs;
        Assert.Equal(int.MaxValue, prefs.GetInt(PrefKeys.YourCoins));
        Assert.Equal(int.MaxValue, prefs.GetInt(PrefKeys.YourStar));
        Assert.Equal(int.MaxValue, prefs.GetInt(PrefKeys.CurrentLevel));
        // Only the range is checked, not a fixed value; a counter that wrapped would be negative
        // and fail.
        Assert.InRange(prefs.GetInt(PrefKeys.ShowRate), 0, int.MaxValue);
    }

    /// <summary>
    /// The second row overshoots by 5 and stops at the top, while 40 and -50 give -10: the sum is
    /// held to the ends of int, not to zero.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(40, 2, 42)]
    [InlineData(40, -50, -10)]
    public void SaturatingSumsStopAtTheEndsOfTheRange(int value, int amount, int sum) =>
        Assert.Equal(sum, Saturating.Add(value, amount));
}
