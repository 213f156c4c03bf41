using Engine.Scenes;
using Game.Contracts;
using Game.Core;

namespace Game.Shop;

/// <summary>
/// The four purchases of the shop's own screen. Each one checks its limit and the coins first, then changes the
/// registry, the tower standing in the shop and the store together, and saves; a refusal changes nothing.
/// </summary>
public sealed partial class ShopController
{
    /// <summary>Puts the chosen gun kind on the tapped slot, if it is a better kind than the slot's and the coins pay for it.</summary>
    public void EquipClicked()
    {
        if (Data is not { } data || data.numberTowerChooseInStore == -1)
        {
            ShowPopUp(PopUpController.NoSlotChosen);
            return;
        }

        int s = data.numberTowerChooseInStore;
        int gun = gunCliked + 1;
        int price = coinBuyGuns[gunCliked];
        var progress = Progress;
        bool better = gun > data.gunTypes[s];
        if (!better || progress.Coins < price)
        {
            ShowPopUp(better ? PopUpController.CoinsShort : PopUpController.GunNotBetter);
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buyCashDone);
        if (data.towerPlayers[s] is { } tower)
        {
            ShowGun(tower, data.gunTypes[s], gun);
            Appear(s);
        }

        data.gunTypes[s] = gun;
        progress.SetTowerSlot(s, data.towerTypes[s], gun);
        progress.Coins -= price;
        ShowCoins(progress.Coins);
        progress.Save();
    }

    /// <summary>Raises the chosen gun kind one level, up to the third.</summary>
    public void UpGradeGuns()
    {
        var progress = Progress;
        int level = progress.GunLevel(gunCliked);
        if (level >= ProgressRanges.MaxGunLevel)
        {
            return;
        }

        int price = level * coinUpGradeGuns[gunCliked];
        if (progress.Coins < price)
        {
            ShowPopUp(PopUpController.CoinsShort, sound: false);
            return;
        }

        Runtime.Log.Debug("enough");
        FXSounds.THIS?.Play(FXSounds.THIS.buyCashDone);
        progress.SetGunLevel(gunCliked, level + 1);
        progress.Coins -= price;
        progress.Save();
        ShowCoins(progress.Coins);
        ShowGunLevel(level + 1);
    }

    /// <summary>Raises the tapped slot's tower one level, wood to gold.</summary>
    public void UpGradeTowerClicked()
    {
        int s = towerOldClicked;
        if (s < 0 || Data is not { } data)
        {
            ShowPopUp(PopUpController.NoSlotChosen);
            return;
        }

        int level = data.towerTypes[s];
        if (level >= TowerSlotCode.MaxTowerLevel)
        {
            ShowPopUp(PopUpController.TowerAtTop);
            return;
        }

        var progress = Progress;
        int price = (int)coinsUpgradeTower[level];
        if (price > progress.Coins)
        {
            ShowPopUp(PopUpController.CoinsShort, sound: false);
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buyCashDone);
        progress.Coins -= price;
        data.towerTypes[s] = level + 1;
        ShowTowerUpgradePrice(level + 1);
        if (data.towerPlayers[s] is { } tower)
        {
            data.SetTowerSprites(tower, level + 1);
            Appear(s);
        }

        progress.SetTowerSlot(s, level + 1, data.gunTypes[s]);
        ShowCoins(progress.Coins);
        progress.Save();
    }

    /// <summary>Buys the next slot; its tower comes in 0.7 s later.</summary>
    public void AddMoreTowerPlayer()
    {
        var progress = Progress;
        int owned = progress.NumberTower;
        if (owned >= LoadData.Slots)
        {
            ShowPopUp(PopUpController.AllSlotsOwned);
            return;
        }

        int price = coinsBuyMoreTower[Math.Max(owned, 0)];
        if (progress.Coins < price)
        {
            ShowPopUp(PopUpController.CoinsShort, sound: false);
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buyCashDone);
        StartRoutine(WaitAddTower(owned));
        progress.Coins -= price;
        progress.NumberTower = owned + 1;
        progress.Save();
        ShowSlotPrice(owned + 1);
        ShowCoins(progress.Coins);
    }

    /// <summary>The new gun stands in the old one's place and grows in.</summary>
    private void ShowGun(SceneObject tower, int oldGun, int gun)
    {
        if (oldGun >= 0 && oldGun < tower.ChildCount)
        {
            tower.GetChild(oldGun).SetActive(false);
        }

        if (gun < tower.ChildCount)
        {
            var slot = tower.GetChild(gun);
            slot.SetActive(true);
            StartRoutine(GrowIn(slot));
        }
    }
}
