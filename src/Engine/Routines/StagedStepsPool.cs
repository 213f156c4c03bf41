namespace Engine.Routines;

/// <summary>The staged runs of one owner: a free one is reused, and a new one is made only while all are running.</summary>
public sealed class StagedStepsPool
{
    private readonly List<StagedSteps> runs = [];

    public int Count => runs.Count;

    public StagedSteps Start(IStagedRoutine owner, int routine, float time = 0f, int number = 0)
    {
        for (int i = 0; i < runs.Count; i++)
        {
            if (!runs[i].InUse)
            {
                return runs[i].Start(owner, routine, time, number);
            }
        }

        var run = new StagedSteps();
        runs.Add(run);
        return run.Start(owner, routine, time, number);
    }
}
