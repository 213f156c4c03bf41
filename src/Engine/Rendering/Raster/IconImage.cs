namespace Engine.Rendering.Raster;

/// <summary>One square picture of an icon, as PNG bytes.</summary>
public readonly record struct IconImage(int Size, byte[] Png);
