using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>
/// The chest a tournament earned, on the end-of-week screen: draws its contents (with the tournament's live-event
/// chest and seed), adds the hired staff's bonus on its coins and gems, and hands the chest and its contents to the
/// screen's views. The contents are credited, once, when the screen takes them (<see cref="UnsetEarnings"/>).
/// </summary>
public sealed class ChestInstanceEarningsCreator : UI.ValueViewBase<ChestInstance?, TournamentInstance.Earnings?, TournamentInstance?>
{
    public bool isWorldMapUnlockChest;
    public Platform.UI.RectTransform?[] ChestInstanceView = [];
    public Platform.UI.RectTransform?[] ChestInstanceEarningsView = [];
    public bool hasSetEarnings;
    public ChestInstance.Earnings? earnings;

    protected override void DoPerformUpdate()
    {
        // the debug tools' chest test asks for the earnings to be drawn again once
        if (PersistentData.Instance.MustResetEarningsData)
        {
            PersistentData.Instance.MustResetEarningsData = false;
            hasSetEarnings = false;
        }
        if (!hasSetEarnings)
            GetEarnings();
    }

    public void GetEarnings()
    {
        if (Game.currentGameState == null)
            return;
        if (value2 is { canConsume: false })
            gameObject.SetActive(false);
        PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (value == null || player == null)
            return;
        earnings = value.GenerateEarnings(player, value2?.GetEventChestId(), false);
        if (earnings != null && !isWorldMapUnlockChest)
        {
            earnings.scAmmountBonusStaff = StaffBonus(DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_SC, earnings.scAmount);
            earnings.hcAmmountBonusStaff = StaffBonus(DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_HC, earnings.hcAmount);
        }
        if (earnings != null)
            SendChestOpened(value, earnings, player, earnings.scAmount + earnings.scAmmountBonusStaff, earnings.hcAmount + earnings.hcAmmountBonusStaff);
        Game.SaveGameStateNoFeedback();
        UIHelpers.SetViewValue(ChestInstanceView, value);
        UIHelpers.SetViewValue(ChestInstanceEarningsView, earnings);
        if (GetComponent<ChestInstanceEarningsAnimation>() is { } animation)
        {
            animation.PlayAnimation(earnings, value3);
            hasSetEarnings = true;
        }
    }

    /// <summary>
    /// Credits the contents to the managed player and marks the tournament's reward taken, both at once, then asks
    /// for a silent save: the reward's saved mark keeps a restart from crediting it again. A reward already taken
    /// credits nothing.
    /// </summary>
    public void UnsetEarnings()
    {
        hasSetEarnings = false;
        if (value2 is not { canConsume: false } && PlayerHelpers.GetManagedPlayerProfile() is { } player && earnings is { canConsume: true })
        {
            player.inventory.Collect(earnings);
            value2?.MarkAsConsumed();
        }
        Game.SaveGameStateNoFeedback();
    }

    public void ConsumeChest()
    {
        if (value3 != null)
            value3.hasConsumedChest = true;
    }

    /// <summary>The chest-opened report: what the chest gave, with the player as he stands.</summary>
    public static void SendChestOpened(ChestInstance chest, ChestInstance.Earnings earnings, PlayerProfile player, int sc, int hc)
    {
        DataModel.PlayerProfile? record = PlayerHelpers.GetManagedPlayerProfileDB();
        string eventCurrency = InGameEventsManager.Instance?.GetFirstCollectableInGameEvent()?.definition?.eventCurrencyID ?? "";
        AppAnalytics.ChestOpened("WorldMap", chest.chestClass?.chestLevel ?? 0, earnings.tactics.Sum(t => t.amount), sc, hc,
            record?.currency?.experienceLevel ?? 0, record?.gameplay?.rank ?? 0, AppAnalytics.GetTennisLevelAnalytics(),
            (int)MathF.Floor(record?.gameplay?.energy ?? 0f), player.inventory.softCurrency, player.inventory.hardCurrency,
            PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays(), chest.chestClass?.chestClassId ?? "", eventCurrency,
            earnings.ecAmount);
    }

    // the staff's bonus in percent of the amount, rounded up
    private static int StaffBonus(DataModel.UniqueBonusCategory category, int amount)
        => (int)MathF.Ceiling(UniqueBonusManager.Instance.GetTotalValueForUniqueBonus(category) * amount / 100f);
}
