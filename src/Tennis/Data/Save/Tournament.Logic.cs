namespace DataModel;

public partial class Tournament
{
    // profiles in seed order; built once per record object so seeds hold when ranks change later; never saved
    private List<PlayerProfile>? m_playerVelmora;

    private int turnCount => definition?.turnCount ?? 0;
    private int groupCount => definition?.groupCount ?? 0;

    /// <summary>Whether the group phase still runs: no knock-out turn exists yet.</summary>
    public bool inGroupPhase => groupCount >= turns.Count;

    /// <summary>
    /// Builds the seed cache: the distinct profiles of the first turns ordered by current rank
    /// (stable, so equal ranks keep their order of appearance). With the balancing tool running,
    /// the managed player's seed override takes its place.
    /// </summary>
    public void InitPlayerSeed(PlayerProfileDB playerProfileDB, bool toolInUse)
    {
        var cache = new List<PlayerProfile>();
        int lastTurn = Math.Min(turnCount, turns.Count);
        for (int i = 0; i < lastTurn; i++)
        {
            foreach (var match in turns[i].matches)
            {
                if (match.participants.Count < 2)
                    continue;
                AddSeedCandidate(cache, playerProfileDB, match.participants[0]);
                AddSeedCandidate(cache, playerProfileDB, match.participants[1]);
            }
        }
        var ordered = cache.OrderBy(profile => profile.gameplay.rank).ToList();

        var player = playerProfileDB.player;
        if (toolInUse && player != null && player.overridingSeed != -1)
        {
            int playable = ordered.FindIndex(profile => profile.id.type == ProfileType.PLAYABLE);
            if (playable >= 0)
                ordered.RemoveAt(playable);
            ordered.Insert(Math.Clamp(player.overridingSeed - 1, 0, ordered.Count), player);
        }
        m_playerVelmora = ordered;
    }

    /// <summary>The player's seed from 1 within the definition's seed count, or -1.</summary>
    public int GetSeedOfPlayer(PlayerProfile player, PlayerProfileDB playerProfileDB, bool toolIsInUse)
    {
        if (m_playerVelmora == null)
            InitPlayerSeed(playerProfileDB, toolIsInUse);
        int seeds = Math.Min(m_playerVelmora!.Count, definition?.seedCount ?? 0);
        for (int i = 0; i < seeds; i++)
        {
            if (m_playerVelmora[i].id == player.id)
                return i + 1;
        }
        return -1;
    }

    public PlayerProfile.PlayerEarning? GetEarning(PlayerProfileId? playerProfileId, bool createIfMissing)
        => PlayerProfile.PlayerEarning.GetEarning(playerEarnings, playerProfileId, createIfMissing);

    /// <summary>The number from 1 of the last turn where the profile plays (any playable profile with <paramref name="seekPlayable"/>); 0 when none.</summary>
    public int GetLastTurnOf(PlayerProfileId id, bool seekPlayable)
    {
        for (int t = turns.Count - 1; t >= 0; t--)
        {
            foreach (var match in turns[t].matches)
            {
                foreach (var participant in match.participants)
                {
                    if (participant.profileId == id || (seekPlayable && participant.profileId?.type == ProfileType.PLAYABLE))
                        return t + 1;
                }
            }
        }
        return 0;
    }

    /// <summary>The participant facing the profile in the latest turn where it plays, or null.</summary>
    public TournamentMatch.Participant? GetLastTurnOpponentOf(PlayerProfileId id)
    {
        for (int t = turns.Count - 1; t >= 0; t--)
        {
            foreach (var match in turns[t].matches)
            {
                if (!match.IsParticipant(id))
                    continue;
                foreach (var participant in match.participants)
                {
                    if (participant.profileId != id)
                        return participant;
                }
                return null;
            }
        }
        return null;
    }

    /// <summary>
    /// The profile's next match without a log: during the group phase the earliest over all turns,
    /// otherwise only a match of the last turn.
    /// </summary>
    public TournamentMatch? GetNextMatchToPlayFor(PlayerProfileId id)
    {
        if (turns.Count == 0)
            return null;
        if (inGroupPhase)
        {
            foreach (var turn in turns)
            {
                var found = FirstUnplayedMatchOf(turn, id);
                if (found != null)
                    return found;
            }
        }
        return FirstUnplayedMatchOf(turns[^1], id);
    }

    /// <summary>All turns exist and the final (first match of the last turn) has a winner among its participants.</summary>
    public bool isOver
    {
        get
        {
            if (definition == null || turns.Count == 0 || turns.Count != groupCount + turnCount)
                return false;
            var final = FinalMatch();
            var log = final?.matchLog;
            return log != null
                && log.hasAWinner
                && final!.participants.Count >= 2
                && log.winningPlayerIndex >= 0
                && log.winningPlayerIndex < final.participants.Count;
        }
    }

    public PlayerProfileId? GetWinner()
    {
        if (!isOver)
            return null;
        var final = FinalMatch()!;
        return final.participants[final.matchLog!.winningPlayerIndex].profileId;
    }

    public bool IsGroupPhaseOver()
    {
        if (definition == null || groupCount == 0)
            return true;
        return turns.Count > groupCount;
    }

    /// <summary>
    /// The distinct participants of the group turns (all groups with -1, else the group of that index
    /// from 0), or of the first turn without a group phase; null without definition or turns.
    /// </summary>
    public List<PlayerProfileId>? GetAllInitialParticipants(int groupId)
    {
        if (definition == null || turns.Count == 0)
            return null;
        var ids = new List<PlayerProfileId>();
        if (groupCount > 0)
        {
            int groups = Math.Min(turns.Count, groupCount);
            for (int i = 0; i < groups; i++)
            {
                if (groupId == -1 || groupId == i)
                    AddDistinctParticipants(ids, turns[i]);
            }
            return ids;
        }
        if (turns[0].matches.Count == 0)
            return null;
        AddDistinctParticipants(ids, turns[0]);
        return ids;
    }

    /// <summary>The turn index from 0 at which the player stands.</summary>
    public int GetCurrentPlayerTurnIndex()
    {
        if (turns.Count == 0)
            return 0;
        if (isOver)
            return GetLastTurnOf(new PlayerProfileId(), true) - 1;
        if (inGroupPhase)
            return playerGroup - 1;
        return turns.Count - 1;
    }

    private TournamentMatch? FinalMatch()
    {
        var last = turns[^1];
        return last.matches.Count > 0 ? last.matches[0] : null;
    }

    private static TournamentMatch? FirstUnplayedMatchOf(TournamentTurn turn, PlayerProfileId id)
    {
        foreach (var match in turn.matches)
        {
            // a match counts as played as soon as it has a log, whatever the log holds
            if (match.matchLog == null && match.IsParticipant(id))
                return match;
        }
        return null;
    }

    private static void AddSeedCandidate(List<PlayerProfile> cache, PlayerProfileDB playerProfileDB, TournamentMatch.Participant participant)
    {
        if (participant.profileId == null)
            return;
        var profile = playerProfileDB.GetPlayerProfile(participant.profileId.id, ProfileType.NONE);
        if (profile != null && !cache.Contains(profile))
            cache.Add(profile);
    }

    private static void AddDistinctParticipants(List<PlayerProfileId> ids, TournamentTurn turn)
    {
        foreach (var match in turn.matches)
        {
            foreach (var participant in match.participants)
            {
                if (participant.profileId != null && !ids.Contains(participant.profileId))
                    ids.Add(participant.profileId);
            }
        }
    }
}
