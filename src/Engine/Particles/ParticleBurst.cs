namespace Engine.Particles;

/// <summary>A number of particles emitted together at a time of each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
