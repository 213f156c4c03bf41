using System.Numerics;
using Engine.Ui;

namespace Engine.Raylib;

/// <summary>
/// The outline of a radially filled rect: its centre, then points on its edge from the start angle through the
/// sweep, with each corner the sweep passes on the way. Consecutive points share a side of the rect, so the fan
/// from the centre covers the pie exactly. Angles are screen degrees: 0 right, 90 down.
/// </summary>
internal static class RadialPie
{
    /// <summary>The centre, both ends and at most four corners.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan into <paramref name="points"/> (centre first) and returns how many points it has.</summary>
    public static int Build(UiRect rect, float startDegrees, float sweepDegrees, Span<Vector2> points)
    {
        float sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        if (rect.IsEmpty || sweep == 0f)
        {
            return 0;
        }

        var centre = rect.Center;
        float halfWidth = rect.Width * 0.5f;
        float halfHeight = rect.Height * 0.5f;
        float direction = MathF.Sign(sweep);
        float length = MathF.Abs(sweep);

        // How far along the sweep each corner lies; only those strictly inside it bend the outline.
        float corner = MathF.Atan2(halfHeight, halfWidth) * (180f / MathF.PI);
        Span<float> along = stackalloc float[4];
        int corners = 0;
        foreach (float angle in (ReadOnlySpan<float>)[corner, 180f - corner, 180f + corner, 360f - corner])
        {
            float offset = Wrap((angle - startDegrees) * direction);
            if (offset > 0f && offset < length)
            {
                int at = corners++;
                while (at > 0 && along[at - 1] > offset)
                {
                    along[at] = along[at - 1];
                    at--;
                }

                along[at] = offset;
            }
        }

        int count = 0;
        points[count++] = centre;
        points[count++] = Edge(centre, halfWidth, halfHeight, startDegrees);
        for (int i = 0; i < corners; i++)
        {
            points[count++] = Edge(centre, halfWidth, halfHeight, startDegrees + along[i] * direction);
        }

        points[count++] = Edge(centre, halfWidth, halfHeight, startDegrees + sweep);
        return count;
    }

    private static Vector2 Edge(Vector2 centre, float halfWidth, float halfHeight, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        float tx = MathF.Abs(cos) > 1e-6f ? halfWidth / MathF.Abs(cos) : float.MaxValue;
        float ty = MathF.Abs(sin) > 1e-6f ? halfHeight / MathF.Abs(sin) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(
            Math.Clamp(centre.X + cos * t, centre.X - halfWidth, centre.X + halfWidth),
            Math.Clamp(centre.Y + sin * t, centre.Y - halfHeight, centre.Y + halfHeight));
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
