using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// The root of a screen-space UI tree: its rect is the whole screen, measured in reference pixels. The scale factor
/// follows the window's size as a blend of the width and height ratios, so a layout made for
/// <see cref="ReferenceResolution"/> keeps its proportions on wider or taller windows. Canvases with a higher
/// <see cref="SortingOrder"/> are drawn later, on top, and are hit first. A canvas placed inside another canvas's
/// tree is drawn as a root of its own, not as part of its parent.
/// </summary>
public sealed class Canvas : Component
{
    private int sortingOrder;
    private bool registered;

    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 follows the width only, 1 the height only; the blend is taken on a log scale.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value)
            {
                return;
            }

            sortingOrder = value;
            if (registered)
            {
                // The registry keeps canvases sorted only as they are added.
                Runtime.Rendering.RemoveCanvas(this);
                Runtime.Rendering.AddCanvas(this);
            }
        }
    }

    /// <summary>Screen pixels per reference pixel for the current window.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Screen;
            if (!(ReferenceResolution.X > 0f && ReferenceResolution.Y > 0f))
            {
                return 1f;
            }

            float logWidth = MathF.Log(screen.Width / ReferenceResolution.X);
            float logHeight = MathF.Log(screen.Height / ReferenceResolution.Y);
            float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Exp(logWidth + (logHeight - logWidth) * match);
        }
    }

    /// <summary>The screen's size in reference units.</summary>
    public Vector2 Size => RootSpace().Size;

    internal UiSpace RootSpace()
    {
        var screen = Runtime.Screen;
        return UiSpace.Root(screen.Width, screen.Height, ScaleFactor);
    }

    protected internal override void OnActivated()
    {
        registered = true;
        Runtime.Rendering.AddCanvas(this);
    }

    protected internal override void OnDeactivated()
    {
        registered = false;
        Runtime.Rendering.RemoveCanvas(this);
    }
}
