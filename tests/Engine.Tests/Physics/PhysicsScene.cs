using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>Small worlds for the physics tests: a ground, boxes, and a way to let time pass.</summary>
internal static class PhysicsScene
{
    public const float Frame = 1f / 60f;

    public static Runtime Create()
    {
        var runtime = Runtime.CreateHeadless(7);
        runtime.RethrowFaults = true;
        return runtime;
    }

    /// <summary>A wide static slab with no body of its own, its top face at y = <paramref name="top"/>.</summary>
    public static BoxCollider2D Ground(Runtime runtime, float top = 0f)
    {
        var ground = new SceneObject(runtime, "Ground") { LocalPosition = new Vector3(0f, top - 0.5f, 0f) };
        var collider = ground.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(40f, 1f);
        runtime.AddRoot(ground);
        return collider;
    }

    public static Rigidbody2D Box(Runtime runtime, string name, Vector2 at, float size = 1f)
    {
        var box = new SceneObject(runtime, name) { LocalPosition = new Vector3(at, 0f) };
        box.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        var body = box.AddComponent<Rigidbody2D>();
        runtime.AddRoot(box);
        return body;
    }

    public static void Run(Runtime runtime, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            runtime.Frame(Frame);
        }
    }

    /// <summary>Resting on a surface: half its height above it, give or take the contact skin Aether keeps.</summary>
    public static void AssertRestsOn(float surfaceTop, float y, float halfHeight = 0.5f) =>
        Assert.InRange(y, surfaceTop + halfHeight - 0.01f, surfaceTop + halfHeight + 0.03f);

    public static Vector2 Position(Component component) => Position(component.Object);

    public static Vector2 Position(SceneObject node) => new(node.Position.X, node.Position.Y);
}
