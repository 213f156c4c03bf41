namespace TowerDuel;

/// <summary>How the local advert network behaves: fills, has nothing to show, or fails.</summary>
public enum AdsMode
{
    On,
    Off,
    Fail,
}
