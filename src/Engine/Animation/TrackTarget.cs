using Engine.Scenes;

namespace Engine.Animation;

/// <summary>What one track of a playing clip last drove: the object, its part, and how many components it had then.</summary>
internal struct TrackTarget
{
    public SceneObject? Object;
    public object? Part;
    public int Components;
}
