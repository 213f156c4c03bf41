/*
 * Puts the battle bench's frame split into BenchmarkDotNet's summary table, one column per
 * average. Each column holds a function that picks its figure from the FrameCostTotals that
 * BattleFrameBench.Measured returns for the summary, and formats it independently of the culture.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace TowerDuel.Bench;

/// <summary>A summary column with one average of the battle bench's frame split, over the measured iterations only.</summary>
internal sealed class FrameSplitColumn(string name, string legend, Func<FrameCostTotals, double> value, string format) : IColumn
{
    public static IColumn[] All { get; } =
    [
        new FrameSplitColumn("Step ms", "The physics library's World.Step alone, per frame", t => t.StepMsPerFrame, "F4"),
        new FrameSplitColumn("Sync ms", "The engine's transform and body sync around the step, per frame", t => t.SyncMsPerFrame, "F4"),
        new FrameSplitColumn("Contacts ms", "Delivering the step's contacts to the game's handlers, per frame", t => t.ContactMsPerFrame, "F4"),
        new FrameSplitColumn("Frame/Step", "The whole frame as a multiple of the physics library's step", t => t.FrameOverStep, "F2"),
        new FrameSplitColumn("Step B", "Managed bytes allocated inside the physics library's step, per frame", t => t.StepBytesPerFrame, "F1"),
        new FrameSplitColumn("Rest B", "Managed bytes allocated outside the physics library's step, per frame", t => t.RestBytesPerFrame, "F2"),
    ];

    /// <summary>
    /// The name is part of the id because the columns share one type and would otherwise have the
    /// same id.
    /// </summary>
    public string Id => nameof(FrameSplitColumn) + "." + name;

    public string ColumnName => name;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => legend;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// The type is checked first, so totals are looked up only for the battle bench's own rows.
    /// Null totals and totals without frames both show "-", which keeps a missing measurement apart
    /// from a measured 0. The style is ignored, since the values are already scaled to the unit in
    /// the column's name.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        benchmarkCase.Descriptor.Type == typeof(BattleFrameBench) && BattleFrameBench.Measured(summary) is { Frames: > 0 } totals
            ? value(totals).ToString(format, CultureInfo.InvariantCulture)
            : "-";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
