using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector2 Position { get; internal set; }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; internal set; }

    /// <summary>Width and height in world units now.</summary>
    public float Size { get; internal set; }

    public float StartSize { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    /// <summary>Degrees about z.</summary>
    public float Rotation { get; internal set; }

    /// <summary>Age as a fraction of the lifetime, 0 to 1.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
