using Engine.Scenes;
using Game.Battle;
using Game.Towers;

namespace Game.Heroes;

/// <summary>Called by the end of the enemy hero's non-idle poses: back to idle.</summary>
public sealed class ChangeStateAnimEnemy : Component
{
    public void ChangeState() => LevelManager.THIS?.animEnemyCharacter?.SetInteger(TowerPlayerController.HeroState, 0);
}
