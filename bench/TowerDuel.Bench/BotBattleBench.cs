using BenchmarkDotNet.Attributes;

namespace TowerDuel.Bench;

/// <summary>
/// One whole battle the bot plays at a higher level: six mixed towers of the player's against the level's six, with
/// the health the game gives them, so towers fall, wrecks and debris fly and items are used until one hero lands.
/// Each iteration builds a fresh game with that progress and plays to the menu outside the timing; the measured part
/// is the battle from the menu's play button to leaving its end screen, the same battle every time.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(BotBattleConfig))]
public class BotBattleBench
{
    public const int Seed = 1;

    /// <summary>Played once in the process before the first case, so the JIT has settled on the game's hot paths.</summary>
    public const int WarmupBattles = 4;

    private static bool warmed;

    private BotSession session = null!;
    private double startedAt;

    [Params(30, 35, 40)]
    public int Level { get; set; } = 30;

    /// <summary>What each case played, by level; read by the summary's columns, so only in process.</summary>
    internal static Dictionary<int, BotBattleTally> Measured { get; } = [];

    [GlobalSetup]
    public void Setup()
    {
        Measured[Level] = new BotBattleTally();
        if (!warmed)
        {
            var warmup = BotSession.Start(WarmupBattles, Seed, static _ => { }, progress: BattleProgress.Veteran(Level).Write);
            warmup.PlayToEnd();
            Check(warmup);
            warmed = true;
        }
    }

    [IterationSetup]
    public void StartGame()
    {
        session = BotSession.Start(1, Seed, static _ => { }, progress: BattleProgress.Veteran(Level).Write);
        session.PlayToMenu();
        Check(session);
        startedAt = session.Runtime.Time.Time;
    }

    [Benchmark]
    public void PlayBattle() => session.PlayToEnd();

    [IterationCleanup]
    public void Record()
    {
        Check(session);
        var reports = session.Run.Reports;
        if (reports.Count != 1)
        {
            throw new InvalidOperationException($"the run ended after {reports.Count} battles, not 1");
        }

        if (reports[0].Level != Level)
        {
            throw new InvalidOperationException($"the battle was at level {reports[0].Level}, not {Level}");
        }

        Measured[Level].Add(reports[0], session.Runtime.Time.Time - startedAt);
        session = null!;
    }

    private static void Check(BotSession session)
    {
        if (session.Failure is { } failure)
        {
            throw new InvalidOperationException(failure);
        }

        if (session.Log.FirstErrors.Count > 0)
        {
            throw new InvalidOperationException("the game logged an error: " + session.Log.FirstErrors[0]);
        }
    }
}
