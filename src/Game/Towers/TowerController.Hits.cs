using System.Numerics;
using Engine.Physics;
using Engine.Routines;
using Engine.Scenes;
using Game.Core;

namespace Game.Towers;

/// <summary>A projectile of the other column reaching the tower: its push, effects, counters and damage, or the shield's answer.</summary>
public abstract partial class TowerController
{
    private const int SmokeChild = 1;

    private readonly ReusableStepsSet<SmokeReturn> smokeReturns = new();

    protected override void OnTriggerBegin(Collider2D other)
    {
        int kind = Side.KindOf(other.Object.Tag);
        if (kind == 0)
        {
            return;
        }

        var shot = other.Object;
        if (isShield)
        {
            TakeOnShield(shot, (GunType)kind);
            return;
        }

        var spread = Side.SpreadOf(kind);
        switch ((GunType)kind)
        {
            case GunType.MACHINEGUN:
                numberMachineBulletShoot++;
                Push(1f, 2f);
                var point = Around(shot, spread);
                Effect(0, point);
                if (numberMachineBulletShoot % 3 == 0)
                {
                    FloorHit();
                    Debris(point);
                }

                break;
            case GunType.CANON:
                HeavyHit(shot, spread, 1f, 3f, effect: 0);
                break;
            case GunType.FLAMEGUN:
                HeavyHit(shot, spread, 2f, 3f, effect: 0);
                break;
            case GunType.PLASMA:
                HeavyHit(shot, spread, 4f, 8f, effect: 4);
                break;
            case GunType.ROCKET:
                FloorHit();
                Push(3f, 5f);
                DetachSmoke(shot);
                point = Around(shot, spread);
                Debris(point);
                shot.SetActive(false);
                Effect(1, point);
                ReturnSmokeLater();
                break;
            case GunType.LASER:
                Push(1f, 3f);
                if (++numberLaserBulletShoot % 5 == 1)
                {
                    BeamMark(2, shot);
                }

                break;
            case GunType.TESLA:
                Push(1f, 3f);
                if (++numberTeslaBulletShoot % 6 == 1)
                {
                    BeamMark(3, shot);
                }

                break;
        }

        // Every kind ends at the tower; a beam loses its hit zone, so it strikes once.
        shot.SetActive(false);
        TakeDame(DamageOf(kind));
    }

    /// <summary>The shield takes the hit: no push, no damage, no count. Beams pass on; everything else ends there.</summary>
    private void TakeOnShield(SceneObject shot, GunType kind)
    {
        FXSounds.THIS?.Play(FXSounds.THIS.shieldHit);
        if (kind is GunType.LASER or GunType.TESLA)
        {
            Effect(5, shot.Position);
            return;
        }

        if (kind == GunType.ROCKET)
        {
            DetachSmoke(shot);
            ReturnSmokeLater();
        }

        Effect(5, Around(shot, Side.Shield));
        shot.SetActive(false);
    }

    /// <summary>Gives a detached smoke trail back to its rocket after a moment.</summary>
    public IEnumerator<Wait> AttackToParentSmoke(SceneObject smoke) => smokeReturns.Free().Start(smoke);

    /// <summary>Gives a detached smoke trail back to its rocket now.</summary>
    public void AttackSmokeToParent(SceneObject? smoke)
    {
        if (smoke is not null)
        {
            ControllerEffectSmoke.Reattach(smoke, smoke.GetComponent<ControllerEffectSmoke>());
        }
    }

    /// <summary>
    /// Lifts the smoke trail off the rocket so it goes on puffing where the rocket struck. It waits under the pools'
    /// parent, which outlasts the scene; a trail left with no parent at all would go straight back.
    /// </summary>
    private void DetachSmoke(SceneObject rocket)
    {
        if (rocket.ChildCount > SmokeChild)
        {
            smokeEffectObj = rocket.GetChild(SmokeChild);
            smokeEffectObj.SetParent(LoadData.THIS?.parentOther);
        }
    }

    private void ReturnSmokeLater()
    {
        if (smokeEffectObj is { } smoke)
        {
            RunRoutine(AttackToParentSmoke(smoke));
        }
    }

    /// <summary>Cannonball, flame and plasma: the floor sounds, the tower is thrown, and an effect and debris burst at one point.</summary>
    private void HeavyHit(SceneObject shot, Spread spread, float pushMin, float pushMax, int effect)
    {
        FloorHit();
        Push(pushMin, pushMax);
        var point = Around(shot, spread);
        Effect(effect, point);
        Debris(point);
    }

    private void BeamMark(int effect, SceneObject zone)
    {
        FloorHit();
        Effect(effect, zone.Position);
        Debris(zone.Position);
    }

    /// <summary>A jolt upwards, y between <paramref name="yMin"/> and <paramref name="yMax"/>, with up to 2 either way.</summary>
    public void Push(float yMin, float yMax)
    {
        var random = Runtime.Random;
        float x = random.Range(-2f, 2f);
        m_rigidbody?.AddImpulse(new Vector2(x, random.Range(yMin, yMax)));
    }

    private Vector3 Around(SceneObject shot, Spread spread)
    {
        var random = Runtime.Random;
        float dx = random.Range(spread.XMin, spread.XMax);
        float dy = random.Range(spread.YMin, spread.YMax);
        return shot.Position + new Vector3(dx, dy, 0f);
    }

    private void FloorHit()
    {
        if (FXSounds.THIS is { } fx && towerType >= 0 && towerType < fx.towerFloorHits.Length)
        {
            fx.Play(fx.towerFloorHits[towerType]);
        }
    }

    private static void Effect(int number, Vector3 point) => Show(LoadData.THIS?.GetObjectPollingEffectShoot(number), point);

    private void Debris(Vector3 point) => Show(LoadData.THIS?.GetobjectPoolingBreakEffect(towerType), point);

    private static void Show(SceneObject? effect, Vector3 point)
    {
        if (effect is not null)
        {
            effect.Position = point;
            effect.SetActive(true);
        }
    }

    /// <summary>Plays the level's breaking sound; the tower goes down with it.</summary>
    protected void PlayBreak()
    {
        if (FXSounds.THIS is { } fx && towerType >= 0 && towerType < fx.towerBreaks.Length)
        {
            fx.Play(fx.towerBreaks[towerType]);
        }
    }
}
