namespace Engine.Animation;

/// <summary>Holds while the integer parameter equals the value.</summary>
public readonly record struct AnimatorCondition(string Parameter, int Value);
