using Engine.Logging;
using Engine.Rendering;
using Engine.Rendering.Atlas;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The sprites on the GPU. Sprites asked for in advance (<see cref="Upload"/>) are packed into atlas pages on the
/// thread pool and the pages go up one a frame, on the window's thread; a sprite drawn that never was asked for is
/// uploaded on its own when it is first drawn, and counted, since that is the hitch the atlases are there to avoid.
/// </summary>
internal sealed class TextureCache(ILog? log = null) : IDisposable
{
    public static readonly AtlasOptions Atlas = new() { Mipmaps = true };

    private readonly Dictionary<int, TextureRegion> byId = [];
    private readonly Dictionary<Color[], TextureRegion> byPixels = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> textures = [];
    private readonly Queue<Task<AtlasPages>> pending = new();
    private AtlasPages? uploading;
    private int nextPage;
    private int pagesAsked;
    private int pagesDone;

    /// <summary>Textures on the GPU: atlas pages and sprites uploaded on their own.</summary>
    public int Count => textures.Count;

    /// <summary>Sprites that had to be uploaded when first drawn, not beforehand.</summary>
    public int LateUploads { get; private set; }

    public int AtlasPageCount { get; private set; }

    public bool Uploading => uploading is not null || pending.Count > 0;

    public float Progress => !Uploading ? 1f : pagesAsked == 0 ? 0f : pagesDone / (float)pagesAsked;

    /// <summary>Starts packing the sprites not on the GPU yet; <see cref="Pump"/> takes the pages up.</summary>
    public void Upload(IReadOnlyList<Sprite> sprites)
    {
        var missing = new List<Sprite>();
        foreach (var sprite in sprites)
        {
            if (!byPixels.ContainsKey(sprite.Pixels))
            {
                missing.Add(sprite);
            }
        }

        if (missing.Count > 0)
        {
            pending.Enqueue(Task.Run(() => AtlasPages.Build(missing, Atlas)));
        }
    }

    /// <summary>On the window's thread, once a frame: puts up the next atlas page whose pixels are ready.</summary>
    public void Pump()
    {
        if (uploading is null)
        {
            if (pending.Count == 0 || !pending.Peek().IsCompleted)
            {
                return;
            }

            uploading = pending.Dequeue().Result;
            nextPage = 0;
            pagesAsked += uploading.Layout.Pages.Count;
        }

        var page = uploading.Layout.Pages[nextPage];
        var texture = Load(uploading.Pixels[nextPage], page.Width, page.Height);
        textures.Add(texture);
        AtlasPageCount++;
        pagesDone++;
        for (int i = 0; i < uploading.Sprites.Count; i++)
        {
            var slot = uploading.Layout.Slots[i];
            if (slot.Page == nextPage)
            {
                byPixels[uploading.Sprites[i].Pixels] = new TextureRegion(texture, slot.Pixels.X, slot.Pixels.Y);
            }
        }

        if (++nextPage == uploading.Layout.Pages.Count)
        {
            uploading = null;
        }
    }

    /// <summary>Waits for every upload asked for and puts it all up now.</summary>
    public void Finish()
    {
        while (Uploading)
        {
            if (uploading is null)
            {
                pending.Peek().Wait();
            }

            Pump();
        }
    }

    public TextureRegion Get(Sprite sprite)
    {
        if (byId.TryGetValue(sprite.Id, out var region))
        {
            return region;
        }

        if (!byPixels.TryGetValue(sprite.Pixels, out region))
        {
            var texture = Load(MipChain.Of(EdgeBleed.Apply(sprite.Pixels, sprite.Width, sprite.Height), sprite.Width, sprite.Height), sprite.Width, sprite.Height);
            textures.Add(texture);
            region = new TextureRegion(texture, 0, 0);
            byPixels.Add(sprite.Pixels, region);
            LateUploads++;
            log?.Debug($"sprite \"{sprite.Name}\" was uploaded when first drawn, not beforehand");
        }

        byId.Add(sprite.Id, region);
        return region;
    }

    public void Dispose()
    {
        foreach (var texture in textures)
        {
            RL.UnloadTexture(texture);
        }

        textures.Clear();
        byId.Clear();
        byPixels.Clear();
    }

    /// <summary>A texture from a picture and all its mipmap levels (<see cref="MipChain"/>).</summary>
    private static unsafe Texture2D Load(Color[] chain, int width, int height)
    {
        Texture2D texture;
        fixed (Color* data = chain)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = MipChain.LevelCount(width, height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }

        // Sprites are drawn at many sizes, mostly smaller than their pixels: the mipmaps keep them from shimmering.
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
