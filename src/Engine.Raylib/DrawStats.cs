namespace Engine.Raylib;

/// <summary>
/// Counts what a frame hands to the GPU: textured quads, and batches. Raylib keeps adding quads to one draw call while
/// the texture stays the same; a new texture, a scissor change or a change of camera ends it. So the batches counted
/// here are the draw calls the frame makes (the copy of a held frame onto the screen among them).
/// </summary>
internal sealed class DrawStats
{
    private uint texture;

    /// <summary>Quads drawn this frame.</summary>
    public int Quads { get; private set; }

    public int Batches { get; private set; }

    public void BeginFrame()
    {
        Quads = 0;
        Batches = 0;
        texture = 0;
    }

    /// <summary><paramref name="quads"/> quads drawn with texture <paramref name="id"/>.</summary>
    public void Add(uint id, int quads = 1)
    {
        if (quads <= 0)
        {
            return;
        }

        if (id != texture)
        {
            texture = id;
            Batches++;
        }

        Quads += quads;
    }

    /// <summary>A draw call of its own that copies a held frame: a batch, but none of the picture's quads.</summary>
    public void Copy()
    {
        Batches++;
        texture = 0;
    }

    /// <summary>The batch was flushed (scissor or camera changed): the next quad starts a new one.</summary>
    public void Break() => texture = 0;
}
