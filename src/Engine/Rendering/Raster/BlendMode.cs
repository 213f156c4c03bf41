namespace Engine.Rendering.Raster;

/// <summary>How a fill combines with what is already on the canvas.</summary>
public enum BlendMode
{
    /// <summary>Paint over (source over).</summary>
    Normal,

    /// <summary>Paint under what is there, only showing where it is transparent (destination over).</summary>
    Behind,

    /// <summary>Paint only where something is already drawn, keeping its alpha (source atop).</summary>
    Atop,

    /// <summary>Remove what is there by the fill's alpha (destination out).</summary>
    Erase,

    /// <summary>Add light (glows, sparks).</summary>
    Add,
}
