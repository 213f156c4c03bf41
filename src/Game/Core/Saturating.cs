namespace Game.Core;

/// <summary>Sums for saved counters: a coin total or a level at the top of the range stays there instead of wrapping negative.</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
