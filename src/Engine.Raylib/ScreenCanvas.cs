using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A texture the size of the screen holding the last frame drawn into it, so a frame that changed little redraws
/// only what changed and then copies the whole onto the screen. The window's own buffers cannot be used for this:
/// after a swap their contents are undefined.
/// </summary>
internal sealed class ScreenCanvas : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D target;
    private bool loaded;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>False until a whole frame has been drawn into it at the present size.</summary>
    public bool Valid { get; set; }

    public uint TextureId => target.Texture.Id;

    /// <summary>Makes it the size of the screen; a new size loses the frame it held.</summary>
    public void Fit(int width, int height)
    {
        if (loaded && width == Width && height == Height)
        {
            return;
        }

        Dispose();
        target = RL.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        RL.SetTextureFilter(target.Texture, TextureFilter.Point);
        loaded = true;
        Width = width;
        Height = height;
        Valid = false;
    }

    public void Begin() => RL.BeginTextureMode(target);

    public void End() => RL.EndTextureMode();

    /// <summary>
    /// Copies the held frame onto the screen as it is. A framebuffer blit moves the pixels without running a shader
    /// over them, several times cheaper under software GL than drawing the texture as a quad.
    /// </summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        if (!FramebufferBlit.Available)
        {
            // Render textures are stored upside down; drawn over the screen without blending, as they are.
            Rlgl.DisableColorBlend();
            RL.DrawTextureRec(target.Texture, new Rectangle(0f, 0f, Width, -Height), Vector2.Zero, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        FramebufferBlit.Copy(Width, Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    public void Dispose()
    {
        if (loaded)
        {
            RL.UnloadRenderTexture(target);
            loaded = false;
            Valid = false;
        }
    }
}
