using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// The rect of a UI object, in reference pixels with y up (as anchors and pivots are: (0, 0) bottom left, (1, 1) top right).
/// The anchors pick a point or an area of the parent's rect; <see cref="SizeDelta"/> is added to the anchored area,
/// and <see cref="AnchoredPosition"/> moves the pivot away from the anchors. The object's local scale applies around
/// its pivot, to it and everything below it; rotation is ignored. <see cref="ScreenRect"/> is the result in pixels, y down.
/// Parent UI objects with <c>SetParent(parent, keepWorld: false)</c>: keeping the world placement would rewrite the
/// anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>
    /// Kept in the object's local position (x, y), so position animations and code that moves the object move the rect.
    /// </summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Object.LocalPosition;
            return new Vector2(local.X, local.Y);
        }
        set => Object.LocalPosition = new Vector3(value, Object.LocalPosition.Z);
    }

    /// <summary>The resolved size in reference units, before any scale.</summary>
    public Vector2 Size => SpaceOf(Object).Size;

    /// <summary>Where the rect is on the screen now, in pixels, y down.</summary>
    public UiRect ScreenRect => SpaceOf(Object).ScreenRect;

    /// <summary>A screen point (pixels, y down) in this rect's units, relative to its pivot, y up.</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screen) => SpaceOf(Object).ToLocal(screen);

    public Vector2 LocalToScreenPoint(Vector2 local) => SpaceOf(Object).ToScreen(local);

    /// <summary>The space of this rect inside its parent's space.</summary>
    internal UiSpace SpaceIn(in UiSpace parent)
    {
        var span = (AnchorMax - AnchorMin) * parent.Size;
        var size = span + SizeDelta;
        var pivotPoint = parent.Min + parent.Size * AnchorMin + span * Pivot + AnchoredPosition;
        var scale = Object.LocalScale;
        return new UiSpace(parent.ToScreen(pivotPoint), parent.Scale * new Vector2(scale.X, scale.Y), -size * Pivot, size);
    }

    /// <summary>
    /// The space of any object: a canvas is the whole screen; an object without a rect passes its parent's space on;
    /// an object under no canvas measures against the screen at scale 1.
    /// </summary>
    internal static UiSpace SpaceOf(SceneObject node)
    {
        RectTransform? rect = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas:
                    return canvas.RootSpace();
                case RectTransform found when rect is null:
                    rect = found;
                    break;
            }
        }

        var parent = ParentSpaceOf(node);
        return rect is null ? parent : rect.SpaceIn(parent);
    }

    internal static UiSpace ParentSpaceOf(SceneObject node)
    {
        if (node.Parent is { } parent)
        {
            return SpaceOf(parent);
        }

        var screen = node.Runtime.Screen;
        return UiSpace.Root(screen.Width, screen.Height, 1f);
    }
}
