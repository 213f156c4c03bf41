using System.Numerics;
using Engine.Routines;
using Engine.Scenes;
using Game.Core;
using Game.Projectiles;
using Game.Towers;
using Game.Weapons;

namespace Game.Battle;

/// <summary>What the battle itself does once the player's attack item has landed on an enemy tower.</summary>
public sealed partial class LevelManager
{
    public const string IcePower = "IcePower";
    public const string PoisonPower = "PoisonPower";
    public const string ThunderStormFlash = "ThunderStormFlash";
    public const string ThunderStormHit = "ThunderStormHit";
    public const string Tornaldo = "Tornaldo";

    /// <summary>The flash's length in world units at scale 1; it is stretched to reach its tower.</summary>
    public const float FlashLength = 12f;

    public const int Fireballs = 3;

    /// <summary>The strikes of either side's tornado, counted from its start: 1/3 s, 1 s and 2 s.</summary>
    private const int TornadoStrikes = 3;

    private void UsePlayerAttackItem()
    {
        if (!Living(LoadData.THIS) || numberEnemyAttackByItem < 0 || numberEnemyAttackByItem >= LoadData.Slots
            || LoadData.THIS!.towerEnemys[numberEnemyAttackByItem] is not { } target)
        {
            return;
        }

        switch (itemUsing)
        {
            case TypeItem.ICE:
                FXSounds.THIS?.PlayRandom(playerAudioClips);
                CloseItemPanel();
                objSaveItemPowerUsing = AttachItemEffect(IcePower, target);
                break;
            case TypeItem.POISON:
                FXSounds.THIS?.PlayRandom(playerAudioClips);
                CloseItemPanel();
                objSaveItemPowerUsing = AttachItemEffect(PoisonPower, target);
                break;
            case TypeItem.THUNDERSTORM:
                FXSounds.THIS?.PlayRandom(playerAudioClips);
                CloseItemPanel();
                Lightning(target, towardsEnemy: true);
                objSaveItemPowerUsing = AttachItemEffect(ThunderStormHit, target);
                break;
            case TypeItem.TORNADO:
                FXSounds.THIS?.PlayRandom(playerAudioClips);
                RunRoutine(TornadoAttackAllEnemy());
                break;
            case TypeItem.RAINOFFIRE:
                FXSounds.THIS?.PlayRandom(playerAudioClips);
                CloseItemPanel();
                RainFire(target, attackEnemy: true, numberEnemyAttackByItem);
                break;
        }
    }

    /// <summary>The player's tornado: three strikes of 10 on every enemy tower still standing.</summary>
    public IEnumerator<Wait> TornadoAttackAllEnemy() => runs.Start(this, TornadoOnEnemyRun);

    /// <summary>
    /// Either side's tornado: its effect at the other side's bottom spawn point, then strikes at 1/3 s, 1 s and 2 s
    /// on every tower there still standing.
    /// </summary>
    private Wait? Tornado(int stage, bool onEnemy)
    {
        if (stage == 0)
        {
            if (onEnemy)
            {
                CloseItemPanel();
                MakeEffect(Tornaldo, pointSpawnEnemy);
            }
            else
            {
                FXSounds.THIS?.Play(FXSounds.THIS.tornado);
                MakeEffect(Tornaldo, pointSpawnPlayer);
            }
        }
        else if (onEnemy)
        {
            foreach (var tower in listTowerEnemyControllers)
            {
                if (!tower.isDead)
                {
                    tower.Push(5f, 7f);
                    tower.TakeDame(10);
                }
            }
        }
        else
        {
            foreach (var tower in listTowerPlayerControllers)
            {
                if (!tower.isDead)
                {
                    tower.Push(4f, 7f);
                    tower.TakeDame(15);
                }
            }
        }

        return stage < TornadoStrikes ? Wait.Seconds((stage + 1) / 3f) : null;
    }

    /// <summary>
    /// A bolt from the top middle of the screen to the tower: the flash, pivoted at its top, is stretched to the
    /// distance and turned from straight down towards the tower, one way for each side.
    /// </summary>
    private void Lightning(SceneObject target, bool towardsEnemy)
    {
        if (Runtime.Rendering.MainCamera is not { } camera || TowerController.MakeItemEffect(Runtime, ThunderStormFlash, null) is not { } flash)
        {
            return;
        }

        var top = camera.ScreenToWorldPoint(new Vector2(Runtime.Screen.Width / 2, 0f)) with { Z = 0f };
        var to = target.Position - top;
        flash.Position = top;
        flash.LocalScale = new Vector3(1f, to.Length() / FlashLength, 1f);
        float a = Aim.Between(to, Aim.Down);
        flash.Rotation = Angles.EulerZ(towardsEnemy ? a : -a);
    }

    /// <summary>Three fireballs from above the right of the screen, one above the other, all at one tower.</summary>
    private void RainFire(SceneObject target, bool attackEnemy, int slot)
    {
        if (Runtime.Rendering.MainCamera is not { } camera || !Living(LoadData.THIS))
        {
            return;
        }

        var from = camera.ScreenToWorldPoint(new Vector2(0.75f * Runtime.Screen.Width, 0f));
        for (int k = 0; k < Fireballs; k++)
        {
            if (LoadData.THIS!.GetObjectPollingRainOfFire(0) is not { } ball)
            {
                return;
            }

            ball.Position = new Vector3(from.X + Runtime.Random.Range(0f, 1f), from.Y + 3f * k, from.Z);
            if (ball.GetComponent<RainOfFirerBulletController>() is { } fire)
            {
                fire.target = target;
                fire.isAttackEnemy = attackEnemy;
                fire.numberTargetAttack = slot;
            }

            ball.SetActive(true);
        }
    }

    /// <summary>An item effect made on a tower and carried by it.</summary>
    private SceneObject? AttachItemEffect(string name, SceneObject tower) => TowerController.MakeItemEffect(Runtime, name, tower);

    /// <summary>An effect made free at the bottom spawn point of a side.</summary>
    private void MakeEffect(string name, SceneObject[] points)
    {
        if (points.Length > 0 && TowerController.MakeItemEffect(Runtime, name, null) is { } effect)
        {
            effect.Position = points[0].Position;
        }
    }
}
