using Engine;
using Engine.Scenes;

namespace Game.Tests.Items;

/// <summary>Item effects wait in their pool, switched off, between uses: the one that counts is the one showing.</summary>
internal static class ShownEffect
{
    public static SceneObject? Find(Runtime runtime, string name)
    {
        SceneObject? found = null;
        runtime.World.Walk(o => found ??= o.Name == name && o.ActiveInHierarchy ? o : null);
        return found;
    }
}
