using Engine.Scenes;
using Game.Battle;
using Game.Towers;

namespace Game.Heroes;

/// <summary>Called by the end of the player hero's non-idle poses: back to idle.</summary>
public sealed class ChangeStateAnim : Component
{
    public void ChangeState() => LevelManager.THIS?.animPlayerCharacter?.SetInteger(TowerPlayerController.HeroState, 0);
}
