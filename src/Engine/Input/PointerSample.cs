using System.Numerics;

namespace Engine.Input;

/// <summary>One report of the pointer, waiting for a frame.</summary>
internal readonly record struct PointerSample(Vector2 Position, bool IsDown);
