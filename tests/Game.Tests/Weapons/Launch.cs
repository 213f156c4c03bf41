namespace Game.Tests.Weapons;

/// <summary>One projectile switched on in a battle: when, for which side, and for a beam how often its hit zone struck.</summary>
internal sealed class Launch(double time, string tag)
{
    public double Time { get; } = time;

    public string Tag { get; } = tag;

    public int Strikes { get; set; }

    /// <summary>Switched off again, so it will strike no more.</summary>
    public bool Over { get; set; }

    public override string ToString() => $"{Tag} at {Time:0.000} s ({Strikes} strikes)";
}
