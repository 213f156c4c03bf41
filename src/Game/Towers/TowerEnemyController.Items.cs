using Engine.Routines;
using Game.Battle;
using Game.Core;

namespace Game.Towers;

/// <summary>The items that act on an enemy tower: the enemy's own healing and shield, the player's ice, poison and thunderstorm.</summary>
public sealed partial class TowerEnemyController
{
    /// <summary>Heals 70 for each level of the tower's gun kind in the level file; a tower without a gun heals as a level-1 gun.</summary>
    public void UseHealingPower()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.healing);
        AttachEffect("HealingPower");
        int heal = 70 * GunLevel();
        subHealth = Math.Max(0, subHealth - heal);
        Heal(heal);
    }

    public void UseShieldPower()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.shieldUp);
        AttachEffect("ShieldPower");
        isShield = true;
        StartRoutine(RestartShieldPower());
    }

    public IEnumerator<Wait> RestartShieldPower()
    {
        yield return Wait.Seconds(TowerPlayerController.ShieldUp);
        FXSounds.THIS?.Play(FXSounds.THIS.shieldDown);
        yield return Wait.Seconds(TowerPlayerController.ShieldFading);
        isShield = false;
    }

    public IEnumerator<Wait> WaitSecondOutAttackByIce(float time)
    {
        isCanShot = false;
        yield return Wait.Seconds(time - 1f);
        FXSounds.THIS?.Play(FXSounds.THIS.iceUp);
        yield return Wait.Seconds(1f);
        isCanShot = true;
        isAttackByItem = false;
    }

    public IEnumerator<Wait> WaitSecondOutAttackByPoison(float time)
    {
        isCanShot = false;
        yield return Wait.Seconds(time);
        TakeDame(30);
        yield return Wait.Seconds(time);
        TakeDame(40);
        FXSounds.THIS?.Play(FXSounds.THIS.poisionUp);
        yield return Wait.Seconds(time);
        TakeDame(50);
        isCanShot = true;
        isAttackByItem = false;
    }

    /// <summary>Three strikes <paramref name="time"/> apart, each a jolt upwards and then 30, 50 and 70 damage.</summary>
    public IEnumerator<Wait> WaitSecondOutAttackByThunderStorm(float time)
    {
        for (int strike = 0; strike < 3; strike++)
        {
            yield return Wait.Seconds(time);
            Push(2f, 4f);
            TakeDame(30 + 20 * strike);
        }
    }

    /// <summary>An armed attack item lands on this tower: its sound, its timing here, and the flags the battle acts on.</summary>
    private void TakeItem(LevelManager battle)
    {
        isAttackByItem = true;
        battle.animPlayerCharacter?.SetInteger(TowerPlayerController.HeroState, 1);
        var fx = FXSounds.THIS;
        switch (battle.itemUsing)
        {
            case TypeItem.ICE:
                fx?.Play(fx.iceDown);
                MarkItem(battle);
                StartRoutine(WaitSecondOutAttackByIce(6f));
                break;
            case TypeItem.POISON:
                fx?.Play(fx.poisonDown);
                MarkItem(battle);
                StartRoutine(WaitSecondOutAttackByPoison(2f));
                break;
            case TypeItem.THUNDERSTORM:
                if (fx is { thunderStorm.Length: > 0 })
                {
                    fx.Play(fx.thunderStorm[Runtime.Random.Range(0, Math.Min(3, fx.thunderStorm.Length))]);
                }

                MarkItem(battle);
                StartRoutine(WaitSecondOutAttackByThunderStorm(0.3f));
                break;
            case TypeItem.TORNADO:
                fx?.Play(fx.tornado);
                MarkItem(battle);
                break;
            case TypeItem.RAINOFFIRE:
                if (fx is { rainOfFires.Length: > 3 })
                {
                    fx.Play(fx.rainOfFires[3]);
                }

                MarkItem(battle);
                break;
        }
    }

    private void MarkItem(LevelManager battle)
    {
        battle.isPlayerUseItemAttack = true;
        battle.numberEnemyAttackByItem = Slot;
    }

    /// <summary>The level file's level of this tower's gun kind.</summary>
    private int GunLevel()
    {
        var levels = Battle?.listLevelGunEnemys;
        return gunType > 0 && levels is not null && gunType - 1 < levels.Length ? levels[gunType - 1] : 1;
    }
}
