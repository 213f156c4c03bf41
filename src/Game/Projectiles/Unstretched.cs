using System.Numerics;
using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>
/// Undoes its parent's stretch along x, so what it carries stays round: a beam is stretched to reach its target,
/// the flash where it strikes is not.
/// </summary>
public sealed class Unstretched : Component
{
    protected override void OnActivated() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        float stretch = Object.Parent?.LocalScale.X ?? 1f;
        Object.LocalScale = new Vector3(MathF.Abs(stretch) > 1e-4f ? 1f / stretch : 1f, 1f, 1f);
    }
}
