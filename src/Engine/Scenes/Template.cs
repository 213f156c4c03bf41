namespace Engine.Scenes;

/// <summary>A recipe that builds a fresh, detached object tree; instantiating it places a copy in the world.</summary>
public sealed class Template(string name, Func<Runtime, SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a detached copy; <see cref="Runtime.Instantiate(Template, SceneObject?)"/> places it in the world.</summary>
    public SceneObject Build(Runtime runtime)
    {
        var built = build(runtime);
        if (built.IsInWorld)
        {
            throw new InvalidOperationException($"template \"{Name}\" returned an object that is already in the world");
        }

        return built;
    }
}
