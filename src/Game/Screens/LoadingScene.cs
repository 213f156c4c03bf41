using Engine.Scenes;

namespace Game.Screens;

/// <summary>Sits in the start-up scene and moves on to the menu scene as soon as it starts.</summary>
public sealed class LoadingScene : Component
{
    /// <summary>The scene loaded after start-up; a command line may name another.</summary>
    public string nextScene = "Begin";

    protected override void OnStart() => Runtime.Scenes.LoadScene(nextScene);
}
