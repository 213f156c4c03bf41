using Engine.Scenes;
using Game.Battle;
using Game.Core;

namespace Game.Screens;

/// <summary>Starts a battle at the saved level from the menu scene; a press while the battle is loading counts once.</summary>
public sealed class MenuPlayButton : Component
{
    private bool pressed;

    protected override void OnActivated() => pressed = false;

    public void Play()
    {
        if (pressed)
        {
            return;
        }

        pressed = true;
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        if (Living(LoadData.THIS))
        {
            LoadData.THIS!.canTouchOnlyOne = false;
            LoadData.THIS.canTouchMultiple = true;
        }

        Runtime.Scenes.LoadScene(LevelManager.BattleScene);
    }
}
