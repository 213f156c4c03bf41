using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>Lets an animation switch its object off at the end, which hands a pooled object back to its pool.</summary>
public sealed class DisableObject : Component
{
    public void SetActiveFalse() => Object.SetActive(false);
}
