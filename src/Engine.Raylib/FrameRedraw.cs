namespace Engine.Raylib;

/// <summary>How much of a frame the renderer drew again.</summary>
public enum FrameRedraw
{
    /// <summary>Nothing changed: the held copy was put up again.</summary>
    None,

    /// <summary>Only the area that changed was drawn again.</summary>
    Part,

    /// <summary>All of it.</summary>
    Whole,
}
