namespace Game.Contracts;

/// <summary>The scenes by the names the game loads them by.</summary>
public static class SceneNames
{
    public const string Startup = "Startup";
    public const string Begin = "Begin";
    public const string MainGame = "MainGame";
}
