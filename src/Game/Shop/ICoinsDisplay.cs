namespace Game.Shop;

/// <summary>Somewhere the player's coin total is shown, to be told when it changes.</summary>
public interface ICoinsDisplay
{
    void ShowCoins(int coins);
}
