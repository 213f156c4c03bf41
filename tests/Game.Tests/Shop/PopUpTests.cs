/*
 * Brings up each of the shop's messages by the route a player would take, then closes it and
 * checks what is pointed out. The save and the tapped slot are arranged so that just the wanted
 * refusal applies when the button is pressed. Closing the pop-up starts either a flicker on the
 * owned towers, a swelling coins button, or neither.
 */
using Engine.Animation;
using Game.Content.Interface;
using Game.Contracts;
using Game.Core;
using Game.Shop;
using Game.Towers;

namespace Game.Tests.Shop;

/// <summary>The information pop-up as the shop opens it: each message, and what closing it points at.</summary>
public sealed class PopUpTests
{
    /// <summary>The shop's way to each of its messages, and whether closing it flickers the towers or calls the coins button.</summary>
    [Theory]
    [InlineData(PopUpController.NoSlotChosen, true, false)]
    [InlineData(PopUpController.AllSlotsOwned, false, false)]
    [InlineData(PopUpController.CoinsShort, false, true)]
    [InlineData(PopUpController.GunNotBetter, false, false)]
    [InlineData(PopUpController.TowerAtTop, false, false)]
    public void EachMessageAndWhatClosingItDoes(int message, bool flicker, bool callCoins)
    {
        var run = ShopRun.Open(p =>
        {
            // Six towers fill every slot, and 10 coins are below the 25 of the first gun. Slot 0
            // is at level 4, where the upgrade price reads "Max", and serves both the tower and
            // the gun refusal.
            p.NumberTower = message == PopUpController.AllSlotsOwned ? 6 : 3;
            p.Coins = message == PopUpController.CoinsShort ? 10 : 99_999;
            p.SetTowerSlot(0, 4, 7);
        });
        // Counted beforehand, so that the check below sees only the sound of this pop-up.
        int popups = run.Menu.Played(FXSounds.THIS!.showPopup);
        if (message is PopUpController.GunNotBetter or PopUpController.TowerAtTop or PopUpController.CoinsShort)
        {
            // Short coins are tried on slot 2, since slot 0 would be refused for its gun instead.
            // With no slot chosen, nothing is tapped at all.
            run.TapTower(message == PopUpController.CoinsShort ? 2 : 0);
        }

        run.Tap(message switch
        {
            PopUpController.AllSlotsOwned => ShopPanel.AddTowerButton,
            PopUpController.TowerAtTop => ShopPanel.UpgradeTowerButton,
            _ => ShopGunsSection.BuyButton,
        });
        Assert.Equal(message, run.PopUpShown);
        Assert.Equal(PopUpPanel.Messages[message], run.PopUp.info!.Value);
        Assert.Equal(popups + 1, run.Menu.Played(FXSounds.THIS.showPopup));

        run.ClosePopUp();

        Assert.Null(run.PopUpShown);
        var coinsButton = run.PopUp.buttonBuyMoreCoin!;
        Assert.Equal(callCoins, coinsButton.IsInState(PanelStates.BuyMoreAnim));
        for (int slot = 0; slot < LoadData.Slots; slot++)
        {
            var clips = run.Tower(slot).GetComponent<TowerPlayerController>()!.animFlickerTower;
            // A tower without a clip player, or with no clip running, counts as not flickering.
            bool flickers = clips is { IsPlaying: true, CurrentClip.Name: TowerController.FlickerTower };
            // Three towers are owned in the flicker case, so slots 3 and up must stay still.
            Assert.Equal(flicker && slot < 3, flickers);
        }
    }

    [Fact]
    public void TheCoinsButtonSwellsAndComesToRest()
    {
        var run = ShopRun.Open(p => p.Coins = 0);
        // The first gun upgrade costs 150, so with no coins this tap brings up the coins message
        // without a slot being chosen.
        run.Tap(ShopGunsSection.UpgradeButton);
        run.ClosePopUp();
        var coinsButton = run.PopUp.buttonBuyMoreCoin!;
        Assert.True(coinsButton.IsInState(PanelStates.BuyMoreAnim));

        // Caught in the middle of the swell, before it goes back to its normal size.
        run.Advance(0.15f);
        Assert.True(coinsButton.Object.LocalScale.X > 1.05f, "the button did not swell");
        run.Advance(1f);

        Assert.False(coinsButton.IsInState(PanelStates.BuyMoreAnim));
        Assert.Equal(1f, coinsButton.Object.LocalScale.X, 3);
    }
}
