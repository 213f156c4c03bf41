using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Shop;

namespace Game.Screens;

/// <summary>The player's coin total on a screen, read when it is shown and told of every change after that.</summary>
public sealed class CoinsTotal : Component, ICoinsDisplay
{
    public Text? yourCoins;

    public void ShowCoins(int coins) =>
        yourCoins?.Value = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnActivated() => ShowCoins(new SavedProgress(Runtime.Prefs).Coins);
}
