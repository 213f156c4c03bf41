using Engine.Scenes;
using Engine.Ui;
using Game.Battle;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The panel that opens over a paused or finished battle. It names what happened and offers the ways on: resume
/// (only while paused), play again and the main menu, each handed to the battle controller.
/// </summary>
public sealed class BattleMenuPanel : Component
{
    public Text? title;
    public SceneObject? resumeButton;

    protected override void OnActivated()
    {
        var state = LevelManager.THIS?.gameState ?? GameState.PAUSE;
        if (title is not null)
        {
            title.Value = state switch
            {
                GameState.WIN => "Victory!",
                GameState.LOSE => "Defeat",
                _ => "Paused",
            };
        }

        resumeButton?.SetActive(state == GameState.PAUSE);
    }

    public void Resume() => LevelManager.THIS?.ResumeClicked();

    public void PlayAgain() => LevelManager.THIS?.TrainsitionScene(true);

    public void MainMenu() => LevelManager.THIS?.LoadMainMenuOrLoadShop(true);
}
