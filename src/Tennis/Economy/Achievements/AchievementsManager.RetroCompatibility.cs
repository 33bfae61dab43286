/*
 * Brings a save's earlier play into the achievements. RetroCompatibilityAchievements is the entry
 * point: it converts stored reputation, re-derives the live events' achievements, then replays the
 * career through RefreshProgress, one public or private step per source (calendar, rank logs, past
 * careers, match facts, tournament under way). Two flags on the game state record that the
 * conversion and the replay are finished, while RetroCompatibiliteDone only blocks a second pass
 * in the same run. The steps change no progress directly; they hand facts to the rule pass group
 * by group, and only the reputation conversion writes to the entries itself.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

/// <summary>
/// Saves from before achievements existed: their career history is replayed once through the rule pass so an older
/// player finds what he already earned; reputation stored as a fraction is converted once.
/// </summary>
public sealed partial class AchievementsManager
{
    /// <summary>The conversion has been entered in this run.</summary>
    public bool RetroCompatibiliteDone { get; private set; }

    // while the history is replayed, today's daily challenges must not move
    private bool m_RetrocompatibilityInProgress;

    /// <summary>
    /// Needs a loaded save. Without one it returns before RetroCompatibiliteDone is set, so a later
    /// call in the same run can still do the work.
    /// </summary>
    public void RetroCompatibilityAchievements()
    {
        if (Game.currentGameState is not { } state)
        {
            PlatformLog.Error("Error : cant retro compatibility if no save");
            return;
        }
        if (RetroCompatibiliteDone)
            return;
        // Set before the work starts, so even a pass that throws is not entered again until the
        // next run.
        RetroCompatibiliteDone = true;
        // The saved flag is set only when the conversion really ran; if the entries or definitions
        // are not ready, it stays false and a later run converts. It comes before the events step,
        // which reports reputation too.
        if (!state.achievementsRetrocompatibilityReputationDone && m_Initialized && definitionsAsset is not null)
        {
            ConvertReputation();
            state.achievementsRetrocompatibilityReputationDone = true;
        }
        // Placed ahead of the check on the saved flag so that it runs on every start, also for
        // saves whose history was replayed long ago.
        RetroCompatibilityEvents();
        if (state.achievementsRetroCompatibilteDone)
            return;
        m_RetrocompatibilityInProgress = true;
        try
        {
            RetrocompatibilityCalendarSave();
            RetrocompatibilityRankEvolution();
            RetrocompatibilityEndOfCareer();
            RetrocompatibilityMatchFacts();
            RetrocompatibilityActiveTournament();
            if (state.socialInfo is { } social)
            {
                if (social.facebookCloudAutoSave)
                    RefreshProgress(Group.ActivateFacebookAutoSave, 1);
                // The gift indexes and friend ids are parallel lists, so the loop stops at the
                // shorter one. A friend counts once his last gift index is above 0.
                for (int i = 0; i < social.friendRewardLastGiftIndexes.Count && i < social.friendRewardFriendIds.Count; i++)
                    if (social.friendRewardLastGiftIndexes[i] > 0)
                        RefreshProgress(Group.GetMoneyFromNumberOfTimeDifferentFriends, [social.friendRewardFriendIds[i]], false);
            }
            RefreshProgress(Group.AssembleFullStaffOfLevel, 0);
            RefreshProgress(Group.BringAllCategorySkillsToMaxLevelBeforeAge, 0);
            RefreshProgress(Group.BringAllSkillsToMaxLevel, 0);
            // Reached only when every step above has completed. An exception leaves it false, and
            // the whole replay is due again in the next run.
            state.achievementsRetroCompatibilteDone = true;
        }
        finally
        {
            // Cleared even when a step throws; left set, it would keep the daily challenges frozen
            // for the rest of the run.
            m_RetrocompatibilityInProgress = false;
        }
    }

    // reputation = (target / 100) × (progress in percent), kept as the family's best so far
    private void ConvertReputation()
    {
        // Best value so far by family id. With targets 500 and 1000 at progress 1 and 0.25, the
        // values are 5 × 100 = 500 and 10 × 25 = 250, and both entries store 500 when the 500 one
        // comes first.
        var best = new Dictionary<int, int>();
        foreach (GameState.AchievementData entry in entries)
        {
            if (Definition(entry.achievementId) is not { validationGroup: Group.EventsGetReputationXFromEvent } definition)
                continue;
            // The upper bound is raised to at least 0 because Math.Clamp throws when the maximum
            // is below the minimum, which a negative target would cause.
            int value = Math.Clamp(definition.validationArgInt / 100 * (int)(entry.achievementProgress * 100f), 0, Math.Max(0, definition.validationArgInt));
            best[definition.familyId] = Math.Max(best.GetValueOrDefault(definition.familyId), value);
            entry.savedArgInt = best[definition.familyId];
        }
    }

    /// <summary>Re-derives the live events' achievements on every start, each configured event's from its saved results.</summary>
    public void RetroCompatibilityEvents()
    {
        if (GameConfiguration.inGameEventConfigurationObject is not { } events || definitionsAsset is null)
        {
            PlatformLog.Error("Null configuration");
            return;
        }
        if (InGameEventsManager.Instance is not { } manager)
        {
            LogManager.DebugLog("AchievementsManager> RetroCompatibilityEvents : no live-event manager yet", LogTag);
            return;
        }
        foreach (InGameEventConfiguration? definition in events.definitions ?? [])
        {
            if (definition is null)
                continue;
            manager.SetProgressForAchievementItemsUnlocked(definition);
            manager.SetProgressForAchievementReputation(definition);
            manager.SetProgressForAchievementWinTournament(definition);
        }
    }

    /// <summary>Every saved tournament of the calendar: its matches, and a won tournament's facts.</summary>
    public void RetrocompatibilityCalendarSave()
    {
        if (Game.currentGameState is not { } state)
            return;
        // Loops over a copy, so the list may change during the rule pass without breaking the
        // enumeration.
        foreach (TournamentCalendarSave? saved in state.calendarTournaments.ToArray())
        {
            if (saved is null)
                continue;
            TournamentDefinition? definition = Tournaments.GetTournament(saved.seasonNumber, saved.tournamentDefinitionId);
            bool won = true;
            foreach (TournamentMatchCalendarSave? match in saved.playerTournamentMatchs)
            {
                if (match is null)
                    continue;
                // Reported for wins and losses alike, with the outcome as the last argument; the
                // counts below are for wins only.
                RefreshProgress(Group.BeatPlayerBeforeRetirement, [], [match.npc?.id ?? ""], match.playerWon);
                if (!match.playerWon)
                {
                    // One lost match settles the tournament, but the loop goes on so that the
                    // remaining matches are still reported.
                    won = false;
                    continue;
                }
                RefreshProgress(Group.WinTournamentMatches, 1);
                if (match.npcScore.All(games => games == 0))
                    RefreshProgress(Group.WinMatchesInStraightSet, 1);
            }
            string id = saved.tournamentDefinitionId ?? "";
            if (!won)
            {
                // A tournament not won still reports its season, with an empty id in place of the
                // tournament's.
                RefreshProgress(Group.WinNumberOfTournamentInTheSameSeason, [saved.seasonNumber], [""], false);
                continue;
            }
            RefreshProgress(Group.WinTournamentOnSurfaceType, [definition?.surfaceId ?? ""], false);
            RefreshProgress(Group.WinTournamentOnTournamentId, [id], false);
            RefreshProgress(Group.WinAllTournamentIds, [id], false);
            RefreshProgress(Group.WinAllTournamentIdsInTheSameYear, [saved.seasonNumber], [id], false);
            RefreshProgress(Group.WinNumberOfTournamentInTheSameSeason, [saved.seasonNumber], [id], false);
            RefreshProgress(Group.WinAnyTournamentIdsNumberOfTime, [id], false);
            // The age is the one in the tournament's own season, not today's, as the rule compares
            // a past win with an age.
            RefreshProgress(Group.WinCategoryTournamentAtAge, [PlayerHelpers.GetAgeFromSeason(saved.seasonNumber)], [definition?.categoryId ?? ""], false);
            RefreshProgress(Group.WinCareerTitleNumberOfTime, 1);
        }
    }

    /// <summary>The managed player's weekly ranks, oldest first.</summary>
    public void RetrocompatibilityRankEvolution()
    {
        // Nothing is replayed without ranking entries or in week 1 of season 1; week 2 of season 1
        // and week 1 of season 2 both pass.
        if (Game.currentGameState is not { ranking.entries.Count: > 0 } state || (state.currentSeason <= 1 && state.currentWeek <= 1))
            return;
        string? playerId = state.playerProfileDB?.player?.id.id;
        foreach (RankingWeekLog? log in state.ranking.weekLogs.ToArray())
        {
            // A log's id is never null past this pattern, so when the player's id is unknown no
            // log matches and nothing is reported.
            if (log?.profileId?.id is not { } id || id != playerId)
                continue;
            // The argument order matters: age first, then rank. The age comes from the log's
            // season, so an old rank is judged at the age it was reached.
            RefreshProgress(Group.BreakthroughTop100BeforeAge, [PlayerHelpers.GetAgeFromSeason(log.seasonNumber), log.rank], [], false);
            RefreshProgress(Group.BreakThroughRank, log.rank);
        }
    }

    /// <summary>Finished careers that reached number 1, numbered from 1.</summary>
    public void RetrocompatibilityEndOfCareer()
    {
        List<GameState.CareerHistory> history = Game.currentGameState?.careerHistory ?? [];
        for (int i = 0; i < history.Count; i++)
            if (history[i]?.bestRank == 1)
                RefreshProgress(Group.BecomeNumber1WithNumberOfTimeDifferentPlayers, i + 1);
    }

    public void RetrocompatibilityMatchFacts()
    {
        // Hands over each match's fastest serve in turn; no maximum is taken here.
        foreach (MatchFactsStats? facts in Game.currentGameState?.matchFactsCareer.ToArray() ?? [])
            if (facts is not null)
                RefreshProgress(Group.ServeSpeed, facts.fastestServePlayer);
    }

    // the finished matches of the tournament under way
    private void RetrocompatibilityActiveTournament()
    {
        // Only a tournament of type Normal is read, and only for the opponents met; match and
        // title counts come from the calendar step.
        if (Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) is not { } tournament
            || Game.currentGameState?.playerProfileDB?.player?.id is not { } playerId)
            return;
        foreach (TournamentTurn? turn in tournament.turns)
        {
            foreach (TournamentMatch? match in turn?.matches ?? [])
            {
                // A match without a winner has not been finished and is left for normal play to
                // report.
                if (match is null || !match.IsParticipant(playerId) || match.GetWinner() is not { } winner)
                    continue;
                // The opponent is recognised by a profile type different from the player's, not by
                // a different id.
                PlayerProfileId? opponent = match.participants.FirstOrDefault(p => p?.profileId is { } id && id.type != playerId.type)?.profileId;
                if (opponent is null)
                {
                    PlatformLog.Error("Error retro compatibility activeTournament");
                    continue;
                }
                // The player won only if both the id and the type of the winner are his.
                RefreshProgress(Group.BeatPlayerBeforeRetirement, [], [opponent.id], winner.id == playerId.id && winner.type == playerId.type);
            }
        }
    }
}
