using Engine;
using Engine.Scenes;
using Game.Towers;

namespace Game.Core;

/// <summary>
/// The item effects (healing, shield, ice, poison, the thunderstorm's flash and hit, the tornado), made from their
/// resources and handed out again like every other effect: one that ends goes back under the pool's parent, switched
/// off, instead of being destroyed. A few of each are made with the registry's other pools, so using an item in a
/// battle builds nothing.
/// </summary>
public sealed class ItemEffectPool(Runtime runtime, SceneObject parent)
{
    /// <summary>Two of each at once is as many as the items' timing allows on either side.</summary>
    public const int CopiesAtStart = 2;

    public static IReadOnlyList<string> Names { get; } =
        ["HealingPower", "ShieldPower", "IcePower", "PoisonPower", "ThunderStormFlash", "ThunderStormHit", "Tornaldo"];

    private readonly Dictionary<string, List<SceneObject>> pools = new(StringComparer.Ordinal);

    public SceneObject Parent => parent;

    /// <summary>Makes <paramref name="copies"/> of every item effect that has a resource.</summary>
    public void Fill(int copies = CopiesAtStart)
    {
        foreach (string name in Names)
        {
            for (int i = 0; i < copies; i++)
            {
                Add(name);
            }
        }
    }

    /// <summary>How many of the effect the pool holds, out or not.</summary>
    public int Count(string name) => pools.TryGetValue(name, out var list) ? list.Count : 0;

    /// <summary>
    /// The effect, switched on with its resource's own placement, carried by <paramref name="carrier"/> or standing free
    /// under the pool's parent; a new one only when all are out. Null when there is no such resource.
    /// </summary>
    public SceneObject? Take(string name, SceneObject? carrier)
    {
        SceneObject? effect = null;
        if (pools.TryGetValue(name, out var list))
        {
            foreach (var item in list)
            {
                if (item.IsLiving && !item.ActiveSelf && ReferenceEquals(item.Parent, parent))
                {
                    effect = item;
                    break;
                }
            }
        }

        effect ??= Add(name);
        if (effect is null)
        {
            return null;
        }

        effect.GetComponent<PooledItemEffect>()?.Restore();
        if (carrier is not null)
        {
            effect.SetParent(carrier, keepWorld: false);
        }

        effect.SetActive(true);
        return effect;
    }

    /// <summary>Ends an item effect: back to its pool when it came from one, else destroyed as before pools held them.</summary>
    public static void End(SceneObject effect)
    {
        if (effect.GetComponent<PooledItemEffect>() is { } pooled)
        {
            pooled.ReturnToPool();
        }
        else
        {
            effect.Runtime.Destroy(effect);
        }
    }

    internal void Return(SceneObject effect)
    {
        // Off first, so it never shows, or plays, under its new parent.
        effect.SetActive(false);
        effect.SetParent(parent, keepWorld: false);
    }

    private SceneObject? Add(string name)
    {
        if (runtime.Resources.LoadTemplate(TowerController.EffectItemPath + name) is not { } template)
        {
            return null;
        }

        var copy = runtime.Instantiate(template);
        copy.SetActive(false);
        copy.AddComponent(new PooledItemEffect(this, copy));
        copy.SetParent(parent, keepWorld: false);
        if (!pools.TryGetValue(name, out var list))
        {
            list = [];
            pools.Add(name, list);
        }

        list.Add(copy);
        return copy;
    }
}
