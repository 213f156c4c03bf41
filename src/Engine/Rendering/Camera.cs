using System.Numerics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera. Its size is half the visible height in world units; the visible width follows the screen's shape.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 7.5f;

    public Color Background { get; set; } = Color.FromHex(0x1B2430);

    public float HalfWidth => OrthographicSize * Runtime.Screen.Aspect;

    /// <summary>A screen point in pixels (y down) as a world point on the camera's plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var size = Runtime.Screen;
        float unitsPerPixel = 2f * OrthographicSize / size.Height;
        var centre = Object.Position;
        return new Vector3(
            centre.X + (screen.X - size.Width / 2f) * unitsPerPixel,
            centre.Y - (screen.Y - size.Height / 2f) * unitsPerPixel,
            0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var size = Runtime.Screen;
        float pixelsPerUnit = size.Height / (2f * OrthographicSize);
        var centre = Object.Position;
        return new Vector2(
            size.Width / 2f + (world.X - centre.X) * pixelsPerUnit,
            size.Height / 2f - (world.Y - centre.Y) * pixelsPerUnit);
    }

    protected internal override void OnActivated() => Runtime.Rendering.AddCamera(this);

    protected internal override void OnDeactivated() => Runtime.Rendering.RemoveCamera(this);
}
