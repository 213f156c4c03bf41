namespace Game.Ads;

/// <summary>Told when a rewarded video it asked for was watched to the end.</summary>
public interface IRewardedAds
{
    void OnRewardedAdsSucceed(int reward);
}
