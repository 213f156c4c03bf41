using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>The picture of a particle whose system has none: a round dot that fades out towards its edge.</summary>
internal static class SoftDot
{
    public const int Size = 64;

    public static Sprite Create()
    {
        var pixels = new Color[Size * Size];
        float centre = (Size - 1) / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = (x - centre) / centre;
                float dy = (y - centre) / centre;
                float distance = MathF.Sqrt(dx * dx + dy * dy);
                float t = Math.Clamp(1f - distance, 0f, 1f);
                pixels[y * Size + x] = Color.White.WithAlpha(t * t * (3f - 2f * t));
            }
        }

        return new Sprite("soft dot", Size, Size, pixels, Size);
    }
}
