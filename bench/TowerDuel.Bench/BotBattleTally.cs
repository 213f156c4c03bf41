using System.Globalization;
using Game.Bot;

namespace TowerDuel.Bench;

/// <summary>What the measured invocations of one bot battle played: their reports and their game time.</summary>
internal sealed class BotBattleTally
{
    private readonly List<BattleReport> reports = [];
    private readonly List<double> gameSeconds = [];

    public int Count => reports.Count;

    /// <summary>Game seconds of one invocation: the menu or the previous end screen, the battle, its end screen.</summary>
    public double MeanGameSeconds => gameSeconds.Count == 0 ? 0d : gameSeconds.Average();

    public void Add(BattleReport report, double seconds)
    {
        reports.Add(report);
        gameSeconds.Add(seconds);
    }

    /// <summary>One value when every invocation played the same, else the range: the battle is meant to be the same each time.</summary>
    public string Levels => Distinct(reports.Select(r => r.Level.ToString(CultureInfo.InvariantCulture)));

    public string Results => Distinct(reports.Select(r => r.Result.ToString()));

    public string BattleSeconds => Range(reports.Select(r => r.Seconds));

    public string GameSeconds => Range(gameSeconds);

    private static string Distinct(IEnumerable<string> values) => string.Join("/", values.Distinct());

    private static string Range(IEnumerable<double> values)
    {
        var list = values.ToList();
        if (list.Count == 0)
        {
            return "-";
        }

        double min = list.Min(), max = list.Max();
        return max - min < 0.05d
            ? min.ToString("F1", CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{min:F1}..{max:F1}");
    }
}
