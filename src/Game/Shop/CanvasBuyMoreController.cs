using System.Globalization;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Game.Ads;
using Game.Contracts;
using Game.Core;

namespace Game.Shop;

/// <summary>
/// The coins-for-adverts panel over the shop: a ladder of six tiers, each asking for a number of watched videos and
/// then paying its coins once. Only the current tier (the first one not claimed) can be worked on, one video per
/// visit to the menu; a video skipped counts nothing. A claim pays only for a tier whose videos are watched and whose
/// coins are not yet taken, so no press, repeated or stray, pays a tier twice.
/// </summary>
public sealed class CanvasBuyMoreController : Component, IRewardedAds
{
    public const string Max = ShopController.Max;

    public SceneObject? adsStore;
    public Button?[] btnClickShowAds = [];
    public SceneObject?[] buttonGetIts = [];
    public Text?[] textNumberClickedAds = [];
    public Animator? anim;
    public ShopController? shopController;
    public int clickedRewardAdsNumber = -1;

    private bool leaving;

    private SavedProgress Progress => new(Runtime.Prefs);

    protected override void OnStart() => anim = GetComponent<Animator>();

    protected override void OnActivated()
    {
        leaving = false;
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuIn);
        ShowAdsReward();
    }

    /// <summary>
    /// Shows the ladder as the store has it: earlier tiers "Max", the current tier's count or its claim. Its watch
    /// button opens only when a video is ready and none has been asked for since the menu was entered.
    /// </summary>
    public void ShowAdsReward()
    {
        adsStore?.SetActive(true);
        Runtime.Log.Debug("trazzle: check is rewarded video ready");
        var progress = Progress;
        int tier = CurrentTier(progress);
        for (int k = 0; k < Math.Min(tier, AdsLadder.Tiers); k++)
        {
            SetText(k, Max);
        }

        if (tier >= AdsLadder.Tiers)
        {
            return; // every tier claimed: all read "Max"
        }

        int count = progress.AdsWatched(tier);
        if (count >= AdsLadder.Videos[tier])
        {
            SetText(tier, Max);
            buttonGetIts.ElementAtOrDefault(tier)?.SetActive(true);
            return;
        }

        SetText(tier, CountText(count, tier));
        bool ready = shopController is not { onlyClickAdsOne: true } && AdmobAdManager.inst is { } ads && Living(ads) && ads.IsRewardAvaibleCheckBoth();
        if (ready && btnClickShowAds.ElementAtOrDefault(tier) is { } watch)
        {
            watch.Interactable = true;
        }
    }

    /// <summary>The watch button of tier <paramref name="number"/>: one video, counted when it is watched to the end.</summary>
    public void ShowAdsGetCoins(int number)
    {
        shopController?.onlyClickAdsOne = true;
        if (number >= 0 && btnClickShowAds.ElementAtOrDefault(number) is { } watch)
        {
            watch.Interactable = false;
        }

        Runtime.Log.Debug("trazzle: show rewarded video");
        AdmobAdManager.inst?.ShowRewardVideo(this);
        clickedRewardAdsNumber = number;
    }

    public void OnRewardedAdsSucceed(int reward)
    {
        Runtime.Log.Debug("trazzle: rewarded video success");
        var progress = Progress;
        int k = clickedRewardAdsNumber;
        if (k >= 0 && k < AdsLadder.Tiers)
        {
            Runtime.Log.Debug("trazzle: clickedRewardAdsNumber == " + k.ToString(CultureInfo.InvariantCulture));
            int count = Saturating.Add(progress.AdsWatched(k), 1);
            progress.SetAdsWatched(k, count);
            if (count >= AdsLadder.Videos[k])
            {
                SetText(k, Max);
                buttonGetIts.ElementAtOrDefault(k)?.SetActive(true);
            }
            else
            {
                SetText(k, CountText(count, k));
            }

            progress.Save();
            return;
        }

        Runtime.Log.Debug("trazzle: myCurrentCoins = " + Number(progress.Coins));
        Runtime.Log.Debug("trazzle: clickedRewardAdsNumber == none, reward = " + Number(reward));
        progress.Coins = Saturating.Add(progress.Coins, reward);
        progress.Save();
        Runtime.Log.Debug("trazzle: myCurrentCoins after reward = " + Number(progress.Coins));
        shopController?.ShowCoins(progress.Coins);
        shopController?.showCanGetCoinsAds?.SetActive(false);
        shopController?.showCanGetCoinsAds2?.SetActive(false);
        progress.Save();
    }

    /// <summary>The claim button of tier <paramref name="number"/>: pays the tier's coins if its videos are watched and it is not yet claimed.</summary>
    public void ButtonGetItClicked(int number)
    {
        if (number < 0 || number >= AdsLadder.Tiers)
        {
            Hide();
            return;
        }

        var progress = Progress;
        buttonGetIts.ElementAtOrDefault(number)?.SetActive(false);
        if (progress.MilestoneCollected(number) || progress.AdsWatched(number) < AdsLadder.Videos[number])
        {
            return; // nothing owed: the press pays nothing
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buyCashDone);
        progress.SetMilestoneCollected(number);
        progress.Coins = Saturating.Add(progress.Coins, AdsLadder.Coins[number]);
        progress.Save();
        shopController?.ShowCoins(progress.Coins);
        shopController?.showCanGetCoinsAds?.SetActive(false);
        Hide();
    }

    public void BackClicked()
    {
        if (leaving)
        {
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuOut);
        if (shopController is { onlyClickAdsOne: true } shop)
        {
            shop.showCanGetCoinsAds?.SetActive(false);
            shop.showCanGetCoinsAds2?.SetActive(false);
        }

        Hide();
    }

    /// <summary>The end of "CanvasBuyHide".</summary>
    public void SetFalseObject() => Object.SetActive(false);

    /// <summary>The first tier not claimed while every tier before it is; <see cref="AdsLadder.Tiers"/> when all are.</summary>
    public static int CurrentTier(SavedProgress progress)
    {
        int k = 0;
        while (k < AdsLadder.Tiers && progress.MilestoneCollected(k))
        {
            k++;
        }

        return k;
    }

    /// <summary>"3/5": the count and the tier's target.</summary>
    public static string CountText(int count, int tier) => Number(count) + "/" + Number(AdsLadder.Videos[tier]);

    /// <summary>Plays the way out once; presses on the way out count for nothing.</summary>
    private void Hide()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        anim ??= GetComponent<Animator>();
        if (anim is not null && anim.GetState(PanelStates.CanvasBuyHide) is not null)
        {
            anim.Play(PanelStates.CanvasBuyHide);
        }
        else
        {
            SetFalseObject();
        }
    }

    private void SetText(int tier, string value)
    {
        if (textNumberClickedAds.ElementAtOrDefault(tier) is { } text)
        {
            text.Value = value;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
