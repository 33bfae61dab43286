namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A crawl theory: it runs only when TENNIS_CRAWL=1, since a crawl of every start takes several minutes even shared
/// out over processes (CI runs it so, see <see cref="CrawlShard"/>), more than the rest of the suite.
/// </summary>
public sealed class CrawlTheoryAttribute : TheoryAttribute
{
    public const string Switch = "TENNIS_CRAWL";

    public CrawlTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1")
            Skip = $"the screen crawl runs with {Switch}=1 (several minutes)";
    }
}
