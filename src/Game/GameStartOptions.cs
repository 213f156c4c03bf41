namespace Game;

/// <summary>How a run starts: the scene loaded after start-up ("Begin" unless a command line names another).</summary>
public sealed record GameStartOptions(string? Scene = null);
