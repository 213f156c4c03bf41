using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>A component with no moments of its own; routines are started on it.</summary>
public sealed class RoutineHost : Component
{
}
