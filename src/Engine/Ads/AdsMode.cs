namespace Engine.Ads;

/// <summary>How the local advert network behaves: it fills, it is not there at all, or every load fails.</summary>
public enum AdsMode
{
    On,
    Off,
    Fail,
}
