/*
 * Carries the extension and the termination of a staff contract through their popups. Two
 * confirmation flows make the change through the player model, two refusal popups say why it
 * cannot be made, and the text components word the questions and the reasons. The flows leave the
 * common handling to their generic base and supply the attempt and the test of its result. Popups
 * pass plain StaffInstance records around, so actions and prices first look the member up again by
 * id in the inventory. A result whose reasons equal None means the action is allowed.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using CanExtendStaffContractResult = DataModelView.CanExtendStaffContractResult;
using CanTerminateStaffContractResult = DataModelView.CanTerminateStaffContractResult;

namespace Tennis;

/// <summary>Asks to confirm extending a contract to its full length for coins; "#accept" extends it through the player model.</summary>
public sealed class ExtendStaffContractConfirmPopupAppFlow : InstanceConfirmPopupAppFlowBase<CanExtendStaffContractResult, StaffInstance, StaffInstanceConfirmPopupAppFlowBaseView>
{
    /// <summary>
    /// Works on the live player and member, both found by id; the records passed in serve only to
    /// name them.
    /// </summary>
    protected override CanExtendStaffContractResult TryAcceptAction(PlayerProfile playerProfile, StaffInstance instance)
    {
        DataModelView.PlayerProfile? player = Game.gameState?.players.GetById(playerProfile.id);
        // Without a game state or with an unknown player nothing is changed, and Invalid makes
        // CanDo answer false as long as it carries a reason.
        if (player is null)
            return CanExtendStaffContractResult.Invalid;
        // A member missing from the inventory is passed on as null, so the model's own answer
        // becomes the result.
        return player.inventory.ExtendStaffContract(player.inventory.GetStaffInstance(instance.staffInstanceId));
    }

    /// <summary>
    /// Compared for equality with None, so one reason bit of whatever kind is enough to block the
    /// extension.
    /// </summary>
    protected override bool CanDo(CanExtendStaffContractResult result) => result.reasons == CanExtendStaffContractResult.Reason.None;
}

/// <summary>
/// Asks to confirm ending a contract against its penalty; "#accept" ends it through the player model, marks the
/// end as already told (the player chose it) and tells the staff rows.
/// </summary>
public sealed class TerminateStaffContractConfirmPopupAppFlow : InstanceConfirmPopupAppFlowBase<CanTerminateStaffContractResult, StaffInstance, StaffInstanceConfirmPopupAppFlowBaseView>
{
    protected override CanTerminateStaffContractResult TryAcceptAction(PlayerProfile playerProfile, StaffInstance instance)
    {
        DataModelView.PlayerProfile? player = Game.gameState?.players.GetById(playerProfile.id);
        if (player is null)
            return CanTerminateStaffContractResult.Invalid;
        // Kept in a local before the contract ends, because the same object is needed afterwards
        // for its seen mark and its category.
        DataModelView.StaffInstance? owned = player.inventory.GetStaffInstance(instance.staffInstanceId);
        CanTerminateStaffContractResult result = player.inventory.TerminateStaffContract(owned);
        // Only a termination that went through is marked and announced; a refused one leaves the
        // member as he was and sends no event.
        if (result.reasons == CanTerminateStaffContractResult.Reason.None && owned is not null)
        {
            owned.SetSeenNotification(StaffInstance.NotificationStatus.Ended);
            // Pushed after the mark, so a listener that reads the member on this event finds the
            // end already seen. The event carries the category alone, not the member.
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_STAFF_FIRING_COMPLETE, owned.category);
        }
        return result;
    }

    protected override bool CanDo(CanTerminateStaffContractResult result) => result.reasons == CanTerminateStaffContractResult.Reason.None;
}

public sealed class CannotExtendStaffContractPopupAppFlow : CannotPerformActionForInstancePopupAppFlow<CanExtendStaffContractResult, StaffInstance, CannotExtendStaffContractPopupAppFlowView>;

public sealed class CannotTerminateStaffContractPopupAppFlow : CannotPerformActionForInstancePopupAppFlow<CanTerminateStaffContractResult, StaffInstance, CannotTerminateStaffContractPopupAppFlowView>;

public sealed class CannotExtendStaffContractPopupAppFlowView : CannotPerformActionForInstancePopupAppFlowView<CanExtendStaffContractResult, StaffInstance>
{
    public List<RectTransform?> m_CanExtendStaffContractResultViews = new();
    /// <summary>
    /// Build adds nothing here: the refusal is worded from the result alone.
    /// </summary>
    public List<RectTransform?> m_CurrentStaffInstanceViews = new();

    public override List<RectTransform?> currentInstanceViews => m_CurrentStaffInstanceViews;

    public override List<RectTransform?> currentResultViews => m_CanExtendStaffContractResultViews;

    /// <summary>
    /// Builds the popup under parent and hands it back inactive, with the coin bank behind its
    /// action.
    /// </summary>
    public static CannotExtendStaffContractPopupAppFlowView Build(GameObject parent, string name, string route)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        var view = root.gameObject.AddComponent<CannotExtendStaffContractPopupAppFlowView>();
        ProgressionPopup popup = ProgressionPopup.Refusal(root, route, "ID_STAFF_CANNOT_EXTEND_TITLE", view.OpenBank);
        view.m_Frame = popup.frame;
        // The text component sits on the popup's body, and the body's transform is registered as a
        // result view below. Both are needed: the list is what leads a result to the component
        // that words it.
        popup.body.gameObject.AddComponent<CanExtendStaffContractReasonsText>();
        view.m_CanExtendStaffContractResultViews.Add(popup.body.rectTransform);
        root.gameObject.SetActive(false);
        return view;
    }

    // extensions are paid in coins: always the coin bank
    public void OpenBank() => BankManager.Instance.OpenBank(ProgressionPopup.SoftCurrencyBank, AppAnalytics.ScreenName.None);
}

public sealed class CannotTerminateStaffContractPopupAppFlowView : CannotPerformActionForInstancePopupAppFlowView<CanTerminateStaffContractResult, StaffInstance>
{
    public List<RectTransform?> m_CanTerminateStaffContractResultViews = new();
    public List<RectTransform?> m_CurrentStaffInstanceViews = new();

    public override List<RectTransform?> currentInstanceViews => m_CurrentStaffInstanceViews;

    public override List<RectTransform?> currentResultViews => m_CanTerminateStaffContractResultViews;

    public static CannotTerminateStaffContractPopupAppFlowView Build(GameObject parent, string name, string route)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        var view = root.gameObject.AddComponent<CannotTerminateStaffContractPopupAppFlowView>();
        // OpenBank takes a category in this view, so the lambda fixes it to the coin bank to fit
        // the popup's callback without parameters.
        ProgressionPopup popup = ProgressionPopup.Refusal(root, route, "ID_STAFF_CANNOT_TERMINATE_TITLE", () => view.OpenBank(ProgressionPopup.SoftCurrencyBank));
        view.m_Frame = popup.frame;
        popup.body.gameObject.AddComponent<CanTerminateStaffContractReasonsText>();
        // Must be the transform that carries the reasons text, as in the extension's popup.
        view.m_CanTerminateStaffContractResultViews.Add(popup.body.rectTransform);
        root.gameObject.SetActive(false);
        return view;
    }

    public void OpenBank(int category) => BankManager.Instance.OpenBank(category, AppAnalytics.ScreenName.None);
}

/// <summary>The question of an extension: the member's role, the contract's full length and the price in coins.</summary>
public sealed class StaffExtendConfirmText : ComposedTextView<StaffInstance>
{
    protected override string Compose(StaffInstance? value)
    {
        // Length and price come from the inventory's member, not from the record. If he is not
        // found, both read 0 and the question is still composed.
        DataModelView.StaffInstance? owned = StaffContractPrices.Owned(value);
        // a missing price table answers -1: nothing is charged
        return ShellText.Get("ID_STAFF_CONFIRM_EXTEND", StaffContractPrices.Role(value), owned?.staffClass?.contractWeekDuration ?? 0,
            Math.Max(0, owned?.CalculateExtendStaffContractCost() ?? 0));
    }
}

/// <summary>The question of a termination: the member's role and the penalty in coins.</summary>
public sealed class StaffTerminateConfirmText : ComposedTextView<StaffInstance>
{
    /// <summary>
    /// A member who is not found counts as 0 and a negative penalty is raised to 0: -1 shows as 0,
    /// while 300 stays 300.
    /// </summary>
    protected override string Compose(StaffInstance? value)
        => ShellText.Get("ID_STAFF_CONFIRM_TERMINATE", StaffContractPrices.Role(value), Math.Max(0, StaffContractPrices.Owned(value)?.CalculateTerminateContractPenalty() ?? 0));
}

/// <summary>
/// Shared by both questions, so that they resolve the member and word his role in the same way.
/// </summary>
internal static class StaffContractPrices
{
    /// <summary>
    /// Searches the first player's inventory. Null comes back for a null record, and also when
    /// there is no game state, no first player or no such member, so callers need a fallback for
    /// each amount.
    /// </summary>
    public static DataModelView.StaffInstance? Owned(StaffInstance? value)
        => value is null ? null : Game.gameState?.players.firstPlayer?.inventory.GetStaffInstance(value.staffInstanceId);

    /// <summary>
    /// A null record asks for category 0. The name passes through InSentence because it is set into
    /// a longer text.
    /// </summary>
    public static string Role(StaffInstance? value) => PlayerHelpers.InSentence(PlayerCanStartTrainingView.GetLocalizedRequierement(value?.category ?? 0));
}

/// <summary>Why a contract cannot be extended.</summary>
public sealed class CanExtendStaffContractReasonsText : ComposedTextView<CanExtendStaffContractResult>
{
    protected override string Compose(CanExtendStaffContractResult value)
    {
        // Reasons are flags and can come together, so each known one adds a line: too few coins on
        // a contract already at full length gives two lines.
        var lines = new List<string>();
        if ((value.reasons & CanExtendStaffContractResult.Reason.RequiredSoftCurrency) != 0)
            lines.Add(ShellText.Get("ID_TRAINING_REASON_COINS", value.requiredSoftCurrencyAmount, value.playerSoftCurrencyAmount));
        if ((value.reasons & CanExtendStaffContractResult.Reason.AlreadyAtMaxWeek) != 0)
            lines.Add(ShellText.Get("ID_STAFF_REASON_FULL_CONTRACT"));
        // The general line stands in only when something blocks the extension and no line above
        // has explained it. For None the list stays empty and the joined text is an empty string.
        if (lines.Count == 0 && value.reasons != CanExtendStaffContractResult.Reason.None)
            lines.Add(ShellText.Get("ID_STAFF_REASON_INVALID"));
        return string.Join("\n", lines);
    }
}

/// <summary>Why a contract cannot be ended.</summary>
public sealed class CanTerminateStaffContractReasonsText : ComposedTextView<CanTerminateStaffContractResult>
{
    protected override string Compose(CanTerminateStaffContractResult value)
    {
        // Answers with one text, not a list: when the coin flag is set it wins, and other flags
        // set beside it are not mentioned.
        if ((value.reasons & CanTerminateStaffContractResult.Reason.RequiredSoftCurrency) != 0)
            return ShellText.Get("ID_TRAINING_REASON_COINS", value.requiredSoftCurrencyAmount, value.playerSoftCurrencyAmount);
        return value.reasons == CanTerminateStaffContractResult.Reason.None ? "" : ShellText.Get("ID_STAFF_REASON_INVALID");
    }
}
