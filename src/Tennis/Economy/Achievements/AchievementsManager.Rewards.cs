/*
 * Handles what happens to achievements once they have progressed: paying rewards, choosing which
 * ones to list, counting those to collect and reporting to the platform games service.
 * CreditAchievement checks the entry, lets Pay credit the inventory, and only then marks it
 * collected and saves; GetNextAchievementAfterCollect must come after that, as it refuses an entry
 * not yet collected. Lists start from GetAllAchievementsWithIncrementalRegrouped, which reduces
 * each family to one level, and the profile list sorts its result into four parts. The collect
 * count reads the raw entries instead, so several levels of one family can count at once.
 */
using System.Globalization;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

public sealed partial class AchievementsManager
{
    /// <summary>
    /// Pays a done achievement's reward, marks it collected and saves. An unreadable amount, a chest that cannot be
    /// found or credited, or a reward kind that pays nothing leaves it collectable and unsaved.
    /// </summary>
    public void CreditAchievement(string achievementId)
    {
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player || GetAchievementData(achievementId) is not { } entry
            || definitionsAsset is null || Definition(achievementId) is not { } definition)
            return;
        // All four conditions guard against a wrong or repeated payment: a second call for the
        // same id stops here because the first one marked it collected.
        if (!entry.achievementDone || entry.hasFailed || !entry.achievementActive || entry.achievementRewardCollected)
        {
            LogManager.DebugLog("AchievementsManager> CreditAchievement : Failed, invalid state for " + achievementId, LogTag);
            return;
        }
        // Counted before this entry is marked, so the analytics call below adds 1 to include it.
        int collectedBefore = entries.Count(e => e.achievementRewardCollected);
        if (!Pay(entry, definition, player, out string line))
            return;
        entry.achievementRewardCollected = true;
        LogManager.DebugLog("AchievementsManager> CreditAchievement : " + line, LogTag);
        // Saved before the analytics call, so that an exception there cannot cost the player a
        // reward already paid.
        Game.SaveGameState();
        // reported only once the reward is in the inventory
        try
        {
            AppAnalytics.achievementRewardCollected(definition.achievementId, definition.familyLevel, collectedBefore + 1);
        }
        catch (Exception e)
        {
            // Swallowed on purpose of the order above: the reward is already paid and saved, so a
            // reporting error is only logged.
            LogManager.DebugLog("AchievementsManager> CreditAchievement : An exception occured while sending analytics:" + e, LogTag);
        }
    }

    /// <summary>
    /// Credits the reward to the inventory and returns true, or returns false with the entry left
    /// for the caller to keep collectable. The line out parameter is the log text and is filled
    /// only on success.
    /// </summary>
    private static bool Pay(GameState.AchievementData entry, VelmoraAchievement definition, DataModelView.PlayerProfile player, out string line)
    {
        DataModelView.PlayerProfile.Inventory inventory = player.inventory;
        line = "";
        switch (definition.rewardType)
        {
            case EffectTypes.HC or EffectTypes.SC or EffectTypes.ENERGY_DRINK or EffectTypes.UNLIMITED_ENERGY:
                // The amount must be a whole number in invariant format: "50" is paid, "0" passes
                // and credits zero, while "2.5", "-5" or a missing value is refused before the
                // inventory is touched.
                if (!int.TryParse(definition.rewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) || amount < 0)
                {
                    PlatformLog.Error("Achievement : Collect : unable to parse Achievement definition for " + definition.achievementId);
                    return false;
                }
                switch (definition.rewardType)
                {
                    case EffectTypes.HC:
                        inventory.CreditHC(amount);
                        line = "HC : ";
                        break;
                    case EffectTypes.SC:
                        inventory.CreditSC(amount);
                        line = "SC : ";
                        break;
                    case EffectTypes.ENERGY_DRINK:
                        inventory.buyEnergyDrink(amount);
                        line = "Energy Drink : ";
                        break;
                    // Only UNLIMITED_ENERGY can get here, since the outer case lets in just four
                    // kinds; a kind added there needs its own case here, or it would be paid as
                    // unlimited energy.
                    default:
                        inventory.CreditUnlimitedEnergyMatch(amount);
                        // Besides the unlimited matches, the player receives the base energy
                        // amount, or 0 when the energy configuration is missing.
                        inventory.CreditEnergy(GameConfiguration.energyConfiguration?.m_BaseEnergy ?? 0f);
                        line = "Unlimited Energy : ";
                        break;
                }
                line += amount.ToString(CultureInfo.InvariantCulture);
                return true;
            case EffectTypes.CHEST or EffectTypes.RANDOM_CHEST:
                // A fixed chest takes its id from the reward value; a random one takes the id
                // drawn when the challenge was activated. An empty id is refused just below.
                string chestId = definition.rewardType == EffectTypes.CHEST ? definition.rewardValue ?? "" : RandomChestOf(entry, definition);
                if (chestId.Length == 0)
                {
                    PlatformLog.Error("Achievement : Collect : cannot find Random Chest for " + definition.achievementId);
                    return false;
                }
                // The chest is adapted to the player's rank at the moment of collecting, not at
                // the moment the achievement was done or its chest drawn.
                string ranked = GameConfiguration.economicsConfigurationObject?.GetChestIDAfterRank(chestId, player.gameplay.rank) ?? "";
                // marked collected only once a chest is in the inventory; otherwise it stays to collect
                if (BankManager.Instance.CreditChest(ranked, false, null) is null)
                {
                    PlatformLog.Error("Achievement : Collect : the chest " + chestId + " (" + ranked + ") of " + definition.achievementId + " could not be credited");
                    return false;
                }
                line = "Chest : " + definition.rewardValue;
                return true;
            default:
                LogManager.DebugLog("AchievementsManager> CreditAchievement : nothing to credit for a reward of kind " + definition.rewardType, LogTag);
                return false;
        }
    }

    /// <summary>
    /// Prefers the chest stored on the entry by the draw, then the first one listed in the
    /// definition, and gives an empty string when neither exists, which makes Pay refuse.
    /// </summary>
    private static string RandomChestOf(GameState.AchievementData entry, VelmoraAchievement definition)
        => entry.dailyAchievementRandomChest is { Length: > 0 } drawn ? drawn : definition.randomChestRewardIds.FirstOrDefault()?.chestId ?? "";

    /// <summary>What a list item shows after a collect: the next level of its family, a replacement daily challenge, or itself.</summary>
    public AchievementDataDefinitionContainer? GetNextAchievementAfterCollect(string achievementId)
    {
        if (definitionsAsset is not { } asset)
            return null;
        if (GetAchievementData(achievementId) is not { } entry || Definition(achievementId) is not { } definition)
        {
            PlatformLog.Error("Cant find " + achievementId);
            return null;
        }
        if (!entry.achievementActive)
        {
            PlatformLog.Error("Problem : " + achievementId + " inactive");
            return null;
        }
        // Call this after a successful CreditAchievement: a refused payment leaves the entry
        // uncollected and ends here with null.
        if (!entry.achievementRewardCollected)
        {
            PlatformLog.Error("Not collected ? " + achievementId);
            return null;
        }
        // A familyId of -1 means no family, so such an achievement has no next level to look for.
        if (definition.achievementType == VelmoraAchievement.AchievementType.Incremental && definition.familyId != -1)
        {
            foreach (VelmoraAchievement? next in asset.definitions)
            {
                // After level 2 of a family is collected, only level 3 of the same family is
                // accepted.
                if (next is null || next.familyId != definition.familyId || next.familyLevel != definition.familyLevel + 1)
                    continue;
                // A next level that is missing or inactive is logged and the search goes on; if
                // nothing usable turns up, the collected achievement itself is returned at the
                // end.
                if (GetAchievementData(next.achievementId) is not { } nextEntry)
                    PlatformLog.Error("Cant find " + next.achievementId);
                else if (!nextEntry.achievementActive)
                    PlatformLog.Error("Problem : " + next.achievementId + " inactive");
                else
                    return new AchievementDataDefinitionContainer(nextEntry, next);
            }
        }
        else if (definition.achievementType == VelmoraAchievement.AchievementType.DailyChallenge && Game.currentGameState is { dailyAchievementNotCredited: not 0 })
        {
            // Unlike the other paths this one changes the save: the collected challenge is reset
            // and, when a candidate exists, the count of carried-over challenges drops by one and
            // the drawn one becomes active. It is therefore not a lookup to repeat.
            return ReplaceCollectedDaily(entry, definition, asset);
        }
        // Reached by the last level of a family, by a daily challenge when no carried-over one is
        // counted, and by achievements of other kinds.
        return new AchievementDataDefinitionContainer(entry, definition);
    }

    /// <summary>One id per family (the level to show) and every other active achievement, in the map's order.</summary>
    public List<string> GetAllAchievementsWithIncrementalRegrouped()
    {
        var result = new List<string>();
        var families = new Dictionary<int, List<(GameState.AchievementData entry, int level)>>();
        // Keeps the families in the order they were first met, because a Dictionary promises no
        // enumeration order.
        var familyOrder = new List<int>();
        foreach (GameState.AchievementData entry in entries)
        {
            if (!entry.achievementActive || Definition(entry.achievementId) is not { } definition)
                continue;
            // Achievements outside a family go straight into the result, so they all come before
            // the families, which are appended afterwards.
            if (definition.achievementType != VelmoraAchievement.AchievementType.Incremental || definition.familyId == -1)
            {
                result.Add(entry.achievementId);
                continue;
            }
            if (!families.TryGetValue(definition.familyId, out var members))
            {
                families[definition.familyId] = members = [];
                familyOrder.Add(definition.familyId);
            }
            members.Add((entry, definition.familyLevel));
        }
        foreach (int family in familyOrder)
        {
            // With level 1 collected, 2 and 3 done and 4 in progress, level 2 is picked; once it
            // is collected, 3, then 4, and when all are collected 4 stays. An empty search yields
            // a default tuple whose entry is null, which is what lets the ?? chain move on.
            var members = families[family];
            // the lowest level to collect, else the lowest in progress, else the highest collected (the first on equal levels)
            GameState.AchievementData? pick = members.Where(m => m.entry.achievementDone && !m.entry.achievementRewardCollected).OrderBy(m => m.level).FirstOrDefault().entry
                ?? members.Where(m => !m.entry.achievementDone && !m.entry.achievementRewardCollected).OrderBy(m => m.level).FirstOrDefault().entry
                ?? members.Where(m => m.entry.achievementDone && m.entry.achievementRewardCollected).OrderByDescending(m => m.level).FirstOrDefault().entry;
            // No pick is possible only when every active member is marked collected without being
            // done.
            if (pick is not null)
                result.Add(pick.achievementId);
            else
                PlatformLog.Error("Impossible to get a current achievement for the family : " + family);
        }
        return result;
    }

    /// <summary>The profile list: to collect, in progress, collected, failed; each part by its profile display level.</summary>
    public List<string> GetToDisplayPlayerProfileAchievements()
    {
        List<string> ids = GetAllAchievementsWithIncrementalRegrouped();
        // Handed to the comparer, which orders the ids inside each part; which part an id falls
        // into does not depend on it.
        HashSet<string> overrides = RunningEventAchievementIds();
        var comparer = new AchievementComparer(AchievementComparer.ComparingRule.DisplayPlayerProfile, overrides);
        // Looking the ids up directly is sound here because they were all taken from the entries
        // just above.
        IEnumerable<string> Part(Func<GameState.AchievementData, bool> test) => ids.Where(id => test(m_AllAchievements[id])).OrderBy(id => id, comparer);
        // The four tests exclude each other and cover every case, so each id appears exactly once.
        // A change to one test must keep that, or rows would vanish or show twice. For a done
        // achievement hasFailed plays no part.
        return
        [
            .. Part(e => e.achievementDone && !e.achievementRewardCollected),
            .. Part(e => !e.achievementDone && !e.hasFailed),
            .. Part(e => e.achievementDone && e.achievementRewardCollected),
            .. Part(e => !e.achievementDone && e.hasFailed),
        ];
    }

    /// <summary>
    /// Collects ids from two sources: those an event's configuration lists, and those whose
    /// definition names a running event in its arguments.
    /// </summary>
    private HashSet<string> RunningEventAchievementIds()
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        // The or belongs to the status pattern, so the definition check applies to both statuses
        // and the null-forgiving Select that follows never meets a null.
        List<InGameEventConfiguration> running = (InGameEventsManager.Instance?.currentEvents ?? [])
            .Where(e => e.eventStatus is InGameEventStatus.Active or InGameEventStatus.TournamentStarted && e.definition is not null)
            .Select(e => e.definition!).ToList();
        foreach (InGameEventConfiguration configuration in running)
            ids.UnionWith(configuration.achievementsIDS);
        foreach (VelmoraAchievement? definition in definitionsAsset?.definitions ?? [])
        {
            // Restricted to the validation groups in achievementsGroupsToCheck; ids already found
            // are passed over before the arguments are searched.
            if (definition is not null && achievementsGroupsToCheck.Contains(definition.validationGroup) && !ids.Contains(definition.achievementId)
                && running.Any(r => definition.validationArgsString.Contains(r.eventCampaignConfigID)))
                ids.Add(definition.achievementId);
        }
        return ids;
    }

    /// <summary>The badge count: active entries done and not collected.</summary>
    public int GetNumberOfNotificationsToCollect() => entries.Count(IsToCollect);

    public bool HasPlayerAnAchievementToCollect() => entries.Any(IsToCollect);

    /// <summary>
    /// Shared by the count and the yes-or-no question, so the two cannot disagree.
    /// </summary>
    private static bool IsToCollect(GameState.AchievementData e) => e.achievementActive && e.achievementDone && !e.achievementRewardCollected;

    /// <summary>Reports every achievement's progress in percent to the platform games service, when signed in.</summary>
    public void SendProgressOfAllAchievements()
    {
        if (definitionsAsset is null)
        {
            PlatformLog.Error("No game configuration");
            return;
        }
        // Signed out, nothing is sent or queued here; as each call sends the current progress of
        // the entries, a later call while signed in carries it.
        if (!GamesServiceAchievements.service.isSignedIn)
            return;
        foreach (GameState.AchievementData entry in entries)
        {
            if (Definition(entry.achievementId) is not { } definition)
            {
                PlatformLog.Error("Unable to find Achievement Definition: " + entry.achievementId);
                return;
            }
            // Definitions with an empty platform id or the text "TBD" are not reported. Progress
            // is kept as a fraction and sent in percent, so 0.25 goes out as 25.
            if (definition.achievementdIdANDROID is { Length: > 0 } platformId && platformId != "TBD")
                GamesServiceAchievements.service.ReportProgress(platformId, entry.achievementProgress * 100.0, CallBackProgressReported);
        }
    }

    /// <summary>
    /// Passed as the callback of each report; the result is ignored, so a failed report is neither
    /// retried nor logged here.
    /// </summary>
    public void CallBackProgressReported(bool result)
    {
    }

    /// <summary>Logs the achievements the platform holds for the player (a debug tool).</summary>
    public void GetAchievementsFromGameCenter()
    {
        // The list arrives through the callback, so nothing can be read from it when this method
        // returns.
        GamesServiceAchievements.service.LoadAchievements(list =>
        {
            if (list.Count == 0)
            {
                PlatformLog.Error("No achievements returned");
                return;
            }
            LogManager.DebugLog("Got " + list.Count + " achievement instances", LogTag);
            LogManager.DebugLog("My achievements:\n" + string.Join("\n", list.Select(a => "\t" + a.id + " " + a.percentCompleted.ToString(CultureInfo.InvariantCulture)
                + " " + a.completed + " " + a.lastReportedDate.ToString("O", CultureInfo.InvariantCulture))), LogTag);
        });
    }

    /// <summary>
    /// The platform's achievements screen when signed in and online; otherwise the sign-in popup (the no-connection
    /// one offline), as for the leaderboards, with <paramref name="afterClosing"/> for after the sign-in.
    /// </summary>
    public void DisplayAchievementsUI(string? source, Action? afterClosing)
    {
        // Both conditions are needed for the platform screen. On that path afterClosing is not
        // used, and without a popup manager the other path does nothing, so callers cannot count
        // on it being invoked.
        if (GamesServiceAchievements.service.isSignedIn && PersistentData.Instance.InternetAvailability)
            GamesServiceAchievements.service.ShowAchievementsUI();
        else
            GameCenterPopupManager.Instance?.OpenPopupSignInToGameCenter(afterClosing);
    }
}
