using System.Numerics;

namespace Engine.Ui;

/// <summary>The geometry of fitted and filled images, kept apart from drawing so the backend only has to paint it.</summary>
public static class ImageFill
{
    /// <summary>The largest rect of the sprite's aspect inside <paramref name="rect"/>, the leftover split by the pivot (y up).</summary>
    public static UiRect Fit(UiRect rect, float spriteWidth, float spriteHeight, Vector2 pivot)
    {
        if (!(spriteWidth > 0f && spriteHeight > 0f) || rect.IsEmpty)
        {
            return rect;
        }

        float aspect = spriteWidth / spriteHeight;
        float width = rect.Width;
        float height = width / aspect;
        if (height > rect.Height)
        {
            height = rect.Height;
            width = height * aspect;
        }

        float x = rect.X + (rect.Width - width) * pivot.X;
        float y = rect.Y + (rect.Height - height) * (1f - pivot.Y);
        return new UiRect(x, y, width, height);
    }

    /// <summary>
    /// The visible part of a horizontal or vertical fill, and the sprite area it shows as texture coordinates
    /// ((0, 0) the sprite's top left, (1, 1) its bottom right). A radial method reads as horizontal here.
    /// </summary>
    public static UiRect Linear(UiRect rect, FillMethod method, FillOrigin origin, float amount, out Vector2 uvMin, out Vector2 uvMax)
    {
        float a = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
        if (method == FillMethod.Vertical)
        {
            float height = rect.Height * a;
            if (origin == FillOrigin.Top)
            {
                uvMin = Vector2.Zero;
                uvMax = new Vector2(1f, a);
                return rect with { Height = height };
            }

            uvMin = new Vector2(0f, 1f - a);
            uvMax = Vector2.One;
            return new UiRect(rect.X, rect.Bottom - height, rect.Width, height);
        }

        float width = rect.Width * a;
        if (origin == FillOrigin.Right)
        {
            uvMin = new Vector2(1f - a, 0f);
            uvMax = Vector2.One;
            return new UiRect(rect.Right - width, rect.Y, width, rect.Height);
        }

        uvMin = Vector2.Zero;
        uvMax = new Vector2(a, 1f);
        return rect with { Width = width };
    }

    /// <summary>
    /// A radial fill as a pie: angles in degrees on the screen, 0 pointing right and 90 pointing down (y down), so a
    /// positive sweep turns clockwise as seen. The pie starts at the middle of the origin's side.
    /// </summary>
    public static void Radial(FillOrigin origin, bool clockwise, float amount, out float startDegrees, out float sweepDegrees)
    {
        float a = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
        startDegrees = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        sweepDegrees = (clockwise ? 360f : -360f) * a;
    }
}
