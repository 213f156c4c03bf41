using Engine.Scenes;

namespace Engine.Particles;

/// <summary>A particle emitter. (Skeleton: to be filled in.)</summary>
public sealed class ParticleSystem : Component
{
}
