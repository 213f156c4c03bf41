/*
 * Steers a fireball to a tower and deals its damage there. OnActivated picks the side of the lean
 * once, so target must be set before activation; each OnUpdate then aims afresh, moves and calls
 * Burst when close enough. The target object only steers: the tower that is hurt comes from
 * isAttackEnemy and numberTargetAttack, so the three must agree.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Battle;
using Game.Core;
using Game.Towers;
using Game.Weapons;

namespace Game.Projectiles;

/// <summary>
/// A falling fireball of the rain of fire: it flies straight at its tower, leaning along its path, and on arrival
/// bursts for 60 damage, or for nothing if that tower has fallen meanwhile.
/// </summary>
public sealed class RainOfFirerBulletController : Component
{
    public const float Speed = 20f;
    public const float ArrivalDistance = 0.2f;
    public const int Damage = 60;

    public SceneObject? target;
    public bool isAttackEnemy;
    public int numberTargetAttack;
    public float direction = 1f;
    public float angle;

    protected override void OnActivated()
    {
        if (target is not null)
        {
            direction = target.Position.X < Object.Position.X ? -1f : 1f;
        }
    }

    protected override void OnUpdate()
    {
        if (target is not { IsLiving: true })
        {
            Object.SetActive(false); // its tower is gone with its scene: nothing left to fall on
            return;
        }

        var aim = target.Position;
        var at = Object.Position;
        var goal = new Vector3(aim.X, aim.Y, 0f);
        float step = Speed * Runtime.Time.DeltaTime;
        var from = new Vector3(at.X, at.Y, 0f);
        var left = goal - from;
        // Snapping to the goal prevents overshoot: a 0.02 s frame moves 0.4, twice
        // ArrivalDistance. It also keeps a zero vector out of Normalize.
        var next = left.Length() <= step ? goal : from + Vector3.Normalize(left) * step;
        Object.Position = next;

        var path = goal - next;
        angle = Aim.Between(path, Aim.Down) * direction;
        Object.Rotation = Angles.EulerZ(angle);

        if (path.Length() <= ArrivalDistance)
        {
            Burst();
        }
    }

    private void Burst()
    {
        var fx = FXSounds.THIS;
        if (fx is { rainOfFires.Length: > 0 })
        {
            fx.Play(fx.rainOfFires[Runtime.Random.Range(0, Math.Min(3, fx.rainOfFires.Length))]);
        }

        if (Living(LoadData.THIS) && LoadData.THIS!.GetObjectPollingRainOfFire(1) is { } impact)
        {
            impact.Position = Object.Position;
            impact.SetActive(true);
        }

        // Looked up only now, so a tower that died during the flight takes no damage, though sound
        // and impact still play.
        if (Target() is { isDead: false } tower)
        {
            tower.TakeDame(Damage);
            tower.Push(1f, 2f);
        }

        Object.SetActive(false);
    }

    private TowerController? Target()
    {
        if (!Living(LevelManager.THIS))
        {
            return null;
        }

        var battle = LevelManager.THIS!;
        return isAttackEnemy
            ? At(battle.listTowerEnemyControllers, numberTargetAttack)
            : At(battle.listTowerPlayerControllers, numberTargetAttack);
    }

    /// <summary>
    /// List&lt;T&gt; is not covariant, so the type parameter admits both tower lists; an index out
    /// of range gives null, and the burst hurts nothing.
    /// </summary>
    private static TowerController? At<T>(List<T> towers, int index)
        where T : TowerController => index >= 0 && index < towers.Count ? towers[index] : null;
}
