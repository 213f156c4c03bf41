using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Something the UI draws in its object's rect: an <see cref="Image"/> or a <see cref="Text"/>.</summary>
public abstract class Graphic : Component, ITintable
{
    private protected Graphic(bool raycastTarget) => RaycastTarget = raycastTarget;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it; a hit stops the pointer from reaching what lies below.</summary>
    public bool RaycastTarget { get; set; }

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    public UiRect ScreenRect => RectTransform.SpaceOf(Object).ScreenRect;

    public abstract UiDrawKind Kind { get; }

    /// <summary>The button whose state tints this graphic, if any.</summary>
    internal Button? TintedBy { get; set; }

    internal Color StateTint => TintedBy is { IsLiving: true } button ? button.CurrentTint : Color.White;

    /// <summary>False when there is nothing to draw even with a visible colour (an empty text, an unfilled image).</summary>
    internal abstract bool HasContent { get; }
}
