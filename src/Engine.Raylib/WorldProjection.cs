using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// How the world (y up) is laid onto the screen (y down): every world point (x, y) is drawn at (x, -y) through a
/// 2D camera whose zoom makes the camera's orthographic size half the visible height, the same mapping as
/// <see cref="Camera.WorldToScreenPoint"/>.
/// </summary>
internal static class WorldProjection
{
    public static Camera2D CameraFor(Vector3 centre, float orthographicSize, int screenWidth, int screenHeight)
    {
        float size = orthographicSize > 0f ? orthographicSize : 1f;
        return new Camera2D
        {
            Offset = new Vector2(screenWidth / 2f, screenHeight / 2f),
            Target = new Vector2(centre.X, -centre.Y),
            Rotation = 0f,
            Zoom = screenHeight / (2f * size),
        };
    }

    /// <summary>
    /// The quad that shows <paramref name="sprite"/> at <paramref name="placement"/>'s world position, z rotation and
    /// lossy scale. A flip, or a negative scale, mirrors the picture about the object's position.
    /// </summary>
    public static SpriteQuad QuadFor(Sprite sprite, SceneObject placement, bool flipX, bool flipY)
    {
        var position = placement.Position;
        var scale = placement.LossyScale;
        float degrees = Angles.ToEulerZ(placement.Rotation);
        return QuadFor(sprite, new Vector2(position.X, position.Y), degrees, new Vector2(scale.X, scale.Y), flipX, flipY);
    }

    public static SpriteQuad QuadFor(Sprite sprite, Vector2 position, float degrees, Vector2 scale, bool flipX, bool flipY)
    {
        bool mirrorX = flipX ^ (scale.X < 0f);
        bool mirrorY = flipY ^ (scale.Y < 0f);
        float width = sprite.Width / sprite.PixelsPerUnit * MathF.Abs(scale.X);
        float height = sprite.Height / sprite.PixelsPerUnit * MathF.Abs(scale.Y);
        var pivot = sprite.Pivot;

        // The origin is measured from the top left of the drawn rectangle; the pivot from the picture's bottom left.
        float originX = (mirrorX ? 1f - pivot.X : pivot.X) * width;
        float originY = (mirrorY ? pivot.Y : 1f - pivot.Y) * height;

        var source = new Rectangle(0f, 0f, mirrorX ? -sprite.Width : sprite.Width, mirrorY ? -sprite.Height : sprite.Height);
        var destination = new Rectangle(position.X, -position.Y, width, height);
        return new SpriteQuad(source, destination, new Vector2(originX, originY), -degrees);
    }
}
