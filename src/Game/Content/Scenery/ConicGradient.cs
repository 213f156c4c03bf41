using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>
/// Colours changing with the angle around a centre: 0 at the start angle, 1 after a full clockwise turn on screen.
/// Used for fading ring tails and metal that catches light around a rim.
/// </summary>
internal sealed class ConicGradient : Gradient
{
    private const float Turn = MathF.PI * 2f;
    private readonly Vector2 centre;
    private readonly float start;

    public ConicGradient(Vector2 centre, float startAngle, params GradientStop[] stops)
        : base(stops)
    {
        this.centre = centre;
        start = startAngle;
    }

    public ConicGradient(Vector2 centre, float startAngle, params Color[] colors)
        : this(centre, startAngle, Even(colors))
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 At(float x, float y)
    {
        float angle = MathF.Atan2(y - centre.Y, x - centre.X) - start;
        angle -= MathF.Floor(angle / Turn) * Turn;
        return Lookup(angle / Turn);
    }
}
