using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Projectiles;

/// <summary>
/// The cannonball's flight: an arc laid over the straight line from where it was fired to where its target stood,
/// flown at a steady horizontal speed while the ball spins; it lands half a unit short of the target's current x.
/// </summary>
public sealed class BulletCanonController : Component
{
    public const float ArrivalMargin = 0.5f;

    /// <summary>Closer than this in x the arc has no width; the ball lands at once.</summary>
    public const float LeastDistance = 1e-4f;

    public SceneObject? target;
    public float speed = 10f;
    public float arcHeight = 1f;
    public Vector3 startPos;
    public Vector3 nextPos;
    public float xTarget;
    public float yTarget;

    protected override void OnActivated()
    {
        var aim = target?.Position ?? Object.Position;
        xTarget = aim.X;
        yTarget = aim.Y;
        startPos = Object.Position;
    }

    protected override void OnUpdate()
    {
        float dt = Runtime.Time.DeltaTime;
        float x0 = startPos.X;
        float x1 = xTarget;
        float dist = x1 - x0;
        var position = Object.Position;
        float c = position.X;

        float step = speed * dt;
        float nextX = MathF.Abs(x1 - c) <= step ? x1 : c + step * (x1 - c >= 0f ? 1f : -1f);
        float baseY;
        float arc;
        if (MathF.Abs(dist) < LeastDistance)
        {
            // A target straight above or below: no arc to fly, the ball lands where the target stood.
            baseY = yTarget;
            arc = 0f;
        }
        else
        {
            baseY = startPos.Y + (yTarget - startPos.Y) * Math.Clamp((nextX - x0) / dist, 0f, 1f);
            arc = arcHeight * (nextX - x0) * (nextX - x1) / (-0.25f * dist * dist);
        }

        nextPos = new Vector3(nextX, baseY + arc, position.Z);
        Object.Rotation *= Angles.EulerZ(180f * dt);
        Object.Position = nextPos;

        float tx = target?.Position.X ?? xTarget;
        bool arrived = xTarget > startPos.X ? nextX >= tx - ArrivalMargin : nextX <= tx + ArrivalMargin;
        if (arrived)
        {
            Arrived();
        }
    }

    /// <summary>Bursts where the ball is and ends it.</summary>
    public void Arrived()
    {
        if (LoadData.THIS?.GetObjectPollingEffectShoot(0) is { } burst)
        {
            var random = Runtime.Random;
            float dx = random.Range(0f, 1f);
            float dy = random.Range(-0.5f, 0.5f);
            burst.Position = Object.Position + new Vector3(dx, dy, 0f);
            burst.SetActive(true);
        }

        Object.SetActive(false);
    }
}
