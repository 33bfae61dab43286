namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The starts one process of a sharded crawl runs: TENNIS_CRAWL_SHARD="k/n" takes the k-th of n shares (k from 0);
/// unset, every start. The game's state is global, so the shares run as processes. Every start goes to one share:
/// the longest first, each to the share with the least work so far, so the plain start's share waits for no other.
/// </summary>
internal static class CrawlShard
{
    public const string Variable = "TENNIS_CRAWL_SHARD";

    public static IReadOnlyList<CrawlStart> Of(IReadOnlyList<CrawlStart> starts, string? shard)
    {
        if (string.IsNullOrEmpty(shard))
            return starts;
        string[] parts = shard.Split('/');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int k) || !int.TryParse(parts[1], out int n) || n < 1 || k < 0 || k >= n)
            throw new ArgumentException($"{Variable}=\"{shard}\": give \"k/n\" with 0 <= k < n");
        if (n > starts.Count)
            throw new ArgumentException($"{Variable}=\"{shard}\": {n} shares for {starts.Count} starts leave a share with none");
        var load = new int[n];
        var mine = new List<CrawlStart>();
        foreach (CrawlStart start in starts.OrderByDescending(Work))
        {
            int least = Array.IndexOf(load, load.Min());
            load[least] += Work(start);
            if (least == k)
                mine.Add(start);
        }
        return [.. starts.Where(mine.Contains)];
    }

    /// <summary>
    /// How long a start's crawl takes, roughly, in seconds of a loaded machine (measured under loads of 60 to 110 on 15
    /// cores: a start that plays a match through, its screens reached again by the match played anew, four to eleven
    /// minutes; the tutorial, followed step by step, four to five; a part of the plain career's hub one to two, the
    /// whole hub ten; a few sections one or two; home alone seconds).
    /// </summary>
    public static int Work(CrawlStart start) =>
        CrawlStart.PlainParts.Contains(start) ? 250
        : start.tutorialStepsOnly ? 300
        : start.explores is null ? 1000
        : start.explores is [] ? 15
        : start.explores.Any(e => e.StartsWith("/match", StringComparison.Ordinal) || e.StartsWith("/tournament/match", StringComparison.Ordinal)) ? 400
        : 100;
}
