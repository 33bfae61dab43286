using QuenaroEngine;

namespace Tennis;

/// <summary>The application's identity: its version, the configuration's version, and the names it is published under.</summary>
public static class AppProperties
{
    public const string StoreIdentifier = "com.tenniscareer.game";
    public const string CompanyName = "Tennis Career Studio";
    public const string ProductName = "Tennis Career";

    /// <summary>"CORDAVI 2.64.1 (1)" in full, "2.64.1" short.</summary>
    public static readonly VersionId version = new("CORDAVI", 2, 64, 1, 1);

    /// <summary>The bundle version of the configuration in use; empty without version entries.</summary>
    public static string confVersion => GameConfiguration.configurationVersion is [{ } first, ..] ? first.bundleVersion ?? "" : "";
}
