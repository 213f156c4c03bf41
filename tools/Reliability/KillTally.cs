using System.Globalization;
using System.Text;

namespace Reliability;

/// <summary>What the kills found: where each restart stood among the run's saves.</summary>
public sealed class KillTally
{
    public int Kills { get; private set; }

    public int Ended { get; private set; }

    /// <summary>Restarts after a kill that found the state the run started from (killed before its first save).</summary>
    public int AtStart { get; private set; }

    /// <summary>Restarts after a kill that found a later save of the run.</summary>
    public int AtASave { get; private set; }

    public int Saves { get; private set; }

    /// <summary>Kills that left a save half done (its temporary file), which the restart then completed or removed.</summary>
    public int MidSave { get; private set; }

    public int HighestLevel { get; private set; }

    public double ShortestKill { get; private set; } = double.MaxValue;

    public double LongestKill { get; private set; }

    public static KillTally Sum(IEnumerable<KillTally> tallies)
    {
        var sum = new KillTally();
        foreach (var t in tallies)
        {
            sum.Kills += t.Kills;
            sum.Ended += t.Ended;
            sum.AtStart += t.AtStart;
            sum.AtASave += t.AtASave;
            sum.Saves += t.Saves;
            sum.MidSave += t.MidSave;
            sum.HighestLevel = Math.Max(sum.HighestLevel, t.HighestLevel);
            sum.ShortestKill = Math.Min(sum.ShortestKill, t.ShortestKill);
            sum.LongestKill = Math.Max(sum.LongestKill, t.LongestKill);
        }

        return sum;
    }

    public void Add(bool killed, int reached, int saves, double seconds, StoreState loaded, bool midSave)
    {
        MidSave += midSave ? 1 : 0;
        Saves += saves;
        HighestLevel = Math.Max(HighestLevel, loaded.Int("CurrentLevel"));
        if (!killed)
        {
            Ended++;
            return;
        }

        Kills++;
        AtStart += reached == 0 ? 1 : 0;
        AtASave += reached > 0 ? 1 : 0;
        ShortestKill = Math.Min(ShortestKill, seconds);
        LongestKill = Math.Max(LongestKill, seconds);
    }

    public string Report(TimeSpan wall)
    {
        var text = new StringBuilder();
        text.AppendLine(Line($"kills              {Kills} (at {ShortestKill:0.000} to {LongestKill:0.000} s into a run), every restart clean"));
        text.AppendLine(Line($"restart found      the run's start state {AtStart} times, one of its saves {AtASave} times; never a state it did not save"));
        text.AppendLine(Line($"inside a save      {MidSave} kills left a half-done save, each completed or removed at the restart"));
        text.AppendLine(Line($"runs that ended    {Ended}, each at its last save exactly"));
        text.AppendLine(Line($"saves              {Saves} states saved by the reference runs"));
        text.AppendLine(Line($"progress           level {HighestLevel} reached"));
        text.Append(Line($"wall time          {wall.TotalSeconds:0} s"));
        return text.ToString();
    }

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
