/*
 * Turns the tallies that BotBattleBench gathers while it runs into summary cells. Each entry of
 * All pairs a heading with a function of a case's tally and its mean wall seconds; GetValue finds
 * both for the row and calls that function. The tallies sit in a static dictionary keyed by level,
 * so the benchmarks must run in this process and before the summary is printed.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace TowerDuel.Bench;

/// <summary>A summary column with what the bot battle bench's invocations played, in game terms.</summary>
internal sealed class BotBattleColumn(string name, string legend, bool numeric, Func<BotBattleTally, double, string> value) : IColumn
{
    public static IColumn[] All { get; } =
    [
        new BotBattleColumn("Level", "The level the measured battle was played at", true, (t, _) => t.Levels),
        new BotBattleColumn("Result", "How the measured battle ended", false, (t, _) => t.Results),
        new BotBattleColumn("Battle s", "Game seconds from the battle's start until it was decided", true, (t, _) => t.BattleSeconds),
        new BotBattleColumn("Game s", "Game seconds of one invocation: menu or previous end screen, battle, end screen", true, (t, _) => t.GameSeconds),
        new BotBattleColumn("Sim s/s", "Game seconds simulated per wall second, from Game s and the mean", true, (t, mean) =>
            mean > 0d ? (t.MeanGameSeconds / mean).ToString("F0", CultureInfo.InvariantCulture) : "-"),
    ];

    /// <summary>
    /// All the columns share one type, so the name is what keeps their ids apart, as in
    /// "BotBattleColumn.Result".
    /// </summary>
    public string Id => nameof(BotBattleColumn) + "." + name;

    public string ColumnName => name;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => numeric;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => legend;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // Setup stores an empty tally before any battle, so a case that failed before its first
        // recorded one is caught by the count.
        if (benchmarkCase.Descriptor.Type != typeof(BotBattleBench)
            || benchmarkCase.Parameters[nameof(BotBattleBench.Level)] is not int level
            || !BotBattleBench.Measured.TryGetValue(level, out var tally)
            || tally.Count == 0)
        {
            return "-";
        }

        // Nanoseconds per battle; the wall time of the measured iterations only.
        double meanSeconds = summary[benchmarkCase]?.ResultStatistics?.Mean / 1e9 ?? 0d;
        // Without statistics the mean is 0 and only "Sim s/s" shows a dash; 60 game seconds at a
        // mean of 5,000,000 ns (0.005 s) give 12000.
        return value(tally, meanSeconds);
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
