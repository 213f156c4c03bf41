namespace Engine.Ads;

/// <summary>How the local network answers: the share of loads it fills, whether every load fails, and how long things take.</summary>
public sealed record LocalAdSettings
{
    /// <summary>0 to 1: the chance that a load finds an advert.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Every load fails, so the callers' retries can be watched.</summary>
    public bool FailLoads { get; init; }

    public float InitializeSeconds { get; init; } = 0.3f;

    public float LoadSeconds { get; init; } = 0.8f;

    public static LocalAdSettings For(AdsMode mode) => new() { FailLoads = mode == AdsMode.Fail };
}
