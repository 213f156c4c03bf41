namespace Engine.Animation;

/// <summary>Why a clip cursor stopped moving in a step.</summary>
internal enum CursorStop
{
    /// <summary>It used the whole step (or holds the end of a clip that does not loop).</summary>
    Running,

    /// <summary>It reached the end of a cycle and was asked to stop there; the rest of the step is left over.</summary>
    CycleEnd,

    /// <summary>A track or an event moved the playback elsewhere, or switched the object off.</summary>
    Interrupted,
}
