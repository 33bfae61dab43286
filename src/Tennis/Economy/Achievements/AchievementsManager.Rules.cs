/*
 * Moves saved achievement entries forward from reported facts, one rule per validation group.
 * RefreshProgress calls ApplyRule for an active, unfinished entry of the reported group, then
 * marks the entry done if its progress is exactly 1, so the rules here write progress but never
 * the done flag. The counters and lists saved on the entry are the only memory between reports,
 * and their meaning changes with the group: savedArgInt may be a total, a best value, a year or an
 * age. A reset sets them to zero and empty, so each rule has to start correctly from that state.
 */
using System.Globalization;
using DataModel;
using Platform;
using QuenaroEngine;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

public sealed partial class AchievementsManager
{
    /// <summary>
    /// The order fixes which saved slot holds which category's portrait in FullStaff. The length
    /// must stay equal to StaffCategoriesCount, which divides the progress there.
    /// </summary>
    private static readonly StaffCategory[] s_StaffCategories =
        [StaffCategory.TENNIS_COACH, StaffCategory.FITNESS_TRAINER, StaffCategory.MASSEUR, StaffCategory.PSYCHOLOGIST, StaffCategory.DOCTOR];

    /// <summary>
    /// AllSkills multiplies the length by TrainingsPerCategory to get its full count: 3 × 6 = 18.
    /// </summary>
    private static readonly TrainingCategory[] s_SkillCategories = [TrainingCategory.Mental, TrainingCategory.Physical, TrainingCategory.Technical];

    /// <summary>Trainings of one category, and staff categories, that a full set counts.</summary>
    private const int TrainingsPerCategory = 6, StaffCategoriesCount = 5;

    /// <summary>Moves one entry by its group's rule; facts a rule needs but lacks leave the entry as it was.</summary>
    private void ApplyRule(Group group, GameState.AchievementData entry, VelmoraAchievement definition, int[] ints, string[] strings, bool flag,
        DataModelView.PlayerProfile? player)
    {
        int target = Target(entry, definition);
        bool hasInt = ints.Length > 0, hasString = strings.Length > 0;
        int i0 = hasInt ? ints[0] : 0;
        // A null first string becomes empty while hasString stays true, so cases guarded only by
        // hasString still run with an empty id.
        string s0 = hasString ? strings[0] ?? "" : "";
        List<string> listed = definition.validationArgsString;
        switch (group)
        {
            // Running totals: the fact is an amount to add, so a report of 2 on a saved 3 gives 5.
            // The guard applies to the whole list of groups.
            case Group.WinTournamentMatches or Group.WinSetWithoutLosingGame or Group.WinMatchesInStraightSet or Group.WinTieBreakInTournamentMatches
                or Group.WinCareerTitleNumberOfTime or Group.CompleteNumberOfTimeWeeksOfSponsorship or Group.ShareInterviewNumberOfTime
                or Group.BeatHigherRankedPlayer or Group.PlayTacticsFavorableContext or Group.PlayGrinding or Group.WinTournamentNumberOfTimes when hasInt:
                entry.savedArgInt = CheckedAdd(entry.savedArgInt, i0);
                Ratio(entry, entry.savedArgInt, target);
                break;
            case Group.BreakThroughRank when hasInt:
                // Lower ranks are better, and a fresh entry holds 0, which would win every
                // Math.Min. Starting from int.MaxValue lets the first reported rank become the
                // best one.
                if (entry.savedArgInt < 1)
                    entry.savedArgInt = int.MaxValue;
                entry.savedArgInt = Math.Min(entry.savedArgInt, i0);
                // All or nothing: with a target of 50, a best rank of 80 gives 0 and 45 gives 1.
                entry.achievementProgress = entry.savedArgInt <= target ? 1f : 0f;
                SetFirst(entry.savedArgsString, entry.savedArgInt.ToString(CultureInfo.InvariantCulture));
                break;
            case Group.BeatPlayerBeforeRetirement when s0.Length > 0 && listed.FirstOrDefault() == s0:
                BeatPlayer(entry, s0, flag);
                Ratio(entry, entry.savedArgInt, target);
                break;
            case Group.ServeSpeed when hasInt:
                // Keeps the best value and gives no partial progress: below the target it stays 0,
                // unlike the next case, which shows a ratio.
                entry.savedArgInt = Math.Max(entry.savedArgInt, i0);
                entry.achievementProgress = entry.savedArgInt >= target ? 1f : 0f;
                break;
            case Group.SaveBreakpointInSameSet or Group.SaveBreakpointInSameSetTop10 or Group.BreakOpponentInSameSet or Group.BreakOpponentInSameSetTop10
                or Group.ActivateFacebookAutoSave when hasInt:
                entry.savedArgInt = Math.Max(entry.savedArgInt, i0);
                Ratio(entry, entry.savedArgInt, target);
                break;
            case Group.WinCategoryTournamentAtAge when hasInt && hasString:
                // The target is an age limit and i0 the age. Being exactly at the limit still
                // counts; only a greater age fails the entry.
                if (target < i0)
                {
                    entry.achievementProgress = 0f;
                    entry.hasFailed = true;
                }
                else
                {
                    entry.achievementProgress = listed.Contains(s0) ? 1f : 0f;
                    entry.hasFailed = false;
                }
                // Progress is exactly 0 or 1 here, so the cast loses nothing.
                entry.savedArgInt = (int)entry.achievementProgress;
                break;
            case Group.BreakthroughTop100BeforeAge when ints.Length > 1:
                // ints[0] is the age and ints[1] the rank. savedArgInt stores the age and the
                // first saved string the rank, so neither is a count.
                entry.savedArgInt = i0;
                if (target < entry.savedArgInt)
                {
                    entry.achievementProgress = 0f;
                    entry.hasFailed = true;
                }
                else
                {
                    entry.hasFailed = false;
                    entry.achievementProgress = ints[1] <= 100 ? 1f : 0f;
                }
                SetFirst(entry.savedArgsString, ints[1].ToString(CultureInfo.InvariantCulture));
                break;
            case Group.WinTournamentOnSurfaceType when hasString:
                // The result is the lowest count over the listed surfaces, so progress rises only
                // when the least-won surface catches up.
                CountSurfaces(entry, listed, s0);
                if (target > 0)
                    entry.achievementProgress = Math.Clamp((float)entry.savedArgInt / target, 0f, 1f);
                break;
            case Group.WinTournamentOnTournamentId when hasString && listed.Count > 0 && listed[0] == s0:
                entry.savedArgInt = CheckedAdd(entry.savedArgInt, 1);
                Ratio(entry, entry.savedArgInt, target);
                break;
            case Group.WinAllTournamentIds when hasString:
                AppendListed(entry, listed, s0);
                // Taking the >= branch first also keeps an empty list from causing a division by
                // zero.
                entry.achievementProgress = entry.savedArgsString.Count >= listed.Count ? 1f : (float)entry.savedArgsString.Count / listed.Count;
                break;
            case Group.WinAllTournamentIdsInTheSameYear when hasInt && hasString:
                // savedArgInt holds the year here, so progress comes from the number of saved ids.
                // Another year drops the ids collected so far; clearing must come before the
                // append, or the new win would be lost.
                if (i0 != entry.savedArgInt)
                {
                    entry.savedArgsString.Clear();
                    entry.savedArgInt = i0;
                }
                AppendListed(entry, listed, s0);
                Ratio(entry, entry.savedArgsString.Count, target);
                break;
            case Group.WinAnyTournamentIdsNumberOfTime when hasString && listed.Contains(s0):
                entry.savedArgInt = CheckedAdd(entry.savedArgInt, 1);
                Ratio(entry, entry.savedArgInt, target);
                break;
            case Group.WinNumberOfTournamentInTheSameSeason when hasInt && hasString:
                // The season sits in savedArgsInt[0], which leaves savedArgInt free for the count.
                // A fresh entry needs the slot added before it can be compared.
                if (entry.savedArgsInt.Count == 0)
                    entry.savedArgsInt.Add(0);
                if (i0 != entry.savedArgsInt[0])
                {
                    entry.savedArgsString.Clear();
                    entry.savedArgsInt[0] = i0;
                }
                // the same tournament won twice in a season counts twice
                if (s0.Length > 0)
                    entry.savedArgsString.Add(s0);
                if (target >= 1)
                {
                    entry.savedArgInt = entry.savedArgsString.Count;
                    Ratio(entry, entry.savedArgInt, target);
                }
                break;
            // A name already saved fails the guard, so savedArgInt is the number of different
            // names.
            case Group.GetMoneyFromNumberOfTimeDifferentFriends or Group.PlayGrindingWithDifferentOpponents when s0.Length > 0 && !entry.savedArgsString.Contains(s0):
                entry.savedArgsString.Add(s0);
                entry.savedArgInt = entry.savedArgsString.Count;
                Ratio(entry, entry.savedArgInt, target);
                break;
            case Group.AssembleFullStaffOfLevel when player is not null:
                FullStaff(entry, target, player);
                break;
            case Group.BringAllCategorySkillsToMaxLevelBeforeAge when player is not null:
                CategorySkills(entry, definition, target, player);
                break;
            case Group.BringAllSkillsToMaxLevel when player is not null:
                AllSkills(entry, definition, target, player);
                break;
            case Group.BecomeNumber1WithNumberOfTimeDifferentPlayers when hasInt:
                // Player numbers are kept as a set: reports of 4, 9 and 4 count as 2.
                if (!entry.savedArgsInt.Contains(i0))
                    entry.savedArgsInt.Add(i0);
                if (target >= 1)
                {
                    entry.savedArgInt = entry.savedArgsInt.Count;
                    Ratio(entry, entry.savedArgInt, target);
                }
                break;
            case Group.WinMatchesOnSurfaceType:
                foreach (string surface in strings)
                    if (listed.Contains(surface))
                        entry.savedArgInt = CheckedAdd(entry.savedArgInt, 1);
                if (target > 0)
                    entry.achievementProgress = Math.Clamp((float)entry.savedArgInt / target, 0f, 1f);
                break;
            case Group.QualifyVodNumberOfTimes when target >= 1 && hasInt:
                // The slot remembers the last number counted. It starts at -1 so that a first
                // report of 0 still counts. Only a repeat of the latest number is ignored: 5, 5,
                // 7, 5 counts 3.
                if (entry.savedArgsInt.Count == 0)
                    entry.savedArgsInt.Add(-1);
                if (i0 != entry.savedArgsInt[0])
                {
                    entry.savedArgsInt[0] = i0;
                    entry.savedArgInt = CheckedAdd(entry.savedArgInt, 1);
                    Ratio(entry, entry.savedArgInt, target);
                }
                break;
            case Group.EventsGetReputationXFromEvent or Group.EventsCollectXRewardFromEvent when hasInt && s0.Length > 0 && listed.FirstOrDefault() == s0:
                // Facts are compared, not added: only a new highest value moves the entry.
                if (entry.savedArgInt < i0)
                {
                    entry.savedArgInt = i0;
                    Ratio(entry, entry.savedArgInt, target);
                }
                break;
            case Group.EventsWinAllEventsFromList or Group.WinXTournamentsFromEvents when s0.Length > 0 && InGameEventsManager.Instance is not null && listed.Contains(s0):
                // The reported id only triggers the check; the count is worked out again from
                // saved results, so reporting the same win twice adds nothing.
                int won = EventsWon(listed, group == Group.WinXTournamentsFromEvents);
                if (entry.savedArgInt < won)
                {
                    entry.savedArgInt = won;
                    // The first group is measured against the configured number, read directly and
                    // not through Target; the other needs every listed event.
                    Ratio(entry, won, group == Group.WinXTournamentsFromEvents ? definition.validationArgInt : listed.Count);
                }
                break;
        }
    }

    /// <summary>
    /// The listed live events whose event tournament was won at least once, from the saved results of all their
    /// editions; with <paramref name="countWins"/>, each won event counts as often as its title was taken.
    /// </summary>
    private static int EventsWon(List<string> eventCampaignConfigIds, bool countWins)
    {
        int won = 0;
        foreach (string recurring in eventCampaignConfigIds)
        {
            InGameEventsManager.GetBestNumberOfRoundsWon(InGameEventsManager.GetResultsForCampaignTournament(recurring), out int best, out int bestCount, out _, out _, out int rounds);
            // An event is won when the best run equals the number of rounds; best > 0 rules out
            // events where both are zero. A best of 5 in 5 rounds, reached twice, adds 2 with
            // countWins and 1 without.
            if (best > 0 && best == rounds)
                won += countWins ? bestCount : 1;
        }
        return won;
    }

    /// <summary>Progress = x / target clamped to [0, 1]; a target below 1 leaves the progress as it was.</summary>
    private static void Ratio(GameState.AchievementData entry, int x, int target)
    {
        // The clamp makes overshooting land on exactly 1, the value completion tests for: 3 of 4
        // gives 0.75, 5 of 4 gives 1.
        if (target >= 1)
            entry.achievementProgress = Math.Clamp((float)x / target, 0f, 1f);
    }

    // counters saturate instead of wrapping negative
    private static int CheckedAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>
    /// Only the first slot is replaced; later ones keep their values.
    /// </summary>
    private static void SetFirst(List<string> list, string value)
    {
        if (list.Count == 0)
            list.Add("");
        list[0] = value;
    }

    /// <summary>
    /// Ignores ids that are not listed or already saved, so repeated wins do not raise the count.
    /// </summary>
    private static void AppendListed(GameState.AchievementData entry, List<string> listed, string id)
    {
        if (listed.Contains(id) && !entry.savedArgsString.Contains(id))
            entry.savedArgsString.Add(id);
    }

    /// <summary>
    /// savedArgsString and savedArgsInt run in parallel: the count at index i belongs to the
    /// surface at index i. Reordering one without the other would move wins to the wrong surface.
    /// </summary>
    private static void CountSurfaces(GameState.AchievementData entry, List<string> listed, string surface)
    {
        if (entry.savedArgsString.Count < listed.Count)
        {
            entry.savedArgsString.Clear();
            entry.savedArgsString.AddRange(listed);
        }
        // Pads with zeros so that each surface has a count before the loop indexes it.
        while (entry.savedArgsInt.Count < entry.savedArgsString.Count)
            entry.savedArgsInt.Add(0);
        for (int i = 0; i < entry.savedArgsString.Count; i++)
            if (entry.savedArgsString[i] == surface)
                entry.savedArgsInt[i] = CheckedAdd(entry.savedArgsInt[i], 1);
        // Counts of 2, 1 and 0 give 0; a win on the third surface gives 1. Take ignores counts
        // beyond the surfaces, and the empty check is needed because Min throws on an empty
        // sequence.
        entry.savedArgInt = entry.savedArgsString.Count == 0 ? 0 : entry.savedArgsInt.Take(entry.savedArgsString.Count).Min();
    }

    /// <summary>
    /// The saved strings are three fixed slots: the opponent's last name, wins against them and
    /// losses to them. Only wins also raise savedArgInt, which the caller turns into progress.
    /// </summary>
    private static void BeatPlayer(GameState.AchievementData entry, string opponentId, bool won)
    {
        List<string> saved = entry.savedArgsString;
        // Padding comes first so the slots can be indexed below; an unknown opponent leaves the
        // entry with nothing but this padding.
        while (saved.Count < 3)
            saved.Add("");
        if (FindProfile(opponentId) is not { } opponent)
            return;
        saved[0] = opponent.personal?.lastName ?? "";
        if (saved[1].Length == 0)
            saved[1] = "0";
        if (saved[2].Length == 0)
            saved[2] = "0";
        // Both counters are parsed before either is written, so unreadable text leaves the record
        // and savedArgInt unchanged.
        if (!int.TryParse(saved[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int wins)
            || !int.TryParse(saved[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int losses))
        {
            PlatformLog.Error(saved[1] + " - " + saved[2] + " - " + new FormatException("the opponent's counters are not whole numbers").Message);
            return;
        }
        if (won)
        {
            saved[1] = CheckedAdd(wins, 1).ToString(CultureInfo.InvariantCulture);
            entry.savedArgInt = CheckedAdd(entry.savedArgInt, 1);
        }
        else
        {
            saved[2] = CheckedAdd(losses, 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Looks among non-playable profiles first, then playable ones; without a game state or
    /// database the result is null.
    /// </summary>
    private static DataModel.PlayerProfile? FindProfile(string profileId)
    {
        PlayerProfileDB? db = Game.currentGameState?.playerProfileDB;
        return db?.GetPlayerProfile(profileId, ProfileType.NONPLAYABLE) ?? db?.GetPlayerProfile(profileId, ProfileType.PLAYABLE);
    }

    /// <summary>
    /// The target is a staff level here, not a count; progress is always out of five categories.
    /// </summary>
    private static void FullStaff(GameState.AchievementData entry, int level, DataModelView.PlayerProfile player)
    {
        Dictionary<StaffCategory, DataModelView.StaffInstance?> members = player.inventory.GetStaffInstanceEachCategoryWithLevel(level);
        entry.savedArgsString.Clear();
        // Portraits are rebuilt on each pass and show the current staff, with an empty string for
        // a vacant category. The indexer needs a key for each category, though its value may be
        // null.
        foreach (StaffCategory category in s_StaffCategories)
            entry.savedArgsString.Add(members[category]?.staffClass?.portraitId ?? "");
        // Keeps the highest count reached, so losing a staff member does not lower progress.
        entry.savedArgInt = Math.Max(entry.savedArgInt, player.inventory.GetCategoryStaffNumberOfExactStaffLevel(level));
        entry.achievementProgress = Math.Clamp((float)entry.savedArgInt / StaffCategoriesCount, 0f, 1f);
    }

    private void CategorySkills(GameState.AchievementData entry, VelmoraAchievement definition, int ageLimit, DataModelView.PlayerProfile player)
    {
        // Reaching the limit is already too late: with a limit of 25, age 24 counts and 25 does
        // not. FailAchievement marks only short-lived entries as failed, but the method stops
        // either way.
        if (PlayerHelpers.GetPlayerAge() >= ageLimit)
        {
            FailAchievement(entry.achievementId);
            return;
        }
        string name = definition.validationArgsString.FirstOrDefault() ?? "";
        if (name.Length == 0)
            return;
        // TryParse also accepts numeric text, so IsDefined is needed to reject numbers that match
        // no category.
        if (!Enum.TryParse(name, true, out TrainingCategory category) || !Enum.IsDefined(category))
        {
            PlatformLog.Error("AchievementsManager> Exception " + new ArgumentException("not a training category: " + name).Message);
            return;
        }
        entry.savedArgInt = Math.Max(entry.savedArgInt, player.inventory.GetNumberOfMaxTrainingFromCategory(category));
        entry.achievementProgress = Math.Clamp((float)entry.savedArgInt / TrainingsPerCategory, 0f, 1f);
    }

    private void AllSkills(GameState.AchievementData entry, VelmoraAchievement definition, int ageLimit, DataModelView.PlayerProfile player)
    {
        // There is no return here, so the saved values and progress are still updated; an entry
        // that was failed is then refused by the completion check.
        if (PlayerHelpers.GetPlayerAge() >= ageLimit)
            FailAchievement(entry.achievementId);
        entry.savedArgsString.Clear();
        int total = 0;
        foreach (TrainingCategory category in s_SkillCategories)
        {
            int count = player.inventory.GetNumberOfMaxTrainingFromCategory(category);
            // Only fully maxed categories are listed by name, while partial ones still add to the
            // total.
            if (count == TrainingsPerCategory)
                entry.savedArgsString.Add(category.ToString());
            total += count;
        }
        entry.savedArgInt = Math.Max(entry.savedArgInt, total);
        // Uses this pass's total, not the saved highest: 9 of 18 gives 0.5.
        entry.achievementProgress = Math.Clamp((float)total / (TrainingsPerCategory * s_SkillCategories.Length), 0f, 1f);
    }
}
