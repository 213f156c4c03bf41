using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Whether an object is on, counting one that is being switched on at this moment.</summary>
internal static class Activation
{
    /// <summary>
    /// Active, or being activated right now: a parent's activation moments run before its children are marked
    /// active, and what they ask of those children must not be undone by the children's own activation.
    /// </summary>
    public static bool IsSwitchedOn(SceneObject target)
    {
        if (!target.IsLiving || !target.IsInWorld)
        {
            return false;
        }

        for (var node = target; node is not null; node = node.Parent)
        {
            if (!node.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }
}
