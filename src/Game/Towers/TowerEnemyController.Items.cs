/*
 * Applies the items that touch an enemy tower. Healing works at once, while shield, ice, poison
 * and thunderstorm run over time in stages. Their starting methods hand ItemRuns a run number, and
 * ItemStage uses it to pick the stage method, which does one step and returns the wait before the
 * next, or null once finished. The player's attack items come in through TakeItem, which the touch
 * handler calls when an item is armed and no player tower is chosen.
 */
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
        // subHealth counts damage taken, so healing pays it back but not below zero: at gun level
        // 2 the heal is 140, and a count of 100 becomes 0.
        subHealth = Math.Max(0, subHealth - heal);
        Heal(heal);
    }

    /// <summary>
    /// The run numbers must differ, since the number alone tells ItemStage which item a run belongs
    /// to.
    /// </summary>
    private const int ShieldRun = 0;
    private const int IceRun = 1;
    private const int PoisonRun = 2;
    private const int ThunderRun = 3;

    public void UseShieldPower()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.shieldUp);
        AttachEffect("ShieldPower");
        // Raised before the run starts and lowered only by its last stage, so the shield still
        // holds while it fades.
        isShield = true;
        RunRoutine(RestartShieldPower());
    }

    public IEnumerator<Wait> RestartShieldPower() => ItemRuns.Start(this, ShieldRun);

    public IEnumerator<Wait> WaitSecondOutAttackByIce(float time) => ItemRuns.Start(this, IceRun, time);

    public IEnumerator<Wait> WaitSecondOutAttackByPoison(float time) => ItemRuns.Start(this, PoisonRun, time);

    /// <summary>Three strikes <paramref name="time"/> apart, each a jolt upwards and then 30, 50 and 70 damage.</summary>
    public IEnumerator<Wait> WaitSecondOutAttackByThunderStorm(float time) => ItemRuns.Start(this, ThunderRun, time);

    /// <summary>
    /// The last arm takes any number not named above it, so a new run without its own arm would
    /// play as a thunderstorm.
    /// </summary>
    protected override Wait? ItemStage(StagedSteps run) => run.Routine switch
    {
        ShieldRun => Shield(run.At),
        IceRun => Ice(run.At, run.Time),
        PoisonRun => Poison(run.At, run.Time),
        _ => Thunder(run.At, run.Time),
    };

    private Wait? Shield(int stage)
    {
        switch (stage)
        {
            case 0:
                return Wait.Seconds(TowerPlayerController.ShieldUp);
            case 1:
                FXSounds.THIS?.Play(FXSounds.THIS.shieldDown);
                return Wait.Seconds(TowerPlayerController.ShieldFading);
            default:
                isShield = false;
                return null;
        }
    }

    private Wait? Ice(int stage, float time)
    {
        switch (stage)
        {
            case 0:
                // The enemy gun's Fire returns early while this is false, so the tower cannot
                // shoot until the last stage.
                isCanShot = false;
                // The final second is kept for the thaw sound: a time of 6 waits 5 seconds, then
                // 1. The time should therefore be at least 1.
                return Wait.Seconds(time - 1f);
            case 1:
                FXSounds.THIS?.Play(FXSounds.THIS.iceUp);
                return Wait.Seconds(1f);
            default:
                isCanShot = true;
                isAttackByItem = false;
                return null;
        }
    }

    /// <summary>
    /// Damage comes after each wait, so a time of 2 costs 30, 40 and 50 at 2, 4 and 6 seconds, 120
    /// in all.
    /// </summary>
    private Wait? Poison(int stage, float time)
    {
        switch (stage)
        {
            case 0:
                isCanShot = false;
                return Wait.Seconds(time);
            case 1:
                TakeDame(30);
                return Wait.Seconds(time);
            case 2:
                TakeDame(40);
                FXSounds.THIS?.Play(FXSounds.THIS.poisionUp);
                return Wait.Seconds(time);
            default:
                // This hit lands before the flag is cleared, so a tower it brings down still
                // counts as attacked by an item when it is deactivated.
                TakeDame(50);
                isCanShot = true;
                isAttackByItem = false;
                return null;
        }
    }

    private Wait? Thunder(int stage, float time)
    {
        // Stage 0 only waits; each later one strikes, the third and last with 70.
        if (stage > 0)
        {
            Push(2f, 4f);
            // Stages 1, 2 and 3 give 30, 50 and 70.
            TakeDame(30 + 20 * (stage - 1));
        }

        return stage < 3 ? Wait.Seconds(time) : null;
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
                RunRoutine(WaitSecondOutAttackByIce(6f));
                break;
            case TypeItem.POISON:
                fx?.Play(fx.poisonDown);
                MarkItem(battle);
                RunRoutine(WaitSecondOutAttackByPoison(2f));
                break;
            case TypeItem.THUNDERSTORM:
                if (fx is { thunderStorm.Length: > 0 })
                {
                    // Picks among the first three clips at most, or fewer when the array is
                    // shorter.
                    fx.Play(fx.thunderStorm[Runtime.Random.Range(0, Math.Min(3, fx.thunderStorm.Length))]);
                }

                MarkItem(battle);
                RunRoutine(WaitSecondOutAttackByThunderStorm(0.3f));
                break;
            case TypeItem.TORNADO:
                fx?.Play(fx.tornado);
                MarkItem(battle);
                break;
            case TypeItem.RAINOFFIRE:
                // Clip 3 is the one played, so at least four must be present.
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
        // Kinds count from 1 and the array from 0, so kind 2 reads levels[1]; kind 0, no battle or
        // too short an array gives 1.
        return gunType > 0 && levels is not null && gunType - 1 < levels.Length ? levels[gunType - 1] : 1;
    }
}
