using Engine.Routines;
using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>A component with one staged routine: stage k notes its frame and waits k + 1 frames' worth of seconds, three stages in all.</summary>
internal sealed class StagedHost : Component, IStagedRoutine
{
    public const int Stages = 3;

    public StagedStepsPool Runs { get; } = new();

    public List<(int Number, int Stage, long Frame)> Seen { get; } = [];

    public StagedSteps Begin(int number) => Runs.Start(this, 0, time: 0.25f, number: number);

    Wait? IStagedRoutine.Stage(StagedSteps run)
    {
        Seen.Add((run.Number, run.At, Runtime.Time.FrameCount));
        return run.At < Stages - 1 ? Wait.Seconds(run.Time) : null;
    }
}
