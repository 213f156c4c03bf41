namespace Engine.Ads;

/// <summary>How a shown advert ended: watched to the end, or closed early.</summary>
public enum AdsShowCompletionState
{
    Unknown,
    Skipped,
    Completed,
}
