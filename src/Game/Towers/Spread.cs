namespace Game.Towers;

/// <summary>How far from a projectile's point an effect may land: x and y each drawn from its range, both ends included.</summary>
public readonly record struct Spread(float XMin, float XMax, float YMin, float YMax);
