using System.Numerics;

namespace Engine.Input;

/// <summary>The one pointer (the left mouse button, or a touch): position in screen pixels, y down.</summary>
public sealed class PointerInput
{
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool Released { get; private set; }

    public Vector2 Delta { get; private set; }

    /// <summary>The backend reports the pointer once per frame, before the frame runs.</summary>
    public void Report(Vector2 position, bool isDown)
    {
        Delta = position - Position;
        Pressed = isDown && !IsDown;
        Released = !isDown && IsDown;
        Position = position;
        IsDown = isDown;
    }
}
