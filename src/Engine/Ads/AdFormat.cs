namespace Engine.Ads;

/// <summary>What a placement shows: an advert the player closes, or a video that may earn a reward.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
