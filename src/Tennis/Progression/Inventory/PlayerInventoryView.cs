using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// The counters of a player's inventory: training queue capacity, trainings in progress, free slots, unseen staff
/// contract notices and chests waiting. It takes the player's view, or his saved record (looked up in the game).
/// </summary>
public sealed class PlayerInventoryView : ValueViewBase<PlayerView?>, IValueView<DataModel.PlayerProfile?>
{
    public RectTransform? m_DataExistBoolView;
    public RectTransform? m_TotalTrainingQueueCapacity;
    public RectTransform?[] m_TotalTrainingQueueCapacitys = [];
    public RectTransform? m_TrainingInProgressCount;
    public RectTransform?[] m_TrainingInProgressCounts = [];
    public RectTransform? m_FreeTrainingSlotCount;
    public RectTransform?[] m_FreeTrainingSlotCounts = [];
    public RectTransform? m_UnseenStaffNotificationCount;
    public RectTransform?[] m_UnseenStaffNotificationCounts = [];
    public RectTransform? m_AvailableChestCount;
    public RectTransform?[] m_AvailableChestCounts = [];

    /// <summary>The record of the shown player; writing one shows his view, and changes nothing without a game.</summary>
    DataModel.PlayerProfile? IValueView<DataModel.PlayerProfile?>.value
    {
        get => value?._source;
        set
        {
            if (value is not null && Game.gameState?.players.GetById(value.id) is { } player)
                this.value = player;
        }
    }

    public override object? data
    {
        get => value;
        set
        {
            if (value is DataModel.PlayerProfile record)
                ((IValueView<DataModel.PlayerProfile?>)this).value = record;
            else if (value is PlayerView player)
                this.value = player;
        }
    }

    protected override void DoPerformUpdate()
    {
        PlayerView.Inventory? inventory = value?.inventory;
        UIHelpers.SetViewValue(m_DataExistBoolView, inventory is not null);
        Set(m_TotalTrainingQueueCapacity, m_TotalTrainingQueueCapacitys, inventory?.trainingQueueCapacity ?? 0);
        Set(m_TrainingInProgressCount, m_TrainingInProgressCounts, inventory?.inProgressTrainingCount ?? 0);
        Set(m_FreeTrainingSlotCount, m_FreeTrainingSlotCounts, inventory?.freeTrainingSlotCount ?? 0);
        Set(m_UnseenStaffNotificationCount, m_UnseenStaffNotificationCounts,
            inventory?.GetUnseenStaffContractNotifications(DataModel.StaffInstance.NotificationStatus.CloseToEnd | DataModel.StaffInstance.NotificationStatus.Ended) ?? 0);
        Set(m_AvailableChestCount, m_AvailableChestCounts, inventory?.availableChests.Count ?? 0);
    }

    private static void Set(RectTransform? target, RectTransform?[] targets, int count)
    {
        UIHelpers.SetViewValue(target, count);
        UIHelpers.SetViewValue(targets, count);
    }
}
