using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace TowerDuel.Bench;

/// <summary>A summary column with one average of the battle bench's frame split.</summary>
internal sealed class FrameSplitColumn(string name, string legend, Func<FrameCostTotals, double> value, string format) : IColumn
{
    public static IColumn[] All { get; } =
    [
        new FrameSplitColumn("Physics ms", "Physics simulation per frame, from the runtime's frame cost", t => t.PhysicsMsPerFrame, "F4"),
        new FrameSplitColumn("Physics B", "Managed bytes allocated by the physics simulation per frame", t => t.PhysicsBytesPerFrame, "F1"),
        new FrameSplitColumn("Rest ms", "Everything else in the frame (contact handlers included), per frame", t => t.RestMsPerFrame, "F4"),
        new FrameSplitColumn("Rest B", "Managed bytes allocated outside the physics simulation per frame", t => t.RestBytesPerFrame, "F1"),
    ];

    public string Id => nameof(FrameSplitColumn) + "." + name;

    public string ColumnName => name;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => legend;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        benchmarkCase.Descriptor.Type == typeof(BattleFrameBench) && BattleFrameBench.Measured is { Frames: > 0 } totals
            ? value(totals).ToString(format, CultureInfo.InvariantCulture)
            : "-";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
