namespace Engine.Rendering.Atlas;

/// <summary>
/// How pictures are packed. <see cref="Padding"/> clear pixels lie on every side of each picture, and every cell starts
/// and ends on a multiple of <see cref="Alignment"/>: a mipmap level averages blocks of 2, 4, 8, 16 pixels, so with
/// cells aligned to 16 the first four levels never mix two pictures, and with 8 pixels of padding a filtered sample at
/// a picture's edge reads only its own padding down to the fourth level (a picture shown at a sixteenth of its size).
/// </summary>
public sealed record AtlasOptions
{
    public int PageSize { get; init; } = 4096;

    public int Padding { get; init; } = 8;

    public int Alignment { get; init; } = 16;

    /// <summary>Whether each page comes with its mipmap levels.</summary>
    public bool Mipmaps { get; init; }
}
