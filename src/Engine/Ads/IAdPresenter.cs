namespace Engine.Ads;

/// <summary>What puts a network's advert in front of the player and says how it ended.</summary>
public interface IAdPresenter
{
    void Present(AdFormat format, string placementId, Action<AdsShowCompletionState> finished);
}
