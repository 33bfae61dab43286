/*
 * Adds a statistics column to the BenchmarkDotNet summary, showing the percentile given to the
 * constructor in milliseconds.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Tennis.Benchmarks;

/// <summary>A time percentile of the measured iterations the built-in columns do not give (they stop at P95 below P100).</summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    /// <summary>
    /// The percentile is part of the id, so columns for different percentiles stay distinct.
    /// </summary>
    public string Id => "P" + percentile;
    public string ColumnName => "P" + percentile;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => percentile;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => $"Percentile {percentile}: {percentile}% of the iterations took less";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    /// <summary>
    /// The statistics are in nanoseconds, so dividing by 1e6 turns 2,500,000 into "2.500 ms"; a
    /// case without a report or result statistics shows "NA".
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        => summary[benchmarkCase]?.ResultStatistics is { } statistics
            ? (statistics.Percentiles.Percentile(percentile) / 1e6).ToString("0.000 ms", System.Globalization.CultureInfo.InvariantCulture)
            : "NA";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;
}
