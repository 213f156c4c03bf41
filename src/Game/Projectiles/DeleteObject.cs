using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>Lets an animation destroy its object at the end; only for objects no pool holds, such as item effects.</summary>
public sealed class DeleteObject : Component
{
    public void DeleteObj() => Runtime.Destroy(Object);
}
