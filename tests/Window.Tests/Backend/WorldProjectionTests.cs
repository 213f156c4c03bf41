using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using RL = Raylib_cs.Raylib;

namespace Window.Tests.Backend;

/// <summary>
/// The drawing arguments against the engine's own mapping. Raylib's projection math runs without a window;
/// the quad is followed through the documented corner placement of a textured quad.
/// </summary>
public sealed class WorldProjectionTests
{
    [Theory]
    [InlineData(0f, 0f, 7.5f, 1280, 720, 3f, -2f)]
    [InlineData(4f, -1.5f, 5f, 800, 600, -6f, 8f)]
    [InlineData(-10f, 3f, 2.5f, 320, 1000, -9.25f, 2.5f)]
    public void TheCameraMapsWorldPointsAsTheEngineDoes(float cx, float cy, float size, int width, int height, float x, float y)
    {
        var runtime = Runtime.CreateHeadless();
        runtime.Screen.Resize(width, height);
        var camera = AddCamera(runtime, new Vector3(cx, cy, -10f), size);

        var view = WorldProjection.CameraFor(camera.Object.Position, size, width, height);
        var drawn = RL.GetWorldToScreen2D(new Vector2(x, -y), view);
        var expected = camera.WorldToScreenPoint(new Vector3(x, y, 0f));

        Assert.Equal(expected.X, drawn.X, 0.01f);
        Assert.Equal(expected.Y, drawn.Y, 0.01f);
        var back = RL.GetScreenToWorld2D(expected, view);
        var world = camera.ScreenToWorldPoint(expected);
        Assert.Equal(world.X, back.X, 0.001f);
        Assert.Equal(world.Y, -back.Y, 0.001f);
    }

    public static TheoryData<Vector2, float, Vector2, bool, bool> Placements => new()
    {
        { new Vector2(0.5f, 0.5f), 0f, Vector2.One, false, false },
        { new Vector2(0f, 0f), 30f, Vector2.One, false, false },
        { new Vector2(0.25f, 0.8f), 90f, new Vector2(2f, 0.5f), false, false },
        { new Vector2(0.25f, 0.8f), -135f, Vector2.One, true, false },
        { new Vector2(0.1f, 0.3f), 45f, new Vector2(1.5f, 1f), false, true },
        { new Vector2(0.1f, 0.3f), 10f, new Vector2(-1f, 1f), false, false },
        { new Vector2(0.7f, 0.2f), 200f, new Vector2(1f, -2f), true, false },
        { new Vector2(0.5f, 0f), 60f, new Vector2(-1.5f, -1.5f), true, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void EachCornerOfThePictureLandsWhereTheObjectPlacesIt(Vector2 pivot, float degrees, Vector2 scale, bool flipX, bool flipY)
    {
        var runtime = Runtime.CreateHeadless();
        var sprite = new Sprite("probe", 40, 20, new Color[40 * 20], pixelsPerUnit: 10f, pivot);
        var parent = new SceneObject(runtime, "parent")
        {
            LocalPosition = new Vector3(2f, -1f, 0f),
            LocalRotation = Angles.EulerZ(15f),
            LocalScale = new Vector3(1.5f, 1.5f, 1f),
        };
        var target = new SceneObject(runtime, "target")
        {
            LocalPosition = new Vector3(-3f, 4f, 0f),
            LocalRotation = Angles.EulerZ(degrees),
            LocalScale = new Vector3(scale, 1f),
        };
        target.SetParent(parent, keepWorld: false);

        var quad = WorldProjection.QuadFor(sprite, target, flipX, flipY);

        var size = sprite.WorldSize;
        foreach (var (u, v) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            // (u, v) is a corner of the picture: u from its left, v from its top row.
            float localX = (u - pivot.X) * size.X * (flipX ? -1f : 1f);
            float localY = (1f - v - pivot.Y) * size.Y * (flipY ? -1f : 1f);
            var expected = target.TransformPoint(new Vector3(localX, localY, 0f));

            var drawn = DrawnCorner(quad, u, v);

            Assert.Equal(expected.X, drawn.X, 0.001f);
            Assert.Equal(expected.Y, drawn.Y, 0.001f);
        }
    }

    private static Camera AddCamera(Runtime runtime, Vector3 position, float size)
    {
        var node = new SceneObject(runtime, "camera") { LocalPosition = position };
        var camera = node.AddComponent(new Camera { OrthographicSize = size });
        runtime.AddRoot(node);
        return camera;
    }

    /// <summary>
    /// Where a textured quad puts the picture's corner (u, v), read back in world coordinates (y up).
    /// A negative source width mirrors the picture across the rectangle, a negative height flips it; the rectangle's
    /// corners sit around its position less the origin and turn clockwise on screen by the rotation in degrees.
    /// </summary>
    private static Vector2 DrawnCorner(SpriteQuad quad, float u, float v)
    {
        float across = quad.Source.Width < 0f ? 1f - u : u;
        float down = quad.Source.Height < 0f ? 1f - v : v;
        float dx = across * quad.Destination.Width - quad.Origin.X;
        float dy = down * quad.Destination.Height - quad.Origin.Y;
        var (sin, cos) = MathF.SinCos(quad.Rotation * MathF.PI / 180f);
        float x = quad.Destination.X + dx * cos - dy * sin;
        float y = quad.Destination.Y + dx * sin + dy * cos;
        return new Vector2(x, -y);
    }
}
