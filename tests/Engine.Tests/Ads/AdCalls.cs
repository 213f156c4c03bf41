/*
 * Records, for a test, the callbacks of an advert network as text lines in call order, and stands
 * in as the presenter that would show the advert. One instance can serve as all three listeners at
 * once, so a single list gives the order across initialising, loading and showing. An advert stays
 * open until the test invokes the stored callback.
 */
using Engine.Ads;

namespace Engine.Tests.Ads;

/// <summary>Every answer the network gives, in order, as short lines; and a presenter the test ends by hand.</summary>
internal sealed class AdCalls : IAdsInitializationListener, IAdsLoadListener, IAdsShowListener, IAdPresenter
{
    public List<string> Heard { get; } = [];

    public List<AdFormat> Presented { get; } = [];

    /// <summary>
    /// Null until the first Present; each later Present replaces it, so a test can end only the
    /// latest advert.
    /// </summary>
    public Action<AdsShowCompletionState>? Finish { get; private set; }

    public void OnInitializationComplete() => Heard.Add("initialised");

    public void OnInitializationFailed(AdsInitializationError error, string message) => Heard.Add($"init failed {error}");

    public void OnAdsAdLoaded(string placementId) => Heard.Add($"loaded {placementId}");

    public void OnAdsFailedToLoad(string placementId, AdsLoadError error, string message) => Heard.Add($"load failed {placementId} {error}");

    public void OnAdsShowFailure(string placementId, AdsShowError error, string message) => Heard.Add($"show failed {placementId} {error}");

    public void OnAdsShowStart(string placementId) => Heard.Add($"start {placementId}");

    public void OnAdsShowClick(string placementId) => Heard.Add($"click {placementId}");

    public void OnAdsShowComplete(string placementId, AdsShowCompletionState state) => Heard.Add($"complete {placementId} {state}");

    public void Present(AdFormat format, string placementId, Action<AdsShowCompletionState> finished)
    {
        Presented.Add(format);
        Finish = finished;
    }
}
