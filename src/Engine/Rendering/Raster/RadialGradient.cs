/*
 * Colours a point by its distance from a centre, scaled per axis so that 1 falls on the rim, and
 * passes that distance to the inherited Lookup.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Rendering.Raster;

/// <summary>Colours changing outward from a centre; elliptical when the two radii differ.</summary>
public sealed class RadialGradient : Gradient
{
    private readonly Vector2 centre;
    private readonly float inverseRadiusX;
    private readonly float inverseRadiusY;

    public RadialGradient(Vector2 centre, float radiusX, float radiusY, params GradientStop[] stops)
        : base(stops)
    {
        this.centre = centre;
        // A radius of zero or less gives a factor of 0, which avoids a division by zero and drops
        // that axis from the distance.
        inverseRadiusX = radiusX > 0f ? 1f / radiusX : 0f;
        inverseRadiusY = radiusY > 0f ? 1f / radiusY : 0f;
    }

    public RadialGradient(Vector2 centre, float radius, params GradientStop[] stops)
        : this(centre, radius, radius, stops)
    {
    }

    /// <summary>Evenly spaced colours from the centre outward.</summary>
    public RadialGradient(Vector2 centre, float radius, params Color[] colors)
        : this(centre, radius, radius, Even(colors))
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 At(float x, float y)
    {
        // With radii 10 and 5, an offset of (6, 4) scales to (0.6, 0.8), a distance of 1.
        float dx = (x - centre.X) * inverseRadiusX;
        float dy = (y - centre.Y) * inverseRadiusY;
        return Lookup(MathF.Sqrt(dx * dx + dy * dy));
    }
}
