/*
 * Credits the managed player with what a redeem-code content holds. Claim switches on the
 * content's kind and either credits the inventory itself or hands over to a helper for discounts,
 * levels, staff and training. StaffOf, TrainingOf and TacticOf only look up a class or id and
 * credit nothing, so CodeContent's checks call them as well, and the claim repeats the lookup with
 * the rank the player has by then. The class keeps no state of its own. Unreadable values travel
 * up as exceptions, which Claim turns into false.
 */
using System.Globalization;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// What claiming each redeem-code content credits to the managed player. A claim gives true once credited; an
/// amount that cannot be read, a class the configuration lacks, or a failed credit gives false (then the popup
/// chain shows the error). The popup saves after every claim.
/// </summary>
public static class CodeContentClaims
{
    /// <summary>Credits the content; <paramref name="levelUp"/> tells that the player may now rise a level.</summary>
    public static bool Claim(CodeContent content, out bool levelUp)
    {
        // Stays false on each path except the XP and level kinds, which set it themselves.
        levelUp = false;
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return false;
        DataModelView.PlayerProfile.Inventory inventory = player.inventory;
        try
        {
            switch (content.reward_type)
            {
                case CodeContentType.CREDIT_SC:
                    return inventory.CreditSC(Whole(content.reward_value));
                case CodeContentType.CREDIT_HC:
                    return inventory.CreditHC(Whole(content.reward_value));
                case CodeContentType.CREDIT_XP:
                    // The XP goes in before CanLevelUp is asked, since the question is about the
                    // profile with the new XP counted.
                    bool credited = inventory.CreditXP(Whole(content.reward_value));
                    levelUp = Economics.CanLevelUp(player._source);
                    return credited;
                case CodeContentType.CREDIT_ENERGY:
                    return inventory.CreditFlatEnergy(Whole(content.reward_value));
                case CodeContentType.CREDIT_UNLIMITED_ENERGY:
                    return inventory.CreditUnlimitedEnergyMatch(Whole(content.reward_value));
                case CodeContentType.CREDIT_ENERGY_RELOAD:
                    // No result is read here, so the claim counts as credited unless the amount
                    // fails to parse.
                    inventory.buyEnergyDrink(Whole(content.reward_value));
                    return true;
                case CodeContentType.SET_XP_LEVEL:
                    return SetLevel(content, player, out levelUp);
                case CodeContentType.DISCOUNT_STAFF or CodeContentType.DISCOUNT_STAFF_ALL or CodeContentType.DISCOUNT_TRAINING_CATEGORY or CodeContentType.DISCOUNT_TRAINING_ALL:
                    return GiveDiscount(content);
                case CodeContentType.FREE_STAFF:
                    return HireStaff(StaffOf(content, player.gameplay.rank), inventory);
                case CodeContentType.SET_TRAINING_LEVEL:
                    return RaiseTraining(content, player);
                case CodeContentType.CREDIT_TACTICS:
                    // TacticOf gives an empty id when the rank reaches no threshold, hence the
                    // class lookup before crediting. The number of cards comes from reward_amount,
                    // because reward_value may hold the rank thresholds.
                    string tactic = TacticOf(content, player.gameplay.rank);
                    if (DataModelView.TacticClass.GetById(tactic) is null)
                    {
                        PlatformLog.Error("Cant find " + content.reward_item_id + " " + content.reward_value);
                        return false;
                    }
                    return inventory.CollectTactic(tactic, content.reward_amount);
                case CodeContentType.CREDIT_CHEST:
                    string chest = GameConfiguration.economicsConfigurationObject?.GetChestIDAfterRank(content.reward_item_id, player.gameplay.rank) ?? "";
                    // The chest must be credited before its opening popup is asked for; a null
                    // result ends the claim with nothing opened.
                    if (BankManager.Instance.CreditChest(chest, false, null) is null)
                        return false;
                    BankManager.Instance.OpenChestShowPopup();
                    return true;
                // An error content has nothing to credit. It counts as claimed, as false would
                // make the popup chain show a further error for it.
                case CodeContentType.ERROR:
                    return true;
                default:
                    return false;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            // Reached by a malformed number or id list (FormatException), a number beyond int
            // (OverflowException) or an unknown category name (ArgumentException), also when
            // thrown inside the helpers. Other exceptions pass on to the caller.
            PlatformLog.Error(content.reward_value + " : " + e.Message);
            return false;
        }
    }

    // a discount is the code's community gift put to use, for the code's length and percentage
    private static bool GiveDiscount(CodeContent content)
    {
        string giftId = content.configuration?.reductionCommunityGiftID ?? "";
        // The gift manager must exist, and the gift must have both isEnabled and activeWithCode at
        // 1; otherwise nothing is started.
        if (!CommunityGiftManager.exists || CommunityGiftManager.Instance is not { } gifts || gifts.GetCommunityGift(giftId) is not { isEnabled: 1, activeWithCode: 1 })
        {
            PlatformLog.Error("CodeContentPopupFlowView: the discount " + content.reward_type + " has no community gift to start (" + giftId + ")");
            return false;
        }
        bool staff = content.reward_type == CodeContentType.DISCOUNT_STAFF, training = content.reward_type == CodeContentType.DISCOUNT_TRAINING_CATEGORY;
        // The duration is in hours and is passed on in seconds: 1.5 becomes 5400. reward_item_id
        // is parsed only for the two kinds that name a category; the others pass false with a
        // fixed category.
        gifts.CommunityGiftHasBeenUsed(giftId, (int)Math.Round(content.reward_duration * 3600.0), Whole(content.reward_value),
            staff, staff ? Enum.Parse<StaffCategory>(content.reward_item_id) : StaffCategory.TENNIS_COACH,
            training, training ? Enum.Parse<TrainingCategory>(content.reward_item_id) : TrainingCategory.Physical);
        return true;
    }

    /// <summary>
    /// Throws instead of returning a default: "1.5" gives a FormatException and "3000000000" an
    /// OverflowException, both caught in Claim.
    /// </summary>
    private static int Whole(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Only ever raises the level: a player already at or above the target gets no XP, and the
    /// claim still succeeds.
    /// </summary>
    private static bool SetLevel(CodeContent content, DataModelView.PlayerProfile player, out bool levelUp)
    {
        levelUp = false;
        int target = Whole(content.reward_value);
        int current = player.inventory.experienceLevel;
        if (current < target && GameConfiguration.economicsConfigurationObject is { } economics)
        {
            // Reaching the target means completing the level below it, so a target of 10 asks
            // about level 9. int.MaxValue is taken as no usable answer and fails the claim before
            // any credit.
            int missing = economics.CalculateExperienceRequiredToLevelUp(target - 1, player.inventory.experience);
            if (missing == int.MaxValue || !player.inventory.CreditXP(missing))
                return false;
            levelUp = true;
        }
        LeaderBoardManager.Instance.UpdateCachedScoreAndAllLeaderBoards();
        return true;
    }

    /// <summary>The staff class a free-staff content gives at this rank, or null.</summary>
    public static DataModelView.StaffClass? StaffOf(CodeContent content, int rank)
        => CodeContent.PickByRank(content.reward_value, content.reward_item_id, rank) is { } id ? DataModelView.StaffClass.GetById(id) : null;

    private static bool HireStaff(DataModelView.StaffClass? staffClass, DataModelView.PlayerProfile.Inventory inventory)
    {
        if (staffClass is null)
            return false;
        DataModelView.StaffInstance? owned = inventory.GetStaffInstanceFromStaffClassID(staffClass.staffClassId);
        // The status is null when the player has no instance of this staff class, which is the
        // case that hires from scratch.
        switch (owned?.status)
        {
            case DataModel.StaffInstance.Status.HiringInProcess:
                inventory.SpeedUpHireStaff(owned, true);
                return true;
            case DataModel.StaffInstance.Status.Hired:
                inventory.ExtendStaffContract(owned, true);
                return true;
            case null:
                inventory.HireStaff(staffClass, default, true);
                // The new instance is fetched again, both to prove that the hiring worked and to
                // have something to finish at once.
                if (inventory.GetStaffInstanceFromStaffClassID(staffClass.staffClassId) is not { } hired)
                    return false;
                inventory.SpeedUpHireStaff(hired, true);
                return true;
            default:
                return true;
        }
    }

    /// <summary>The training class a training-level content shows, or null when the level or the class is unknown.</summary>
    public static DataModelView.TrainingClass? TrainingOf(CodeContent content)
        => int.TryParse(content.reward_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
            ? DataModelView.TrainingClass.GetById(content.reward_item_id + "_" + level) : null;

    // trains the type level by level, each finished at once, until the target; stops when a pass raises nothing
    private static bool RaiseTraining(CodeContent content, DataModelView.PlayerProfile player)
    {
        if (TrainingOf(content) is not { } target)
        {
            PlatformLog.Error("Problem training");
            return false;
        }
        // Caps the passes at 100, so the loop ends whatever the inventory answers.
        for (int guard = 0; guard < 100; guard++)
        {
            _Training.TrainingHelper.CalculateTrainingClassAndInstance(player, target.trainingTypeId, out DataModelView.TrainingClass? next, out _, out _, out _);
            if (next is null || next.level > target.level)
                return true;
            // Level 0 stands for a type never trained; comparing before with after shows whether
            // the pass raised anything.
            int before = player.inventory.GetBestLevelTrainingInstance(target.trainingTypeId)?.trainingClass?.level ?? 0;
            player.inventory.StartTraining(next, default, true);
            // Looked up again after StartTraining, so that the training just started can be the
            // one finished.
            player.inventory.SpeedUpTraining(player.inventory.GetBestLevelTrainingInstance(target.trainingTypeId), true);
            int after = player.inventory.GetBestLevelTrainingInstance(target.trainingTypeId)?.trainingClass?.level ?? 0;
            // With a target of 5, a pass from 3 to 4 goes round again, and one from 4 to 5 ends
            // with true.
            if (after <= before || after >= target.level)
                return after >= target.level || after > 0;
        }
        return true;
    }

    /// <summary>The card a tactics content gives: chosen by rank thresholds, or the family's card at the player's rank.</summary>
    public static string TacticOf(CodeContent content, int rank)
    {
        // Both fields must be lists for the threshold choice. With thresholds "500|100|0" and ids
        // "a|b|c", rank 120 misses 500 but reaches 100, which gives "b".
        if (content.reward_item_id.Contains(CodeContent.ListSeparator) && content.reward_value.Contains(CodeContent.ListSeparator))
            return CodeContent.PickByRank(content.reward_value, content.reward_item_id, rank) ?? "";
        // Here reward_item_id is a family name: level 1 gives the bare name, level 3 the name with
        // "_III".
        return CodeContent.TacticOfFamily(content.reward_item_id, GameConfiguration.codeContentObject?.tacticsByRankObject, rank);
    }
}
