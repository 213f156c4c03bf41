/*
 * Picks the tone table in Chord.Intervals, where Major is the fallback.
 */
namespace Game.Content.Sounds;

public enum ChordQuality
{
    Major,
    Minor,
    Sus2,
    Sus4,
    Major7,
    Minor7,
    Dominant7,
}
