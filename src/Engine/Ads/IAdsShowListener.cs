/*
 * LocalAdNetwork reports a refusal inside Show itself; otherwise start comes before the presenter
 * runs.
 */
namespace Engine.Ads;

public interface IAdsShowListener
{
    void OnAdsShowFailure(string placementId, AdsShowError error, string message);

    void OnAdsShowStart(string placementId);

    void OnAdsShowClick(string placementId);

    void OnAdsShowComplete(string placementId, AdsShowCompletionState state);
}
