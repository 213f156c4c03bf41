namespace Engine.Rendering.Atlas;

/// <summary>A row of cells across a page, as tall as its first (tallest) cell, filled from the left.</summary>
internal sealed class AtlasShelf(int y, int height)
{
    public int Y { get; } = y;

    public int Height { get; } = height;

    public int Filled { get; set; }
}
