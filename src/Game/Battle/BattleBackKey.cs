using Engine.Scenes;
using Game.Core;

namespace Game.Battle;

/// <summary>The back key pauses a running battle and resumes a paused one, as the pause and resume buttons do.</summary>
public sealed class BattleBackKey : Component
{
    protected override void OnUpdate()
    {
        if (!Runtime.Keys.BackPressed || LevelManager.THIS is not { } level || level.isClick)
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
