using Engine.Physics;
using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>A zone beyond the edge of the battle: whatever enters it is switched off, back to its pool.</summary>
public sealed class SetBulletActive : Component
{
    protected override void OnTriggerBegin(Collider2D other) => other.Object.SetActive(false);
}
