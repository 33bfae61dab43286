using System.Globalization;

namespace Tennis;

/// <summary>Trace-table keys of the engine.</summary>
internal static class TraceKeys
{
    /// <summary>A player or list index as decimal text; only called while a trace table is kept.</summary>
    public static string Index(int index) => index.ToString(CultureInfo.InvariantCulture);
}
