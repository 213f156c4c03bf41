using Engine.Scenes;

namespace Engine.Physics;

public sealed class Rigidbody2D : Component
{
}
