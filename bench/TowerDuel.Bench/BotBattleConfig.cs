using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace TowerDuel.Bench;

/// <summary>
/// In process, so the summary's columns can read what the battles played. A battle takes milliseconds, far
/// above the timer's resolution, and needs a fresh game before it, so each iteration is one battle with no overhead
/// runs; the warm-up iterations let the JIT settle, which in a fresh process takes some battles.
/// </summary>
public sealed class BotBattleConfig : ManualConfig
{
    public BotBattleConfig()
    {
        AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithStrategy(RunStrategy.Monitoring)
            .WithWarmupCount(10)
            .WithIterationCount(25)
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithId("InProcess"));
        AddColumn(BotBattleColumn.All);
    }
}
