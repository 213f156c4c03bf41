namespace Engine.Particles;

/// <summary>A value picked at random between two ends (both included); a plain number converts to a constant range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public bool IsConstant => Min == Max;

    public float Pick(Time.RandomSource random) => IsConstant ? Min : random.Range(Min, Max);
}
