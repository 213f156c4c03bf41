using Engine;

namespace Game;

/// <summary>Installs the game into a runtime: resources, templates and scenes. The host then loads <see cref="StartupScene"/>.</summary>
public static class GameApp
{
    public const string StartupScene = "Startup";

    public static void Install(Runtime runtime)
    {
        _ = runtime;
    }
}
