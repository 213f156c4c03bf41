namespace Engine.Routines;

/// <summary>
/// The steps of a routine written as a class so one object serves many runs: taken with <see cref="Begin"/>,
/// free again once the routine has ended or been cut short (the scheduler disposes it then).
/// </summary>
public abstract class ReusableSteps : IEnumerator<Wait>
{
    public bool InUse { get; private set; }

    public Wait Current { get; protected set; }

    object System.Collections.IEnumerator.Current => Current;

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException("a routine's steps restart through Begin");

    public void Dispose()
    {
        InUse = false;
        OnEnded();
    }

    /// <summary>Marks the steps taken; call before starting the routine with them.</summary>
    protected void Begin() => InUse = true;

    /// <summary>Lets go of whatever the run held.</summary>
    protected virtual void OnEnded()
    {
    }
}
