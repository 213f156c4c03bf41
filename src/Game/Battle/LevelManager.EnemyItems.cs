using Engine.Routines;
using Game.Core;
using Game.Towers;

namespace Game.Battle;

/// <summary>The enemy's items: every 16 to 19 seconds it helps a hurt tower of its own or attacks with its hero's item.</summary>
public sealed partial class LevelManager
{
    public const float EnemyItemLeast = 16f;
    public const float EnemyItemMost = 19f;

    /// <summary>Damage not yet healed above which an enemy tower is worth healing or shielding.</summary>
    public const int NeedsHelpAbove = 70;

    /// <summary>Waits 16 to 19 s, then heals or shields a hurt tower of its own, or attacks with its hero's item.</summary>
    public IEnumerator<Wait> EnemyUseItemPower() => runs.Start(this, EnemyItemRun);

    private Wait? EnemyItem(int stage)
    {
        if (stage == 0)
        {
            return Wait.Seconds(Runtime.Random.Range(EnemyItemLeast, EnemyItemMost));
        }

        if (gameState != GameState.PLAY)
        {
            return null; // the flag stays up: no more enemy items this battle
        }

        isEnemyUseItemPower = false;
        animEnemyCharacter?.SetInteger(TowerPlayerController.HeroState, 1);
        FXSounds.THIS?.PlayRandom(enemyAudioClips);

        int a = Runtime.Random.Range(0, 3);
        int n = a is 0 or 2 ? GetTowerNeedShieldOrHealth() : -1;
        if (n != -1)
        {
            if (a == 0)
            {
                listTowerEnemyControllers[n].UseHealingPower();
            }
            else
            {
                listTowerEnemyControllers[n].UseShieldPower();
            }
        }
        else if (StandingPlayerSlot() is int s)
        {
            EnemyAttack(s);
        }

        isEnemyUseItemPower = false;
        return null;
    }

    /// <summary>The first standing enemy tower whose unhealed damage is above 70; -1 when none needs help.</summary>
    public int GetTowerNeedShieldOrHealth()
    {
        for (int i = 0; i < listTowerEnemyControllers.Count; i++)
        {
            var tower = listTowerEnemyControllers[i];
            if (!tower.isDead && tower.subHealth > NeedsHelpAbove)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The enemy's thunderstorm on one player tower: strikes of 30, 50 and 70, <paramref name="time"/> apart, until it falls.</summary>
    public IEnumerator<Wait> AttackPlayerTowerByThunderStorm(int numberPlayerChoose, float time) =>
        runs.Start(this, EnemyThunderRun, time, numberPlayerChoose);

    private Wait? EnemyThunder(int stage, int numberPlayerChoose, float time)
    {
        if (stage == 0)
        {
            if (numberPlayerChoose < 0 || numberPlayerChoose >= listTowerPlayerControllers.Count || !Living(LoadData.THIS)
                || LoadData.THIS!.towerPlayers[numberPlayerChoose] is not { } target)
            {
                return null;
            }

            FXSounds.THIS?.PlayRandom(FXSounds.THIS.thunderStorm);
            Lightning(target, towardsEnemy: false);
            AttachItemEffect(ThunderStormHit, target);
        }

        // The column only grows during a battle, so the slot still names the same tower.
        var tower = listTowerPlayerControllers[numberPlayerChoose];
        if (stage > 0 && tower.isDead)
        {
            return null;
        }

        tower.Push(2f, 4f);
        tower.TakeDame(30 + 20 * stage);
        return stage < 2 ? Wait.Seconds(time) : null;
    }

    /// <summary>The enemy's tornado: three strikes of 15 on every player tower still standing.</summary>
    public IEnumerator<Wait> TornadoAttackAllPlayer() => runs.Start(this, TornadoOnPlayerRun);

    private void EnemyAttack(int s)
    {
        switch (typeSkillOfEnemys)
        {
            case TypeItem.ICE:
                listTowerPlayerControllers[s].AttackByIce();
                break;
            case TypeItem.POISON:
                listTowerPlayerControllers[s].AttackByPoison();
                break;
            case TypeItem.THUNDERSTORM:
                RunRoutine(AttackPlayerTowerByThunderStorm(s, 0.3f));
                break;
            case TypeItem.TORNADO:
                RunRoutine(TornadoAttackAllPlayer());
                break;
            case TypeItem.RAINOFFIRE when LoadData.THIS?.towerPlayers[s] is { } target:
                RainFire(target, attackEnemy: false, s);
                break;
        }
    }

    /// <summary>
    /// A player slot drawn at random among the towers still standing; none when every tower has fallen (the battle
    /// is about to be lost), where drawing until one stands would never end.
    /// </summary>
    private int? StandingPlayerSlot()
    {
        int slots = Math.Min(OwnedTowers, listTowerPlayerControllers.Count);
        if (!listTowerPlayerControllers.Take(slots).Any(tower => !tower.isDead))
        {
            return null;
        }

        while (true)
        {
            int s = Runtime.Random.Range(0, slots);
            if (!listTowerPlayerControllers[s].isDead)
            {
                return s;
            }
        }
    }
}
