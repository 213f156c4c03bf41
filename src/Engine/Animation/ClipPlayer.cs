using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Plays single clips by name, such as a tower's flicker or the camera's shake. Switching the object off stops it.</summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly List<AnimationClip> clips = [];
    private readonly ClipCursor cursor = new();
    private bool playing;

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>A clip started on each activation, or null to wait for <see cref="Play(string)"/>.</summary>
    public string? PlayOnActivate { get; set; }

    /// <summary>Moves by real time, for UI that animates while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>The clip last started since activation, still set after it ended or was stopped.</summary>
    public AnimationClip? CurrentClip => cursor.Clip;

    /// <summary>True from <see cref="Play(string)"/> until the clip ends (never, when it loops) or is stopped.</summary>
    public bool IsPlaying => playing && !cursor.Ended;

    /// <summary>Seconds into the current cycle of <see cref="CurrentClip"/>.</summary>
    public float Time => cursor.Time;

    bool IAnimated.InAnimationSystem { get; set; }

    public ClipPlayer Add(AnimationClip clip)
    {
        if (GetClip(clip.Name) is not null)
        {
            throw new ArgumentException($"clip player already has a clip \"{clip.Name}\"", nameof(clip));
        }

        clips.Add(clip);
        return this;
    }

    public AnimationClip? GetClip(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>Plays the first clip from its start.</summary>
    public bool Play() => clips.Count > 0 ? Start(clips[0]) : Missing("clips");

    /// <summary>Plays the named clip from its start, even when it is already playing. Inactive players play nothing (false).</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        return clip is null ? Missing($"clip \"{name}\"") : Start(clip);
    }

    /// <summary>Stops where it is; the pose stays as the clip left it.</summary>
    public void Stop()
    {
        playing = false;
        cursor.Interrupt();
    }

    protected internal override void OnActivated()
    {
        Runtime.Animation.Register(this);
        if (PlayOnActivate is not null && !playing)
        {
            Play(PlayOnActivate);
        }
    }

    protected internal override void OnDeactivated()
    {
        Stop();
        Runtime.Animation.Unregister(this);
    }

    void IAnimated.Advance(float scaledDelta, float unscaledDelta)
    {
        if (!Object.ActiveInHierarchy)
        {
            // Played while being switched on, but that activation was undone before it reached this component.
            OnDeactivated();
            return;
        }

        if (Enabled && IsPlaying)
        {
            float delta = UseUnscaledTime ? unscaledDelta : scaledDelta;
            cursor.Advance(delta * MathF.Max(0f, Speed), Object, stopAtCycleEnd: false, out _);
        }
    }

    private bool Start(AnimationClip clip)
    {
        if (!Activation.IsSwitchedOn(Object))
        {
            return false;
        }

        cursor.Restart(clip);
        playing = true;

        // A parent's activation may play this before this component's own activation has come round.
        Runtime.Animation.Register(this);
        return true;
    }

    private bool Missing(string what)
    {
        Runtime.Log.Error($"clip player on \"{Object.Name}\" has no {what}");
        return false;
    }
}
