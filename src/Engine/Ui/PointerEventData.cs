using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// The pointer as a UI handler sees it, in screen pixels (y down). One instance is reused for every notification,
/// so a handler reads it during the call and keeps copies of the values, never the instance.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The press has turned into a drag.</summary>
    public bool IsDragging { get; internal set; }
}
