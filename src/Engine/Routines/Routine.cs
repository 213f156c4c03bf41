using Engine.Scenes;

namespace Engine.Routines;

/// <summary>A running timed routine; the handle a component can stop it by.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait> Steps { get; }

    internal WaitKind Kind { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }
}
