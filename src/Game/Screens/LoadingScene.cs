using Engine.Scenes;
using Game.Battle;
using Game.Core;

namespace Game.Screens;

/// <summary>Sits in the start-up scene and moves on to the menu scene as soon as it starts.</summary>
public sealed class LoadingScene : Component
{
    /// <summary>The scene loaded after start-up; a command line may name another.</summary>
    public string nextScene = Contracts.SceneNames.Begin;

    protected override void OnStart()
    {
        // Straight into a battle, the towers are touched the battle's way, as after the menu's play button.
        if (nextScene == LevelManager.BattleScene && Living(LoadData.THIS))
        {
            LoadData.THIS!.canTouchMultiple = true;
            LoadData.THIS.canTouchOnlyOne = false;
        }

        Runtime.Scenes.LoadScene(nextScene);
    }
}
