using Engine.Routines;
using Game.Core;

namespace Game.Towers;

/// <summary>The items that act on a player tower over time: healing and the shield of the player, ice and poison of the enemy.</summary>
public sealed partial class TowerPlayerController
{
    public const float ShieldUp = 5f;
    public const float ShieldFading = 1f;

    public void AttackByIce() => StartRoutine(WaitSecondOutAttackByIce(6f));

    public void AttackByPoison() => StartRoutine(WaitSecondOutAttackByPoison(2f));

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
        StartRoutine(RestartShieldPower());
    }

    /// <summary>Six seconds of shield: five up, then one while it fades.</summary>
    public IEnumerator<Wait> RestartShieldPower()
    {
        PlayHeroVoice();
        FXSounds.THIS?.Play(FXSounds.THIS.shieldUp);
        yield return Wait.Seconds(ShieldUp);
        FXSounds.THIS?.Play(FXSounds.THIS.shieldDown);
        yield return Wait.Seconds(ShieldFading);
        isShield = false;
    }

    /// <summary>The frozen tower's gun neither aims nor fires for <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> WaitSecondOutAttackByIce(float time)
    {
        isAttackByIce = true;
        FXSounds.THIS?.Play(FXSounds.THIS.iceDown);
        AttachEffect("IcePower");
        yield return Wait.Seconds(time - 1f);
        FXSounds.THIS?.Play(FXSounds.THIS.iceUp);
        yield return Wait.Seconds(1f);
        isAttackByIce = false;
    }

    /// <summary>Poison costs 30, 40 and 50 health, <paramref name="time"/> seconds apart, and holds the gun meanwhile.</summary>
    public IEnumerator<Wait> WaitSecondOutAttackByPoison(float time)
    {
        isAttackByPoison = true;
        FXSounds.THIS?.Play(FXSounds.THIS.poisionUp);
        AttachEffect("PoisonPower");
        yield return Wait.Seconds(time);
        TakeDame(30);
        yield return Wait.Seconds(time);
        TakeDame(40);
        FXSounds.THIS?.Play(FXSounds.THIS.poisonDown);
        yield return Wait.Seconds(time);
        TakeDame(50);
        isAttackByPoison = false;
    }

    private void PlayHeroVoice()
    {
        if (Battle is { playerAudioClips.Length: > 0 } battle)
        {
            FXSounds.THIS?.Play(battle.playerAudioClips[Runtime.Random.Range(0, battle.playerAudioClips.Length)]);
        }
    }
}
