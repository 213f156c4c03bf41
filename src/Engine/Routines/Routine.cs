using Engine.Scenes;

namespace Engine.Routines;

/// <summary>A running timed routine; the handle a component can stop it by.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> steps, bool pooled)
    {
        Owner = owner;
        Steps = steps;
        Pooled = pooled;
    }

    public Component Owner { get; internal set; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait> Steps { get; set; }

    /// <summary>Started without a handle, so the scheduler may reuse it once it has ended.</summary>
    internal bool Pooled { get; }

    internal WaitKind Kind { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }
}
