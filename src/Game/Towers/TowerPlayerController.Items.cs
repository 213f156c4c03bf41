using Engine.Routines;
using Game.Core;

namespace Game.Towers;

/// <summary>The items that act on a player tower over time: healing and the shield of the player, ice and poison of the enemy.</summary>
public sealed partial class TowerPlayerController
{
    public const float ShieldUp = 5f;
    public const float ShieldFading = 1f;

    private const int ShieldRun = 0;
    private const int IceRun = 1;
    private const int PoisonRun = 2;

    public void AttackByIce() => RunRoutine(WaitSecondOutAttackByIce(6f));

    public void AttackByPoison() => RunRoutine(WaitSecondOutAttackByPoison(2f));

    /// <summary>Heals 50 for each level of the tower's gun kind, never past the tower's full health.</summary>
    public void UseHealingPower()
    {
        PlayHeroVoice();
        FXSounds.THIS?.Play(FXSounds.THIS.healing);
        AttachEffect("HealingPower");
        int gunLevel = gunType > 0 ? Runtime.Prefs.GetInt(PrefKeys.Indexed(PrefKeys.GunLevel, gunType - 1)) : 0;
        Heal(50 * gunLevel);
    }

    public void UseShieldPower()
    {
        AttachEffect("ShieldPower");
        isShield = true;
        RunRoutine(RestartShieldPower());
    }

    /// <summary>Six seconds of shield: five up, then one while it fades.</summary>
    public IEnumerator<Wait> RestartShieldPower() => ItemRuns.Start(this, ShieldRun);

    /// <summary>The frozen tower's gun neither aims nor fires for <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> WaitSecondOutAttackByIce(float time) => ItemRuns.Start(this, IceRun, time);

    /// <summary>Poison costs 30, 40 and 50 health, <paramref name="time"/> seconds apart, and holds the gun meanwhile.</summary>
    public IEnumerator<Wait> WaitSecondOutAttackByPoison(float time) => ItemRuns.Start(this, PoisonRun, time);

    protected override Wait? ItemStage(StagedSteps run) => run.Routine switch
    {
        ShieldRun => Shield(run.At),
        IceRun => Ice(run.At, run.Time),
        _ => Poison(run.At, run.Time),
    };

    private Wait? Shield(int stage)
    {
        switch (stage)
        {
            case 0:
                PlayHeroVoice();
                FXSounds.THIS?.Play(FXSounds.THIS.shieldUp);
                return Wait.Seconds(ShieldUp);
            case 1:
                FXSounds.THIS?.Play(FXSounds.THIS.shieldDown);
                return Wait.Seconds(ShieldFading);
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
                isAttackByIce = true;
                FXSounds.THIS?.Play(FXSounds.THIS.iceDown);
                AttachEffect("IcePower");
                return Wait.Seconds(time - 1f);
            case 1:
                FXSounds.THIS?.Play(FXSounds.THIS.iceUp);
                return Wait.Seconds(1f);
            default:
                isAttackByIce = false;
                return null;
        }
    }

    private Wait? Poison(int stage, float time)
    {
        switch (stage)
        {
            case 0:
                isAttackByPoison = true;
                FXSounds.THIS?.Play(FXSounds.THIS.poisionUp);
                AttachEffect("PoisonPower");
                return Wait.Seconds(time);
            case 1:
                TakeDame(30);
                return Wait.Seconds(time);
            case 2:
                TakeDame(40);
                FXSounds.THIS?.Play(FXSounds.THIS.poisonDown);
                return Wait.Seconds(time);
            default:
                TakeDame(50);
                isAttackByPoison = false;
                return null;
        }
    }

    private void PlayHeroVoice()
    {
        if (Battle is { playerAudioClips.Length: > 0 } battle)
        {
            FXSounds.THIS?.Play(battle.playerAudioClips[Runtime.Random.Range(0, battle.playerAudioClips.Length)]);
        }
    }
}
