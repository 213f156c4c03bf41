namespace Engine.Ads;

/// <summary>
/// An advertising network as the game sees it: initialise once, load a placement, show what was loaded. Every
/// answer comes back later, on the main thread, through the listener given with the call.
/// </summary>
public interface IAdsSdk
{
    bool IsInitialized { get; }

    void Initialize(string appId, bool testMode, IAdsInitializationListener listener);

    void Load(string placementId, IAdsLoadListener listener);

    void Show(string placementId);

    void Show(string placementId, IAdsShowListener listener);
}
