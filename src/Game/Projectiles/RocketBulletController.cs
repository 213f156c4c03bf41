using System.Numerics;
using Engine.Scenes;
using Game.Battle;
using Game.Core;

namespace Game.Projectiles;

/// <summary>
/// The homing rocket: each frame it covers a growing share of what is left of the way to its target, so it leaves
/// slowly and speeds up, turning to its flying direction. It explodes within half a unit of the target's x, and every
/// rocket still in the air explodes when the battle is won or lost.
/// </summary>
public sealed class RocketBulletController : Component
{
    public const float ExplodeWithin = 0.5f;
    public const int StartDivisor = 100;
    public const int LeastDivisor = 5;

    public SceneObject? target;
    public Quaternion quaternion = Quaternion.Identity;
    public Quaternion normal = Quaternion.Identity;
    public int upSpeed;
    public float t;
    public float timeStop;

    protected override void OnActivated()
    {
        upSpeed = StartDivisor;
        t = 0f;
        timeStop = 1f;
        Object.Rotation = quaternion;
    }

    protected override void OnUpdate()
    {
        var battle = Living(LevelManager.THIS) ? LevelManager.THIS : null;
        var state = battle?.gameState;
        var aim = target?.Position ?? Object.Position;
        if (t < timeStop && state == GameState.PLAY)
        {
            if (upSpeed > LeastDivisor)
            {
                upSpeed--;
            }

            t += Runtime.Time.DeltaTime / upSpeed;
            float f = Math.Clamp(t / timeStop, 0f, 1f);
            var position = Object.Position;
            Object.Position = position + (aim - position) * f;
            Object.Rotation = Angles.Slerp(Object.Rotation, normal, t / timeStop);
        }

        if (MathF.Abs(Object.Position.X - aim.X) <= ExplodeWithin || state is GameState.WIN or GameState.LOSE)
        {
            Explode();
        }
    }

    private void Explode()
    {
        if (LoadData.THIS?.GetObjectPollingEffectShoot(1) is { } blast)
        {
            var random = Runtime.Random;
            float dx = random.Range(-1f, 0f);
            float dy = random.Range(-0.5f, 0.5f);
            blast.Position = Object.Position + new Vector3(dx, dy, 0f);
            blast.SetActive(true);
        }

        Object.SetActive(false);
    }
}
