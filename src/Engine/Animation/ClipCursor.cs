using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Where one playing clip is. A step poses the object at the new time and then fires every event crossed
/// since the last step, in order, across loop wraps. A start fires the events at 0; the end fires those at the end.
/// </summary>
internal sealed class ClipCursor
{
    // A stall of more cycles than this drops the events of the extra cycles rather than replaying them all.
    private const int MaxWholeCyclesPerStep = 64;

    private bool entered;
    private int version;

    // The targets of each clip played so far, kept for its next start: a clip's tracks look their components up once.
    private readonly List<(AnimationClip Clip, TrackTarget[] Targets)> targetsByClip = [];
    private TrackTarget[] targets = [];

    public AnimationClip? Clip { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Cycles completed by a looping clip.</summary>
    public int Cycles { get; private set; }

    /// <summary>A clip that does not loop has reached its end and holds its last frame.</summary>
    public bool Ended { get; private set; }

    /// <summary>Cycles completed plus the fraction of the current one; a finished clip that does not loop stays at 1.</summary>
    public float NormalizedTime => Clip switch
    {
        null => 0f,
        { Duration: <= 0f } => Ended ? 1f : 0f,
        _ => Cycles + Time / Clip.Duration,
    };

    public void Restart(AnimationClip clip)
    {
        Clip = clip;
        targets = TargetsOf(clip);
        Time = 0f;
        Cycles = 0;
        Ended = false;
        entered = false;
        version++;
    }

    /// <summary>Stops any step in progress from going on: the playback was moved or switched off.</summary>
    public void Interrupt() => version++;

    /// <summary>After a stop at the end of a cycle of a looping clip, goes on into the next cycle.</summary>
    public void NextCycle()
    {
        if (Clip is { Loop: true, Duration: > 0f } && Time >= Clip.Duration)
        {
            Time = 0f;
            Cycles++;
            entered = false;
        }
    }

    /// <summary>
    /// Moves <paramref name="delta"/> clip seconds on. With <paramref name="stopAtCycleEnd"/> it stops at the end of the
    /// cycle (a clip that does not loop stops there every step once ended) and returns the unused time in <paramref name="leftover"/>.
    /// </summary>
    public CursorStop Advance(float delta, SceneObject root, bool stopAtCycleEnd, out float leftover)
    {
        leftover = 0f;
        var clip = Clip;
        if (clip is null)
        {
            return CursorStop.Running;
        }

        if (!float.IsFinite(delta) || delta < 0f)
        {
            delta = 0f;
        }

        int at = version;
        bool fromStart = !entered;
        entered = true;
        if (Ended)
        {
            leftover = delta;
            return stopAtCycleEnd ? CursorStop.CycleEnd : CursorStop.Running;
        }

        float duration = clip.Duration;
        float from = Time;
        float to = from + delta;
        if (to < duration)
        {
            Time = to;
            return Pose(clip, root, to, at) && Fire(clip, root, from, to, fromStart, at) ? CursorStop.Running : CursorStop.Interrupted;
        }

        bool loops = clip.Loop && duration > 0f;
        if (!loops || stopAtCycleEnd)
        {
            Time = duration;
            Ended = !loops;
            leftover = to - duration;
            if (!Pose(clip, root, duration, at) || !Fire(clip, root, from, duration, fromStart, at))
            {
                return CursorStop.Interrupted;
            }

            return stopAtCycleEnd ? CursorStop.CycleEnd : CursorStop.Running;
        }

        // Looping on: the pose lands in a later cycle, and every event crossed on the way fires in order.
        float rest = to - duration;
        int whole = 0;
        while (rest >= duration && whole < MaxWholeCyclesPerStep)
        {
            rest -= duration;
            whole++;
        }

        if (rest >= duration)
        {
            Cycles += (int)(rest / duration);
            rest %= duration;
        }

        Cycles += 1 + whole;
        Time = rest;
        if (!Pose(clip, root, rest, at) || !Fire(clip, root, from, duration, fromStart, at))
        {
            return CursorStop.Interrupted;
        }

        for (int i = 0; i < whole; i++)
        {
            if (!Fire(clip, root, 0f, duration, true, at))
            {
                return CursorStop.Interrupted;
            }
        }

        return Fire(clip, root, 0f, rest, true, at) ? CursorStop.Running : CursorStop.Interrupted;
    }

    private bool StillHere(SceneObject root, int at) => version == at && root.ActiveInHierarchy;

    private TrackTarget[] TargetsOf(AnimationClip clip)
    {
        foreach (var (known, kept) in targetsByClip)
        {
            if (ReferenceEquals(known, clip))
            {
                return kept;
            }
        }

        var made = new TrackTarget[clip.Tracks.Count];
        targetsByClip.Add((clip, made));
        return made;
    }

    /// <summary>Tracks were added to the clip after it started here.</summary>
    private void Regrow(AnimationClip clip)
    {
        Array.Resize(ref targets, clip.Tracks.Count);
        for (int i = 0; i < targetsByClip.Count; i++)
        {
            if (ReferenceEquals(targetsByClip[i].Clip, clip))
            {
                targetsByClip[i] = (clip, targets);
            }
        }
    }

    private bool Pose(AnimationClip clip, SceneObject root, float time, int at)
    {
        var tracks = clip.TrackList;
        if (targets.Length < tracks.Count)
        {
            Regrow(clip);
        }

        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];

            // The path is walked every time (a few list reads): children may be moved, replaced or destroyed while it plays.
            var target = track.Resolve(root);
            if (target is null)
            {
                continue;
            }

            ref var known = ref targets[i];
            if (!ReferenceEquals(known.Object, target) || known.Components != target.ComponentCount)
            {
                known.Object = target;
                known.Part = track.FindPart(target);
                known.Components = target.ComponentCount;
            }

            track.ApplyTo(target, known.Part, time);
            if (!StillHere(root, at))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fires the events in (from, to], or [from, to] when <paramref name="withFrom"/> is set.</summary>
    private bool Fire(AnimationClip clip, SceneObject root, float from, float to, bool withFrom, int at)
    {
        var events = clip.EventList;
        for (int i = 0; i < events.Count; i++)
        {
            var moment = events[i];
            if (moment.Time > to)
            {
                break;
            }

            if (moment.Time < from || (moment.Time == from && !withFrom))
            {
                continue;
            }

            Call(clip, root, moment);
            if (!StillHere(root, at))
            {
                return false;
            }
        }

        return true;
    }

    private static void Call(AnimationClip clip, SceneObject root, ClipEvent moment)
    {
        try
        {
            moment.Call(root);
        }
        catch (Exception error)
        {
            root.Runtime.Log.Error($"event at {moment.Time}s of clip \"{clip.Name}\" on \"{root.Name}\": {error}");
            if (root.Runtime.RethrowFaults)
            {
                throw;
            }
        }
    }
}
