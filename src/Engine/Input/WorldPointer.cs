using Engine.Physics;
using Engine.Scenes;

namespace Engine.Input;

/// <summary>
/// Turns the pointer into pointer contacts on colliders: a press on a collider, or a held pointer sliding onto another one.
/// Hovering never counts.
/// </summary>
internal sealed class WorldPointer(Runtime runtime)
{
    private Collider2D? last;

    public void Handle()
    {
        var pointer = runtime.Pointer;
        if (!pointer.IsDown)
        {
            last = null;
            return;
        }

        var camera = runtime.Rendering.MainCamera;
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(pointer.Position);
        var hit = runtime.Physics.QueryPoint(new System.Numerics.Vector2(world.X, world.Y));
        if (hit is not null && (pointer.Pressed || !ReferenceEquals(hit, last)))
        {
            Deliver(hit.Object);
        }

        last = hit;
    }

    public void Release() => last = null;

    private void Deliver(SceneObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled)
            {
                runtime.Lifecycle.Guard(component, static c => c.OnPointerContact());
            }
        }
    }
}
