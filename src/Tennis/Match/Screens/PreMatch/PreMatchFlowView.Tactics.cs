using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

// The tactic picker of the pre-match screen: the player's hand over the cards he owns, changed by the tactics
// screen's own drags and rules before the match starts.
public sealed partial class PreMatchFlowView
{
    private KitPopup? m_TacticPicker;
    private GameObject? m_ButtonOpen;
    private PlayerHandView? m_PickerHand;
    private PlayerTacticListView? m_PickerList;
    private RegChestRecommendationPrematch? m_ChestRecommendation;

    /// <summary>The picker's hand and collection.</summary>
    public PlayerHandView? tacticPickerHand => m_PickerHand;
    public PlayerTacticListView? tacticPickerList => m_PickerList;

    /// <summary>The open picker, or null while it is closed.</summary>
    public KitPopup? openTacticPicker => m_TacticPicker is { isShown: true } picker ? picker : null;

    /// <summary>Opens the picker on the player's hand and owned cards, reported as its screen; the bank button shows while a weekly chest remains.</summary>
    public void OnChangeTacticsClick()
    {
        if (m_TacticPicker is null || m_Parts?.players[0].profile is not { } player)
            return;
        m_ButtonOpen?.SetActive(false);
        if (m_PickerHand)
            m_PickerHand!.m_SlotCount = Math.Max(1, DataModelView.TacticSlotRequirements.totalSlotCount);
        UIHelpers.SetViewValue<PlayerProfile?>([m_PickerHand?.GetComponent<RectTransform>(), m_PickerList?.GetComponent<RectTransform>()], player);
        m_TacticPicker.Show();
        m_PickerList?.sendShowChangeTacticsEvent();
        if (ChestInBankManager.Instance?.HasWeeklyChestRemaining() == true)
            m_ChestRecommendation?.m_BankButtonObject?.SetActive(true);
    }

    /// <summary>Closes the picker and shows the hand as it now stands; the bank button stays only for the chest recommendation.</summary>
    public void OnCloseTacticsClick()
    {
        if (m_TacticPicker is null)
            return;
        m_TacticPicker.Dismiss();
        m_ButtonOpen?.SetActive(true);
        if (!PlayerHelpers.ShouldDisplayRegChestRecommendation(RecommendationEligibilityDisplayParamsObject.ID_PREMATCH_VISUAL_INDEX))
            m_ChestRecommendation?.m_BankButtonObject?.SetActive(false);
        if (m_Parts?.players[0].profile is { } player)
            DisplayPlayerDeck(PreMatchFlow.EquippedDeck(player), true);
    }

    /// <summary>The picker popup over the screen, and the button that opens it at the right of the hand's title.</summary>
    private void BuildTacticPicker(GameObject screen, RectTransform handTitle, RegChestRecommendationPrematch recommendation)
    {
        // the button rises from the title's foot into the gap over it, so it is drawn higher than the title's line
        RectTransform open = UIBuilder.Rect(handTitle.gameObject, "ChangeTactics").Stretch(top: DeckTitleHeight - ChangeButtonHeight);
        open.anchorMin = new System.Numerics.Vector2(0.6f, 0f);
        KitButton change = Kit.SecondaryButton(open.gameObject, ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"), OnChangeTacticsClick);
        // it takes taps a touch high: upwards, over the gap and the comparison's foot, as the cards under it take taps of their own
        Kit.TouchArea(change.gameObject, new System.Numerics.Vector2(Theme.MinTouch, ChangeButtonHeight), above: 1f);
        m_ButtonOpen = open.gameObject;

        KitPopup picker = Kit.PopupFrame(screen, ShellText.Get("ID_PREMATCH_TACTIC_PICKER"), TacticPickerHeight, OnCloseTacticsClick, "TacticPicker");
        GameObject templates = UIBuilder.Rect(picker.content.gameObject, "Templates").gameObject;
        (PlayerHandView hand, _) = TacticsAppFlowView.HandRow(picker.content.gameObject, templates, 0f, 0f);
        (PlayerTacticListView list, _) = TacticsAppFlowView.Collection(picker.content.gameObject, templates, TacticsAppFlowView.HandHeight + Theme.Gutter, hand, 0f);
        list.m_DisplayMode = PlayerTacticListView.DisplayMode.PlayerTacticInstance;
        m_PickerHand = hand;
        m_PickerList = list;
        m_TacticPicker = picker;

        // the chest button stays tappable over the open picker
        recommendation.m_TacticPicker = picker.gameObject;
        recommendation.m_BankButtonObject?.parent?.SetAsLastSibling();
        m_ChestRecommendation = recommendation;
    }
}
