namespace Engine.Tests.Core;

/// <summary>A generator that always gives its lowest or its highest answer.</summary>
public sealed class FixedDraws(bool highest) : Random
{
    public override int Next(int maxValue) => highest ? maxValue - 1 : 0;

    public override int Next(int minValue, int maxValue) => highest ? maxValue - 1 : minValue;
}
