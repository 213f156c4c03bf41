/*
 * Records each reward it is paid, in order, for assertions.
 */
using Game.Ads;

namespace Game.Tests.Ads;

internal sealed class Listener : IRewardedAds
{
    public List<int> Rewards { get; } = [];

    public void OnRewardedAdsSucceed(int reward) => Rewards.Add(reward);
}
