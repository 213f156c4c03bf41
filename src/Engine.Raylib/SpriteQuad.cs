using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The arguments of one textured quad, in the y-down world space the renderer draws in.</summary>
internal readonly record struct SpriteQuad(Rectangle Source, Rectangle Destination, Vector2 Origin, float Rotation);
