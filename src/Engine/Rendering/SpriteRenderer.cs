using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's world placement.</summary>
public sealed class SpriteRenderer : Component, ITintable, ISpriteTarget
{
    private float flash;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>How far the tinted sprite is washed towards white, 0 to 1: a hit shows as a short flash.</summary>
    public float Flash
    {
        get => flash;
        set => flash = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Higher orders are drawn later, on top.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    internal long Sequence { get; set; }

    protected internal override void OnActivated() => Runtime.Rendering.Add(this);

    protected internal override void OnDeactivated() => Runtime.Rendering.Remove(this);
}
