using Engine.Scenes;
using Engine.Time;

namespace Engine.Routines;

/// <summary>Resumes timed routines at their moments of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly Clock clock;
    private readonly List<Routine> routines = new(EngineCapacity.Routines);
    private readonly Stack<Routine> spare = new(EngineCapacity.Routines);
    private readonly Predicate<Routine> release;
    private bool dirty;

    internal RoutineScheduler(Clock clock)
    {
        this.clock = clock;
        release = Release;

        // Records for routines started without a handle, there before the first battle needs them.
        for (int i = 0; i < EngineCapacity.SpareRoutines; i++)
        {
            spare.Push(new Routine(null!, EmptySteps.Instance, pooled: true) { IsRunning = false });
        }
    }

    public int Count => routines.Count;

    /// <summary>Runs the first step at once, then schedules the rest.</summary>
    internal Routine Start(Component owner, IEnumerator<Wait> steps) => Begin(new Routine(owner, steps, pooled: false));

    /// <summary>Like <see cref="Start"/> with no handle given out, so the routine's record is reused and nothing is allocated.</summary>
    internal void Run(Component owner, IEnumerator<Wait> steps)
    {
        if (spare.TryPop(out var routine))
        {
            routine.Owner = owner;
            routine.Steps = steps;
            routine.IsRunning = true;
            Begin(routine);
            return;
        }

        Begin(new Routine(owner, steps, pooled: true));
    }

    private Routine Begin(Routine routine)
    {
        routine.Owner.RoutineCount++;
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

        // Ended or cut short, its steps are told so: iterators run their finally blocks, reusable ones become free.
        routine.Steps.Dispose();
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

    /// <summary>True for a routine that has ended; a pooled one goes back to the spares.</summary>
    private bool Release(Routine routine)
    {
        if (routine.IsRunning)
        {
            return false;
        }

        if (routine.Pooled)
        {
            routine.Steps = EmptySteps.Instance;
            spare.Push(routine);
        }

        return true;
    }

    private void Compact()
    {
        if (dirty)
        {
            routines.RemoveAll(release);
            dirty = false;
        }
    }
}
