using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Each sprite's pixels go to the GPU once, the first time it is drawn, and stay there by its id.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> textures = [];

    public int Count => textures.Count;

    public Texture2D Get(Sprite sprite)
    {
        if (!textures.TryGetValue(sprite.Id, out var texture))
        {
            texture = Upload(sprite);
            textures.Add(sprite.Id, texture);
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            RL.UnloadTexture(texture);
        }

        textures.Clear();
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        var pixels = EdgeBleed.Apply(sprite.Pixels, sprite.Width, sprite.Height);
        Texture2D texture;
        fixed (Color* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }

        // Sprites are drawn at many sizes, mostly smaller than their pixels: mipmaps keep them from shimmering.
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
