namespace Engine;

/// <summary>
/// How many of each thing the engine's lists hold room for from the start: a few times what a busy battle of six
/// towers against six has at once, so no list grows, and leaves garbage, in the middle of play.
/// </summary>
internal static class EngineCapacity
{
    public const int Components = 2048;
    public const int Starts = 256;
    public const int Animated = 512;
    public const int Sprites = 1024;
    public const int ParticleSystems = 256;
    public const int Routines = 512;
    public const int SpareRoutines = 64;
    public const int Bodies = 512;
}
