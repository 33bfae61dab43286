using DataModel;
using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// What a contract action on a staff member asks of the player: the coins he has and needs, whether the action is
/// open (missing coins leave it open: the refusal explains them) and whether he has the coins, kept up to date as
/// his coins change.
/// </summary>
public abstract class CheckStaffContractActionView : ValueViewBase<StaffInstance?, PlayerProfile?>
{
    public RectTransform?[] m_PlayerSoftCurrencyAmountIntViews = [];
    public RectTransform?[] m_RequiredSoftCurrencyAmountIntViews = [];
    public RectTransform?[] m_EnoughMoney = [];
    public int m_LastAmmountNeeded = -1;

    private readonly Action<int> m_OnCurrency;
    private bool m_Subscribed;

    protected CheckStaffContractActionView() => m_OnCurrency = _ => UpdateEnoughMoney();

    /// <summary>The check of the player model: (whether only coins are missing or nothing, the player's coins, the price), or null without the values.</summary>
    protected abstract (bool open, int player, int required)? Check(PlayerView.Inventory inventory, DataModelView.StaffInstance owned);

    /// <summary>The action's flag targets get whether it is open.</summary>
    protected abstract void ShowOpen(bool open, StaffInstance? record);

    protected override void DoPerformUpdate()
    {
        PlayerView? player = value2 is null ? null : Game.gameState?.players.GetById(value2.id);
        DataModelView.StaffInstance? owned = value is null ? null : player?.inventory.GetStaffInstance(value.staffInstanceId);
        (bool open, int player, int required)? check = player is null || owned is null ? null : Check(player.inventory, owned);
        // a price that could not be computed (-1) shows 0
        int required = Math.Max(0, check?.required ?? 0);
        m_LastAmmountNeeded = check is null ? -1 : required;
        UIHelpers.SetViewValue(m_PlayerSoftCurrencyAmountIntViews, Math.Max(0, check?.player ?? 0));
        UIHelpers.SetViewValue(m_RequiredSoftCurrencyAmountIntViews, required);
        ShowOpen(check?.open ?? true, check is null ? null : value);
        if (!m_Subscribed)
        {
            m_Subscribed = true;
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, m_OnCurrency);
        }
        UpdateEnoughMoney();
    }

    public void UpdateEnoughMoney() => UIHelpers.SetViewValue(m_EnoughMoney, m_LastAmmountNeeded < 0 || PlayerHelpers.HasEnoughSC(m_LastAmmountNeeded));

    protected override void OnDestroy()
    {
        if (m_Subscribed)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, m_OnCurrency);
        base.OnDestroy();
    }
}

/// <summary>Extending a contract to its full length; also whether the contract is already full.</summary>
public sealed class CheckCanExtendStaffContractView : CheckStaffContractActionView
{
    public RectTransform?[] m_CanExtendBoolViews = [];
    public RectTransform?[] m_IsRemainingTimeFullIntViews = [];

    protected override (bool open, int player, int required)? Check(PlayerView.Inventory inventory, DataModelView.StaffInstance owned)
    {
        DataModelView.CanExtendStaffContractResult result = inventory.CanExtendStaffContract(owned);
        bool open = (result.reasons & ~DataModelView.CanExtendStaffContractResult.Reason.RequiredSoftCurrency) == 0;
        return (open, result.playerSoftCurrencyAmount, result.requiredSoftCurrencyAmount);
    }

    protected override void ShowOpen(bool open, StaffInstance? record)
    {
        UIHelpers.SetViewValue(m_CanExtendBoolViews, open);
        StaffClass? staffClass = record is null ? null : DataModelView.StaffClass.GetById(record.staffClassId)?._source;
        bool full = !(open && staffClass is not null && record!.simulatedWeekLeft != staffClass.contractWeekDuration);
        UIHelpers.SetViewValue(m_IsRemainingTimeFullIntViews, full);
    }
}

/// <summary>Ending a contract now against its penalty.</summary>
public sealed class CheckCanTerminateStaffContractView : CheckStaffContractActionView
{
    public RectTransform?[] m_CanTerminateBoolViews = [];

    protected override (bool open, int player, int required)? Check(PlayerView.Inventory inventory, DataModelView.StaffInstance owned)
    {
        DataModelView.CanTerminateStaffContractResult result = inventory.CanTerminateStaffContract(owned);
        bool open = (result.reasons & ~DataModelView.CanTerminateStaffContractResult.Reason.RequiredSoftCurrency) == 0;
        return (open, result.playerSoftCurrencyAmount, result.requiredSoftCurrencyAmount);
    }

    protected override void ShowOpen(bool open, StaffInstance? record) => UIHelpers.SetViewValue(m_CanTerminateBoolViews, open);
}
