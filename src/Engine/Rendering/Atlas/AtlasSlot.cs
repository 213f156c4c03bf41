namespace Engine.Rendering.Atlas;

/// <summary>
/// Where one picture sits in an atlas: its page, the rect of its own pixels, and the cell it owns around them. The
/// cell holds the picture and its padding and is aligned, so filtering and mipmaps never reach a neighbour's pixels.
/// </summary>
public readonly record struct AtlasSlot(int Page, AtlasRect Pixels, AtlasRect Cell);
