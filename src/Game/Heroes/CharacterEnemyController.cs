using Engine.Physics;
using Engine.Routines;
using Game.Battle;
using Game.Core;

namespace Game.Heroes;

/// <summary>The enemy's hero: its landing wins the battle, and the next level is saved before the end screen opens.</summary>
public sealed class CharacterEnemyController : CharacterController
{
    protected override IEnumerator<Wait> EndRoutine(LevelManager battle, Collision2D collision) => TransitonStateGame(battle, collision);

    public IEnumerator<Wait> TransitonStateGame(LevelManager battle, Collision2D collision) =>
        EndBattle(battle, collision, battle.animAppearTowerEnemy, FXSounds.THIS?.win);

    protected override void Decide(LevelManager battle)
    {
        battle.gameState = GameState.WIN;
        var progress = new SavedProgress(Runtime.Prefs);
        progress.Level = Saturating.Add(progress.Level, 1);
        progress.Save();
    }
}
