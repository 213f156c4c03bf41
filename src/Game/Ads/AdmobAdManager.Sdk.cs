/*
 * Turns load and show requests for the two placements into network calls, and the network's
 * callbacks into flags, rewards and further loads. SdkAdsInitialize hands this object over as
 * listener and schedules the first loads. A successful load sets the placement's flag; a show
 * request spends that flag, or starts a load if it is not set. The callbacks tell the placements
 * apart by id alone, so the two ids must differ. Delayed steps run through After, as routines on
 * this component.
 */
using Engine.Ads;

namespace Game.Ads;

/// <summary>The path through the advert network: initialise, load, show, and reload after fixed delays without limit.</summary>
public sealed partial class AdmobAdManager
{
    public void SdkAdsInitialize()
    {
        // This also ends the retry that OnInitializationFailed schedules, should the id or the
        // network be gone by then.
        if (string.IsNullOrEmpty(sdkAppId_Android) || sdk is null)
        {
            return;
        }

        sdk.Initialize(sdkAppId_Android, testModeSdk, this);
        // Both delays count from this call, not from OnInitializationComplete, which only logs. A
        // load reported as failed is tried again by OnAdsFailedToLoad.
        After(0.5f, LoadInterstitial_Sdk);
        After(1f, LoadVideo_Sdk);
    }

    public void LoadInterstitial_Sdk()
    {
        Log("LoadInterstitial Ad " + isInterstitialLoaded_Sdk);
        if (!isInterstitialLoaded_Sdk)
        {
            sdk?.Load(interstitialId_Android_Sdk, this);
        }
    }

    public void LoadVideo_Sdk() => sdk?.Load(rewarded_Android_Sdk, this);

    public void ShowInterstitialAD_Sdk()
    {
        if (isInterstitialLoaded_Sdk)
        {
            // Cleared before the show, so a second request while the advert is up goes to the load
            // branch instead of showing twice.
            isInterstitialLoaded_Sdk = false;

            // With itself as the listener, so the end of the advert starts the next load.
            sdk?.Show(interstitialId_Android_Sdk, this);
        }
        else
        {
            Log("interstitial ad is not ready");
            LoadInterstitial_Sdk();
        }
    }

    public void ShowRewardVideo_Sdk()
    {
        if (!isRewardVideoLoaded_Sdk)
        {
            LoadVideo_Sdk();
            return;
        }

        isRewardVideoLoaded_Sdk = false;
        sdk?.Show(rewarded_Android_Sdk, this);
    }

    /// <summary>
    /// Not a plain query: each false answer schedules a load of its own one second later.
    /// </summary>
    public bool IsRewardLoaded_Sdk()
    {
        if (isRewardVideoLoaded_Sdk)
        {
            return true;
        }

        After(1f, LoadVideo_Sdk);
        return false;
    }

    public void OnInitializationComplete() => Log("Ads initialization complete.");

    public void OnInitializationFailed(AdsInitializationError error, string message)
    {
        // Repeats the whole start, including both scheduled loads.
        After(2f, SdkAdsInitialize);
        Log($"Ads initialization failed: {error} - {message}");
    }

    public void OnAdsAdLoaded(string placementId)
    {
        if (placementId == interstitialId_Android_Sdk)
        {
            isInterstitialLoaded_Sdk = true;
            Log("INterstririal load success");
        }
        else if (placementId == rewarded_Android_Sdk)
        {
            isRewardVideoLoaded_Sdk = true;
            Log("reward video load success");
        }
    }

    public void OnAdsFailedToLoad(string placementId, AdsLoadError error, string message)
    {
        Log($"Ad {placementId} failed to load: {error} - {message}");
        if (placementId == rewarded_Android_Sdk)
        {
            After(1f, LoadVideo_Sdk);
        }
        else if (placementId == interstitialId_Android_Sdk)
        {
            After(1f, LoadInterstitial_Sdk);
        }
    }

    public void OnAdsShowComplete(string placementId, AdsShowCompletionState state)
    {
        if (placementId == rewarded_Android_Sdk)
        {
            // Only a video watched to the end pays; a skipped one just makes way for the next load.
            if (state == AdsShowCompletionState.Completed)
            {
                // Goes to the listener stored by the latest ShowRewardVideo call; with none
                // stored, nothing is paid.
                RewardSuccessEvent(rewardCoins);
            }
            else
            {
                Log("reward video skipped: no reward");
            }

            LoadVideo_Sdk();
        }
        else if (placementId == interstitialId_Android_Sdk)
        {
            // Completed or skipped makes no difference here: the next interstitial is loaded
            // either way.
            After(0.5f, LoadInterstitial_Sdk);
        }
    }

    public void OnAdsShowFailure(string placementId, AdsShowError error, string message)
    {
    }

    public void OnAdsShowStart(string placementId)
    {
    }

    public void OnAdsShowClick(string placementId)
    {
    }
}
