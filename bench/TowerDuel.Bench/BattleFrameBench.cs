using BenchmarkDotNet.Attributes;

namespace TowerDuel.Bench;

/// <summary>
/// One frame of a full battle: six player towers against six enemy towers, every gun firing, nothing able to fall,
/// the pools already at their steady size. Besides BenchmarkDotNet's time and allocation per frame, the runtime's own
/// frame cost is summed over every frame the run makes and shown split into the physics simulation and the rest.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(BattleFrameConfig))]
public class BattleFrameBench
{
    private BattleScenario battle = null!;

    /// <summary>The split of the frames run so far; read by the summary's columns, so only in process.</summary>
    internal static FrameCostTotals? Measured { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        battle = BattleScenario.Start();
        Measured = new FrameCostTotals();
    }

    [Benchmark]
    public void Frame()
    {
        battle.Step();
        Measured!.Add(battle.Runtime.LastFrameCost);
    }

    [GlobalCleanup]
    public void Cleanup() => Measured?.Write(Console.Out, "Battle frame split (every frame of the run, warm-up iterations included)");
}
