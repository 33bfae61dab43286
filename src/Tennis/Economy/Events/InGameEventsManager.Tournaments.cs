using DataModel;
using Platform;

namespace Tennis;

// event tournaments: their creation, the results kept per edition and the queries that tell them apart
public sealed partial class InGameEventsManager
{
    /// <summary>The edition's tournament (the last definition with that campaign id), or none.</summary>
    public Tournament? CreateTournamentForEvent(string? campaignId)
    {
        if ((GameConfiguration.isAvailable ? GameConfiguration.inGameEventConfigurationObject : null) is not { } configurations)
        {
            PlatformLog.Error("No config for event tournaments");
            return null;
        }
        InGameEventConfiguration? edition = Array.FindLast(configurations.definitions ?? [], d => d?.campaignID == campaignId);
        if (edition is null)
        {
            PlatformLog.Error("Invalid argument " + campaignId);
            return null;
        }
        return CreateTournamentForEvent(edition);
    }

    /// <summary>
    /// A tournament of the edition with its first round filled: the player at seed 1 and the event's opponents
    /// at seeds 2 to N. None when anything it needs is missing or the field cannot be drawn, so no half-made
    /// tournament is ever handed out.
    /// </summary>
    public Tournament? CreateTournamentForEvent(InGameEventConfiguration eventConfig)
    {
        if (GameConfiguration.EventTournamentsDefinitionsObject is null)
        {
            PlatformLog.Error("No config for event tournaments");
            return null;
        }
        if (Game.currentGameState is not { playerProfileDB: { } players } state || players.player is not { } player)
        {
            PlatformLog.Error("Error save");
            return null;
        }
        if (FindEventTournament(eventConfig.eventTournamentID) is not { } definition)
        {
            PlatformLog.Error("Invalid argument " + eventConfig.eventTournamentID);
            return null;
        }
        if (!string.IsNullOrEmpty(eventConfig.campaignID))
            definition.campaignID = eventConfig.campaignID;
        Tournament? tournament = Tournaments.CreateTournamentFrom(definition, state.ranking, players, state.currentSeason, state.currentWeek,
            GameConfiguration.tournamentCategorySpecificRulesObject, state.tournamentGroupNamesSeed);
        if (tournament is null)
            return null;
        if (state.currentTennisLevelForEvent <= 0f || state.currentEventIDForTennisLevelForEvent != eventConfig.campaignID)
        {
            FreezeTennisLevelForEvent(state, eventConfig, definition.surfaceId);
        }
        int size = definition.totalGroupParticipants + (1 << Math.Clamp(definition.turnCount, 0, 10));
        List<PlayerBracketEvent>? field = NPCEventGenerator.GenerateEventBracket(eventConfig.eventCampaignConfigID, player, size, state.currentTennisLevelForEvent);
        if (field is null || field.Count == 0)
            return null;
        List<PlayerBracketEvent> participants = NPCEventGenerator.OrderParticpantsWithOverridenSeeds(field);
        if (tournament.turns.Count != 1)
        {
            PlatformLog.Error("CRITICAL : Error : no turns");
            return null;
        }
        int index = 0;
        bool filled = true;
        foreach (TournamentMatch match in tournament.turns[0].matches)
        {
            for (int slot = 0; slot < 2; slot++)
            {
                if (index >= participants.Count)
                {
                    PlatformLog.Error("CRITICAL : Error index " + index + " " + match.participants.Count);
                    filled = false;
                    break;
                }
                PlayerProfile profile = participants[index++].playerProfile;
                players.AddOrUpdateProfile(profile);
                while (match.participants.Count <= slot)
                    match.participants.Add(new TournamentMatch.Participant());
                match.participants[slot].profileId = profile.id;
                match.participants[slot].seed = profile.overridingSeed;
            }
        }
        // a round left partly with the calendar's players is no event tournament
        return filled ? tournament : null;
    }

    /// <summary>
    /// The player enters the event's tournament: the one under way when there is one (no second fee, no save);
    /// otherwise a new one, made active with the fee taken and saved, but only when the balance covers the fee
    /// and the tournament could be made with its first round filled. None, and a log line, when refused.
    /// </summary>
    public Tournament? EnterEventTournament(InGameEvent? givenEvent)
    {
        if (givenEvent?.definition is not { } definition || Game.currentGameState is not { } state)
        {
            PlatformLog.Error("InGameEventPopupAppFlowView: invalid arguments to access tournament");
            return null;
        }
        if (Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament) is { } running)
        {
            Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.EventTournament);
            return running;
        }
        if (GetECAmount(definition.eventCurrencyID) < GetECCost(definition.eventCurrencyID))
        {
            PlatformLog.Warning("InGameEventsManager> The event currency does not cover the fee of " + definition.campaignID);
            return null;
        }
        if (CreateTournamentForEvent(definition.campaignID) is not { } tournament)
        {
            PlatformLog.Error("InGameEventsManager> The event tournament of " + definition.campaignID + " could not be made");
            return null;
        }
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.EventTournament);
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.EventTournament);
        OnNewTournamentStarted(givenEvent);
        state.tournamentGroupNamesSeed = 0;
        state.isAchievementCreditedForActiveEventTournament = false;
        Game.SaveGameState();
        return tournament;
    }

    /// <summary>The last event tournament definition with that id, or none.</summary>
    public static TournamentDefinition? FindEventTournament(string? eventTournamentId)
    {
        if ((GameConfiguration.isAvailable ? GameConfiguration.EventTournamentsDefinitionsObject : null)?.m_Definitions is not { } definitions)
        {
            PlatformLog.Error("No config for event tournaments");
            return null;
        }
        return Array.FindLast(definitions, d => d?.tournamentDefinitionId == eventTournamentId);
    }

    /// <summary>A new list of the edition's results, in saved order.</summary>
    public static List<GameState.InGameEventTournamentResult> GetResultsForEventTournament(InGameEventConfiguration? eventDefinition)
    {
        List<GameState.InGameEventTournamentResult>? values = (Game.isAvailable ? Game.currentGameState : null)?.eventTournamentResults?.values;
        if (eventDefinition is null || values is null)
            return [];
        return values.FindAll(r => r.tournamentID == eventDefinition.eventTournamentID && r.campaignID == eventDefinition.campaignID);
    }

    /// <summary>A new list of the results of every edition of a recurring event.</summary>
    public static List<GameState.InGameEventTournamentResult> GetResultsForCampaignTournament(string? eventCampaignConfigID)
    {
        List<GameState.InGameEventTournamentResult>? values = (Game.isAvailable ? Game.currentGameState : null)?.eventTournamentResults?.values;
        if (string.IsNullOrEmpty(eventCampaignConfigID) || values is null)
            return [];
        return values.FindAll(r => r.eventCampaignConfigID == eventCampaignConfigID);
    }

    /// <summary>
    /// Fixes the level the event's players are set against for the edition: the player's level, plus the staff's
    /// bonus on the surface when the event asks for it.
    /// </summary>
    public static float FreezeTennisLevelForEvent(GameState state, InGameEventConfiguration eventConfig, string? surfaceId)
    {
        float level = PlayerHelpers.GetTennisLevel();
        if (eventConfig.useStaffBonusesForTLSetup)
            level += UniqueBonusManager.Instance.GetTennisLevelBonusForSurfaceAndAllSurfaces(surfaceId ?? "");
        state.currentEventIDForTennisLevelForEvent = eventConfig.campaignID ?? "";
        state.currentTennisLevelForEvent = level;
        return level;
    }

    public static void GetBestNumberOfRoundsWon(InGameEventConfiguration eventDefinition, out int bestResult, out int bestResultCount,
        out int numberOfTournamentsPlayed, out int nbMatchesPlayed, out int nbTurnsMaxThisTournament)
        => GetBestNumberOfRoundsWon(GetResultsForEventTournament(eventDefinition), eventDefinition.eventTournamentID, out bestResult, out bestResultCount,
            out numberOfTournamentsPlayed, out nbMatchesPlayed, out nbTurnsMaxThisTournament);

    public static void GetBestNumberOfRoundsWon(List<GameState.InGameEventTournamentResult> results, out int bestResult, out int bestResultCount,
        out int numberOfTournamentsPlayed, out int nbMatchesPlayed, out int nbTurnsMaxThisTournament)
        => GetBestNumberOfRoundsWon(results, results.FirstOrDefault()?.tournamentID, out bestResult, out bestResultCount,
            out numberOfTournamentsPlayed, out nbMatchesPlayed, out nbTurnsMaxThisTournament);

    /// <summary>The best rounds won and how often, the tournaments played and the matches played (a lost match counts).</summary>
    public static void GetBestNumberOfRoundsWon(List<GameState.InGameEventTournamentResult> results, string? tournamentID, out int bestResult,
        out int bestResultCount, out int numberOfTournamentsPlayed, out int nbMatchesPlayed, out int nbTurnsMaxThisTournament)
    {
        bestResult = bestResultCount = numberOfTournamentsPlayed = nbMatchesPlayed = 0;
        nbTurnsMaxThisTournament = FindEventTournament(results.Count == 0 ? "" : tournamentID)?.turnCount ?? 0;
        foreach (GameState.InGameEventTournamentResult result in results)
        {
            if (result.tournamentID != tournamentID)
                continue;
            if (result.turnsWon > bestResult)
                (bestResult, bestResultCount) = (result.turnsWon, 1);
            else if (result.turnsWon == bestResult)
                bestResultCount++;
            numberOfTournamentsPlayed++;
            nbMatchesPlayed += result.turnsWon + (result.turnsWon < nbTurnsMaxThisTournament ? 1 : 0);
        }
    }

    /// <summary>The text key of the best round reached: the title when the tournament was won.</summary>
    public static string ComputeBestResultString(string? tournamentID, int bestResult)
    {
        if (FindEventTournament(tournamentID) is not { } definition)
        {
            PlatformLog.Error("InGameEventsManager: could not find definition of a tournament: " + tournamentID);
            return "";
        }
        if (definition.turnCount < bestResult + 1)
            return "ID_TOURNAMENT_FINALRESULT_7";
        return string.Format("ID_TOURNAMENT_ROUNDNAME_{0}_{1}", definition.turnCount, bestResult + 1);
    }

    public static bool IsThisTournamentFromEvent(TournamentDefinition? tournamentDefinition)
        => tournamentDefinition is not null && IsThisTournamentFromEvent(tournamentDefinition.categoryId);

    public static bool IsThisTournamentFromEvent(string? categoryId) => IsThisTournamentFromEvent(Tournaments.GetTournamentType(categoryId));

    public static bool IsThisTournamentFromEvent(Tournament.TournamentType type) => type == Tournament.TournamentType.EventTournament;

    public static bool IsThisTournamentFromEventTournamentDefinition(string? tournamentDefinitionId)
        => (GameConfiguration.isAvailable ? GameConfiguration.EventTournamentsDefinitionsObject : null)?.m_Definitions is { } definitions
            && Array.Exists(definitions, d => d?.tournamentDefinitionId == tournamentDefinitionId);

    /// <summary>The first current event's layout when the id is an event tournament's; none otherwise.</summary>
    public InGameEventLayoutConfiguration? GetFirstLayoutConfigurationForThisTournament(string? idTournament)
    {
        if (string.IsNullOrEmpty(idTournament) || !IsThisTournamentFromEventTournamentDefinition(idTournament))
            return null;
        InGameEventLayoutConfiguration? layout = GetFirstInGameEvent()?.definition is { } d && m_CurrentEventsLayout.TryGetValue(d.campaignID ?? "", out var found) ? found : null;
        if (layout is null)
            PlatformLog.Error("InGameEventsManager: No layout config found for first event");
        return layout;
    }

    public InGameEventTextConfiguration? GetFirstTextConfigurationForThisTournament(string? idTournament)
    {
        if (!IsThisTournamentFromEventTournamentDefinition(idTournament))
            return null;
        InGameEventTextConfiguration? text = GetFirstInGameEvent()?.definition is { } d && m_CurrentEventsText.TryGetValue(d.campaignID ?? "", out var found) ? found : null;
        if (text is null)
            PlatformLog.Error("InGaleEventsManager: No text config found for first event");
        return text;
    }
}
