using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's world placement.</summary>
public sealed class SpriteRenderer : Component, ITintable, ISpriteTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders are drawn later, on top.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    internal long Sequence { get; set; }

    protected internal override void OnActivated() => Runtime.Rendering.Add(this);

    protected internal override void OnDeactivated() => Runtime.Rendering.Remove(this);
}
