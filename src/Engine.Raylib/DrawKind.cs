namespace Engine.Raylib;

internal enum DrawKind
{
    /// <summary>A textured quad.</summary>
    Quad,

    /// <summary>A radially filled image, a fan of triangles.</summary>
    Pie,

    /// <summary>A UI text, drawn glyph by glyph.</summary>
    Text,

    /// <summary>The keyboard focus ring round a button.</summary>
    Focus,
}
