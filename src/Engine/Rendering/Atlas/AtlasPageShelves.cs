namespace Engine.Rendering.Atlas;

/// <summary>A page being packed: its shelves from the top down and how much of its height they use.</summary>
internal sealed class AtlasPageShelves(int width)
{
    public int Width { get; } = width;

    public int Used { get; set; }

    /// <summary>A page of one oversized picture takes nothing else.</summary>
    public bool Full { get; init; }

    public List<AtlasShelf> Shelves { get; } = [];
}
