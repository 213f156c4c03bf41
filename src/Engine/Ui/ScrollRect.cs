using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A scroll view: while the pointer drags it, <see cref="Content"/> follows the finger along the enabled directions;
/// after the drag it glides on with <see cref="Velocity"/>, slowing by <see cref="DecelerationRate"/> each second.
/// The content is kept covering the viewport (a content smaller than the viewport rests by its pivot) unless
/// <see cref="Clamped"/> is off.
/// Positions and velocity are in the content's anchored units (reference pixels, y up). Runs on unscaled time,
/// so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float StopSpeed = 1f;
    private const float ClampTolerance = 0.001f;

    private Vector2 contentStart;
    private Vector2 lastPosition;

    /// <summary>The visible window; defaults to this object's own rect.</summary>
    public RectTransform? Viewport { get; set; }

    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public Vector2 Velocity { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>
    /// Keeps the content over the viewport. Off for a view that places the content itself, such as a carousel that
    /// brings its first item to the middle of the viewport.
    /// </summary>
    public bool Clamped { get; set; } = true;

    /// <summary>The share of the velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging { get; private set; }

    /// <summary>
    /// Where the viewport is over the content, 0 to 1 on each axis: (0, 0) shows the content's bottom left corner,
    /// (1, 1) its top right. An axis whose content fits inside the viewport reads 0.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryRects(out var view, out var content))
            {
                return 0f;
            }

            float hidden = content.Width - view.Width;
            return hidden > 0f ? (view.Left - content.Left) / hidden : 0f;
        }
        set
        {
            if (TryRects(out var view, out var content) && content.Width - view.Width is var hidden && hidden > 0f)
            {
                float left = view.Left - Math.Clamp(value, 0f, 1f) * hidden;
                MoveContent(new Vector2(left - content.Left, 0f));
            }
        }
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryRects(out var view, out var content))
            {
                return 0f;
            }

            float hidden = content.Height - view.Height;
            return hidden > 0f ? (content.Bottom - view.Bottom) / hidden : 0f;
        }
        set
        {
            if (TryRects(out var view, out var content) && content.Height - view.Height is var hidden && hidden > 0f)
            {
                float bottom = view.Bottom + Math.Clamp(value, 0f, 1f) * hidden;
                MoveContent(new Vector2(0f, bottom - content.Bottom));
            }
        }
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        IsDragging = true;
        Velocity = Vector2.Zero;
        contentStart = Content.AnchoredPosition;
        lastPosition = contentStart;
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }

        // Measured from the press, so the point of the content under the finger stays under it.
        var moved = RectTransform.ParentSpaceOf(Content.Object).PixelsToUnits(pointer.Position - pointer.PressPosition);
        var position = Content.AnchoredPosition;
        if (Horizontal)
        {
            position.X = contentStart.X + moved.X;
        }

        if (Vertical)
        {
            position.Y = contentStart.Y + moved.Y;
        }

        Content.AnchoredPosition = position;
        Clamp();
    }

    public void OnEndDrag(PointerEventData pointer) => IsDragging = false;

    protected internal override void OnUpdate()
    {
        float dt = Runtime.Time.UnscaledDeltaTime;
        if (Content is null || dt <= 0f)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        if (IsDragging)
        {
            if (Inertia)
            {
                var frameVelocity = (position - lastPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, frameVelocity, MathF.Min(dt * 10f, 1f));
            }
        }
        else if (Velocity != Vector2.Zero)
        {
            Glide(position, dt);
        }

        Clamp();
        lastPosition = Content.AnchoredPosition;
    }

    protected internal override void OnDeactivated()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    private void Glide(Vector2 position, float dt)
    {
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
            return;
        }

        var velocity = new Vector2(Horizontal ? Velocity.X : 0f, Vertical ? Velocity.Y : 0f);
        Content!.AnchoredPosition = position + velocity * dt;
        velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        Velocity = new Vector2(MathF.Abs(velocity.X) < StopSpeed ? 0f : velocity.X, MathF.Abs(velocity.Y) < StopSpeed ? 0f : velocity.Y);
    }

    /// <summary>Pulls the content back over the viewport; an axis that hits its end loses its velocity.</summary>
    private void Clamp()
    {
        if (!Clamped || !TryRects(out var view, out var content))
        {
            return;
        }

        var pivot = Content!.Pivot;
        float x = Horizontal ? AxisOffset(content.Left, content.Right, view.Left, view.Right, pivot.X) : 0f;
        float yUp = Vertical ? AxisOffset(-content.Bottom, -content.Top, -view.Bottom, -view.Top, pivot.Y) : 0f;
        if (x == 0f && yUp == 0f)
        {
            return;
        }

        MoveContent(new Vector2(x, -yUp));
        Velocity = new Vector2(x != 0f ? 0f : Velocity.X, yUp != 0f ? 0f : Velocity.Y);
    }

    /// <summary>How far to move a content span so it covers the view span; a shorter content counts as widened about its pivot.</summary>
    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        float excess = viewMax - viewMin - (max - min);
        if (excess > 0f)
        {
            min -= excess * pivot;
            max += excess * (1f - pivot);
        }

        float toMin = viewMin - min;
        float toMax = viewMax - max;
        if (toMin < -ClampTolerance)
        {
            return toMin;
        }

        return toMax > ClampTolerance ? toMax : 0f;
    }

    private void MoveContent(Vector2 pixels)
    {
        var units = RectTransform.ParentSpaceOf(Content!.Object).PixelsToUnits(pixels);
        Content.AnchoredPosition += units;
    }

    private bool TryRects(out UiRect view, out UiRect content)
    {
        var viewport = Viewport ?? GetComponent<RectTransform>();
        if (Content is null || viewport is null)
        {
            view = default;
            content = default;
            return false;
        }

        view = viewport.ScreenRect;
        content = Content.ScreenRect;
        return true;
    }
}
