using Engine.Input;

namespace Engine.Ui;

/// <summary>Routes the pointer to the UI before the world sees it. (Skeleton: to be filled in.)</summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>True when the UI took the pointer this frame.</summary>
    internal bool HandlePointer(PointerInput pointer)
    {
        _ = runtime;
        _ = pointer;
        return false;
    }
}
