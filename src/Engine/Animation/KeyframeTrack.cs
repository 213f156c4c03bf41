using Engine.Scenes;

namespace Engine.Animation;

/// <summary>A track of keys, interpolated linearly or held from key to key (step).</summary>
public abstract class KeyframeTrack<T> : AnimationTrack
{
    private readonly List<Keyframe<T>> keys = [];

    protected KeyframeTrack(int[] path)
        : base(path)
    {
    }

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    public override float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key; keys are kept in time order, a key at an existing time goes after it.</summary>
    public KeyframeTrack<T> Key(float time, T value)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), "key times are finite and not negative");
        }

        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
        {
            at--;
        }

        keys.Insert(at, new Keyframe<T>(time, value));
        return this;
    }

    /// <summary>The value at <paramref name="time"/>: the first key before it, the last key after it.</summary>
    public T Sample(float time)
    {
        if (keys.Count == 0)
        {
            throw new InvalidOperationException("a track without keys has no value");
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        int last = keys.Count - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }

        // The last key at or before the time; clips have few keys per track, but some have many frames.
        int low = 0;
        int high = last;
        while (high - low > 1)
        {
            int middle = (low + high) >>> 1;
            if (keys[middle].Time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        var from = keys[low];
        var to = keys[high];
        float span = to.Time - from.Time;
        return span <= 0f ? to.Value : Interpolate(from.Value, to.Value, (time - from.Time) / span);
    }

    internal override void ApplyTo(SceneObject target, object? part, float time)
    {
        if (keys.Count > 0)
        {
            Apply(target, part, Sample(time));
        }
    }

    /// <summary>The value a fraction <paramref name="t"/> (0 to 1) of the way between two keys; step tracks return <paramref name="from"/>.</summary>
    protected abstract T Interpolate(T from, T to, float t);

    /// <summary>Sets the value; <paramref name="part"/> is what <see cref="AnimationTrack.FindPart"/> found on the target.</summary>
    private protected abstract void Apply(SceneObject target, object? part, T value);
}
