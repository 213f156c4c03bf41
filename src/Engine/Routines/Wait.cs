namespace Engine.Routines;

/// <summary>What a timed routine waits for before its next step. A value type, so yielding allocates nothing.</summary>
public readonly record struct Wait(WaitKind Kind, float Duration)
{
    public static Wait NextFrame => new(WaitKind.NextFrame, 0f);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0f);

    /// <summary>Scaled seconds: frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Real seconds: they pass whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
}
