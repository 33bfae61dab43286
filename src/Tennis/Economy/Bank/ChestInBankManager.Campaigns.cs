/*
 * Decides which premium campaigns the bank shows and which chests each one holds.
 * GetCampaignsAndPremiumChestsToDisplayInBank is the main path: it filters the configured
 * campaigns through IsCampaignDisplayable and the priority rule, then reuses a run found in the
 * save or draws a new one and records it. The save's listCampaignCurrentlySeen is the shared state
 * that keeps a random draw stable between calls, and one cooldown date in the save holds back new
 * runs of campaigns that respect it. Run dates are computed from the campaign's start, recurrence
 * and duration, in seconds, on the clock its timeReference picks. The last methods score how many
 * normal chests are still unbought, which can also hold a campaign back.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

public sealed partial class ChestInBankManager
{
    /// <summary>
    /// Returned when no score can be worked out; it is so large that an ordinary maxCumulativeScore
    /// is exceeded and the campaign stays hidden.
    /// </summary>
    private const float ScoreError = 2147483648f;

    public ChestInBankPremiumCampaign? GetChestCampaignFromDefinition(string campaignId)
    {
        ChestInBankPremiumCampaign? campaign = FindCampaign(campaignId);
        if (campaign == null)
            PlatformLog.Warning("cant find" + campaignId);
        return campaign;
    }

    /// <summary>
    /// Tolerates a missing table and null entries, and returns the first match without logging, so
    /// each caller decides whether a missing campaign deserves a warning.
    /// </summary>
    private static ChestInBankPremiumCampaign? FindCampaign(string campaignId)
        => Array.Find(GameConfiguration.chestInBankPremiumCampaignObject?.definitions ?? [], c => c?.campaignID == campaignId);

    /// <summary>The conditions of the list (every condition by default) that hold now.</summary>
    public List<ChestCondition> GetPlayerCurrentConditions(IEnumerable<ChestCondition>? tested = null)
    {
        var holding = new List<ChestCondition>();
        // Without a game state or an active normal tournament the surface stays empty and none of
        // the four surface conditions holds.
        Tournament? tournament = Game.currentGameState == null ? null : Tournaments.GetActiveTournament(Tournament.TournamentType.Normal);
        string surface = tournament?.definition?.surfaceId ?? "";
        foreach (ChestCondition condition in tested ?? Enum.GetValues<ChestCondition>())
        {
            bool holds = condition switch
            {
                ChestCondition.CURRENT_TOURNAMENT_CLAY => surface == "id_SURFACE_CLAY",
                ChestCondition.CURRENT_TOURNAMENT_GRASS => surface == "id_SURFACE_GRASS",
                ChestCondition.CURRENT_TOURNAMENT_INDOOR => surface == "id_SURFACE_INDOOR",
                ChestCondition.CURRENT_TOURNAMENT_HARD => surface == "id_SURFACE_HARD",
                ChestCondition.CURRENT_COLLECTIBLE_EVENT => InGameEventsManager.Instance?.GetFirstCollectableInGameEvent()?.definition != null,
                _ => false,
            };
            if (holds)
                holding.Add(condition);
        }
        return holding;
    }

    /// <summary>The start of the campaign's current run, on its clock.</summary>
    public static DateTime GetTimeBeganThisCampaign(ChestInBankPremiumCampaign campaign)
    {
        DateTime now = Now(campaign.timeReference);
        // A duration of -1 has no fixed start: the run is taken to begin at the moment of the
        // call, so two calls give different dates.
        if (campaign.timeDuration == -1)
            return SystemClock.UtcNow;
        DateTime start = DateTime.FromOADate(campaign.startDate);
        if (campaign.timeRecurrency < 1)
            return start;
        // Whole periods elapsed since the first start. With a recurrence of 604800 (7 days) and
        // now 10 days after the start, 864000 / 604800 floors to 1 and the run began on day 7.
        // Before the start the floor is negative and gives an earlier date, which is why
        // IsCampaignDisplayable also tests startDate.
        double periods = Math.Floor((now - start).TotalSeconds / campaign.timeRecurrency);
        return start.AddSeconds(periods * campaign.timeRecurrency);
    }

    /// <summary>
    /// The end is the run's start plus its duration: a run begun on day 7 with a duration of 259200
    /// seconds ends on day 10.
    /// </summary>
    public static DateTime GetNextTimeHideThisCampaign(ChestInBankPremiumCampaign campaign)
        => GetTimeBeganThisCampaign(campaign).AddSeconds(campaign.timeDuration);

    /// <summary>A campaign's run starts: the current one, then one every recurrence while before <paramref name="limit"/> (the first alone for a single run).</summary>
    public static List<DateTime> GetTimesResetThisCampaign(ChestInBankPremiumCampaign campaign, DateTime limit)
        => RecurringDates.From(GetTimeBeganThisCampaign(campaign), campaign.timeRecurrency, limit);

    public GameState.ChestCampaignsSeenInBank? GetCampaignInSave(string campaignId)
        => Game.currentGameState?.listCampaignCurrentlySeen.Find(r => r?.campaignID == campaignId);

    /// <summary>
    /// Both ends are included. The saved dates are OLE Automation day numbers written on the
    /// campaign's clock, so now must be read on that same clock.
    /// </summary>
    public static bool IsCampaignSeenAndInValidTime(GameState.ChestCampaignsSeenInBank saved, ChestInBankPremiumCampaign campaign)
    {
        double now = Now(campaign.timeReference).ToOADate();
        return saved.timeThisCampaignStarted <= now && now <= saved.timeThisCampaignWillBeHidden;
    }

    /// <summary>
    /// Keeps the saved order and silently drops ids that no longer have a chest definition, so the
    /// list can be shorter than the saved one.
    /// </summary>
    public CampaignListChestInfosContainer GetChestCampaignFromSave(GameState.ChestCampaignsSeenInBank saved, ChestInBankPremiumCampaign campaign)
        => new(saved.chestIDs.Select(id => id != null && m_DefinitionsAllChests.TryGetValue(id, out var chest) ? chest : null).OfType<NormalChestInfosContainer>().ToList(), campaign);

    /// <summary>Whether the campaign may show now: its saved run while valid, else every condition for a new run.</summary>
    public bool IsCampaignDisplayable(string campaignId, List<ChestCondition> current, bool useTime, bool useBuyable)
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return false;
        ChestInBankPremiumCampaign? campaign = FindCampaign(campaignId);
        if (campaign == null)
        {
            PlatformLog.Warning("[Chest In Bank Premium] Cant find ChestInBankPremiumCampaign " + campaignId);
            return false;
        }
        // Tested before the saved run, so a campaign tied to the collectable event disappears with
        // the event even while its run is still valid.
        if (campaign.campaignConditionsWatched.Contains(ChestCondition.CURRENT_COLLECTIBLE_EVENT) && !current.Contains(ChestCondition.CURRENT_COLLECTIBLE_EVENT))
        {
            // most weeks run no collectable event: routine, a debug line
            LogManager.DebugLog("ChestInBank Premium Campaign " + campaignId + " has been disabled because no event is currently collectible.", "Bank");
            return false;
        }
        GameState.ChestCampaignsSeenInBank? saved = state.listCampaignCurrentlySeen.FindLast(r => r?.campaignID == campaignId);
        // A saved run skips all the entry checks below. It has to: starting a run can push the
        // shared cooldown into the future, which would otherwise hide the very campaign that set
        // it. With useBuyable it needs at least one chest on sale, else merely one saved chest.
        if (saved != null && (!useTime || IsCampaignSeenAndInValidTime(saved, campaign)))
            return useBuyable ? saved.chestIDs.Exists(id => GetChestDisplayState(id, campaignId) == ChestStateInBank.BUYABLE) : saved.chestIDs.Count > 0;

        // Without a profile the rank is 0, which passes any firstRank limit but fails a lastRank
        // of 1 or more.
        int rank = PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay?.rank ?? 0;
        // Week and season fold into one number so that a single comparison orders them; the
        // campaign's bounds below are folded the same way.
        int gameTime = state.currentWeek + state.currentSeason * QuenaroConstants.SeasonFactor;
        DateTime now = Now(campaign.timeReference);
        // Every clause must hold, and a negative week, season or rank bound switches its clause
        // off. Ranks run downwards: firstRank 100 with lastRank 10 admits ranks 10 to 100. In the
        // time clause, a 7-day recurrence with a 3-day duration admits day 8 but not day 12, since
        // that run ended on day 10. The score comes last, so the chests are weighed only when all
        // else passes.
        return (string.IsNullOrEmpty(campaign.segment) || PlayerHelpers.PlayerHasSegmentation(campaign.segment))
            && campaign.campaignConditionsWatched.All(current.Contains)
            && (campaign.isCooldownIgnored || state.nextOADateCooldownEndedCampaignChestInBank <= 0
                || DateTime.FromOADate(state.nextOADateCooldownEndedCampaignChestInBank) <= SystemClock.Now)
            && (campaign.firstWeek < 0 || campaign.firstSeason < 0 || gameTime >= campaign.firstWeek + campaign.firstSeason * QuenaroConstants.SeasonFactor)
            && (campaign.lastWeek < 0 || campaign.lastSeason < 0 || gameTime <= campaign.lastWeek + campaign.lastSeason * QuenaroConstants.SeasonFactor)
            && (campaign.firstRank < 0 || rank <= campaign.firstRank)
            && (campaign.lastRank < 0 || rank >= campaign.lastRank)
            && (!useTime || campaign.timeDuration <= 0 || (now <= GetNextTimeHideThisCampaign(campaign) && DateTime.FromOADate(campaign.startDate) <= now))
            && (campaign.maxCumulativeScore <= 0 || GetNormalChestsTotalWeight(campaign.remainingScore) <= campaign.maxCumulativeScore);
    }

    public bool IsThereAnyCampaignToDisplay()
    {
        List<ChestCondition> current = GetPlayerCurrentConditions();
        // Stops at the first match and leaves out the priority filter, which cannot change the
        // answer because it never empties a list that has campaigns.
        return Array.Exists(GameConfiguration.chestInBankPremiumCampaignObject?.definitions ?? [], c => c != null && IsCampaignDisplayable(c.campaignID, current, true, true));
    }

    public List<ChestInBankPremiumCampaign> GetCampaignsPremiumChestsToDisplayInBank()
    {
        List<ChestCondition> current = GetPlayerCurrentConditions();
        return FilterCampaignsToDisplayPriority((GameConfiguration.chestInBankPremiumCampaignObject?.definitions ?? [])
            .Where(c => c != null && IsCampaignDisplayable(c.campaignID, current, true, true)).ToList());
    }

    /// <summary>Keeps, among campaigns that take part in the priority rule, those of the best priority that has a cooldown.</summary>
    public static List<ChestInBankPremiumCampaign> FilterCampaignsToDisplayPriority(List<ChestInBankPremiumCampaign> campaigns)
    {
        if (campaigns.Count < 2)
            return campaigns;
        // Priorities of 0 or less take no part in the search; a selected value of -1 means none
        // was chosen and lets every campaign through.
        List<int> priorities = campaigns.Where(c => c.priority > 0).Select(c => c.priority).ToList();
        int selected = -1;
        if (priorities.Count > 0)
        {
            // Climbs from the lowest number. Given A (priority 1, no cooldown), B (priority 2,
            // cooldown 3600), C (priority 3) and D (priority 0), A moves the search to 2 and B
            // selects it. B and D stay; A and C go unless they ignore the cooldown.
            int p = priorities.Min(), hi = priorities.Max();
            while (p <= hi && selected < 0)
            {
                bool met = false;
                foreach (ChestInBankPremiumCampaign campaign in campaigns)
                {
                    if (campaign.priority != p)
                        continue;
                    met = true;
                    if (campaign.cooldown >= 1)
                    {
                        selected = p;
                        break;
                    }
                    // a campaign of this priority without a cooldown passes the search on to the next priority
                    p++;
                }
                // No campaign has this number, so step over the gap; without this step the loop
                // would never end.
                if (!met)
                    p++;
            }
        }
        return campaigns.Where(c => c.priority == 0 || c.isCooldownIgnored || selected == -1 || c.priority == selected).ToList();
    }

    /// <summary>The campaigns of the bank with their chests: a run still showing keeps its saved chests; a new run draws and saves them.</summary>
    public List<CampaignListChestInfosContainer> GetCampaignsAndPremiumChestsToDisplayInBank()
    {
        ResetBoughtAndExpiredChest();
        var shown = new List<CampaignListChestInfosContainer>();
        GameState? state = Game.currentGameState;
        if (GameConfiguration.chestInBankPremiumCampaignObject == null || state == null)
        {
            PlatformLog.Warning("No game configuration yet");
            return shown;
        }
        // The list is complete before the loop starts, so a cooldown set by one new run does not
        // remove the campaigns that follow it in this call.
        foreach (ChestInBankPremiumCampaign campaign in GetCampaignsPremiumChestsToDisplayInBank())
        {
            double now = Now(campaign.timeReference).ToOADate();
            GameState.ChestCampaignsSeenInBank? saved = state.listCampaignCurrentlySeen.Find(r => r?.campaignID == campaign.campaignID && now < r.timeThisCampaignWillBeHidden);
            if (saved != null)
            {
                shown.Add(GetChestCampaignFromSave(saved, campaign));
                continue;
            }
            var run = new CampaignListChestInfosContainer(GenerateNewChestForCampaign(campaign), campaign);
            shown.Add(run);
            // Saved at once because the draw is random: the next call finds this record and shows
            // the same chests instead of drawing again.
            ResetCampaignSeenInSave(run);
            double cooldownEnd = GetTimeBeganThisCampaign(campaign).AddSeconds(campaign.cooldown).ToOADate();
            // One date serves all campaigns, so it only moves forward here; a shorter cooldown
            // cannot cut short a longer one already running.
            if (cooldownEnd > state.nextOADateCooldownEndedCampaignChestInBank)
                state.nextOADateCooldownEndedCampaignChestInBank = cooldownEnd;
        }
        return shown;
    }

    /// <summary>Draws a run's chests: those matching the current conditions first, topped up from the others.</summary>
    public List<NormalChestInfosContainer> GenerateNewChestForCampaign(ChestInBankPremiumCampaign campaign)
    {
        // Only the conditions this campaign watches are tested, so a chest condition outside that
        // list counts as not met even if it holds in the game.
        List<ChestCondition> current = GetPlayerCurrentConditions(campaign.chestConditionsWatched);
        var preferred = new List<NormalChestInfosContainer>();
        var pool = new List<NormalChestInfosContainer>();
        foreach (string id in campaign.chestIDs)
        {
            if (GetChestDefinitionFromID(id) is not { } chest)
                continue;
            List<ChestCondition> conditions = chest.UIInfos.chestConditions;
            // A chest without conditions is never preferred and goes to the pool. OR needs one
            // condition met, AND needs them all; the count comparison only rules out impossible
            // cases early.
            bool prefer = conditions.Count > 0 && (chest.UIInfos.chestConditionAndOr == ChestConditionAndOR.OR
                ? conditions.Exists(current.Contains)
                : current.Count >= conditions.Count && conditions.All(current.Contains));
            (prefer ? preferred : pool).Add(chest);
        }
        // Too many preferred chests: random ones are dropped until the number fits.
        while (preferred.Count > campaign.chestNumber)
            preferred.RemoveAt(GlobalRandom.Range(0, preferred.Count));
        // With chestNumber 3, one preferred chest and four in the pool, two are drawn from the
        // pool. Removing each drawn entry keeps it from being drawn twice, and an exhausted pool
        // gives a shorter run.
        while (preferred.Count < campaign.chestNumber && pool.Count > 0)
        {
            int index = GlobalRandom.Range(0, pool.Count);
            preferred.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return preferred;
    }

    /// <summary>Saves a new run of a campaign (its dates and drawn chests); the next save writes it.</summary>
    public void ResetCampaignSeenInSave(CampaignListChestInfosContainer run)
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return;
        // An existing record is overwritten in place, so a new run replaces the campaign's
        // previous one instead of adding a second entry.
        GameState.ChestCampaignsSeenInBank? record = state.listCampaignCurrentlySeen.Find(r => r?.campaignID == run.campaign.campaignID);
        if (record == null)
        {
            record = new GameState.ChestCampaignsSeenInBank { campaignID = run.campaign.campaignID };
            state.listCampaignCurrentlySeen.Add(record);
        }
        record.timeThisCampaignStarted = GetTimeBeganThisCampaign(run.campaign).ToOADate();
        record.timeThisCampaignWillBeHidden = GetNextTimeHideThisCampaign(run.campaign).ToOADate();
        record.chestIDs.Clear();
        foreach (NormalChestInfosContainer chest in run.chestsThisCampaign)
        {
            // A chest without a price table is only logged; its id is saved all the same.
            if (chest.PerPurchaseInfos == null)
                PlatformLog.Warning("No PerPurchaseInfo, check config for ccampaign  " + run.campaign.campaignID);
            record.chestIDs.Add(chest.UIInfos.chestGlobalID);
        }
        record.notificationSeen = false;
    }

    /// <summary>How much of the recently unlocked normal chests is still unbought, weighted by their distance from the last one unlocked.</summary>
    public float GetNormalChestsTotalWeight(int offset)
    {
        // Highest minimumRank first, so the chests open to the weakest ranks lead and the locked
        // ones gather at the end.
        List<NormalChestInfosContainer> chests = GetNormalChestsToDisplayInBank().OrderByDescending(c => c.UIInfos.minimumRank).ToList();
        int firstLocked = chests.FindIndex(c => GetChestDisplayState(c, "") == ChestStateInBank.LOCKED_RANK);
        int last = firstLocked <= 0 ? chests.Count - 1 : firstLocked - 1;
        // A negative offset reaches back from the last unlocked chest: last 4 with offset -2
        // weighs chests 2 to 4. The start is clamped to 0, and a positive offset that stays inside
        // the list leaves nothing to weigh and scores 0.
        int first = Math.Max(0, last + offset);
        if (chests.Count == 0 || first >= chests.Count)
        {
            PlatformLog.Warning("Error " + last + " " + offset + " " + last);
            return ScoreError;
        }
        if (first > last)
            return 0f;
        int count = last - first + 1;
        float sum = 0f;
        for (int j = first; j <= last; j++)
        {
            ChestInBank chest = chests[j].UIInfos;
            int remaining = GetNumberOfRemainingChests(chest.chestGlobalID, "");
            // A sold-out chest keeps this 0 but still counts in the average, so buying chests
            // lowers the score.
            float weight = 0f;
            if (remaining >= 1)
            {
                weight = GetWeightFromChest(j - last, remaining, chest.maxNumberPurchasable);
            }
            else if (remaining == -1)
            {
                // A remaining count of -1 gives no maximum to divide by, so capWeightsChest stands
                // in for it: with a cap of 10 and 4 bought, 6 of 10 remain. The clamp keeps
                // purchases beyond the cap from going negative.
                int bought = Math.Clamp(GetNumberOfChestBought(chest.chestGlobalID, ""), 0, Math.Max(0, capWeightsChest));
                weight = GetWeightFromChest(j - last, capWeightsChest - bought, capWeightsChest);
            }
            // Dividing each weight by the count makes the sum an average: weights of 100, 50 and 0
            // give 50.
            sum += weight / count;
        }
        return sum;
    }

    private static float GetWeightFromChest(int delta, int remaining, int maximum)
    {
        ChestRemainingScore[] definitions = GameConfiguration.chestRemainingScoreObject?.definitions ?? [];
        // Delta is 0 for the last unlocked chest and negative for earlier ones. A maximum of 0
        // would divide by zero, and a chest bought up to its cap arrives with 0 remaining; both
        // score 0 with a warning.
        if (maximum == 0 || delta > 0 || remaining == 0)
        {
            PlatformLog.Warning("Error " + maximum + " " + remaining + " " + delta);
            return 0f;
        }
        // The distance must match exactly; one without an entry in the table scores 0 rather than
        // taking the nearest.
        ChestRemainingScore? definition = Array.Find(definitions, d => d != null && d.deltaFromLastUnlocked == delta);
        if (definition == null)
        {
            PlatformLog.Warning("Error " + maximum + " " + remaining + " " + delta + " " + definitions.Length);
            return 0f;
        }
        if (maximum < 0)
        {
            PlatformLog.Warning("case infinite chests PROBLEM : use Cap");
            return 0f;
        }
        // The configured weight scaled by the share still unbought, times 100: a weight of 2 with
        // 5 of 10 left gives 100.
        return definition.weight * remaining / maximum * 100f;
    }
}
