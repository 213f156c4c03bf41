using Engine.Scenes;

namespace Game.Towers;

/// <summary>
/// One tower of the player's column. For now it carries what the battle controller sets when the column appears;
/// touches, hits and damage come with the tower behaviours.
/// </summary>
public sealed class TowerPlayerController : Component
{
    public bool isDead;
    public int currentNumberTarget = -1;
    public int gunType;
    public int towerType;
    public int currentHealth;
    public int maxHealth;
}
