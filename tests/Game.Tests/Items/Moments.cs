
namespace Game.Tests.Items;

/// <summary>Reading a value just before and just after the moments a timed routine is due.</summary>
internal static class Moments
{
    /// <summary>Two frames either side of a moment, so a routine due then is clearly before or after.</summary>
    public const float Near = 2f * BattleRun.Frame;

    public static void AdvanceTo(BattleRun run, double time)
    {
        while (run.Runtime.Time.Time < time)
        {
            run.Step();
        }
    }

    /// <summary>The value read just before and just after each moment, counted from <paramref name="start"/>.</summary>
    public static List<T> Around<T>(BattleRun run, double start, float[] moments, Func<T> read)
    {
        var seen = new List<T>();
        foreach (float moment in moments)
        {
            AdvanceTo(run, start + moment - Near);
            seen.Add(read());
            AdvanceTo(run, start + moment + Near);
            seen.Add(read());
        }

        return seen;
    }
}
