/*
 * Premultiplies its colour once at construction, so At returns the stored value whatever the
 * coordinates are.
 */
using System.Numerics;

namespace Engine.Rendering.Raster;

/// <summary>One colour everywhere.</summary>
public sealed class SolidPaint(Color color) : Paint
{
    public Color Color { get; } = color;

    internal Vector4 Value { get; } = Premultiply(color);

    public override bool VariesAlongX => false;

    public override Vector4 At(float x, float y) => Value;
}
