using System.Runtime.CompilerServices;

namespace Tennis.Tests.Services.Analytics;

internal static class AnalyticsTestSetup
{
    /// <summary>Events sent by any test stay in memory; only the test of the file writes one, in its own folder.</summary>
    [ModuleInitializer]
    internal static void KeepAnalyticsInMemory() => AnalyticsSink.writeFile = false;
}
