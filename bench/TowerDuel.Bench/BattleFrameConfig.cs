using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace TowerDuel.Bench;

/// <summary>
/// In process, so the summary's split columns can read what the frames measured. The run's length is fixed: after
/// some eighteen minutes of battle the pushes have knocked enough towers off their columns that the physics work per
/// frame climbs, and this job stays inside that (some 53,000 frames, fifteen minutes after the setup's half minute)
/// with iterations still long enough for the timer. Two warm-up iterations left the first two measured ones twice as
/// slow as the rest (the compiler still tiering the frame's code up); four leave the measured ones within a few percent.
/// </summary>
public sealed class BattleFrameConfig : ManualConfig
{
    public BattleFrameConfig()
    {
        AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithWarmupCount(4)
            .WithIterationCount(8)
            .WithInvocationCount(4096)
            .WithId("InProcess"));
        AddColumn(FrameSplitColumn.All);
    }
}
