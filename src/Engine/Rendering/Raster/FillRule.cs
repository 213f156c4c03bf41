namespace Engine.Rendering.Raster;

/// <summary>Which points a self-crossing or multi-contour polygon covers.</summary>
public enum FillRule
{
    NonZero,
    EvenOdd,
}
