using System.Numerics;
using _Router;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Reasons = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot.Reasons;
using TacticCanBuyHandSlot = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot;

namespace Tennis;

/// <summary>
/// A hand slot for sale: the level it needs and its price in coins (red while the player cannot pay), one line per
/// reason it cannot be bought yet, and the buy button, live unless the level or an earlier slot stands in the way.
/// </summary>
public sealed class TacticHandSlotPopupAppFlowView : BaseAnimatorAppFlowView
{
    /// <summary>The row of the level and the price.</summary>
    private const float NeedsHeight = Theme.RowLarge;

    public TacticCanBuyHandSlotView? m_CanBuyView;
    public Text? m_Reasons;
    public KitButton? m_Buy;

    private KitPopup? m_Popup;
    private RectTransform? m_Needs;
    private TacticCanBuyHandSlot? m_Check;

    public static TacticHandSlotPopupAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        TacticHandSlotPopupAppFlowView view = root.gameObject.AddComponent<TacticHandSlotPopupAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup popup = Kit.PopupFrame(root.gameObject, "", KitPopup.FrameHeightFor(NeedsHeight + Theme.Gutter + Theme.MinTouch), TacticsScreens.BackToScreen);
        view.m_Popup = popup;
        view.m_Frame = popup;
        GameObject content = popup.content.gameObject;
        TacticCanBuyHandSlotView check = content.AddComponent<TacticCanBuyHandSlotView>();
        view.m_CanBuyView = check;

        // the level and the price side by side, the reasons under them
        RectTransform needs = UIBuilder.Rect(content, "Needs").TopBar(NeedsHeight);
        view.m_Needs = needs;
        RectTransform level = TacticCards.Area(needs.gameObject, "Level", 0f, 0f, 0.48f, 1f);
        Kit.Panel(level.gameObject, "Panel");
        Kit.Icon(TacticCards.Area(level.gameObject, "Icon", 0.1f, 0.25f, 0.35f, 0.75f).gameObject, "xp", Theme.Experience);
        Text levelText = Kit.Label(TacticCards.Area(level.gameObject, "Value", 0.4f, 0f, 0.95f, 1f).gameObject, "", TextRole.Title, TextAnchor.MiddleLeft);
        check.m_RequiredXPLevels = [levelText];
        check.m_RequiredXPLevelTextId = "ID_TACTICS_SLOT_LEVEL_REQUIRED";
        RectTransform price = TacticCards.Area(needs.gameObject, "Price", 0.52f, 0f, 1f, 1f);
        Kit.Panel(price.gameObject, "Panel");
        Kit.Icon(TacticCards.Area(price.gameObject, "Icon", 0.08f, 0.25f, 0.3f, 0.75f).gameObject, "coin", Theme.SoftCurrency);
        check.m_RequiredSC = Kit.Label(TacticCards.Area(price.gameObject, "Value", 0.34f, 0f, 0.95f, 1f).gameObject, "", TextRole.Title, TextAnchor.MiddleLeft);

        view.m_Reasons = Kit.Label(UIBuilder.Rect(content, "Reasons").TopBar(Theme.RowSmall).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        // the cross (and the back key) leaves: the popup's one button buys
        RectTransform buttons = UIBuilder.Rect(content, "Buttons").BottomBar(Theme.MinTouch);
        view.m_Buy = Kit.PrimaryButton(UIBuilder.Rect(buttons.gameObject, "Buy").Stretch().gameObject, ShellText.Get("ID_TACTICS_SLOT_BUY"), view.Buy);
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>One line per reason the slot cannot be bought now, with the amounts involved.</summary>
    public static IEnumerable<string> ReasonLines(TacticCanBuyHandSlot check)
    {
        if ((check.reasons & Reasons.Invalid) != 0)
            yield return ShellText.Get("ID_TACTICS_SLOT_REASON_INVALID");
        if ((check.reasons & Reasons.AlreadyAcquired) != 0)
            yield return ShellText.Get("ID_TACTICS_SLOT_REASON_ACQUIRED");
        if ((check.reasons & Reasons.RequirePreviousSlot) != 0)
            yield return ShellText.Get("ID_TACTICS_SLOT_REASON_PREVIOUS");
        if ((check.reasons & Reasons.NotEnoughXPLevel) != 0)
            yield return ShellText.Get("ID_TACTICS_SLOT_REASON_LEVEL", check.requiredXPLevel, check.playerXPLevel);
        if ((check.reasons & Reasons.NotEnoughSC) != 0)
            yield return ShellText.Get("ID_TACTICS_SLOT_REASON_SC", check.requiredSC - check.playerSC);
    }

    public void SetCheck(TacticCanBuyHandSlot check)
    {
        m_Check = check;
        if (m_CanBuyView)
            m_CanBuyView!.value = check;
        if (m_Popup)
            m_Popup!.title.text = ShellText.Get("ID_TACTICS_SLOT_TITLE", check.slotIndex + 1);
        if (m_Reasons)
            m_Reasons!.text = string.Join("\n", ReasonLines(check));
        Fit();
        // coins can still be found in the bank: only the other reasons hold the button
        if (m_Buy)
            m_Buy!.interactable = (check.reasons & ~Reasons.NotEnoughSC) == Reasons.None;
    }

    /// <summary>The level and the price, then the reasons when there are any, over the buttons.</summary>
    private void Fit()
    {
        if (m_Popup is null || m_Reasons is null)
            return;
        RectTransform reasons = m_Reasons.gameObject.parent!.GetComponent<RectTransform>()!;
        reasons.gameObject.SetActive(m_Reasons.text.Length > 0);
        m_Popup.FitStack(Theme.Gutter + Theme.MinTouch, (m_Needs, NeedsHeight), (reasons, KitPopup.LinesHeight(m_Reasons)));
    }

    private void Buy()
    {
        if (m_Check is null)
            return;
        m_CanBuyView?.SlotBought();
        Router.DispatchTo(new Request(TacticsScreens.BuySlotActionRoute).SetPost(TacticsScreens.CanBuyKey, m_Check), false);
    }
}
