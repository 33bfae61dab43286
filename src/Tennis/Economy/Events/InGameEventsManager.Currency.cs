using DataModel;
using Platform;
using Achievement = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

// the event currency, reputation and statistics of an edition
public sealed partial class InGameEventsManager
{
    /// <summary>The roll of 0 to 99 a match's event rewards are drawn against, from the engine's global generator.</summary>
    public static Func<int> matchRewardRoll { get; set; } = () => GlobalRandom.Range(0, 100);

    private bool m_CachedMatchRewardNeeded;
    private List<PlayerProfile.CurrencyState.InGameEventCurrency>? m_CachedMatchRewards;

    private static List<PlayerProfile.CurrencyState.InGameEventCurrency>? Balances()
        => PlayerHelpers.GetManagedPlayerProfileDB()?.currency?.inGameEventCurrencies;

    /// <summary>The managed player's balance of an event currency; 0 when he has none.</summary>
    public int GetECAmount(string? currencyEventID) => Balances() is { } balances ? Balance(balances, currencyEventID)?.amount ?? 0 : 0;

    // a currency's balance, looked up without a closure: the world map asks on each refresh
    private static PlayerProfile.CurrencyState.InGameEventCurrency? Balance(List<PlayerProfile.CurrencyState.InGameEventCurrency> balances, string? currencyEventID)
    {
        foreach (PlayerProfile.CurrencyState.InGameEventCurrency balance in balances)
        {
            if (balance.currencyEventID == currencyEventID)
                return balance;
        }
        return null;
    }

    /// <summary>
    /// The fee of the next event tournament of the current event that uses the currency: entry n of the list for
    /// an edition with n finished tournaments, the last entry for every later one; 0 for no such event or an empty list.
    /// </summary>
    public int GetECCost(string? currencyEventID)
    {
        if (GetCurrentInGameEvents().Find(e => e.definition?.eventCurrencyID == currencyEventID)?.definition is not { } definition
            || !m_CurrentEventsCurrency.TryGetValue(definition.campaignID ?? "", out InGameEventCurrencyConfiguration? currency))
            return 0;
        return currency.GetParticipationCost(GetResultsForEventTournament(definition).Count);
    }

    /// <summary>The player enters the event's tournament: its status, and the fee off his balance (nothing without one).</summary>
    public void OnNewTournamentStarted(InGameEvent? givenEvent)
    {
        if (givenEvent?.definition is not { } definition)
            return;
        givenEvent.eventStatus = InGameEventStatus.TournamentStarted;
        if (Balances()?.Find(c => c.currencyEventID == definition.eventCurrencyID) is { } balance)
            balance.amount -= GetECCost(definition.eventCurrencyID);
    }

    /// <summary>
    /// Starting amounts: the first edition of a currency gives its starting amount; each later edition sets the
    /// balance back to the starting amount plus the kept share of the excess. An edition met again changes nothing.
    /// </summary>
    public void InitializeCurrencies(List<string> eventIDFoundActive, List<string> eventCurrencyIDFoundActive)
    {
        if (Balances() is not { } balances)
            return;
        for (int i = 0; i < eventIDFoundActive.Count && i < eventCurrencyIDFoundActive.Count; i++)
        {
            string currencyId = eventCurrencyIDFoundActive[i], edition = eventIDFoundActive[i];
            if (!m_CurrentEventsCurrency.TryGetValue(edition, out InGameEventCurrencyConfiguration? configuration))
                continue;
            int start = configuration.initialAmount, kept = configuration.excessPercentageKeptOnReset;
            PlayerProfile.CurrencyState.InGameEventCurrency? existing = Balance(balances, currencyId);
            if (existing is null)
            {
                var created = new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = currencyId, amount = start };
                created.initialAmountReceivedFromEventIDs.Add(edition);
                balances.Add(created);
                continue;
            }
            if (existing.initialAmountReceivedFromEventIDs.Contains(edition))
                continue;
            if (kept >= 0)
                existing.amount = existing.amount > start ? start + (int)MathF.Round(kept * (existing.amount - start) / 100f, MidpointRounding.ToEven) : start;
            existing.initialAmountReceivedFromEventIDs.Add(edition);
        }
    }

    /// <summary>
    /// What the match just played pays in event currencies, the same list until the earnings are collected. One
    /// roll serves every collectable event; an event tournament's own matches pay nothing.
    /// </summary>
    public List<PlayerProfile.CurrencyState.InGameEventCurrency> GetMatchRewardForCurrentEvent(bool playerWon, bool grinding)
    {
        if (m_CachedMatchRewardNeeded && m_CachedMatchRewards is not null)
            return m_CachedMatchRewards;
        if (Tournaments.IsEventTournament() && !grinding)
            return [];
        int roll = matchRewardRoll();
        var rewards = new List<PlayerProfile.CurrencyState.InGameEventCurrency>();
        foreach (InGameEvent collectable in GetCurrentCollectableInGameEvents())
        {
            if (collectable.definition is not { } definition || !m_CurrentEventsCurrency.TryGetValue(definition.campaignID ?? "", out InGameEventCurrencyConfiguration? c))
                continue;
            (int chance, int min, int max) = (grinding, playerWon) switch
            {
                (true, true) => (c.trainingPercentageVictory, c.trainingMinVictory, c.trainingMaxVictory),
                (true, false) => (c.trainingPercentageDefeat, c.trainingMinDefeat, c.trainingMaxDefeat),
                (false, true) => (c.officialPercentageVictory, c.officialMinVictory, c.officialMaxVictory),
                (false, false) => (c.officialPercentageDefeat, c.officialMinDefeat, c.officialMaxDefeat),
            };
            if (roll < chance)
                rewards.Add(new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = definition.eventCurrencyID ?? "", amount = GlobalRandom.Range(min, Math.Max(min, max) + 1) });
        }
        m_CachedMatchRewardNeeded = true;
        m_CachedMatchRewards = rewards;
        return rewards;
    }

    /// <summary>Forgets the cached match reward (the earnings were collected).</summary>
    public void ClearCacheMatchReward()
    {
        m_CachedMatchRewardNeeded = false;
        m_CachedMatchRewards = null;
    }

    /// <summary>The reputation of the first current event's edition; 0 without one.</summary>
    public int GetPlayerCurrentReputationScore()
    {
        if (GetFirstInGameEvent()?.definition is not { } definition || Game.currentGameState is not { } state)
            return 0;
        if (!m_CurrentEventsReputation.TryGetValue(definition.campaignID ?? "", out InGameEventReputationConfiguration? reputation) || reputation is null)
        {
            PlatformLog.Error("InGameEventPopupAppFlowView: Reputation config could not be loaded");
            return 0;
        }
        state.eventTournamentResults ??= new GameState.InGameEventTournamentResults();
        return GetPlayerScoreFromResults(definition, [.. reputation.scoreValues]);
    }

    /// <summary>The sum over the edition's results of the points of each one's rounds won (the list runs from the title down).</summary>
    public int GetPlayerScoreFromResults(InGameEventConfiguration eventDefinition, List<int> scoreValues)
    {
        int score = 0, count = scoreValues.Count;
        foreach (GameState.InGameEventTournamentResult result in GetResultsForEventTournament(eventDefinition))
        {
            if (result.turnsWon < 0 || result.turnsWon > count - 1)
            {
                PlatformLog.Error("InGameEventsManager: Error when trying to access the reputation score of the turn. Your Reputation configuration might not be fit to the Event tournament number of turns " + count + " " + result.turnsWon);
                continue;
            }
            score += scoreValues[count - 1 - result.turnsWon];
        }
        return score;
    }

    /// <summary>
    /// Stars for a score: a whole star per threshold reached, a share of the one in progress. A threshold the list
    /// lacks is unreachable.
    /// </summary>
    public static float GetNumberOfStarsForReputation(int maxReputation, IReadOnlyList<int>? scoreThresholds, int playerReputationScore)
    {
        float stars = 0f;
        int count = Math.Min(maxReputation, scoreThresholds?.Count ?? 0);
        for (int i = 0; i < count; i++)
        {
            int previous = i == 0 ? 0 : scoreThresholds![i - 1], threshold = scoreThresholds![i];
            if (threshold <= playerReputationScore)
                stars += 1f;
            else if (previous < playerReputationScore && playerReputationScore < threshold)
                stars += (float)(playerReputationScore - previous) / (threshold - previous);
        }
        return stars;
    }

    public float GetNumberOfReputationStars(InGameEventConfiguration? eventConfig)
        => eventConfig is null ? 0f : GetNumberOfReputationStars(eventConfig.campaignID, eventConfig.eventReputationConfigID);

    /// <summary>Up to five stars of an edition, from its score and the reputation asset's own record.</summary>
    public float GetNumberOfReputationStars(string? eventCampaignId, string? eventReputationConfigId)
    {
        GetEventStatistics(eventCampaignId, out int score, out _, out _, out _, out _, out _, out _);
        InGameEventReputationConfiguration? reputation = GameConfiguration.inGameEventReputationConfigurationObject?.GetReputationDefinition(eventReputationConfigId);
        return reputation is null ? 0f : GetNumberOfStarsForReputation(5, reputation.scoreThresholds, score);
    }

    /// <summary>The statistics of a current edition; false (all zero) for an edition not current or without reputation.</summary>
    public bool GetEventStatistics(string? campaignID, out int playerReputationScore, out int bestResult, out int bestResultCount,
        out int numberOfTournamentsPlayed, out int validatedAchievements, out int totalAchievements, out int nbMatchesPlayed)
    {
        playerReputationScore = bestResult = bestResultCount = numberOfTournamentsPlayed = validatedAchievements = totalAchievements = nbMatchesPlayed = 0;
        if (GetInGameEvent(campaignID)?.definition is not { } definition)
            return false;
        if (!m_CurrentEventsReputation.TryGetValue(definition.campaignID ?? "", out InGameEventReputationConfiguration? reputation) || reputation is null)
        {
            PlatformLog.Error("InGameEventPopupAppFlowView: Reputation config could not be loaded");
            return false;
        }
        if (Game.currentGameState is { } state)
            state.eventTournamentResults ??= new GameState.InGameEventTournamentResults();
        playerReputationScore = GetPlayerScoreFromResults(definition, [.. reputation.scoreValues]);
        GetBestNumberOfRoundsWon(definition, out bestResult, out bestResultCount, out numberOfTournamentsPlayed, out nbMatchesPlayed, out _);
        totalAchievements = definition.achievementsIDS.Count;
        // the achievements' saved records are the table the achievements manager keeps
        List<GameState.AchievementData> saved = Game.currentGameState?.achievementData ?? [];
        validatedAchievements = definition.achievementsIDS.Count(id => saved.Exists(a => a.achievementId == id && a.achievementDone));
        return true;
    }

    /// <summary>The first current event's statistics for analytics, with the defaults kept when none runs.</summary>
    public void GetCurrentEventStatisticsForAnalytics(out int playerReputationScore, out int bestResult, out string bestResultString, out int bestResultCount,
        out int validatedAchievements, out int totalAchievements, out int numberOfTournamentsPlayed, out int nbMatchesPlayed)
    {
        (playerReputationScore, bestResult, bestResultString, bestResultCount) = (0, 0, "<unknown>", -1);
        (validatedAchievements, totalAchievements, numberOfTournamentsPlayed, nbMatchesPlayed) = (-1, 0, -1, -1);
        if (GetFirstInGameEvent()?.definition is not { } definition)
            return;
        GetEventStatistics(definition.campaignID, out playerReputationScore, out bestResult, out bestResultCount, out numberOfTournamentsPlayed,
            out validatedAchievements, out totalAchievements, out nbMatchesPlayed);
        if (GameConfiguration.inGameEventReputationConfigurationObject?.GetReputationDefinition(definition.eventReputationConfigID) is not null)
            bestResultString = ComputeBestResultString(definition.eventTournamentID, bestResult);
    }

    /// <summary>A loot item or piece changed state: the analytics event with the first current event's statistics.</summary>
    public void AnalyticsInGameEventItemsChangeState(string? lootPieceId, string? lootPieceName, int lootPieceCount, string itemState)
    {
        if (GetFirstInGameEvent()?.definition is not { } definition)
            return;
        GetCurrentEventStatisticsForAnalytics(out int reputation, out _, out string best, out int bestCount, out int validated, out _, out int played, out _);
        AppAnalytics.inGameEventItemsChangeState(definition.campaignID ?? "", lootPieceId ?? "", lootPieceName ?? "", lootPieceCount, itemState, played, reputation, best, bestCount, validated);
    }

    // --- achievement hooks ----------------------------------------------------------------------------

    public void SetProgressForAchievementWinTournament(InGameEventConfiguration? configuration)
    {
        if (configuration is null)
            return;
        GetBestNumberOfRoundsWon(configuration, out int best, out _, out _, out _, out int rounds);
        if (rounds != 0 && best == rounds)
            AchievementsManager.Instance.RefreshProgress(Achievement.WinTournamentOnTournamentId, [], [configuration.eventTournamentID ?? ""], false);
    }

    public void SetProgressForAchievementReputation(InGameEvent? givenEvent)
    {
        if (givenEvent?.definition is null)
        {
            PlatformLog.Error("Null given event | save | config");
            return;
        }
        SetProgressForAchievementReputation(givenEvent.definition);
    }

    public void SetProgressForAchievementReputation(InGameEventConfiguration? configuration)
    {
        if (configuration is null || Game.currentGameState?.eventTournamentResults is null || GameConfiguration.inGameEventReputationConfigurationObject is null)
            return;
        float stars = GetNumberOfReputationStars(configuration);
        string recurring = configuration.eventCampaignConfigID ?? "";
        AchievementsManager.Instance.RefreshProgress(Achievement.EventsGetReputationXFromEvent, [(int)(stars * 100f)], [recurring], false);
        AchievementsManager.Instance.RefreshProgress(Achievement.EventsWinAllEventsFromList, [], [recurring], false);
        AchievementsManager.Instance.RefreshProgress(Achievement.WinXTournamentsFromEvents, [], [recurring], false);
    }

    public void SetProgressForAchievementItemsUnlocked(InGameEvent? givenEvent)
    {
        if (givenEvent?.definition is null)
        {
            PlatformLog.Error("Null given event | save | config");
            return;
        }
        SetProgressForAchievementItemsUnlocked(givenEvent.definition);
    }

    /// <summary>How many of the edition's pieces have all their portrait items unlocked (a piece with none counts).</summary>
    public void SetProgressForAchievementItemsUnlocked(InGameEventConfiguration? configuration)
    {
        if (configuration?.eventLootPieces is not { } pieces || Game.currentGameState is null || GameConfiguration.lootPiecesConfigurationObject is not { } lootPieces)
        {
            PlatformLog.Error("Null given event | given event lootpieces | save | config");
            return;
        }
        List<string> unlocked = PlayerCustomizationManager.GetListUnlockedItemsFromSave();
        int count = lootPieces.definitions.Count(p => p is not null && pieces.Contains(p.lootPieceId) && p.unlockItemId.All(unlocked.Contains));
        AchievementsManager.Instance.RefreshProgress(Achievement.EventsCollectXRewardFromEvent, [count], [configuration.campaignID ?? ""], false);
    }
}
