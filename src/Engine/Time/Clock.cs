namespace Engine.Time;

/// <summary>The runtime's clock: scaled and unscaled time, the frame step and the fixed physics step.</summary>
public sealed class Clock
{
    /// <summary>A stalled frame never counts for more than this, so no huge step follows a pause or a drag of the window.</summary>
    public const float MaxFrameStep = 0.1f;

    /// <summary>At most this many fixed steps run in one frame; the rest of the accumulator is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private float timeScale = 1f;
    private float accumulator;
    private float frameDelta;

    public float FixedDeltaTime { get; } = 0.02f;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds of physics simulated so far (advances by whole fixed steps).</summary>
    public double FixedTime { get; private set; }

    /// <summary>The scaled frame step; while a physics step runs (its contacts and the routines that waited for it), the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    /// <summary>A physics step is being run.</summary>
    public bool InFixedStep { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Starts a frame of <paramref name="realDelta"/> seconds and returns how many fixed steps it owes.</summary>
    internal int BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }

        UnscaledDeltaTime = MathF.Min(realDelta, MaxFrameStep);
        frameDelta = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += frameDelta;
        FrameCount++;

        accumulator += frameDelta;
        int steps = (int)(accumulator / FixedDeltaTime + 1e-4f);
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            accumulator = 0f;
        }
        else
        {
            accumulator = MathF.Max(0f, accumulator - steps * FixedDeltaTime);
        }

        return steps;
    }

    internal void BeginFixedStep() => InFixedStep = true;

    internal void CompleteFixedStep() => FixedTime += FixedDeltaTime;

    internal void EndFixedStep() => InFixedStep = false;
}
