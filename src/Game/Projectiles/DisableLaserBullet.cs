using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>On a beam's root: its animation ends the beam here, since the pool looks only at the root's activity.</summary>
public sealed class DisableLaserBullet : Component
{
    public void DisableBullet() => Object.SetActive(false);
}
