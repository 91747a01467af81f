/*
 * Adds a speed column to the BenchmarkDotNet summary, working out each benchmark's text from the
 * game seconds given at construction and that benchmark's measured mean.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Arrowfall.Bench.Process;

/// <summary>A summary column: the game seconds a benchmark plays divided by its mean wall time.</summary>
internal sealed class SimulatedSpeedColumn(double gameSeconds) : IColumn
{
    public string Id => nameof(SimulatedSpeedColumn);
    public string ColumnName => "Sim s / wall s";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Simulated game seconds per wall-clock second (the run's game seconds over the mean)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// The mean is in nanoseconds, hence the 1e9: 162 game seconds at a mean of 162,000,000 ns is
    /// 162 / 0.162, shown as 1000×. A benchmark with no results, or a mean that isn't above zero,
    /// shows NA, so the division never meets a zero.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        summary[benchmarkCase]?.ResultStatistics is { Mean: > 0 } stats ? $"{gameSeconds / (stats.Mean / 1e9):0}×" : "NA";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
