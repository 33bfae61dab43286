using System.Globalization;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

public sealed partial class AchievementsManager
{
    private const VelmoraAchievement.AchievementType Daily = VelmoraAchievement.AchievementType.DailyChallenge;

    /// <summary>The number of daily challenges a day; 0 when the setting is missing or not a whole number.</summary>
    public static int DailyChallengesNumber()
        => int.TryParse(GameConfiguration.achievementInformationsObject?.GetAchievementInformation(AchievementInformationsObject.DailyChallengesNumberId),
            NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? Math.Max(0, n) : 0;

    /// <summary>In the first season of the first career a challenge waits for its starting week.</summary>
    private static bool PassesWeekTest(VelmoraAchievement definition)
        => Game.currentGameState is not { } state || state.currentSeason > 1 || state.currentCareer > 1 || state.currentWeek >= definition.dailyAchievementStartingWeek;

    /// <summary>
    /// The draw of a new day: challenges done but not collected carry over, the others are withdrawn, and new ones are
    /// drawn by weight up to the day's number. False when there was no candidate at all (the day is tried again).
    /// </summary>
    public bool RefreshDailyAchievements()
    {
        if (Game.currentGameState is not { } state)
            return false;
        state.dailyAchievementNotCredited = 0;
        var candidates = new List<(string id, int weight)>();
        int rank = PlayerHelpers.GetCurrentPlayerRank();
        foreach (GameState.AchievementData entry in entries)
        {
            if (Definition(entry.achievementId) is not { achievementType: Daily } definition)
                continue;
            if (entry.achievementActive && entry.achievementDone && !entry.achievementRewardCollected)
            {
                // done and not collected: it stays to collect, whatever its group
                state.dailyAchievementNotCredited++;
            }
            else if (definition.validationGroup == VelmoraAchievement.AchievementValidationGroup.BeatHigherRankedPlayer && rank == 1)
            {
                // nobody ranks higher than the number one: withdrawn, not drawn
                ResetAchievementData(entry, definition);
            }
            else if (entry.achievementActive && entry.achievementDone)
            {
                ResetAchievementData(entry, definition);
                if (definition.allowDailyReappear == 1 && PassesWeekTest(definition))
                    candidates.Add((entry.achievementId, definition.dailyAchievementWeight));
            }
            else if (PassesWeekTest(definition))
            {
                ResetAchievementData(entry, definition);
                candidates.Add((entry.achievementId, definition.dailyAchievementWeight));
            }
        }
        if (candidates.Count == 0)
            return false;
        float total = candidates.Sum(c => (float)c.weight);
        LogManager.DebugLog("AchievementsManager> Daily Achievement : Queue : " + state.dailyAchievementNotCredited, LogTag);
        int wanted = DailyChallengesNumber();
        for (int drawn = state.dailyAchievementNotCredited; drawn < wanted && candidates.Count > 0; drawn++)
        {
            int chosen = DrawWeighted(candidates, ref total);
            string id = candidates[chosen].id;
            if (GetAchievementData(id) is { } entry && Definition(id) is { } definition)
            {
                ResetAchievementData(entry, definition);
                entry.achievementActive = true;
                PickRandomChestForDailyAchievement(id);
                LogManager.DebugLog("AchievementsManager> Daily Achievement : ACTIVATING : " + id, LogTag);
            }
            candidates.RemoveAt(chosen);
        }
        return true;
    }

    /// <summary>
    /// r drawn in [0, total]; the first candidate whose running weight reaches r is chosen and its weight leaves the
    /// total; when none reaches it, the first is chosen and the total stays.
    /// </summary>
    private static int DrawWeighted(List<(string id, int weight)> candidates, ref float total)
    {
        int chosen = PickWeighted(candidates.Select(c => (float)c.weight).ToList(), GlobalRandom.Range(0f, total));
        if (chosen >= 0)
            total -= candidates[chosen].weight;
        return Math.Max(0, chosen);
    }

    /// <summary>The first index whose running weight reaches <paramref name="r"/>; -1 when none does.</summary>
    internal static int PickWeighted(IReadOnlyList<float> weights, float r)
    {
        float sum = 0f;
        for (int i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum >= r)
                return i;
        }
        return -1;
    }

    /// <summary>Draws by weight the chest a random-chest reward of this challenge pays.</summary>
    public void PickRandomChestForDailyAchievement(string achievementId)
    {
        if (GetAchievementData(achievementId) is not { } entry || Definition(achievementId) is not { randomChestRewardIds: { Count: > 0 } chests })
            return;
        float total = chests.Sum(c => c?.chestWeight ?? 0f);
        var bands = new System.Text.StringBuilder("0-");
        float sum = 0f;
        foreach (VelmoraAchievement.AchievementRandomChest? chest in chests)
        {
            sum += chest?.chestWeight ?? 0f;
            bands.Append(sum.ToString(CultureInfo.InvariantCulture)).Append(" => ").Append(chest?.chestId).Append(" | ")
                .Append(sum.ToString(CultureInfo.InvariantCulture)).Append('-');
        }
        float r = GlobalRandom.Range(0f, total);
        int chosen = PickWeighted(chests.Select(c => c?.chestWeight ?? 0f).ToList(), r);
        if (chosen >= 0 && chests[chosen]?.chestId is { Length: > 0 } id)
        {
            entry.dailyAchievementRandomChest = id;
            LogManager.DebugLog("AchievementsManager> Random Chest : " + id + "(rand :" + r.ToString(CultureInfo.InvariantCulture) + ")\n" + bands, LogTag);
            return;
        }
        entry.dailyAchievementRandomChest = chests[0]?.chestId ?? "";
        PlatformLog.Error("Achievement: could not find chest for Daily random chest for " + achievementId + ", using default : " + entry.dailyAchievementRandomChest);
    }

    /// <summary>The daily challenges the home screen shows: active and not collected (done ones until collected).</summary>
    public List<AchievementDataDefinitionContainer>? GetToDisplayDailyAchievement()
    {
        if (definitionsAsset is null)
            return null;
        var result = new List<AchievementDataDefinitionContainer>();
        foreach (string id in GetAllAchievementsWithIncrementalRegrouped())
        {
            GameState.AchievementData entry = m_AllAchievements[id];
            if (entry.achievementActive && !entry.achievementRewardCollected && Definition(id) is { achievementType: Daily } definition)
                result.Add(new AchievementDataDefinitionContainer(entry, definition));
        }
        return result;
    }

    /// <summary>A collected challenge that a carried-over one still owed is replaced by a new draw.</summary>
    private AchievementDataDefinitionContainer ReplaceCollectedDaily(GameState.AchievementData collected, VelmoraAchievement collectedDefinition, VelmoraAchievementObject asset)
    {
        ResetAchievementData(collected, collectedDefinition);
        var candidates = new List<(string id, int weight)>();
        foreach (VelmoraAchievement? definition in asset.definitions)
        {
            if (definition is not { achievementType: Daily })
                continue;
            if (GetAchievementData(definition.achievementId) is not { } entry)
                PlatformLog.Error("Cant find " + definition.achievementId);
            else if (!entry.achievementActive && !entry.achievementDone && entry.achievementProgress < 1f && PassesWeekTest(definition))
                candidates.Add((definition.achievementId, definition.dailyAchievementWeight));
        }
        // a challenge allowed to come back weighs twice in its own replacement
        if (collectedDefinition.allowDailyReappear == 1 && PassesWeekTest(collectedDefinition))
            candidates.Add((collectedDefinition.achievementId, collectedDefinition.dailyAchievementWeight));
        if (candidates.Count == 0)
            return new AchievementDataDefinitionContainer(collected, collectedDefinition);
        Game.currentGameState!.dailyAchievementNotCredited--;
        float total = candidates.Sum(c => (float)c.weight);
        string id = candidates[DrawWeighted(candidates, ref total)].id;
        GameState.AchievementData chosen = m_AllAchievements[id];
        VelmoraAchievement chosenDefinition = Definition(id)!;
        ResetAchievementData(chosen, chosenDefinition);
        chosen.achievementActive = true;
        return new AchievementDataDefinitionContainer(chosen, chosenDefinition);
    }

    /// <summary>Debug: only that daily challenge is active, with its chest drawn.</summary>
    public void DebugSetActiveDailyAchievement(string achievementId)
    {
        foreach (GameState.AchievementData entry in entries)
            if (Definition(entry.achievementId) is { achievementType: Daily } definition)
                ResetAchievementData(entry, definition);
        if (GetAchievementData(achievementId) is { } chosen && Definition(achievementId) is not null)
        {
            chosen.achievementActive = true;
            PickRandomChestForDailyAchievement(achievementId);
        }
    }

    /// <summary>Debug: every daily challenge done, active or not.</summary>
    public void DebugForceCompleteDaily()
    {
        foreach (GameState.AchievementData entry in entries)
        {
            if (Definition(entry.achievementId) is { achievementType: Daily })
            {
                entry.achievementProgress = 1f;
                entry.achievementDone = true;
            }
        }
    }
}
