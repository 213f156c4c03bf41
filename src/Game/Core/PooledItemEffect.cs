using System.Numerics;
using Engine.Scenes;

namespace Game.Core;

/// <summary>Marks an item effect as its pool's, and keeps the placement its resource gave it, to start each use from.</summary>
public sealed class PooledItemEffect : Component
{
    private readonly ItemEffectPool pool;
    private readonly Vector3 position;
    private readonly Quaternion rotation;
    private readonly Vector3 scale;

    public PooledItemEffect(ItemEffectPool pool, SceneObject made)
    {
        this.pool = pool;
        position = made.LocalPosition;
        rotation = made.LocalRotation;
        scale = made.LocalScale;
    }

    public void ReturnToPool() => pool.Return(Object);

    /// <summary>Back to the resource's own placement, which the last use may have moved, turned or stretched.</summary>
    internal void Restore()
    {
        Object.LocalPosition = position;
        Object.LocalRotation = rotation;
        Object.LocalScale = scale;
    }
}
