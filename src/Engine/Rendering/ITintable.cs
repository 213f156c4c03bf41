namespace Engine.Rendering;

/// <summary>Something drawn with a colour that animations may change (sprites, images, texts).</summary>
public interface ITintable
{
    Color Color { get; set; }
}
