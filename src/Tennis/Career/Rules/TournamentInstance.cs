using Platform;
using Tennis;

namespace DataModelView;

/// <summary>A saved tournament: its class, its progress, and the chests its players earned (kept in the record).</summary>
public sealed partial class TournamentInstance : DataModelViewBase<TournamentInstance, DataModel.Tournament>
{
    private readonly List<Earnings> m_Earnings = new();

    /// <summary>Set by the chest screen once the player has taken the chest; not saved.</summary>
    public bool hasConsumedChest;

    public TournamentInstance(DataModel.Tournament? source) : base(source)
    {
        if (source is not null)
            InitializeEarnings(source);
    }

    private void InitializeEarnings(DataModel.Tournament source)
    {
        foreach (DataModel.Tournament.Earnings record in source.earnings)
            m_Earnings.Add(new Earnings(record));
    }

    public int seasonStart => m_Source?.season ?? 0;

    public TournamentClass? tournamentClass
        => m_Source?.definition is { } definition ? TournamentClass.GetById(m_Source.season, definition) : null;

    /// <summary>True only once every round exists and the final has been played.</summary>
    public bool isOver => m_Source is not null && tournamentClass is not null && m_Source.isOver;

    /// <summary>The index from 0 of the last turn in which the profile plays; -1 when it plays none.</summary>
    public int GetLastTurnIndexOf(PlayerProfile.Id? id)
    {
        if (m_Source is null)
        {
            PlatformLog.Warning("TournamentInstance> Invalid state");
            return -1;
        }
        for (int t = m_Source.turns.Count - 1; t >= 0; t--)
        {
            foreach (DataModel.TournamentMatch match in m_Source.turns[t].matches)
            {
                foreach (DataModel.TournamentMatch.Participant participant in match.participants)
                {
                    if (participant.profileId == id)
                        return t;
                }
            }
        }
        return -1;
    }

    public Earnings? GetEarningsOfPlayer(PlayerProfile.Id? id)
        => m_Earnings.Find(earnings => earnings.playerProfileId.Equals(id));

    /// <summary>
    /// The profile's earnings of this tournament: the stored ones, or new earnings with the chest of the round
    /// reached, recorded in the tournament (saving is left to the caller). Null when the profile did not play.
    /// </summary>
    public Earnings? GetOrCalculateEarningsForPlayer(PlayerProfile.Id? id)
    {
        if (m_Source is null)
        {
            PlatformLog.Warning("TournamentInstance> Invalid state");
            return null;
        }
        if (id is null)
        {
            PlatformLog.Warning("TournamentInstance> Invalid arguments");
            return null;
        }
        if (GetEarningsOfPlayer(id) is { } existing)
            return existing;
        TournamentClass? tournamentClass = this.tournamentClass;
        if (tournamentClass is null)
        {
            PlatformLog.Warning("TournamentInstance> Invalid or missing tournament class");
            return null;
        }
        TournamentCategory? category = tournamentClass.tournamentCategory;
        if (category is null)
        {
            PlatformLog.Warning("TournamentInstance> Invalid or missing tournament category");
            return null;
        }
        if (!isOver)
            PlatformLog.Warning("TournamentInstance> Earnings of a tournament that is not over");
        int lastTurnIndex = GetLastTurnIndexOf(id);
        if (lastTurnIndex == -1)
        {
            PlatformLog.Warning(string.Format("TournamentInstance> Player {0} has not participated in tournament", id));
            return null;
        }
        bool hasWon = m_Source.GetWinner() is { } winner && winner == id;
        string? chestId = category.GetChestRewardForTurnResult(lastTurnIndex, m_Source.turns.Count, hasWon);
        bool chestTest = PersistentData.Instance.TournamentChestTestMode;
        if (chestTest)
            chestId = NextTestChest(category, m_Source.turns.Count);
        string? eventChestId = ReplaceByEventChest(ref chestId);
        ChestClass? chestClass = ChestClassFor(chestId);
        if (chestTest)
            PlatformLog.Info("*** Chest : " + chestClass?.chestClassId);
        var earnings = new Earnings(id, chestClass, eventChestId);
        m_Source.earnings.Add(earnings._source!);
        m_Earnings.Add(earnings);
        SendTournamentFinished(tournamentClass);
        return earnings;
    }

    /// <summary>
    /// The debug chest test's chest: the managed player takes the test's next rank, and the chest is the one of the
    /// test's round and winner flag. The test then moves on to the next rank; after the last rank, to the next round;
    /// past the last round, the winner flag is set, and once it has been set, cleared again from the first round.
    /// </summary>
    private static string? NextTestChest(TournamentCategory category, int turnCount)
    {
        PersistentData test = PersistentData.Instance;
        int[] ranks = test.RankToTest;
        PlatformLog.Info("PersistentData.Instance.TournamentChestTestModeRankIndex " + test.TournamentChestTestModeRankIndex);
        PlatformLog.Info("PersistentData.Instance.RankToTest.Length " + ranks.Length);
        if (ranks.Length == 0)
            return category.GetChestRewardForTurnResult(test.TournamentChestTestModeRound, turnCount, test.TournamentChestTestModeRoundWinner);
        int rank = ranks[Math.Clamp(test.TournamentChestTestModeRankIndex, 0, ranks.Length - 1)];
        if (Game.currentGameState?.playerProfileDB?.player?.gameplay is { } gameplay)
            gameplay.rank = rank;
        int round = test.TournamentChestTestModeRound;
        bool winner = test.TournamentChestTestModeRoundWinner;
        string? chestId = category.GetChestRewardForTurnResult(round, turnCount, winner);
        PlatformLog.Info("*** Chest for Rank " + rank + " Turn : " + round + "(IsWinner:" + winner + ")");
        if (++test.TournamentChestTestModeRankIndex >= ranks.Length)
        {
            test.TournamentChestTestModeRankIndex = 0;
            if (++test.TournamentChestTestModeRound > turnCount)
            {
                if (winner)
                    test.TournamentChestTestModeRound = 0;
                test.TournamentChestTestModeRoundWinner = !winner;
            }
        }
        return chestId;
    }

    /// <summary>
    /// In an event tournament the earned chest gives way to its live-event chest, which carries the chest to open
    /// inside it: the event chest of that id, else of its rank-dependent id. The event chest id, or null outside
    /// event tournaments.
    /// </summary>
    private static string? ReplaceByEventChest(ref string? chestId)
    {
        if (!Tournaments.IsEventTournament() || chestId is null || (GameConfiguration.isAvailable ? GameConfiguration.inGameEventsChestsObject : null) is not { } chests)
            return null;
        if (chests.GetById(chestId) is { } eventChest)
        {
            string eventChestId = chestId;
            chestId = eventChest.embeddedChestId;
            return eventChestId;
        }
        int rank = PlayerHelpers.GetManagedPlayerProfile()?.gameplay.rank ?? 0;
        string ranked = GameConfiguration.economicsConfigurationObject?.GetRankedChestId(chestId, rank) ?? chestId;
        if (chests.GetById(ranked) is { } rankedChest)
            chestId = rankedChest.embeddedChestId;
        return ranked;
    }

    /// <summary>The chest class of the id, else the class of its rank-dependent id for the managed player's rank.</summary>
    private static ChestClass? ChestClassFor(string? chestId)
    {
        if (chestId is null || (GameConfiguration.isAvailable ? GameConfiguration.economicsConfigurationObject : null) is not { } economics)
            return null;
        int rank = PlayerHelpers.GetManagedPlayerProfile()?.gameplay.rank ?? 0;
        return ChestClass.GetById(economics.GetRankedChestId(chestId, rank));
    }

    /// <summary>The finished-tournament event of the managed player, with the round he reached ("1/4 Finals" two rounds before the final).</summary>
    private void SendTournamentFinished(TournamentClass tournamentClass)
    {
        DataModel.GameState? state = Game.isAvailable ? Game.currentGameState : null;
        DataModel.PlayerProfile? player = state?.playerProfileDB.player;
        int turns = m_Source!.turns.Count;
        int lastTurn = player is null ? 0 : m_Source.GetLastTurnOf(player.id, false);
        string round = lastTurn == turns ? " Finals" : "1/" + (1 << Math.Clamp(turns - lastTurn, 0, 30)) + " Finals";
        string id = tournamentClass.tournamentClassId.Length > 0 ? tournamentClass.tournamentClassId : "<unknown>";
        // the tournament's name as the player reads it
        string name = m_Source.definition?.nameId is { Length: > 0 } nameId ? QuenaroEngine.I18N.GetFormat(nameId) ?? nameId : "<unknown>";
        int rank = player is null ? -1 : state!.ranking.GetRank(player.id)?.rank ?? -1;
        AppAnalytics.TournamentFinished(state?.currentSeason ?? 0, state?.currentWeek ?? 0, id, name, round,
            PlayerHelpers.GetXPLevel(), rank, PlayerHelpers.GetTennisLevel(), PlayerHelpers.GetTotalTimePlayedInHours(),
            PlayerHelpers.GetCalendarTimePlayedInDays());
    }
}
