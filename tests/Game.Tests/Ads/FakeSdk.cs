using Engine.Ads;

namespace Game.Tests.Ads;

/// <summary>An advert network that answers nothing by itself: it records what it was asked, and the test answers.</summary>
internal sealed class FakeSdk : IAdsSdk
{
    public List<string> Asked { get; } = [];

    public bool IsInitialized { get; set; }

    public int Count(string call) => Asked.Count(a => a == call);

    public void Initialize(string appId, bool testMode, IAdsInitializationListener listener) => Asked.Add($"init {appId} {testMode}");

    public void Load(string placementId, IAdsLoadListener listener) => Asked.Add($"load {placementId}");

    public void Show(string placementId) => Asked.Add($"show {placementId}");

    public void Show(string placementId, IAdsShowListener listener) => Asked.Add($"show {placementId}");
}
