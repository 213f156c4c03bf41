using Engine.Scenes;
using Game.Core;

namespace Game.Projectiles;

/// <summary>Lets an animation end its object: an item effect goes back to its pool, anything else is destroyed.</summary>
public sealed class DeleteObject : Component
{
    public void DeleteObj() => ItemEffectPool.End(Object);
}
