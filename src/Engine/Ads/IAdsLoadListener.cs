/*
 * LocalAdNetwork calls one of these from a routine, after a wait.
 */
namespace Engine.Ads;

public interface IAdsLoadListener
{
    void OnAdsAdLoaded(string placementId);

    void OnAdsFailedToLoad(string placementId, AdsLoadError error, string message);
}
