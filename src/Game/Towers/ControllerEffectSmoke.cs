using System.Numerics;
using Engine.Scenes;

namespace Game.Towers;

/// <summary>
/// A rocket's smoke trail. A tower lifts it off the rocket that hit and gives it back a moment later; a trail that
/// finds itself with no parent at all goes back under its rocket at once, which the rocket's pool waits for.
/// </summary>
public sealed class ControllerEffectSmoke : Component
{
    private static readonly Vector3 Home = new(-1f, 0f, 0f);

    public SceneObject? parent;

    protected override void OnUpdate() => ReturnHome();

    protected override void OnDeactivated() => ReturnHome();

    /// <summary>Puts a trail back under its rocket, a unit behind it.</summary>
    public static void Reattach(SceneObject smoke, ControllerEffectSmoke? owner)
    {
        if (smoke.IsLiving && owner?.parent is { IsLiving: true } rocket)
        {
            smoke.SetParent(rocket);
            smoke.LocalPosition = Home;
        }
    }

    private void ReturnHome()
    {
        if (Object.Parent is null)
        {
            Reattach(Object, this);
        }
    }
}
