using Engine.Routines;
using Engine.Scenes;

namespace Engine.Ads;

/// <summary>
/// The desktop's own advert network. It knows its placements and their formats, fills loads after a delay by its
/// settings, and hands a shown advert to its presenter (an overlay in the window). Delays run in real time: the
/// network is outside the game, so a paused game does not stop it.
/// </summary>
public sealed class LocalAdNetwork : Component, IAdsSdk
{
    private readonly Dictionary<string, AdFormat> placements = new(StringComparer.Ordinal);
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private bool initializing;

    public LocalAdSettings settings = new();
    public IAdPresenter? presenter;

    public bool IsInitialized { get; private set; }

    public bool IsShowing { get; private set; }

    public string? AppId { get; private set; }

    public bool TestMode { get; private set; }

    public void AddPlacement(string placementId, AdFormat format) => placements[placementId] = format;

    public bool IsLoaded(string placementId) => loaded.Contains(placementId);

    public void Initialize(string appId, bool testMode, IAdsInitializationListener listener)
    {
        if (IsInitialized || initializing)
        {
            return;
        }

        initializing = true;
        StartRoutine(Initializing(appId, testMode, listener));
    }

    public void Load(string placementId, IAdsLoadListener listener) => StartRoutine(Loading(placementId, listener));

    public void Show(string placementId) => Show(placementId, null);

    public void Show(string placementId, IAdsShowListener? listener)
    {
        if (Refusal(placementId) is { } refused)
        {
            listener?.OnAdsShowFailure(placementId, refused.Error, refused.Message);
            return;
        }

        loaded.Remove(placementId);
        IsShowing = true;
        listener?.OnAdsShowStart(placementId);
        presenter!.Present(placements[placementId], placementId, state =>
        {
            IsShowing = false;
            listener?.OnAdsShowComplete(placementId, state);
        });
    }

    private (AdsShowError Error, string Message)? Refusal(string placementId)
    {
        if (!IsInitialized)
        {
            return (AdsShowError.NotInitialized, "the network is not initialised");
        }

        if (!placements.ContainsKey(placementId))
        {
            return (AdsShowError.InvalidArgument, $"no placement \"{placementId}\"");
        }

        if (IsShowing)
        {
            return (AdsShowError.AlreadyShowing, "an advert is already showing");
        }

        if (!loaded.Contains(placementId) || presenter is null)
        {
            return (AdsShowError.NotReady, $"nothing is loaded for \"{placementId}\"");
        }

        return null;
    }

    private IEnumerator<Wait> Initializing(string appId, bool testMode, IAdsInitializationListener listener)
    {
        yield return Wait.RealSeconds(settings.InitializeSeconds);
        initializing = false;
        if (string.IsNullOrWhiteSpace(appId))
        {
            listener.OnInitializationFailed(AdsInitializationError.InvalidArgument, "an app id is needed");
            yield break;
        }

        AppId = appId;
        TestMode = testMode;
        IsInitialized = true;
        listener.OnInitializationComplete();
    }

    private IEnumerator<Wait> Loading(string placementId, IAdsLoadListener listener)
    {
        if (!IsInitialized)
        {
            // Answered on the next frame, as a real network would, never from inside the caller.
            yield return Wait.NextFrame;
            listener.OnAdsFailedToLoad(placementId, AdsLoadError.NotInitialized, "the network is not initialised");
            yield break;
        }

        yield return Wait.RealSeconds(settings.LoadSeconds);
        if (!placements.ContainsKey(placementId))
        {
            listener.OnAdsFailedToLoad(placementId, AdsLoadError.InvalidArgument, $"no placement \"{placementId}\"");
        }
        else if (settings.FailLoads)
        {
            listener.OnAdsFailedToLoad(placementId, AdsLoadError.Timeout, "the network did not answer");
        }
        else if (settings.FillRate < 1f && Runtime.Random.Value >= settings.FillRate)
        {
            // A full fill rate draws nothing, so the game's own random sequence is the same with or without adverts.
            listener.OnAdsFailedToLoad(placementId, AdsLoadError.NoFill, "no advert to show");
        }
        else
        {
            loaded.Add(placementId);
            listener.OnAdsAdLoaded(placementId);
        }
    }
}
