using Platform;

namespace DataModel;

public partial class RankingModel
{
    // (season, week) to the week logs of that week by profile id text; never saved, filled from weekLogs on first lookup.
    // Keyed by the pair itself, so long careers and seasons of any length get a bucket of their own.
    private Dictionary<(int season, int week), Dictionary<string, RankingWeekLog>>? m_WeekLogCache;
    private bool m_WeekLogCacheInitialized;

    public Dictionary<(int season, int week), Dictionary<string, RankingWeekLog>> WeekLogCache
        => m_WeekLogCache ??= new Dictionary<(int season, int week), Dictionary<string, RankingWeekLog>>();

    /// <summary>The number of entries, which is the lowest rank.</summary>
    public int GetMaxRank() => entries.Count;

    public RankingEntry? GetRank(PlayerProfileId? profileId)
    {
        if (profileId == null)
        {
            PlatformLog.Warning("RankingModel> Invalid Argument GetRank()");
            return null;
        }
        foreach (var entry in entries)
        {
            if (entry.profileId == profileId)
                return entry;
        }
        return null;
    }

    public RankingEntry? GetRank(int rank)
    {
        if (rank < 1 || rank > entries.Count)
        {
            PlatformLog.Warning("RankingModel> Invalid Argument GetRank(" + rank + ")");
            return null;
        }
        return entries[rank - 1];
    }

    /// <summary>The entries of ranks 1 to <paramref name="maxRank"/>, as many as there are.</summary>
    public RankingEntry[] GetRanks(int maxRank)
    {
        if (maxRank < 1)
            return Array.Empty<RankingEntry>();
        int n = Math.Min(maxRank, entries.Count);
        var ranks = new RankingEntry[n];
        for (int i = 0; i < n; i++)
            ranks[i] = entries[i];
        return ranks;
    }

    /// <summary>
    /// Sorts by score, highest first, equal scores by id text with the greater text first, then
    /// writes each rank into its entry and into the profile's gameplay, best rank included.
    /// </summary>
    public void UpdateRanking(PlayerProfileDB? playerProfileDB)
    {
        entries.Sort(CompareEntries);
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            int rank = i + 1;
            entry.rank = rank;
            var profile = playerProfileDB?.GetPlayerProfile(entry.profileId);
            if (profile == null)
                continue;
            profile.gameplay.rank = rank;
            profile.gameplay.score = entry.score;
            profile.maxRankAttained = PlayerProfile.BestRank(profile.maxRankAttained, rank);
        }
    }

    /// <summary>
    /// The place the profile would take with that score among the other entries as they stand, by the order
    /// <see cref="UpdateRanking"/> sorts them in; -1 for a profile without entry.
    /// </summary>
    public int RankWithScore(PlayerProfileId? profileId, int score)
    {
        var self = profileId == null ? null : GetRank(profileId);
        if (self == null)
            return -1;
        var moved = new RankingEntry { profileId = profileId, score = score };
        int rank = 1;
        foreach (var entry in entries)
        {
            if (entry != self && CompareEntries(entry, moved) < 0)
                rank++;
        }
        return rank;
    }

    /// <summary>Sets the profile's score; a profile without entry gets one with rank -1 until the next <see cref="UpdateRanking"/>.</summary>
    public void SetScore(PlayerProfileId? profileId, int score)
    {
        if (profileId == null)
            return;
        var entry = GetRank(profileId);
        if (entry == null)
        {
            entry = new RankingEntry { profileId = profileId, rank = -1 };
            entries.Add(entry);
        }
        entry.score = score;
    }

    public TournamentRanking? GetTournamentLogOfPlayer(string? tournamentDefinitionId, int seasonNumber, PlayerProfileId? profileId)
    {
        if (string.IsNullOrEmpty(tournamentDefinitionId))
        {
            PlatformLog.Warning("RankingModel> Invalid Arguments GetTournamentLog(" + tournamentDefinitionId + ", " + seasonNumber + ")");
            return null;
        }
        foreach (var log in tournamentRankingLogs)
        {
            if (string.Equals(log.tournamentDefinitionId, tournamentDefinitionId, StringComparison.Ordinal)
                && log.seasonNumber == seasonNumber
                && log.profileId == profileId)
                return log;
        }
        return null;
    }

    /// <summary>Adds the tournament's logged points to the profile's score and logs the week at the current rank.</summary>
    public void CalculateScoreFromTournament(PlayerProfileId? profileId, Tournament? tournament, int seasonNumber, int weekNumber)
    {
        if (profileId == null || tournament == null)
        {
            PlatformLog.Warning("RankingModel> Invalid Argument CalculateScoreFromTournament(" + profileId?.id + ", " + tournament?.tournamentId + ", " + seasonNumber + ", " + weekNumber + ")");
            return;
        }
        var log = GetTournamentLogOfPlayer(tournament.definition?.tournamentDefinitionId, seasonNumber, profileId);
        if (log == null)
        {
            PlatformLog.Warning("RankingModel> Missing tournament ranking log for " + profileId.id);
            return;
        }
        var entry = GetRank(profileId);
        if (entry == null)
            return;
        entry.score += log.score;
        LogRankingWeekScore(profileId, seasonNumber, weekNumber, entry.score, entry.rank);
    }

    /// <summary>Records the week's score and rank, updating the week's log when the profile already has one.</summary>
    public void LogRankingWeekScore(PlayerProfileId profileId, int seasonNumber, int weekNumber, int score, int rank)
    {
        var log = GetRankingWeekLogFor(profileId, seasonNumber, weekNumber);
        if (log == null)
        {
            AddWeekLog(profileId, score, seasonNumber, weekNumber, rank);
            return;
        }
        log.score = score;
        log.rank = rank;
    }

    public RankingWeekLog? GetRankingWeekLogFor(PlayerProfileId profileId, int seasonNumber, int weekNumber)
    {
        InitializeWeekLogCache();
        return GetWeekLogCached(seasonNumber, weekNumber, profileId.id);
    }

    public void AddWeekLog(PlayerProfileId profileId, int score, int seasonNumber, int weekNumber, int rank)
    {
        var log = new RankingWeekLog
        {
            profileId = profileId,
            score = score,
            seasonNumber = seasonNumber,
            weekNumber = weekNumber,
            rank = rank,
        };
        weekLogs.Add(log);
        AddToWeekLogCache(log);
    }

    /// <summary>Fills the cache from weekLogs once; a later log of the same profile and week wins.</summary>
    public void InitializeWeekLogCache()
    {
        if (m_WeekLogCacheInitialized)
            return;
        foreach (var log in weekLogs)
            AddToWeekLogCache(log);
        m_WeekLogCacheInitialized = true;
    }

    public void AddToWeekLogCache(RankingWeekLog currentWeekLog)
    {
        var key = (currentWeekLog.seasonNumber, currentWeekLog.weekNumber);
        if (!WeekLogCache.TryGetValue(key, out var bucket))
        {
            bucket = new Dictionary<string, RankingWeekLog>(StringComparer.Ordinal);
            WeekLogCache[key] = bucket;
        }
        bucket[currentWeekLog.profileId?.id ?? ""] = currentWeekLog;
    }

    public RankingWeekLog? GetWeekLogCached(int seasonNumber, int weekNumber, string profileId)
    {
        if (!WeekLogCache.TryGetValue((seasonNumber, weekNumber), out var bucket))
            return null;
        return bucket.TryGetValue(profileId, out var log) ? log : null;
    }

    /// <summary>Rebuilds the cache from weekLogs, after their week numbers were rewritten.</summary>
    public void ResetWeekLogCached()
    {
        if (m_WeekLogCache == null)
            return;
        m_WeekLogCache = new Dictionary<(int season, int week), Dictionary<string, RankingWeekLog>>();
        m_WeekLogCacheInitialized = false;
        InitializeWeekLogCache();
    }

    private static int CompareEntries(RankingEntry a, RankingEntry b)
    {
        int byScore = b.score.CompareTo(a.score);
        if (byScore != 0)
            return byScore;
        // culture-aware like the ranking always was; for "player" and "AIPlayerN<digits>" it is the plain character order
        return string.Compare(b.profileId?.id, a.profileId?.id, StringComparison.InvariantCulture);
    }
}
