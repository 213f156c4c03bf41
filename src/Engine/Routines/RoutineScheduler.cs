using Engine.Scenes;
using Engine.Time;

namespace Engine.Routines;

/// <summary>Resumes timed routines at their moments of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly Clock clock;
    private readonly List<Routine> routines = [];
    private bool dirty;

    internal RoutineScheduler(Clock clock) => this.clock = clock;

    public int Count => routines.Count;

    /// <summary>Runs the first step at once, then schedules the rest.</summary>
    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        owner.RoutineCount++;
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }

        routine.IsRunning = false;
        routine.Owner.RoutineCount--;
        dirty = true;
    }

    internal void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        foreach (var routine in routines)
        {
            if (routine.IsRunning && ReferenceEquals(routine.Owner, owner))
            {
                Stop(routine);
            }
        }
    }

    /// <summary>Resumes routines waiting for the physics step that just ended.</summary>
    internal void AfterPhysicsStep() => Resume(WaitKind.PhysicsStep);

    /// <summary>Resumes routines waiting for the next frame or whose wait has run out.</summary>
    internal void AfterUpdate()
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && IsDue(routine))
            {
                Advance(routine);
            }
        }

        Compact();
    }

    private void Resume(WaitKind kind)
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.Kind == kind)
            {
                Advance(routine);
            }
        }
    }

    private bool IsDue(Routine routine) => routine.Kind switch
    {
        WaitKind.NextFrame => clock.FrameCount > routine.ResumeAfterFrame,
        WaitKind.Seconds => clock.Time >= routine.ResumeAt,
        WaitKind.RealSeconds => clock.UnscaledTime >= routine.ResumeAt,
        _ => false,
    };

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception error)
        {
            routine.Owner.Object.Runtime.Log.Error($"routine of {routine.Owner.GetType().Name} on \"{routine.Owner.Object.Name}\" failed: {error}");
            more = false;
        }

        if (!routine.IsRunning)
        {
            return;
        }

        if (!more)
        {
            Stop(routine);
            return;
        }

        var wait = routine.Steps.Current;
        routine.Kind = wait.Kind;
        routine.ResumeAfterFrame = clock.FrameCount;
        routine.ResumeAt = wait.Kind switch
        {
            WaitKind.Seconds => clock.Time + wait.Duration,
            WaitKind.RealSeconds => clock.UnscaledTime + wait.Duration,
            _ => 0,
        };
    }

    private void Compact()
    {
        if (dirty)
        {
            routines.RemoveAll(static r => !r.IsRunning);
            dirty = false;
        }
    }
}
