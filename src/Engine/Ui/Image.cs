using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A sprite (or, without one, a plain rectangle of its colour) drawn over its rect. A filled image shows only
/// <see cref="FillAmount"/> of itself: bars and gauges. The pointer hits the whole rect whatever the fill.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget, IFillTarget
{
    private float fillAmount = 1f;

    public Image()
        : base(raycastTarget: true)
    {
    }

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills only: grow clockwise as seen on the screen.</summary>
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Sliced images only: the sprite pixels on every side that are kept unstretched.</summary>
    public float SliceBorder { get; set; }

    /// <summary>Sliced images only: reference pixels drawn per sprite pixel of the border.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Fit the sprite inside the rect at its own aspect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public override UiDrawKind Kind => UiDrawKind.Image;

    internal override bool HasContent => Type != ImageType.Filled || fillAmount > 0f;

    /// <summary>Makes the rect the sprite's size in pixels (with the anchors together, as icons have them).</summary>
    public void SetNativeSize()
    {
        var rect = RectTransform;
        if (Sprite is { } sprite && rect is not null)
        {
            rect.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        }
    }

    /// <summary>The part of <paramref name="rect"/> the sprite covers: all of it, or its aspect fitted about the pivot.</summary>
    public UiRect DrawRect(UiRect rect) =>
        PreserveAspect && Sprite is { } sprite ? ImageFill.Fit(rect, sprite.Width, sprite.Height, RectTransform?.Pivot ?? new Vector2(0.5f, 0.5f)) : rect;

    /// <summary>For a horizontal or vertical fill: the visible part of <paramref name="rect"/> and the sprite's matching area.</summary>
    public UiRect LinearFill(UiRect rect, out Vector2 uvMin, out Vector2 uvMax) =>
        ImageFill.Linear(rect, FillMethod, FillOrigin, fillAmount, out uvMin, out uvMax);

    /// <summary>For a sliced image: the nine pieces of <paramref name="rect"/> drawn at <paramref name="scale"/> screen pixels per reference pixel.</summary>
    public int Slices(UiRect rect, float scale, Span<ImageSlice> slices) =>
        Sprite is { } sprite ? ImageSlice.Build(rect, sprite.Width, sprite.Height, SliceBorder, SliceBorder * SliceScale * scale, slices) : 0;

    /// <summary>For a radial fill: where the pie starts and how far it sweeps, in degrees on the screen (see <see cref="ImageFill.Radial"/>).</summary>
    public void RadialFill(out float startDegrees, out float sweepDegrees) =>
        ImageFill.Radial(FillOrigin, FillClockwise, fillAmount, out startDegrees, out sweepDegrees);
}
