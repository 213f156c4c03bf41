using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// One animated property of one object. The object is found from the animated object by a path of child
/// indices, so a clip holds no object references and can be shared by every copy of a template.
/// </summary>
public abstract class AnimationTrack
{
    private readonly int[] path;

    protected AnimationTrack(int[] path)
    {
        foreach (int index in path)
        {
            if (index < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(path), "child indices are never negative");
            }
        }

        this.path = (int[])path.Clone();
    }

    /// <summary>Child indices from the animated object; empty for the object itself.</summary>
    public IReadOnlyList<int> Path => path;

    /// <summary>The time of the last key, or 0 for a track without keys.</summary>
    public abstract float EndTime { get; }

    /// <summary>The object this track drives below <paramref name="root"/>, or null when the hierarchy has no such child.</summary>
    public SceneObject? Resolve(SceneObject root)
    {
        var node = root;
        foreach (int index in path)
        {
            if (index >= node.ChildCount)
            {
                return null;
            }

            node = node.GetChild(index);
        }

        return node;
    }

    /// <summary>Sets the property on <paramref name="target"/> to the track's value at clip time <paramref name="time"/>.</summary>
    public void ApplyTo(SceneObject target, float time) => ApplyTo(target, FindPart(target), time);

    /// <summary>
    /// The component of <paramref name="target"/> this track drives, or null when it drives the object itself. Players
    /// keep it while the target has the same components, which are only ever added to.
    /// </summary>
    internal virtual object? FindPart(SceneObject target) => null;

    /// <summary>As <see cref="ApplyTo(SceneObject, float)"/>, with the part <see cref="FindPart"/> gave for this target.</summary>
    internal abstract void ApplyTo(SceneObject target, object? part, float time);
}
