namespace Engine.Routines;

/// <summary>
/// The steps of one run of a staged routine: which routine of its owner, the stage it has reached, and the
/// arguments it was started with. Unlike an iterator, one object serves run after run, so a routine that comes back
/// again and again in a battle (an item, a gauge, the enemy's next move) allocates nothing when it starts.
/// </summary>
public sealed class StagedSteps : ReusableSteps
{
    private IStagedRoutine? owner;

    /// <summary>Which of its owner's routines this run is.</summary>
    public int Routine { get; private set; }

    /// <summary>The stage running now, from 0.</summary>
    public int At { get; private set; }

    /// <summary>The stage to run after this one: the next unless the owner sets it (to loop back, say).</summary>
    public int Next { get; set; }

    /// <summary>The run's arguments, and a little room for what it counts as it goes.</summary>
    public float Time { get; private set; }

    public int Number { get; private set; }

    public float Counted { get; set; }

    public StagedSteps Start(IStagedRoutine staged, int routine, float time = 0f, int number = 0)
    {
        Begin();
        owner = staged;
        Routine = routine;
        Time = time;
        Number = number;
        At = 0;
        Next = 0;
        Counted = 0f;
        return this;
    }

    /// <summary>Ends the run where it stands: at its next turn it does nothing more.</summary>
    public void Cancel() => owner = null;

    public override bool MoveNext()
    {
        if (owner is null)
        {
            return false;
        }

        At = Next;
        Next = At + 1;
        if (owner.Stage(this) is { } wait)
        {
            Current = wait;
            return true;
        }

        owner = null;
        return false;
    }

    protected override void OnEnded() => owner = null;
}
