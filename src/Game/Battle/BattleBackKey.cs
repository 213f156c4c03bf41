using Engine.Input;
using Engine.Scenes;
using Game.Core;

namespace Game.Battle;

/// <summary>The back key, Space or P pause a running battle and resume a paused one, as the pause and resume buttons do.</summary>
public sealed class BattleBackKey : Component
{
    protected override void OnUpdate()
    {
        bool asked = Runtime.Keys.BackPressed || Runtime.Keys.IsPressed(Key.Pause);
        if (!asked || LevelManager.THIS is not { } level || level.isClick)
        {
            return;
        }

        if (level.gameState == GameState.PAUSE && level.buttonPauseCLicked)
        {
            level.ResumeClicked();
        }
        else
        {
            level.PauseGame();
        }
    }
}
