using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Rendering.Raster;

/// <summary>Colours changing along the line from one point to another, constant across it.</summary>
public sealed class LinearGradient : Gradient
{
    private readonly Vector2 from;
    private readonly Vector2 axis;

    public LinearGradient(Vector2 from, Vector2 to, params GradientStop[] stops)
        : base(stops)
    {
        this.from = from;
        var delta = to - from;
        float lengthSquared = delta.LengthSquared();
        axis = lengthSquared > 0f ? delta / lengthSquared : Vector2.Zero;
    }

    /// <summary>Evenly spaced colours from one point to the other.</summary>
    public LinearGradient(Vector2 from, Vector2 to, params Color[] colors)
        : this(from, to, Even(colors))
    {
    }

    /// <summary>Top to bottom between two rows.</summary>
    public static LinearGradient Vertical(float top, float bottom, params Color[] colors) =>
        new(new Vector2(0f, top), new Vector2(0f, bottom), colors);

    public static LinearGradient Horizontal(float left, float right, params Color[] colors) =>
        new(new Vector2(left, 0f), new Vector2(right, 0f), colors);

    public override bool VariesAlongX => axis.X != 0f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 At(float x, float y) =>
        Lookup(Vector2.Dot(new Vector2(x, y) - from, axis));
}
