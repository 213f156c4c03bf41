using System.Globalization;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Ads;
using Game.Contracts;
using Game.Core;
using Game.Screens;

namespace Game.Shop;

/// <summary>
/// The shop: the player's own column at the shop's places and three sections by tabs, guns, towers and items. Coins
/// put a better gun on a tapped slot, raise a gun kind's level, raise a tapped slot's tower and buy another slot;
/// every purchase is written and saved the moment it is made, and a purchase the coins cannot pay is refused with
/// the pop-up. From here the hero selection, the coins-for-adverts panel and the way back to the play menu open.
/// </summary>
public sealed partial class ShopController : Component, ICoinsDisplay
{
    public const string Max = "Max";

    /// <summary>The hero badge waits for this level.</summary>
    public const int NewHeroLevel = 10;

    /// <summary>Advert counts at which a coins marker would show, with the milestone each belongs to, highest first.</summary>
    private static readonly (int Count, int Milestone)[] AdsMarks = [(200, 5), (150, 4), (100, 3), (60, 2), (40, 1), (20, 0)];

    // The balance, filled when the shop is created.
    public int[] coinBuyGuns = [];
    public int[] coinUpGradeGuns = [];
    public float[] gunDameLevels1 = [];
    public float[] gunSpeedLevels1 = [];
    public float[] levelSave = [];
    public float[] coinsUpgradeTower = [];
    public int[] coinsBuyMoreTower = [];

    public int gunCliked;
    public int towerChoose;
    public int itemChoose;
    public int towerOldClicked = -2;
    public int characterOldChoose;
    public bool isHaveClicked;
    public bool onlyClickAdsOne;
    public Animator? anim;

    public SceneObject? canvasChoosePlay;
    public SceneObject? canvasChooseCharacter;
    public SceneObject? canvasShopBuyMore;
    public PopUpController? popUpAnimaton;
    public Image? imgCharacter;
    public Animator?[] animsAppear = [];
    public SceneObject?[] pointAppearTowers = [];
    public Text? yourCoins;

    /// <summary>Counts the coin label down to a new total; without it the label jumps.</summary>
    public CoinCountDown? coinCounter;

    /// <summary>The menu's own column, stood again once the shop has gone.</summary>
    public MenuTowerShowcase? towerShowcase;

    public SceneObject?[] flashGunChooses = [];
    public Sprite?[] gunTypeSprites = [];
    public string[] gunNames = [];
    public string[] gunInfomations = [];
    public Image? imgGunChoose;
    public Text? txtGunName;
    public Text? txtGunInformation;
    public Text? txtBuyGun;
    public Text? txtUpGradeGun;
    public SceneObject?[] starGun = [];
    public Image? slideGunDame;
    public Image? slideGunSpeed;

    public SceneObject?[] flashTowerChooses = [];
    public Sprite?[] towerTypeSprites = [];
    public string[] stringTowerNames = [];
    public Image? imgTowerChoose;
    public Text? towerName;
    public Image? slideSave;

    public SceneObject?[] flashItemChooses = [];
    public Sprite?[] itemTypeSprites = [];
    public string[] stringItemNames = [];
    public string[] stringInfomationItems = [];
    public Image? imgItemChoose;
    public Text? itemName;
    public Text? txtInformations;

    public Image?[] imgButtonSeclects = [];
    public SceneObject?[] selectionProgess = [];
    public Text? numberCoinsUpGradeTower;
    public Text? numberCoinsAddMoreTower;
    public SceneObject? objNotificationCharacterNew;
    public SceneObject? showCanGetCoinsAds;
    public SceneObject? showCanGetCoinsAds2;

    private SavedProgress Progress => new(Runtime.Prefs);

    private static LoadData? Data => Living(LoadData.THIS) ? LoadData.THIS : null;

    protected override void OnCreated()
    {
        coinBuyGuns = [.. ShopPrices.BuyGuns];
        coinUpGradeGuns = [.. ShopPrices.UpGradeGuns];
        gunDameLevels1 = [.. ShopPrices.GunDameLevels1];
        gunSpeedLevels1 = [.. ShopPrices.GunSpeedLevels1];
        levelSave = [.. ShopPrices.LevelSave];
        coinsUpgradeTower = [.. ShopPrices.UpgradeTower];
        coinsBuyMoreTower = [.. ShopPrices.BuyMoreTower];
    }

    protected override void OnActivated()
    {
        var progress = Progress;
        Runtime.Log.Debug("trazzle: check is rewarded video ready");

        // Both markers say whether coins can be had right now, so one left from an earlier visit never promises a video.
        bool videoOffer = !onlyClickAdsOne && AdmobAdManager.inst is { } ads && Living(ads) && ads.IsRewardAvaibleCheckBoth();
        showCanGetCoinsAds?.SetActive(videoOffer);
        showCanGetCoinsAds2?.SetActive(videoOffer);

        if (!progress.HeroBadgeSeen && progress.Level >= NewHeroLevel)
        {
            objNotificationCharacterNew?.SetActive(true);
        }

        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuIn);
        opening = true;
        ClickedGunSelect(0);
        SelectSectionProgess(0);
        opening = false;

        ShowCoinsAtOnce(progress.Coins);
        anim = GetComponent<Animator>();
        isHaveClicked = false;
        ForgetChosenSlot();
        if (Data is { } data)
        {
            data.canTouchOnlyOne = true;
        }

        StartRoutine(AppearTowerPlayer());

        towerOldClicked = -2;
        numberCoinsUpGradeTower?.Value = "0";
        ShowSlotPrice(progress.NumberTower);

        characterOldChoose = progress.Hero;
        ShowPortrait(characterOldChoose);

        int watched = Runtime.Prefs.GetInt(PrefKeys.AdsClicked);
        if (AdsMarks.Any(m => watched >= m.Count && !progress.MilestoneCollected(m.Milestone)))
        {
            showCanGetCoinsAds?.SetActive(true);
        }
    }

    protected override void OnUpdate()
    {
        if (Data is { } data)
        {
            int s = data.numberTowerChooseInStore;
            if (s != -1 && s != towerOldClicked && s >= 0 && s < LoadData.Slots)
            {
                towerOldClicked = s;
                ShowTowerUpgradePrice(data.towerTypes[s]);
            }
        }

        var progress = Progress;
        if (progress.Hero != characterOldChoose)
        {
            characterOldChoose = progress.Hero;
            ShowPortrait(characterOldChoose);
            ShowCoins(progress.Coins);
        }
    }

    /// <summary>The coin label, counting to <paramref name="coins"/> when it can.</summary>
    public void ShowCoins(int coins)
    {
        if (coinCounter is not null)
        {
            coinCounter.CountTo(coins);
        }
        else
        {
            yourCoins?.Value = Number(coins);
        }
    }

    public void BackClick()
    {
        if (isHaveClicked)
        {
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuOut);
        isHaveClicked = true;
        if (Data is { } data)
        {
            data.numberTowerChooseInStore = -1;
        }

        towerOldClicked = -2;
        StartRoutine(DisableTowerPlayer());
    }

    /// <summary>The end of "ShopHide": back to the play menu, with the menu's column standing again.</summary>
    public void EndAnimaHideShop()
    {
        canvasChoosePlay?.SetActive(true);
        Object.SetActive(false);
        towerShowcase?.StandColumn();
    }

    public void ClickedChooseCharacter()
    {
        var progress = Progress;
        if (!progress.HeroBadgeSeen && progress.Level >= NewHeroLevel && objNotificationCharacterNew is { ActiveSelf: true } badge)
        {
            badge.SetActive(false);
            progress.HeroBadgeSeen = true;
            progress.Save();
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuIn);
        canvasChooseCharacter?.SetActive(true);
    }

    public void BtnBuyMoreCLicked()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        canvasShopBuyMore?.SetActive(true);
    }

    private void ShowCoinsAtOnce(int coins)
    {
        coinCounter?.Show(coins);
        if (coinCounter is null)
        {
            yourCoins?.Value = Number(coins);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowPopUp(int message, bool sound = true)
    {
        if (sound)
        {
            FXSounds.THIS?.Play(FXSounds.THIS.showPopup);
        }

        popUpAnimaton?.Show(message);
    }

    private void ShowSlotPrice(int owned) =>
        numberCoinsAddMoreTower?.Value = owned >= LoadData.Slots ? Max : Number(coinsBuyMoreTower[Math.Clamp(owned, 0, coinsBuyMoreTower.Length - 1)]);

    private void ShowTowerUpgradePrice(int towerLevel) =>
        numberCoinsUpGradeTower?.Value = towerLevel >= TowerSlotCode.MaxTowerLevel ? Max : Number((int)coinsUpgradeTower[Math.Clamp(towerLevel, 0, coinsUpgradeTower.Length - 1)]);

    private void ShowPortrait(int hero)
    {
        if (imgCharacter is not null && Data is { } data && hero >= 0 && hero < data.characterSprites.Length)
        {
            imgCharacter.Sprite = data.characterSprites[hero];
        }
    }

    /// <summary>The shop opens with no slot chosen, whatever was tapped on the menu's column before.</summary>
    private static void ForgetChosenSlot()
    {
        if (Data is not { } data)
        {
            return;
        }

        data.numberTowerChooseInStore = -1;
        foreach (var tower in data.towerPlayers)
        {
            if (tower is { ChildCount: > ChildIndex.TowerMarker })
            {
                tower.GetChild(ChildIndex.TowerMarker).SetActive(false);
            }
        }
    }
}
