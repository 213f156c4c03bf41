using Engine.Ads;
using Engine.Routines;
using Engine.Scenes;

namespace Game.Ads;

/// <summary>
/// The one owner of advertising for the whole run. It loads and shows one interstitial and one rewarded placement
/// through the advert network, reloads them after fixed delays, paces the interstitials the screens ask for, and hands
/// a watched video's reward to the listener that asked for it. Without a network it answers that nothing is ready.
/// </summary>
public sealed partial class AdmobAdManager : Component, IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
{
    public static AdmobAdManager? inst;
    public static IRewardedAds? m_rewardedAds;

    public string bannerId = "";
    public string intersistialId = "";
    public string rewardId = "";
    public bool isTest;
    public int bannerShowCount;
    public bool testModeSdk;
    public string sdkAppId_Android = "";
    public string interstitialId_Android_Sdk = "";
    public string rewarded_Android_Sdk = "";
    public bool isInterstitialLoaded_Sdk;
    public bool isRewardVideoLoaded_Sdk;
    public int InterShowCount;
    public int tempCounter;
    public bool isAdMobShowed;

    /// <summary>Coins a fully watched rewarded video pays.</summary>
    public int rewardCoins = 50;

    /// <summary>The advert network; none when adverts are off.</summary>
    public IAdsSdk? sdk;

    protected override void OnCreated()
    {
        if (Living(inst) && !ReferenceEquals(inst, this))
        {
            Runtime.Destroy(Object);
            return;
        }

        inst = this;
        Runtime.MarkSurvivesLoads(Object);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(inst, this))
        {
            inst = null;
        }
    }

    // ---- the rewarded-video surface the screens call --------------------------------------------

    /// <summary>True when a rewarded video is loaded; asking also starts a load when none is.</summary>
    public bool IsRewardAvaibleCheckBoth() => sdk is not null && IsRewardLoaded_Sdk();

    public bool IsVideoAvailable() => IsRewardAvaibleCheckBoth();

    /// <summary>Shows a rewarded video; <paramref name="listener"/> hears of the reward if it is watched to the end.</summary>
    public void ShowRewardVideo(IRewardedAds listener)
    {
        if (sdk is null)
        {
            return;
        }

        m_rewardedAds = listener;
        ShowRewardVideo_Sdk();
    }

    public void RewardSuccessEvent(int reward) => m_rewardedAds?.OnRewardedAdsSucceed(reward);

    public string GetInterId() => interstitialId_Android_Sdk;

    public string GetVideoId() => rewarded_Android_Sdk;

    // Banners and the second network are not part of this build: these keep their callers' places and do nothing.
    public void LoadAllAds()
    {
    }

    public void RequestBanner()
    {
    }

    public void ShowAdmobBanner()
    {
    }

    public void DestroyBanner()
    {
    }

    public void ListenToBannerAdEvents()
    {
    }

    public void RequestInterstitial()
    {
    }

    public void ShowInterstitial(bool isForWinNext)
    {
    }

    public void LoadRewardVideo()
    {
    }

    // ---- pacing ----------------------------------------------------------------------------------

    /// <summary>
    /// A screen's request for an interstitial: every <see cref="InterShowCount"/>-th request qualifies (0 never, -1
    /// always), and every second qualifying request shows one.
    /// </summary>
    public void ShowInterAds()
    {
        tempCounter++;
        Log("Temp counter:" + tempCounter + "    :intershowcount:" + InterShowCount);
        if (InterShowCount == 0 || tempCounter % InterShowCount != 0)
        {
            return;
        }

        Log("isAdMobShowed :" + isAdMobShowed);
        if (!isAdMobShowed)
        {
            isAdMobShowed = true;
            ShowInterstitialAD_Sdk();
        }
        else
        {
            isAdMobShowed = false;
        }
    }

    private void Log(string line) => Runtime.Log.Debug(line);

    private void After(float seconds, Action call) => StartRoutine(Delayed(seconds, call));

    private static IEnumerator<Wait> Delayed(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }
}
