namespace Game.Content.Art;

/// <summary>Health bar fills: green and blue for the player's side, red for the enemy's.</summary>
public enum BarColor
{
    Green,
    Blue,
    Red,
}
