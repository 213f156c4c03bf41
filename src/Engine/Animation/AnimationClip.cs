using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// A clip: a duration, whether it loops, tracks of values and events at moments. Pure data, shared by every
/// object that plays it; <see cref="Apply"/> poses an object at a time, and playback fires the events it crosses.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<ClipEvent> events = [];

    public AnimationClip(string name, float duration, bool loop = false)
    {
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), $"clip \"{name}\" needs a finite duration, not negative");
        }

        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    // The lists themselves for the players, which walk them every frame.
    internal List<AnimationTrack> TrackList => tracks;

    internal List<ClipEvent> EventList => events;

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event at <paramref name="time"/>, brought into the clip's length; events at one time keep the order they were added in.</summary>
    public AnimationClip AddEvent(float time, Action<SceneObject> call)
    {
        if (!float.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), $"event of clip \"{Name}\" needs a finite time");
        }

        time = Math.Clamp(time, 0f, Duration);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
        {
            at--;
        }

        events.Insert(at, new ClipEvent(time, call));
        return this;
    }

    /// <summary>The time within one cycle that <paramref name="elapsed"/> seconds of playing reach: wrapped when looping, else held at the end.</summary>
    public float TimeAt(float elapsed)
    {
        if (elapsed <= 0f || Duration <= 0f)
        {
            return 0f;
        }

        if (!Loop)
        {
            return MathF.Min(elapsed, Duration);
        }

        float wrapped = elapsed % Duration;
        return wrapped < 0f ? 0f : wrapped;
    }

    /// <summary>Poses <paramref name="root"/> and its addressed children at <paramref name="time"/> seconds into a cycle.</summary>
    public void Apply(SceneObject root, float time)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = tracks[i].Resolve(root);
            if (target is not null)
            {
                tracks[i].ApplyTo(target, time);
            }
        }
    }
}
