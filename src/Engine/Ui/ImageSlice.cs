namespace Engine.Ui;

/// <summary>One of the nine pieces of a sliced image: where it goes on the screen and which part of the sprite (in pixels) fills it.</summary>
public readonly record struct ImageSlice(UiRect Destination, UiRect Source)
{
    public const int Count = 9;

    /// <summary>
    /// Cuts <paramref name="rect"/> into nine pieces around a border of <paramref name="border"/> sprite pixels drawn
    /// <paramref name="drawnBorder"/> screen pixels wide. A rect too small for two borders shrinks them evenly.
    /// Returns the number of pieces written (0 when there is nothing to draw).
    /// </summary>
    public static int Build(UiRect rect, int spriteWidth, int spriteHeight, float border, float drawnBorder, Span<ImageSlice> slices)
    {
        if (rect.IsEmpty || slices.Length < Count || spriteWidth <= 0 || spriteHeight <= 0)
        {
            return 0;
        }

        float source = Math.Clamp(border, 0f, MathF.Min(spriteWidth, spriteHeight) / 2f);
        float drawn = MathF.Max(0f, MathF.Min(drawnBorder, MathF.Min(rect.Width, rect.Height) / 2f));
        ReadOnlySpan<float> sourceX = [0f, source, spriteWidth - source, spriteWidth];
        ReadOnlySpan<float> sourceY = [0f, source, spriteHeight - source, spriteHeight];
        ReadOnlySpan<float> screenX = [rect.Left, rect.Left + drawn, rect.Right - drawn, rect.Right];
        ReadOnlySpan<float> screenY = [rect.Top, rect.Top + drawn, rect.Bottom - drawn, rect.Bottom];
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                slices[count++] = new ImageSlice(
                    UiRect.FromEdges(screenX[column], screenY[row], screenX[column + 1], screenY[row + 1]),
                    UiRect.FromEdges(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]));
            }
        }

        return count;
    }
}
