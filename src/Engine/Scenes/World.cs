namespace Engine.Scenes;

/// <summary>The roots of the scene graph: those of the loaded scene and those that survive scene loads.</summary>
public sealed class World
{
    private readonly List<SceneObject> roots = [];

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    /// <summary>Objects of the scene (not surviving loads), newest last.</summary>
    internal List<SceneObject> SceneRoots()
    {
        var list = new List<SceneObject>();
        foreach (var root in roots)
        {
            if (!root.SurvivesLoads)
            {
                list.Add(root);
            }
        }

        return list;
    }

    /// <summary>Depth-first walk over every object in the world, parents first.</summary>
    public void Walk(Action<SceneObject> visit)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            WalkFrom(roots[i], visit);
        }
    }

    /// <summary>The first object in the world with this name, depth first; for tests and tools.</summary>
    public SceneObject? Find(string name)
    {
        SceneObject? found = null;
        Walk(o => found ??= o.Name == name ? o : null);
        return found;
    }

    private static void WalkFrom(SceneObject node, Action<SceneObject> visit)
    {
        visit(node);
        for (int i = 0; i < node.ChildCount; i++)
        {
            WalkFrom(node.GetChild(i), visit);
        }
    }
}
