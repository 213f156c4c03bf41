using Engine.Scenes;

namespace Engine.Animation;

/// <summary>A moment of a clip that calls a behaviour's operation; the animated object is passed in.</summary>
public readonly record struct ClipEvent(float Time, Action<SceneObject> Call);
