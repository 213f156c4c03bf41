namespace Game.Core;

/// <summary>The values a saved integer may take; anything else came from a damaged or crafted store.</summary>
public readonly record struct SavedRange(string Key, int Min, int Max)
{
    public int Fit(int value) => Math.Clamp(value, Min, Max);
}
