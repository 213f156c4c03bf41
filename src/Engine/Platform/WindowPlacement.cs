namespace Engine.Platform;

/// <summary>
/// Where the window was and how large, to open it the same way next time. The size is the windowed one even while in
/// fullscreen, so leaving fullscreen goes back to it.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const int MinWidth = 320;
    public const int MinHeight = 200;
    public const int MaxSide = 16384;

    /// <summary>A size the window can take and a position no farther off than any screen reaches.</summary>
    public bool IsSensible =>
        Width is >= MinWidth and <= MaxSide && Height is >= MinHeight and <= MaxSide
        && X is > -MaxSide and < MaxSide && Y is > -MaxSide and < MaxSide;
}
