using DataModel;
using Internal;
using Platform;
using Tennis;

namespace _Tournaments;

// the group phase: groups drawn by rank, round robins spread over match days, the group tables and names
public partial class TournamentsImpl
{
    public const string GroupNamePrefix = "ID_TOURNAMENT_GROUP_NAME_";

    /// <summary>Random draws of a group name before the free names are taken in number order.</summary>
    private const int GroupNameDraws = 100;

    private static void CreateGroupPhase(Tournament tournament, List<PlayerProfile> participants, List<RankingEntry> ranks, int groupNamesSeed)
    {
        int groupCount = tournament.definition!.groupCount;
        if (participants.Count != tournament.definition.totalGroupParticipants)
            PlatformLog.Warning("TournamentsImpl> Group phase of " + tournament.definition.tournamentDefinitionId + " drawn with "
                + participants.Count + " players for " + tournament.definition.totalGroupParticipants);
        for (int group = 1; group <= groupCount; group++)
        {
            var turn = new TournamentTurn { isGroupTurn = true };
            GenerateGroupMatches(groupCount, group, participants, ranks, turn.matches, tournament);
            SortGroupMatches(participants.Count / groupCount, turn.matches);
            tournament.turns.Add(turn);
        }
        GetGroupsPlayersResults(tournament, groupNamesSeed);
    }

    /// <summary>Match days of a group phase: players per group − 1.</summary>
    private static int GroupDays(TournamentDefinition definition)
        => definition.groupCount == 0 ? 0 : definition.totalGroupParticipants / definition.groupCount - 1;

    /// <summary>Matches of one group on one day; 0 without days.</summary>
    private static int GroupMatchesPerDay(Tournament tournament)
    {
        int days = GroupDays(tournament.definition!);
        return days <= 0 || tournament.turns.Count == 0 ? 0 : tournament.turns[0].matches.Count / days;
    }

    /// <summary>
    /// Appends the round robin of group <paramref name="groupNumber"/> (from 1): its members are every
    /// groupCount-th player of the field in rank order, starting with the groupNumber-th.
    /// </summary>
    public static void GenerateGroupMatches(int groupCount, int groupNumber, List<PlayerProfile> participants, List<RankingEntry> ranks,
        List<TournamentMatch> matches, Tournament tournament)
    {
        List<int> order = ListPool<int>.Get();
        List<PlayerProfile> members = ListPool<PlayerProfile>.Get();
        FillParticipantsRankOrder(ranks, order);
        for (int i = groupNumber - 1; i < order.Count; i += groupCount)
        {
            PlayerProfile member = participants[order[i]];
            members.Add(member);
            if (member.id.type == ProfileType.PLAYABLE)
                tournament.playerGroup = groupNumber;
        }
        for (int j = 0; j < members.Count; j++)
        {
            for (int k = j + 1; k < members.Count; k++)
            {
                var match = new TournamentMatch();
                AddGroupParticipant(match, members[j], 0);
                AddGroupParticipant(match, members[k], 1);
                matches.Add(match);
            }
        }
        ListPool<int>.Release(order);
        ListPool<PlayerProfile>.Release(members);
    }

    private static void AddGroupParticipant(TournamentMatch match, PlayerProfile profile, int team)
    {
        // in a group the seed shown is the player's world rank at the draw
        int rank = profile.gameplay.rank;
        match.AddParticipant(new PlayerProfileId { id = profile.id.id, type = profile.id.type }, team, rank, rank);
    }

    /// <summary>
    /// Reorders a group's matches into match days (N − 1 days of equal size): each match goes into the first day
    /// where neither of its players already plays. For groups of 2, 4 and 8 players every match finds a day.
    /// </summary>
    public static void SortGroupMatches(int groupParticipantsCount, List<TournamentMatch> matches)
    {
        int days = groupParticipantsCount - 1;
        if (days <= 0)
            return;
        int perDay = matches.Count / days;
        var schedule = new List<TournamentMatch?>(matches.Count);
        foreach (TournamentMatch match in matches)
        {
            for (int day = 0; day < days; day++)
            {
                int slot = FreeSlotOfDay(schedule, match, day * perDay, perDay);
                if (slot == -1)
                    continue;
                while (schedule.Count <= slot)
                    schedule.Add(null);
                schedule[slot] = match;
                break;
            }
        }
        matches.Clear();
        foreach (TournamentMatch? placed in schedule)
        {
            if (placed is not null)
                matches.Add(placed);
        }
    }

    /// <summary>The first free slot of the day, or -1 when the day is full or one of its matches shares a player with the match.</summary>
    private static int FreeSlotOfDay(List<TournamentMatch?> schedule, TournamentMatch match, int first, int count)
    {
        int free = -1;
        for (int slot = first; slot < first + count; slot++)
        {
            TournamentMatch? held = slot < schedule.Count ? schedule[slot] : null;
            if (held is null)
            {
                if (free == -1)
                    free = slot;
            }
            else if (SharePlayer(held, match))
            {
                return -1;
            }
        }
        return free;
    }

    private static bool SharePlayer(TournamentMatch a, TournamentMatch b)
    {
        foreach (TournamentMatch.Participant pa in a.participants)
        {
            foreach (TournamentMatch.Participant pb in b.participants)
            {
                if (pa.profileId?.id == pb.profileId?.id)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Brings the group tables up to the current match day: adds the results of the matches from the current day
    /// on (so each day counts once), sets lost matches from the day count, and sorts every table. Asked again on
    /// the same day, returns the stored tables.
    /// </summary>
    public static List<GroupPlayerResults> GetGroupsPlayersResults(Tournament tournament, int groupNamesSeed)
    {
        List<GroupPlayerResults> tables = tournament.groupPhaseResults;
        if (tournament.savedGroupDay == tournament.groupDayCount && tables.Count > 0)
            return tables;
        TournamentDefinition? definition = tournament.definition;
        if (definition is null)
            return tables;
        int perDay = GroupMatchesPerDay(tournament);
        int dayCount = tournament.groupDayCount;
        int windowStart = dayCount > 0 ? perDay * (dayCount - 1) : 0;
        for (int group = 0; group < definition.groupCount && group < tournament.turns.Count; group++)
        {
            GroupPlayerResults table = group < tables.Count
                ? tables[group]
                : new GroupPlayerResults { groupNameId = PickGroupName(tables, groupNamesSeed) };
            List<TournamentMatch> matches = tournament.turns[group].matches;
            for (int m = Math.Max(windowStart, 0); m < matches.Count; m++)
            {
                TournamentMatch match = matches[m];
                foreach (TournamentMatch.Participant participant in match.participants)
                    RowOf(table, participant.profileId);
                if (match.matchLog is not null)
                    GroupResultsCounter.Add(table, match, definition.setsGagnants);
            }
            foreach (GroupPlayerResult row in table.results)
                row.matchesLost = dayCount - row.matchesWon;
            GroupResultsCounter.Sort(table.results);
            if (group < tables.Count)
                tables[group] = table;
            else
                tables.Add(table);
        }
        tournament.savedGroupDay = dayCount;
        return tables;
    }

    /// <summary>The row of the player in the table, added with empty counts when new (players compare by id text).</summary>
    internal static GroupPlayerResult? RowOf(GroupPlayerResults table, PlayerProfileId? id)
    {
        if (id is null)
            return null;
        foreach (GroupPlayerResult row in table.results)
        {
            if (row.playerId?.id == id.id)
                return row;
        }
        var added = new GroupPlayerResult { playerId = new PlayerProfileId { id = id.id, type = id.type } };
        table.results.Add(added);
        return added;
    }

    /// <summary>
    /// A group name id no table of the list uses: "ID_TOURNAMENT_GROUP_NAME_" and a number from 1 to maxIndex.
    /// The numbers come from the shared generator; a positive seed reseeds it first, so the names of a tournament
    /// follow from the seed alone, and so does every later draw of the shared generator. After a bounded number of
    /// draws the free numbers are taken in order, so the search always ends.
    /// </summary>
    public static string PickGroupName(List<GroupPlayerResults> tables, int groupNamesSeed)
    {
        int maxIndex = TournamentCategoryCheck.GroupNameCount();
        if (groupNamesSeed > 0)
            GlobalRandom.InitState(groupNamesSeed);
        for (int draw = 0; draw < GroupNameDraws && maxIndex >= 1; draw++)
        {
            string name = GroupNamePrefix + (int)GlobalRandom.Range(1f, maxIndex);
            if (!IsGroupNameUsed(tables, name))
                return name;
        }
        for (int number = 1; number <= maxIndex; number++)
        {
            if (!IsGroupNameUsed(tables, GroupNamePrefix + number))
                return GroupNamePrefix + number;
        }
        PlatformLog.Error("TournamentsImpl> No free group name among " + maxIndex);
        return GroupNamePrefix + (tables.Count + 1);
    }

    private static bool IsGroupNameUsed(List<GroupPlayerResults> tables, string name)
        => tables.Exists(table => table.groupNameId == name);

    /// <summary>
    /// The players who leave the group phase for the knock-out: the first numberOfMatches × 2 / groupCount of
    /// each table, group by group.
    /// </summary>
    public static List<PlayerProfileId> GetGroupQualifiedProfileID(Tournament tournament, int numberOfMatches)
    {
        var qualified = new List<PlayerProfileId>();
        int groupCount = tournament.definition?.groupCount ?? 0;
        if (groupCount <= 0)
            return qualified;
        int perGroup = numberOfMatches * 2 / groupCount;
        foreach (GroupPlayerResults table in GetGroupsPlayersResults(tournament, 0))
        {
            for (int i = 0; i < perGroup && i < table.results.Count; i++)
            {
                if (table.results[i].playerId is { } id)
                    qualified.Add(id);
            }
        }
        return qualified;
    }
}
