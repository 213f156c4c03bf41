using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Reports;

namespace TowerDuel.Bench;

/// <summary>
/// One frame of a full battle: six player towers against six enemy towers, every gun firing, nothing able to fall,
/// the pools already at their steady size. Besides BenchmarkDotNet's time and allocation per frame, the runtime's own
/// frame cost is summed per iteration, and the summary's columns show it over the measured iterations only: the physics
/// library's step, the engine's sync and the contact delivery each on their own.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(BattleFrameConfig))]
public class BattleFrameBench
{
    /// <summary>Every workload iteration's split, in the order they ran; read by the summary's columns, so only in process.</summary>
    private static readonly List<FrameCostTotals> Iterations = [];

    private BattleScenario battle = null!;
    private FrameCostTotals current = new();

    [GlobalSetup]
    public void Setup()
    {
        battle = BattleScenario.Start();
        Iterations.Clear();
    }

    [IterationSetup]
    public void BeginIteration() => current = new FrameCostTotals();

    [Benchmark]
    public void Frame()
    {
        battle.Step();
        current.Add(battle.Runtime.LastFrameCost);
    }

    [IterationCleanup]
    public void EndIteration() => Iterations.Add(current);

    /// <summary>
    /// The split of the iterations BenchmarkDotNet counted as measured (stage "Actual"), matched to the workload
    /// iterations in the order they ran; null before the summary is there or when the two do not line up.
    /// </summary>
    internal static FrameCostTotals? Measured(Summary summary)
    {
        var run = summary.Reports.FirstOrDefault(r => r.BenchmarkCase.Descriptor.Type == typeof(BattleFrameBench));
        if (run is null)
        {
            return null;
        }

        var executed = run.AllMeasurements
            .Where(m => m.IterationMode == IterationMode.Workload && m.IterationStage != IterationStage.Result)
            .ToList();
        if (executed.Count > Iterations.Count)
        {
            return null;
        }

        var totals = new FrameCostTotals();
        for (int i = 0; i < executed.Count; i++)
        {
            if (executed[i].IterationStage == IterationStage.Actual)
            {
                totals.Add(Iterations[i]);
            }
        }

        return totals;
    }
}
