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

    public IEnumerator<Wait> EnemyUseItemPower()
    {
        yield return Wait.Seconds(Runtime.Random.Range(EnemyItemLeast, EnemyItemMost));
        if (gameState != GameState.PLAY)
        {
            yield break; // the flag stays up: no more enemy items this battle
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
    public IEnumerator<Wait> AttackPlayerTowerByThunderStorm(int numberPlayerChoose, float time)
    {
        if (numberPlayerChoose < 0 || numberPlayerChoose >= listTowerPlayerControllers.Count || !Living(LoadData.THIS)
            || LoadData.THIS!.towerPlayers[numberPlayerChoose] is not { } target)
        {
            yield break;
        }

        var tower = listTowerPlayerControllers[numberPlayerChoose];
        FXSounds.THIS?.PlayRandom(FXSounds.THIS.thunderStorm);

        Lightning(target, towardsEnemy: false);
        AttachItemEffect(ThunderStormHit, target);
        for (int strike = 0; strike < 3; strike++)
        {
            if (strike > 0)
            {
                yield return Wait.Seconds(time);
                if (tower.isDead)
                {
                    yield break;
                }
            }

            tower.Push(2f, 4f);
            tower.TakeDame(30 + 20 * strike);
        }
    }

    /// <summary>The enemy's tornado: three strikes of 15 on every player tower still standing.</summary>
    public IEnumerator<Wait> TornadoAttackAllPlayer()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.tornado);
        MakeEffect(Tornaldo, pointSpawnPlayer);
        for (int i = 0; i < TornadoStrikes; i++)
        {
            yield return Wait.Seconds((i + 1) / 3f);
            foreach (var tower in listTowerPlayerControllers)
            {
                if (!tower.isDead)
                {
                    tower.Push(4f, 7f);
                    tower.TakeDame(15);
                }
            }
        }
    }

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
                StartRoutine(AttackPlayerTowerByThunderStorm(s, 0.3f));
                break;
            case TypeItem.TORNADO:
                StartRoutine(TornadoAttackAllPlayer());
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
