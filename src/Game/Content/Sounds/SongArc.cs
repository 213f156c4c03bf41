namespace Game.Content.Sounds;

/// <summary>
/// The shape of a loop over its bars, so it breathes rather than runs flat: the whole band for the first half, then a
/// breakdown where the drums drop out and the bass and the tune play softly over the pad, then a build that brings
/// it all back bar by bar into the top of the loop. Phrases of four bars are where a piece may be started.
/// </summary>
public sealed class SongArc(int bars)
{
    public const int PhraseBars = 4;

    /// <summary>How soft the tune plays in the breakdown, and where the build starts from.</summary>
    public const float Soft = 0.55f;

    public int Bars { get; } = bars;

    public int BreakdownStart { get; } = bars / 2;

    public int BuildStart { get; } = bars * 3 / 4;

    public bool InBreakdown(int bar) => Wrap(bar) >= BreakdownStart && Wrap(bar) < BuildStart;

    public bool InBuild(int bar) => Wrap(bar) >= BuildStart;

    /// <summary>The level of the parts that play throughout: 1 in the full band, soft in the breakdown, rising in the build.</summary>
    public float Level(int bar)
    {
        if (InBreakdown(bar))
        {
            return Soft;
        }

        if (InBuild(bar))
        {
            int buildBars = Bars - BuildStart;
            return Soft + (1f - Soft) * (Wrap(bar) - BuildStart + 1) / buildBars;
        }

        return 1f;
    }

    /// <summary>The drums: out in the breakdown, rising with the build.</summary>
    public float Rhythm(int bar) => InBreakdown(bar) ? 0f : Level(bar);

    /// <summary>The bars at which a phrase starts.</summary>
    public IEnumerable<int> PhraseStarts()
    {
        for (int bar = 0; bar < Bars; bar += PhraseBars)
        {
            yield return bar;
        }
    }

    private int Wrap(int bar) => ((bar % Bars) + Bars) % Bars;
}
