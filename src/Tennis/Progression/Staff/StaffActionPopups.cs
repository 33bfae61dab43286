/*
 * Runs the two popups around finishing a staff negotiation early for gems: one asks, the other
 * explains a refusal. The confirm button sends "#accept" on its route; the flow then has the
 * player model do the speed-up and judges the outcome by the reasons in the result. Both view
 * builders put a text component on the popup's body and register that body as a target for the
 * value, so the text component turns the member or the result into the sentence shown.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using CanSpeedUpHireStaffResult = DataModelView.CanSpeedUpHireStaffResult;

namespace Tennis;

/// <summary>Asks to confirm completing a negotiation for gems; "#accept" completes it through the player model.</summary>
public sealed class SpeedUpStaffContractConfirmPopupAppFlow : InstanceConfirmPopupAppFlowBase<CanSpeedUpHireStaffResult, StaffInstance, StaffInstanceConfirmPopupAppFlowBaseView>
{
    /// <summary>
    /// Looks up player and member again by id, because the arguments are stored records while the
    /// speed-up works on their model counterparts. Without a player nothing is attempted and the
    /// Invalid result comes back.
    /// </summary>
    protected override CanSpeedUpHireStaffResult TryAcceptAction(PlayerProfile playerProfile, StaffInstance instance)
    {
        DataModelView.PlayerProfile? player = Game.gameState?.players.GetById(playerProfile.id);
        if (player is null)
            return CanSpeedUpHireStaffResult.Invalid;
        return player.inventory.SpeedUpHireStaff(player.inventory.GetStaffInstance(instance.staffInstanceId));
    }

    /// <summary>
    /// A single reason is enough to refuse, lacking gems included; the contract checks in
    /// CheckStaffContractActionView differ, as they leave missing coins out of the decision.
    /// </summary>
    protected override bool CanDo(CanSpeedUpHireStaffResult result) => result.reasons == CanSpeedUpHireStaffResult.Reason.None;
}

/// <summary>Explains why a negotiation cannot be completed now.</summary>
public sealed class CannotSpeedUpStaffHiringAppFlow : CannotPerformActionForInstancePopupAppFlow<CanSpeedUpHireStaffResult, StaffInstance, CannotSpeedUpStaffHiringAppFlowView>;

public sealed class StaffInstanceConfirmPopupAppFlowBaseView : InstanceConfirmPopupAppFlowBaseView<StaffInstance>
{
    public List<RectTransform?> m_StaffInstanceViews = new();

    public override List<RectTransform?> instanceViews => m_StaffInstanceViews;

    public static StaffInstanceConfirmPopupAppFlowBaseView Build(GameObject parent, string name, string route)
        => Build<StaffInstanceConfirmText>(parent, name, route, "ID_STAFF_CONFIRM_FINISH_TITLE");

    /// <summary>
    /// A confirmation of an action on a staff member, its question drawn by <typeparamref name="TText"/>; the
    /// confirm button takes <paramref name="confirmStyle"/> (the danger colour for an action that loses something).
    /// </summary>
    public static StaffInstanceConfirmPopupAppFlowBaseView Build<TText>(GameObject parent, string name, string route, string titleId,
        ButtonStyle confirmStyle = ButtonStyle.Primary) where TText : Component, new()
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        var view = root.gameObject.AddComponent<StaffInstanceConfirmPopupAppFlowBaseView>();
        // The view has to exist by now: Confirm sets its hide delay before building the frame.
        ProgressionPopup popup = ProgressionPopup.Confirm(root, view, route, titleId);
        if (confirmStyle != ButtonStyle.Primary)
            Kit.Restyle(popup.primary, confirmStyle);
        view.m_Frame = popup.frame;
        // The text component must sit on the same object whose rectangle is registered below, or
        // the member would not reach it.
        popup.body.gameObject.AddComponent<TText>();
        view.m_StaffInstanceViews.Add(popup.body.rectTransform);
        root.gameObject.SetActive(false);
        return view;
    }
}

public sealed class CannotSpeedUpStaffHiringAppFlowView : CannotPerformActionForInstancePopupAppFlowView<CanSpeedUpHireStaffResult, StaffInstance>
{
    public List<RectTransform?> m_CanSpeedUpHireStaffResultViews = new();
    public List<RectTransform?> m_CurrentStaffInstanceViews = new();

    public override List<RectTransform?> currentInstanceViews => m_CurrentStaffInstanceViews;

    public override List<RectTransform?> currentResultViews => m_CanSpeedUpHireStaffResultViews;

    public static CannotSpeedUpStaffHiringAppFlowView Build(GameObject parent, string name, string route)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        // Added before the popup is built, since Refusal fetches the view from the root and fails
        // on null without it.
        var view = root.gameObject.AddComponent<CannotSpeedUpStaffHiringAppFlowView>();
        ProgressionPopup popup = ProgressionPopup.Refusal(root, route, "ID_STAFF_CANNOT_FINISH_TITLE", () => view.OpenBank(ProgressionPopup.HardCurrencyBank));
        view.m_Frame = popup.frame;
        popup.body.gameObject.AddComponent<CanSpeedUpHireStaffReasonsText>();
        view.m_CanSpeedUpHireStaffResultViews.Add(popup.body.rectTransform);
        root.gameObject.SetActive(false);
        return view;
    }

    public void OpenBank(int category) => BankManager.Instance.OpenBank(category, AppAnalytics.ScreenName.None);
}

/// <summary>The confirmation text of completing a negotiation: the member's role and the price in gems.</summary>
public sealed class StaffInstanceConfirmText : ComposedTextView<StaffInstance>
{
    protected override string Compose(StaffInstance? value)
    {
        DataModelView.StaffInstance? owned = value is null ? null : Game.gameState?.players.firstPlayer?.inventory.GetStaffInstance(value.staffInstanceId);
        // The price is worked out when the text is composed; with no member, or one the first
        // player's inventory doesn't return, it reads 0.
        return ShellText.Get("ID_STAFF_CONFIRM_FINISH", PlayerCanStartTrainingView.GetLocalizedRequierement(value?.category ?? 0), owned?.CalculateSpeedUpHiringCost() ?? 0);
    }
}

/// <summary>Why a negotiation cannot be completed.</summary>
public sealed class CanSpeedUpHireStaffReasonsText : ComposedTextView<CanSpeedUpHireStaffResult>
{
    protected override string Compose(CanSpeedUpHireStaffResult value)
    {
        // Tested first, so lacking gems wins over any other reason set with it: a price of 12
        // against 5 owned passes 12, then 5, to the text.
        if ((value.reasons & CanSpeedUpHireStaffResult.Reason.NotEnoughHardCurrency) != 0)
            return ShellText.Get("ID_TRAINING_REASON_GEMS", value.requiredHardCurrencyAmount, value.playerHardCurrencyAmount);
        // No reason leaves the body empty; the remaining reasons share one general message.
        return value.reasons == CanSpeedUpHireStaffResult.Reason.None ? "" : ShellText.Get("ID_TRAINING_REASON_INVALID");
    }
}
