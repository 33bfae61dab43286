using DataModel;

namespace Tennis;

// The recommendation to buy the bank's regular chest when the player's tactic-card collection is thin for his rank
// and he keeps playing: the eligibility score and the cooldown of each place where it is shown (a popup and a hint on
// the tactics screen, a hint before a match).
public static partial class PlayerHelpers
{
    /// <summary>The result of the previous eligibility test in this run.</summary>
    public static bool m_WasEligibleLastTime;

    /// <summary>
    /// The points of the first score definition for the number of card levels whose owned copies are below the
    /// minimum of the managed player's rank band; 0 when none is short or without a band.
    /// </summary>
    public static int GetEligibilityBaseScore()
    {
        DataModel.PlayerProfile? player = GetManagedPlayerProfileDB();
        RecommendationEligibilityTacticsObject? tacticsRules = GameConfiguration.RecommendationEligibilityTacticsObject;
        if (player?.gameplay == null || player.inventory == null || tacticsRules == null)
            return 0;
        RecommendationEligibilityTactics? rule = tacticsRules.GetRecommendationObjectByRank(player.gameplay.rank);
        if (rule == null)
            return 0;
        var copiesByLevel = new Dictionary<int, int>();
        MatchTacticCardClass[] classes = GameConfiguration.matchTacticCardClasses ?? [];
        foreach (TacticInstance owned in player.inventory.tacticInstances)
        {
            MatchTacticCardClass? cardClass = Array.Find(classes, c => c.matchTacticCardClassId == owned.tacticCardClassId);
            if (cardClass != null)
                copiesByLevel[cardClass.level] = copiesByLevel.GetValueOrDefault(cardClass.level) + owned.count;
        }
        int levelsShort = 0;
        for (int j = 0; j < rule.listOfTacticMinimums.Count; j++)
        {
            if (copiesByLevel.GetValueOrDefault(j + 1) < rule.listOfTacticMinimums[j])
                levelsShort++;
        }
        List<int>? points = FirstScoreDefinition()?.listOfPointPerConditionsMet;
        if (levelsShort == 0 || points == null || points.Count == 0)
            return 0;
        return points[Math.Min(levelsShort, points.Count) - 1];
    }

    /// <summary>The base score times the matches played while not eligible times the configured match factor.</summary>
    public static int GetEligibilityFinalScore()
    {
        GameState.RecommendationEligibility? saved = Game.currentGameState?.recommendationEligibilitySaved;
        if (saved == null || GameConfiguration.RecommendationEligibilityTacticsObject == null)
            return 0;
        int factor = FirstScoreDefinition()?.matchPlayedConditionMetFactor ?? 0;
        return GetEligibilityBaseScore() * saved.nbCurrentMatchPlayedWhenIneligible * factor;
    }

    /// <summary>Eligible once the final score reaches the reference; losing eligibility starts the ineligible-match count again at 1.</summary>
    public static bool IsEligibleForRegularChestRecommendation()
    {
        if (GameConfiguration.RecommendationEligibilityTacticsObject == null)
            return false;
        RecommendationEligibilityScore? score = FirstScoreDefinition();
        if (score == null)
            return false;
        bool eligible = GetEligibilityFinalScore() >= score.refEligibilityScore;
        if (!eligible && m_WasEligibleLastTime && Game.currentGameState?.recommendationEligibilitySaved is { } saved)
            saved.nbCurrentMatchPlayedWhenIneligible = 1;
        m_WasEligibleLastTime = eligible;
        return eligible;
    }

    /// <summary>After each match: every place already shown counts the match, and a match played while not eligible raises the score.</summary>
    public static void IncrementMatchPlayedForRecommendationEligibility()
    {
        GameState.RecommendationEligibility? saved = Game.currentGameState?.recommendationEligibilitySaved;
        if (saved == null)
            return;
        foreach (GameState.RecommendationEligibilityCD? cooldown in new[] { saved.indicationCD, saved.popupCD, saved.prematchCD })
        {
            if (cooldown != null && cooldown.nbCurrentMatchPlayed != -1)
                cooldown.nbCurrentMatchPlayed++;
        }
        if (!IsEligibleForRegularChestRecommendation())
            saved.nbCurrentMatchPlayedWhenIneligible++;
    }

    /// <summary>The player acted on the recommendation at a place: its cooldown starts and the score starts again.</summary>
    public static void IncrementRegularChestRecommendationTimesSeen(int displayID)
    {
        GameState.RecommendationEligibility? saved = Game.currentGameState?.recommendationEligibilitySaved;
        if (saved == null)
            return;
        if (RecommendationEligibilityDisplayParamsObject.GetCooldownByID(displayID) is { } cooldown)
        {
            cooldown.nbCurrentMatchPlayed = 0;
            cooldown.timesSeen++;
        }
        saved.nbCurrentMatchPlayedWhenIneligible = 1;
    }

    /// <summary>
    /// Whether to show the recommendation at a place: the player is eligible, a regular chest is left this week, and
    /// the place was never shown or its cooldown of matches has passed, while the player has acted on it fewer times
    /// than allowed.
    /// </summary>
    public static bool ShouldDisplayRegChestRecommendation(int displayID)
    {
        GameState? state = Game.currentGameState;
        RecommendationEligibilityDisplayParamsObject? displays = GameConfiguration.RecommendationEligibilityDisplayParamsObject;
        if (state == null || displays == null)
            return false;
        state.recommendationEligibilitySaved ??= NewRecommendationEligibilityParams();
        if (!IsEligibleForRegularChestRecommendation() || ChestInBankManager.Instance?.HasWeeklyChestRemaining() != true)
            return false;
        GameState.RecommendationEligibilityCD? cooldown = RecommendationEligibilityDisplayParamsObject.GetCooldownByID(displayID);
        RecommendationEligibilityDisplayParams? limits = displayID >= 0 && displayID < displays.m_Definitions.Length ? displays.m_Definitions[displayID] : null;
        if (cooldown == null || limits == null || cooldown.timesSeen >= limits.timesMax)
            return false;
        return cooldown.nbCurrentMatchPlayed == -1 || cooldown.nbCurrentMatchPlayed >= limits.matchPlayedCD;
    }

    private static RecommendationEligibilityScore? FirstScoreDefinition()
        => GameConfiguration.RecommendationEligibilityScoreObject?.m_Definitions is { Length: > 0 } definitions ? definitions[0] : null;

    /// <summary>A new eligibility record: the ineligible-match count at 1 and the three places never shown.</summary>
    public static GameState.RecommendationEligibility NewRecommendationEligibilityParams() => new()
    {
        nbCurrentMatchPlayedWhenIneligible = 1,
        popupCD = new GameState.RecommendationEligibilityCD { nbCurrentMatchPlayed = -1, timesSeen = 0 },
        indicationCD = new GameState.RecommendationEligibilityCD { nbCurrentMatchPlayed = -1, timesSeen = 0 },
        prematchCD = new GameState.RecommendationEligibilityCD { nbCurrentMatchPlayed = -1, timesSeen = 0 },
    };

    /// <summary>
    /// A new eligibility record for a new career that keeps the times the player acted on each place, so that the
    /// caps span careers; a place the previous career has no record of starts at 0.
    /// </summary>
    public static void ResetRegChestRecommendationParams(GameState? currentGameState, GameState? oldGameState)
    {
        if (currentGameState == null)
            return;
        GameState.RecommendationEligibility fresh = NewRecommendationEligibilityParams();
        GameState.RecommendationEligibility? old = oldGameState?.recommendationEligibilitySaved;
        fresh.popupCD!.timesSeen = old?.popupCD?.timesSeen ?? 0;
        fresh.indicationCD!.timesSeen = old?.indicationCD?.timesSeen ?? 0;
        fresh.prematchCD!.timesSeen = old?.prematchCD?.timesSeen ?? 0;
        currentGameState.recommendationEligibilitySaved = fresh;
    }
}
