using Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The one font texts are drawn with: a system TrueType font rasterised large and filtered, else Raylib's own.</summary>
internal sealed class TextFont : IDisposable
{
    /// <summary>Rasterised this big so that scaling down stays crisp; the UI's texts are rarely larger.</summary>
    public const int BaseSize = 72;

    private readonly bool owned;

    private TextFont(Font font, bool owned, string description)
    {
        Font = font;
        this.owned = owned;
        Description = description;
    }

    public Font Font { get; }

    public string Description { get; }

    public bool IsBuiltIn => !owned;

    public static TextFont Load(ILog? log)
    {
        string? path = SystemFont.Find();
        if (path is not null)
        {
            var codepoints = Codepoints();
            var font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (RL.IsFontValid(font) && font.GlyphCount > 0)
            {
                RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new TextFont(font, owned: true, path);
            }

            log?.Error($"font {path} could not be loaded; using the built-in font");
        }
        else
        {
            log?.Info("no system font found through fontconfig; using the built-in font");
        }

        return new TextFont(RL.GetFontDefault(), owned: false, "built-in");
    }

    public void Dispose()
    {
        if (owned)
        {
            RL.UnloadFont(Font);
        }
    }

    // Printable ASCII and Latin-1, plus the few symbols a game's texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>(200);
        for (int c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (int c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2713, 0x2715]);
        return [.. list];
    }
}
