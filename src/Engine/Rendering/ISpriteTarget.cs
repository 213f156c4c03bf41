namespace Engine.Rendering;

/// <summary>Something that shows one sprite that animations may swap (sprite renderers, images).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
