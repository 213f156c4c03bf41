using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Game.Ads;
using Game.Core;

namespace Game.Shop;

/// <summary>The end screen's offer: watch one rewarded video for its coins. Its button works only while a video is ready.</summary>
public sealed class BonusCoins : Component, IRewardedAds
{
    public const string OutState = "BonusCoinsOut";

    /// <summary>Where the coin total is shown, told of the new total.</summary>
    public ICoinsDisplay? shopController;

    protected override void OnActivated()
    {
        Runtime.Log.Debug("trazzle: check is rewarded video ready");
        if (AdmobAdManager.inst is { } ads && ads.IsRewardAvaibleCheckBoth() && GetComponent<Button>() is { } button)
        {
            button.Interactable = true;
        }
    }

    public void ClickWatchAds()
    {
        Runtime.Log.Debug("trazzle: show rewarded video");
        if (GetComponent<Button>() is { } button)
        {
            button.Interactable = false; // one video per offer
        }

        AdmobAdManager.inst?.ShowRewardVideo(this);
        GetComponent<Animator>()?.Play(OutState);
    }

    public void OnRewardedAdsSucceed(int reward)
    {
        Runtime.Log.Debug("trazzle: BonusCoins --> OnRewardedAdsSucceed (reward) called ");
        var progress = new SavedProgress(Runtime.Prefs);
        progress.Coins = Saturating.Add(progress.Coins, reward);
        progress.Save();
        shopController?.ShowCoins(progress.Coins);
    }
}
