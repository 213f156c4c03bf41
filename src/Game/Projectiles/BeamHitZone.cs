using System.Numerics;
using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>
/// The hit zone at the far end of a beam, where it meets what it was aimed at. The beam is stretched to its length;
/// the zone undoes the stretch so its shape stays the same from shot to shot and the physics keeps it as it is.
/// </summary>
public sealed class BeamHitZone : Component
{
    protected override void OnActivated()
    {
        float stretch = Object.Parent?.LocalScale.X ?? 1f;
        Object.LocalScale = new Vector3(MathF.Abs(stretch) > 1e-4f ? 1f / stretch : 1f, 1f, 1f);
    }
}
