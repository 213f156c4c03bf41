using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Where a sprite is on the GPU: the texture holding it and the top left of its pixels there.</summary>
internal readonly record struct TextureRegion(Texture2D Texture, int X, int Y);
