using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>A sun's halo and its soft rays as one paint, so the whole burst is a single pass over its circle.</summary>
internal sealed class Sunburst(Vector2 centre, float radius, Color glow, float glowAlpha, int rays, float rayAlpha) : Paint
{
    private readonly Vector4 glowColour = Premultiply(glow);
    private readonly float inverseRadius = 1f / radius;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 At(float x, float y)
    {
        float dx = x - centre.X;
        float dy = y - centre.Y;
        float r = MathF.Sqrt(dx * dx + dy * dy) * inverseRadius;
        if (r >= 1f)
        {
            return Vector4.Zero;
        }

        float fall = 1f - r;
        float halo = glowAlpha * fall * fall * fall;

        // Rays: narrow bright wedges, soft at their sides, fading outward.
        float wave = MathF.Cos(MathF.Atan2(dy, dx) * rays + 0.4f);
        float ray = wave > 0.55f ? rayAlpha * MathF.Min(1f, (wave - 0.55f) * 8f) * fall : 0f;
        return glowColour * halo + new Vector4(ray * (1f - halo));
    }
}
