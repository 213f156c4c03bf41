using BenchmarkDotNet.Attributes;

namespace TowerDuel.Bench;

/// <summary>
/// One whole battle the bot plays, from a fresh game with the first-launch progress: from the menu (the first battle)
/// or the previous end screen, through the battle, to leaving its end screen. Each iteration builds its own runtime
/// and plays the battles before the measured one outside the timing, so every iteration plays the same battle.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(BotBattleConfig))]
public class BotBattleBench
{
    public const int Seed = 1;

    /// <summary>Played once in the process before the first case.</summary>
    public const int WarmupBattles = 40;

    private static bool warmed;

    private BotSession session = null!;
    private double startedAt;

    /// <summary>The battle's number in the run. With this seed: 1 is level 1, 4 the longest (level 4), 10 one of the losses at level 5 the bot then keeps playing.</summary>
    [Params(1, 4, 10)]
    public int Battle { get; set; } = 1;

    /// <summary>What each case played, by battle number; read by the summary's columns, so only in process.</summary>
    internal static Dictionary<int, BotBattleTally> Measured { get; } = [];

    [GlobalSetup]
    public void Setup()
    {
        Measured[Battle] = new BotBattleTally();
        if (!warmed)
        {
            // The cases share one process: without this the first case would be measured while the JIT still
            // recompiles the game's hot paths, some dozens of battles in.
            var warmup = BotSession.Start(WarmupBattles, Seed, static _ => { });
            warmup.PlayToEnd();
            Check(warmup);
            warmed = true;
        }
    }

    [IterationSetup]
    public void StartGame()
    {
        session = BotSession.Start(Battle, Seed, static _ => { });
        if (Battle == 1)
        {
            session.PlayToMenu();
        }
        else
        {
            session.PlayToReport(Battle - 1);
        }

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
        if (reports.Count != Battle)
        {
            throw new InvalidOperationException($"the run ended after {reports.Count} battles, not {Battle}");
        }

        Measured[Battle].Add(reports[^1], session.Runtime.Time.Time - startedAt);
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
