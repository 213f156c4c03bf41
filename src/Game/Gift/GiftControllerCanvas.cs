using Engine.Scenes;

namespace Game.Gift;

/// <summary>Marks the daily gift's panel; the panel's doings are the gift's own.</summary>
public sealed class GiftControllerCanvas : Component
{
}
