using Engine.Scenes;

namespace Game.Battle;

/// <summary>Marks the item panel; the panel's animations and the battle controller do the work.</summary>
public sealed class ItemShowController : Component
{
}
