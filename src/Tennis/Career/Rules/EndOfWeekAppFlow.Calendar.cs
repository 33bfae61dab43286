using DataModel;
using Platform;
using Internal;
using QuenaroEngine;

namespace Tennis;

// The calendar moves on by one week once the player's tournament is over: the week's winners are logged, the
// tournament cleared, the season finals decided, the season rolled over, and unplayable weeks skipped.
public partial class EndOfWeekAppFlow
{
    /// <summary>The week advance; skipVODFinals skips the finals week whatever the player's qualification.</summary>
    public static void EndTournamentAndIncreaseWeek(bool skipVODFinals)
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return;
        AddPreviousWinners(false);
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal, state);
        state.currentWeek++;
        int lastWeek = Tournaments.GetSeasonMaxWeek(state.currentSeason);
        if (state.currentWeek == lastWeek)
        {
            if (!skipVODFinals && (PlayerHelpers.IsQualifiedForMasterFinals() || PlayerHelpers.IsQualifiedForNextGenFinals()))
            {
                PersistentData.Instance.IsPlayerQualifiedForFinals = true;
                state.tournamentGroupNamesSeed = GlobalRandom.Range(1, 100000);
            }
            else
            {
                // no winners are logged for a finals week the player does not play
                state.currentWeek++;
                PersistentData.Instance.IsPlayerQualifiedForFinals = false;
            }
        }
        if (state.currentWeek > lastWeek)
            StartNextSeason(state);
        JumpNotPlayableWeek();
    }

    /// <summary>Week 1 of the next season with the player's birthday; the career never leaves its last season.</summary>
    private static void StartNextSeason(GameState state)
    {
        state.currentWeek = 1;
        state.currentSeason++;
        if (state.playerProfileDB.player is { } player)
            player.personal.age++;
        SeasonRollOverAchievements();
        if (state.currentSeason > Tournaments.maxSeason)
        {
            state.currentSeason--;
            state.lastYearEndOfCareerWarningDisplayed = state.currentSeason - 1;
        }
    }

    // after the age and the season changed: age limits may now fail, and the season's title count starts again
    private static void SeasonRollOverAchievements()
    {
        AchievementsManager achievements = AchievementsManager.Instance;
        int age = PlayerHelpers.GetPlayerAge();
        int season = Game.currentGameState?.currentSeason ?? 0;
        achievements.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.BringAllSkillsToMaxLevel, 0);
        achievements.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.BringAllCategorySkillsToMaxLevelBeforeAge, 0);
        achievements.FailAchievement(VelmoraAchievement.AchievementValidationGroup.WinCategoryTournamentAtAge, [], [age]);
        achievements.FailAchievement(VelmoraAchievement.AchievementValidationGroup.BreakthroughTop100BeforeAge, [], [age]);
        achievements.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.WinNumberOfTournamentInTheSameSeason, [season], [""], false);
    }

    /// <summary>
    /// Skips weeks whose first definition is not playable, crossing into the next season when needed. Bounded by
    /// the calendar's size: a calendar without any playable week would otherwise loop for ever in its last season.
    /// </summary>
    public static void JumpNotPlayableWeek()
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return;
        int lastWeek = Tournaments.GetSeasonMaxWeek(state.currentSeason);
        int guard = 0;
        int maxSteps = Math.Max(1, Tournaments.maxSeason) * (Math.Max(lastWeek, 0) + 2) + 2;
        while (guard++ < maxSteps)
        {
            List<TournamentDefinition> week = Tournaments.GetTournaments(state.currentSeason, state.currentWeek);
            if (week.Count > 0)
            {
                if (week[0].weekPlayable != 0)
                    return;
                state.currentWeek++;
                continue;
            }
            if (state.currentWeek > lastWeek)
            {
                StartNextSeason(state);
                lastWeek = Tournaments.GetSeasonMaxWeek(state.currentSeason);
                continue;
            }
            PlatformLog.Error("*** -> CALENDAR : Problem with the config.");
            return;
        }
        PlatformLog.Error("EndOfWeekAppFlow> *** -> CALENDAR : no playable week in the calendar.");
    }

    /// <summary>Logs the winners of the ending week, unless in the last season or while the normal tournament is not over.</summary>
    public static void AddPreviousWinners(bool skipActiveTournament)
    {
        GameState? state = Game.currentGameState;
        if (!Game.hasOfficialActiveTournament || !Game.isOfficialActiveTournamentOver || state?.tournamentLogsDB == null)
            return;
        if (state.currentSeason >= Tournaments.maxSeason)
            return;
        if (!skipActiveTournament && Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state) is { } active)
            SetActiveTournamentWinner(active);
        SimulateWeekTournaments(Tournaments.GetTournaments(state.currentSeason, state.currentWeek).ToArray());
    }

    /// <summary>Logs the winner of the final (the first match of the last turn) of the player's tournament.</summary>
    public static void SetActiveTournamentWinner(Tournament? tournament)
    {
        GameState? state = Game.currentGameState;
        if (tournament == null || tournament.turns.Count == 0 || state?.tournamentLogsDB == null)
            return;
        List<TournamentMatch> final = tournament.turns[^1].matches;
        MatchLog? log = final.Count > 0 ? final[0].matchLog : null;
        if (log == null || log.winningPlayerIndex < 0 || log.winningPlayerIndex >= final[0].participants.Count)
            return;
        PlayerProfileId? winner = final[0].participants[log.winningPlayerIndex].profileId;
        if (winner != null)
            state.tournamentLogsDB.AddWeekLog(state.currentSeason, state.currentWeek, tournament.definition?.tournamentDefinitionId ?? "", winner.id);
    }

    /// <summary>
    /// Draws the winners of the week's other tournaments from the ranking, the easiest to enter first; nobody of
    /// the player's draw wins one, and nobody wins two.
    /// </summary>
    public static void SimulateWeekTournaments(TournamentDefinition[]? definitions)
    {
        GameState? state = Game.currentGameState;
        if (definitions == null || definitions.Length == 0 || state == null)
            return;
        List<RankingEntry> candidates = ListPool<RankingEntry>.Get();
        try
        {
            candidates.AddRange(state.ranking.entries);
            Tournament? active = Tournaments.GetActiveTournament();
            if (active == null)
            {
                PlatformLog.Error("No current tournament");
                return;
            }
            if (active.turns.Count == 0)
            {
                PlatformLog.Error("Error tournament " + active.turns.Count);
                return;
            }
            foreach (TournamentMatch match in active.turns[0].matches)
            {
                foreach (TournamentMatch.Participant participant in match.participants)
                {
                    int index = candidates.FindIndex(c => c.profileId == participant.profileId);
                    if (index >= 0)
                        candidates.RemoveAt(index);
                }
            }
            DrawWinners(state.ranking, state.playerProfileDB, definitions, candidates, active.definition?.tournamentDefinitionId ?? "", SimulateTournamentWinner);
        }
        finally
        {
            ListPool<RankingEntry>.Release(candidates);
        }
    }

    /// <summary>
    /// Draws the winner of every definition but the skipped one, in ascending order of minimum rank (ties keep the
    /// given order): <paramref name="simulate"/> gets the definition, its ordered candidates and the reference list,
    /// and removes the winner from them. A next-generation finals draws from its own field, picked from the ranking.
    /// </summary>
    public static void DrawWinners(RankingModel ranking, PlayerProfileDB players, IEnumerable<TournamentDefinition> definitions,
        List<RankingEntry> candidates, string skippedId, Action<TournamentDefinition, List<RankingEntry>, List<RankingEntry>?> simulate)
    {
        foreach (TournamentDefinition definition in definitions.OrderBy(d => d.minimumRankRequired))
        {
            if (definition.tournamentDefinitionId == skippedId)
                continue;
            if (Tournaments.GetTournamentType(definition.categoryId) != Tournament.TournamentType.FinalsNextGen)
            {
                simulate(definition, candidates, null);
                continue;
            }
            var profiles = new List<PlayerProfile>();
            var ranks = new List<RankingEntry>();
            int count = definition.totalGroupParticipants + (1 << Math.Clamp(definition.turnCount, 0, 30));
            _Tournaments.TournamentsImpl.PickNPCParticipants(ranking, players, definition, count, profiles, ranks, true,
                GameConfiguration.tournamentCategorySpecificRulesObject);
            simulate(definition, ranks, candidates);
        }
    }

    /// <summary>Draws one winner from the ordered candidates and logs him for the week.</summary>
    public static void SimulateTournamentWinner(TournamentDefinition definition, List<RankingEntry> candidates, List<RankingEntry>? referenceCandidates = null)
    {
        GameState? state = Game.currentGameState;
        PlayerProfileId? winner = TournamentWinnerSimulator.SimulateWinner(definition, candidates, null, referenceCandidates);
        if (winner != null && state?.tournamentLogsDB != null)
            state.tournamentLogsDB.AddWeekLog(state.currentSeason, state.currentWeek, definition.tournamentDefinitionId, winner.id);
    }
}
