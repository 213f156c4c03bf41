/*
 * Flattens the canvases into one list that drawing reads forwards and hit testing backwards, so
 * the order of adding decides both. Collect starts a fresh state for each canvas; Visit recurses
 * with that state passed by value, so a group or mask affects its own subtree but not its
 * siblings.
 */
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Walks the active canvases in drawing order (sorting order; each tree depth first, parents before children, earlier
/// siblings first) and lists their enabled graphics with resolved rects, clips, colours and hit flags. No allocation.
/// </summary>
internal static class UiTree
{
    public static void Collect(RenderRegistry rendering, List<UiEntry> into)
    {
        into.Clear();
        var canvases = rendering.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                var state = new UiWalkState(1f, true, null);
                Visit(canvas.Object, canvas.RootSpace(), state, into);
            }
        }
    }

    private static void Visit(SceneObject node, UiSpace space, UiWalkState state, List<UiEntry> into)
    {
        var components = node.Components;
        // Groups and masks are gathered before any graphic is listed, so they apply to graphics on
        // the same object whatever the component order.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    state = state with { Alpha = state.Alpha * group.Alpha, Blocks = state.Blocks && group.BlocksRaycasts };
                    break;
                case RectMask { Enabled: true }:
                    var rect = space.ScreenRect;
                    // Masks that don't overlap give a zero-sized clip, not null, so everything
                    // below stays hidden.
                    state = state with { Clip = state.Clip is { } outer ? outer.Intersect(rect) : rect };
                    break;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                var color = graphic.Color * graphic.StateTint;
                if (state.Alpha < 1f)
                {
                    // Alpha 255 under two groups of 0.5 becomes 63.75, stored as 64.
                    color = color with { A = (byte)MathF.Round(color.A * state.Alpha) };
                }

                bool raycastable = state.Blocks && graphic.RaycastTarget;
                // The y flip makes Scale.Y negative, hence the absolute value.
                into.Add(new UiEntry(graphic, space.ScreenRect, state.Clip, color, MathF.Abs(space.Scale.Y), raycastable));
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            // Collect visits nested canvases itself; descending here would list their graphics
            // twice.
            if (child.ActiveInHierarchy && !HasCanvas(child))
            {
                Visit(child, ChildSpace(child, space), state, into);
            }
        }
    }

    private static UiSpace ChildSpace(SceneObject child, in UiSpace parent)
    {
        var components = child.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform rect)
            {
                return rect.SpaceIn(parent);
            }
        }

        // Without a RectTransform the child shares its parent's space, so its descendants are laid
        // out against the parent's rect.
        return parent;
    }

    /// <summary>A canvas inside another tree draws as a root of its own.</summary>
    private static bool HasCanvas(SceneObject node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas)
            {
                return true;
            }
        }

        return false;
    }
}
