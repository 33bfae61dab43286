/*
 * Answers reads and small updates on the save record through one object that serves as each of the
 * narrow interfaces. A missing record or section does not throw: statistics, flow and rank calls
 * log a warning and give -1, false or no write, while season and week fall back to 0 in silence.
 * Player lookups first pass through BuildIndex, which fills the two dictionaries on first access
 * and runs again after ResetPlayerProfileDBView.
 */
using Platform;

namespace DataModelView;

/// <summary>
/// The view over the save root: every read goes to the record. It holds only its index of player views
/// (a view, once made, stays the view of its id) and two in-memory values.
/// </summary>
public sealed class GameState(DataModel.GameState? source)
    : IAppStatistics, IFlow, IPlayerProfileDB, IRanking, ITime, ITournaments, IGameState
{
    /// <summary>
    /// Set by BuildIndex from position 0 of the playable profiles; a reset does not clear it.
    /// </summary>
    private PlayerProfile? m_FirstPlayer;
    private bool m_IsPlayerProfileDBInitialized;
    /// <summary>
    /// Non-playable and playable profiles are indexed apart, so the same id may occur once in each;
    /// ids match by exact, case-sensitive comparison.
    /// </summary>
    private readonly Dictionary<string, PlayerProfile> m_NPCs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlayerProfile> m_PCs = new(StringComparer.Ordinal);
    private readonly DataModel.GameState? m_Source = source;

    // the analytics screen names arrive with the analytics; until then the name is a plain text
    public string screenName { get; set; } = "";
    public DataModel.GameStateLogs.Log? pendingLog { get; set; }

    /// <summary>
    /// The -1 tells a missing statistics record from a real up time of 0.
    /// </summary>
    public double totalUpTime
    {
        get
        {
            if (m_Source?.appStatistics is null)
            {
                PlatformLog.Warning("GameState> Invalid state");
                return -1;
            }
            return m_Source.appStatistics.totalUpTime;
        }
    }

    public int totalTournamentCompleted
    {
        get
        {
            if (m_Source?.appStatistics is null)
            {
                PlatformLog.Warning("GameState> Invalid state");
                return -1;
            }
            return m_Source.appStatistics.totalTournamentCompleted;
        }
        // Without statistics the value is dropped, so an increment reads -1, tries to write 0, and
        // the next read is -1 again.
        set
        {
            if (m_Source?.appStatistics is null)
            {
                PlatformLog.Warning("GameState> Invalid state");
                return;
            }
            m_Source.appStatistics.totalTournamentCompleted = value;
        }
    }

    public bool HasSendNewWeekEventFor(int season, int week)
    {
        DataModel.GameState.Flow? flow = m_Source?.flow;
        if (flow is null)
        {
            PlatformLog.Warning("GameState> Invalid state");
            return false;
        }
        // The mark covers every week up to itself. With the mark at season 3 week 10, season 2
        // week 40 and season 3 week 10 count as sent; season 3 week 11 and season 4 week 1 do not.
        return season < flow.lastNewWeekStartEventSeasonNb
            || (season == flow.lastNewWeekStartEventSeasonNb && flow.lastNewWeekStartEventWeekNb >= week);
    }

    /// <summary>The mark only moves forward.</summary>
    public void SetNewWeekEventSent(int season, int week)
    {
        DataModel.GameState.Flow? flow = m_Source?.flow;
        if (flow is null)
        {
            PlatformLog.Warning("GameState> Invalid state");
            return;
        }
        // A later season takes its week even when that number is lower: from season 3 week 50 to
        // season 4 week 1 the mark's week drops to 1. Keeping 50 would make the first 50 weeks of
        // season 4 read as sent.
        if (season > flow.lastNewWeekStartEventSeasonNb)
        {
            flow.lastNewWeekStartEventSeasonNb = season;
            flow.lastNewWeekStartEventWeekNb = week;
        }
        else if (season == flow.lastNewWeekStartEventSeasonNb && flow.lastNewWeekStartEventWeekNb < week)
        {
            flow.lastNewWeekStartEventWeekNb = week;
        }
    }

    public PlayerProfile? firstPlayer
    {
        get
        {
            BuildIndex();
            return m_FirstPlayer;
        }
    }

    /// <summary>
    /// The type picks the dictionary; an unknown id, or a type other than these two, gives null
    /// without a warning.
    /// </summary>
    public PlayerProfile? GetById(string profileId, DataModel.ProfileType type)
    {
        BuildIndex();
        Dictionary<string, PlayerProfile>? index = type switch
        {
            DataModel.ProfileType.PLAYABLE => m_PCs,
            DataModel.ProfileType.NONPLAYABLE => m_NPCs,
            _ => null,
        };
        return index is not null && index.TryGetValue(profileId, out PlayerProfile? view) ? view : null;
    }

    public PlayerProfile? GetById(PlayerProfile.Id? id) => id is null ? null : GetById(id.id, id.type);

    /// <summary>The next access adds views for profiles not yet indexed; views made before stay.</summary>
    public void ResetPlayerProfileDBView() => m_IsPlayerProfileDBInitialized = false;

    public int GetRankOf(PlayerProfile.Id? id)
    {
        if (id is null)
        {
            PlatformLog.Warning("GameState> Invalid arguments");
            return -1;
        }
        if (m_Source?.ranking is null)
        {
            PlatformLog.Warning("GameState> Invalid state");
            return -1;
        }
        // A player without a ranking entry also gets -1, but with no warning, unlike the two cases
        // above.
        return m_Source.ranking.GetRank(id.source)?.rank ?? -1;
    }

    public int seasonNb => m_Source?.currentSeason ?? 0;
    public int weekNb => m_Source?.currentWeek ?? 0;

    public IPlayerProfileDB players => this;
    public ITournaments tournaments => this;
    public ITime time => this;
    public IFlow flow => this;
    public IRanking ranking => this;
    public IAppStatistics appStatistics => this;

    private void BuildIndex()
    {
        // Without a profile database the flag stays false, so a later access tries again.
        if (m_IsPlayerProfileDBInitialized || m_Source?.playerProfileDB is null)
            return;
        m_IsPlayerProfileDBInitialized = true;
        List<DataModel.PlayerProfile> npcs = m_Source.playerProfileDB.npcs;
        for (int i = 0; i < npcs.Count; i++)
        {
            var view = new PlayerProfile(npcs[i], i);
            // The first view of an id wins: a duplicate in the list, or a profile already indexed
            // before a reset, leaves the existing view in place.
            m_NPCs.TryAdd(view.id.id, view);
        }
        List<DataModel.PlayerProfile> pcs = m_Source.playerProfileDB.pcs;
        for (int i = 0; i < pcs.Count; i++)
        {
            var view = new PlayerProfile(pcs[i], i);
            if (m_PCs.ContainsKey(view.id.id))
                continue;
            // Reached only for an id not yet indexed, so a rebuild keeps the first player's view
            // unless a new profile now stands at position 0.
            if (i == 0)
                m_FirstPlayer = view;
            m_PCs.Add(view.id.id, view);
        }
    }
}
