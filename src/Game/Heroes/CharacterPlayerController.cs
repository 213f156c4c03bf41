/*
 * Ends the battle as lost: EndRoutine hands over to TransitionStateGame, which returns EndBattle's
 * routine, and Decide only sets the state, saving no progress.
 */
using Engine.Physics;
using Engine.Routines;
using Game.Battle;
using Game.Core;

namespace Game.Heroes;

/// <summary>The player's hero: its landing loses the battle.</summary>
public sealed class CharacterPlayerController : CharacterController
{
    protected override IEnumerator<Wait> EndRoutine(LevelManager battle, Collision2D collision) => TransitionStateGame(battle, collision);

    public IEnumerator<Wait> TransitionStateGame(LevelManager battle, Collision2D collision)
    {
        // Without a yield here, this sounds at the call, before the routine is returned.
        FXSounds.THIS?.Play(FXSounds.THIS.towerCharacterDestroy);
        return EndBattle(battle, collision, battle.animsAppearTowerPlayer, FXSounds.THIS?.lose);
    }

    protected override void Decide(LevelManager battle) => battle.gameState = GameState.LOSE;
}
