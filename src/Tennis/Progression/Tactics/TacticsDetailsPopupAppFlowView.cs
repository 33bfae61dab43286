/*
 * Lays out the card details popup in code and fills it for one card at a time. Build creates the
 * tree and wires it to the fields; SetTacticCardClass then hands a card and the player's profile
 * to the child views, and Show works out the copies held and which buttons appear. The card is
 * kept as the view value of the card area, so the card property, the button handlers and the
 * refresh all read it from there. The flow sets the card before it dispatches, so that Show finds
 * it in place; a request without a card leaves the earlier value to be shown again.
 */
using System.Numerics;
using _Router;
using DataModel;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// A card's details: the card with its description, its effects on both players, the trainings it needs, the copies
/// held, and the ways on to crafting and to selling duplicates (the button shows the price at the player's rank).
/// </summary>
public sealed class TacticsDetailsPopupAppFlowView : BaseAnimatorAppFlowView
{
    public const float PopupHeight = 1480f;

    /// <summary>
    /// Also the store for the card on show: SetTacticCardClass writes it here as a view value and
    /// card reads it back, so no separate field can fall out of step.
    /// </summary>
    public RectTransform? m_tacticCardClassDetailsView;
    public Text?[] m_NumberOfTactics = [];
    /// <summary>
    /// Switched together by InitializeTacticsCraftingButton: active while at least one copy is
    /// held, inactive at zero.
    /// </summary>
    public GameObject?[] m_NumberOfTacticsObjects = [];
    public GameObject? m_TacticsSellingButton;
    public TacticSellingValue? m_TacticSellingValue;
    public GameObject? m_TacticsCraftingButton;
    public Text? m_Description;
    public TacticClassRequirementView? m_Requirements;

    private KitPopup? m_Popup;

    /// <summary>
    /// Null until a card has been set, which is why readers test it before use.
    /// </summary>
    public MatchTacticCardClass? card => UIHelpers.GetViewValue<MatchTacticCardClass?>(m_tacticCardClassDetailsView, null);

    /// <summary>
    /// Returns the popup inactive with no card in it; title, description and counts start as empty
    /// text and are filled later.
    /// </summary>
    public static TacticsDetailsPopupAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        TacticsDetailsPopupAppFlowView view = root.gameObject.AddComponent<TacticsDetailsPopupAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup popup = Kit.PopupFrame(root.gameObject, "", PopupHeight, TacticsScreens.Back);
        // One frame under two fields: m_Popup is used here to write the title, m_Frame belongs to
        // the base view.
        view.m_Popup = popup;
        view.m_Frame = popup;
        GameObject content = popup.content.gameObject;

        // The top band is 480 high; the card takes its left 360 and the side texts start one
        // gutter further right.
        RectTransform top = UIBuilder.Rect(content, "Top").TopBar(480f);
        RectTransform cardArea = UIBuilder.Rect(top.gameObject, "Card").Place(new Vector2(0f, 1f), new Vector2(360f, 480f), Vector2.Zero, new Vector2(0f, 1f));
        TacticCardClassDetailsView details = cardArea.gameObject.AddComponent<TacticCardClassDetailsView>();
        details.m_TacticClassView = TacticCards.Face(cardArea.gameObject);
        details.m_LockedIcon = Kit.Icon(TacticCards.Area(cardArea.gameObject, "Lock", 0.3f, 0.4f, 0.7f, 0.7f).gameObject, "lock").gameObject;
        // Passes the method itself, not a row, so the details view can make effect rows when it
        // has a card to list.
        details.m_MakeEffectRow = TacticCards.EffectRow;
        view.m_tacticCardClassDetailsView = cardArea;

        RectTransform side = UIBuilder.Rect(top.gameObject, "Side").Stretch(360f + Theme.Gutter, 0f);
        view.m_Description = Kit.Label(UIBuilder.Rect(side.gameObject, "Description").Stretch(0f, 0f, 0f, Theme.RowSmall * 3f).gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft);
        // The foot of the side column is stacked in steps of one small row: the trainings at
        // offset 0, the copies at 1, the duration at 2. The description's bottom inset of three
        // small rows matches them, so a row added here needs that inset raised too.
        RectTransform owned = UIBuilder.Rect(side.gameObject, "Owned").BottomBar(Theme.RowSmall, Theme.RowSmall);
        // the description leaves room for the duration, the copies and the trainings below it
        view.m_NumberOfTactics = [Kit.Label(owned.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft)];
        RectTransform needs = UIBuilder.Rect(side.gameObject, "Needs").BottomBar(Theme.RowSmall);
        // under the copies owned, in the row the missing trainings of a locked card take: what a match does to them
        RectTransform usedUp = UIBuilder.Rect(needs.gameObject, "UsedUp").Stretch();
        Text usedUpText = Kit.Label(usedUp.gameObject, ShellText.Get("ID_TACTICS_COPY_USED_IN_MATCH"), TextRole.Caption, TextAnchor.MiddleLeft);
        usedUpText.color = Theme.TextSecondary;
        // The wrapper usedUp is switched by the number of copies, while the text inside it is
        // switched by the requirements view as locked or unlocked. Keeping the two switches on
        // nested objects stops one from undoing the other: the line reads only when both are on.
        view.m_NumberOfTacticsObjects = [owned.gameObject, usedUp.gameObject];
        TacticClassRequirementView requirements = needs.gameObject.AddComponent<TacticClassRequirementView>();
        requirements.m_RequirementsList = Kit.Label(needs.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft);
        requirements.m_RequirementsList.color = Theme.Warning;
        // The missing trainings and the used-up line share one row, so they sit in opposite lists
        // to keep them from being drawn over each other.
        requirements.m_ActiveWhenLocked = [requirements.m_RequirementsList.gameObject];
        requirements.m_ActiveWhenUnlocked = [usedUpText.gameObject];
        requirements.m_IsSoundLaunched = DataModelView.TacticClassView.SoundWhenSetted.DISPLAY;
        view.m_Requirements = requirements;

        float listTop = 480f + Theme.Gutter, contextsHeight = 2f * Theme.RowLarge + Theme.Gutter;
        // Counts up from the bottom: the button bar, a gutter, the contexts, then another gutter.
        // The contexts bar below is placed at the same button height plus one gutter, so both must
        // change together.
        float listBottom = Theme.MinTouch + 2f * Theme.Gutter + contextsHeight;
        RectTransform mine = UIBuilder.Rect(content, "Mine").Stretch(0f, 0f, listTop, listBottom);
        // Narrowing the anchor after Stretch keeps the insets and leaves the middle 2% of the
        // width, from 0.49 to 0.51, as the gap between the columns.
        mine.anchorMax = new Vector2(0.49f, 1f);
        RectTransform theirs = UIBuilder.Rect(content, "Opponent").Stretch(0f, 0f, listTop, listBottom);
        theirs.anchorMin = new Vector2(0.51f, 0f);
        details.m_MyEffectList = EffectColumn(mine.gameObject, "ID_TACTICS_EFFECTS_SELF");
        details.m_OpponentEffectList = EffectColumn(theirs.gameObject, "ID_TACTICS_EFFECTS_OPPONENT");

        RectTransform contexts = UIBuilder.Rect(content, "Contexts").BottomBar(contextsHeight, Theme.MinTouch + Theme.Gutter);
        // Added to the card area, the object SetTacticCardClass gives its values to, although its
        // texts lie in the side column and the contexts bar.
        TacticClassEffectView contextView = cardArea.gameObject.AddComponent<TacticClassEffectView>();
        contextView.m_BaseDuration = Kit.Label(UIBuilder.Rect(side.gameObject, "Duration").BottomBar(Theme.RowSmall, 2f * Theme.RowSmall).gameObject, "", TextRole.Body);
        // Anchors run from the bottom up, so 0.5 to 1 puts the favorable context above the
        // unfavorable one.
        contextView.m_Favorable = ContextRow(contexts.gameObject, "Favorable", 0.5f, 1f, Theme.Success);
        contextView.m_Unfavorable = ContextRow(contexts.gameObject, "Unfavorable", 0f, 0.5f, Theme.Warning);

        RectTransform buttons = UIBuilder.Rect(content, "Buttons").BottomBar(Theme.MinTouch);
        HorizontalLayoutGroup layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Gutter;
        // crafting is the card's main action; selling gives the cards up, so it ranks below it
        KitButton sell = Kit.SecondaryButton(UIBuilder.Rect(buttons.gameObject, "Sell").gameObject, ShellText.Get("ID_TACTICS_SELL"), view.OpenSelling);
        KitButton craft = Kit.PrimaryButton(UIBuilder.Rect(buttons.gameObject, "Craft").gameObject, ShellText.Get("ID_TACTICS_CRAFT"), view.OpenCrafting);
        // The parent is the cell laid out by the button bar. Switching the cell rather than the
        // button inside it lets the remaining action take the whole width.
        view.m_TacticsCraftingButton = craft.gameObject.parent;
        view.m_TacticsSellingButton = sell.gameObject.parent;
        TacticSellingValue price = TacticSellingAppFlowView.PriceTag(sell.gameObject);
        view.m_TacticSellingValue = price;
        // the two actions read at one size: the sell label's, fitted beside its price, holds the craft label's down with it
        if (sell.label is { } sellLabel && craft.label is { } craftLabel)
        {
            TacticSellingAppFlowView.BesidePrice(sellLabel, TextAnchor.MiddleRight);
            Kit.ShareTextSize(buttons.gameObject, [sellLabel, craftLabel]);
            CentredPriceRun run = sell.gameObject.AddComponent<CentredPriceRun>();
            (run.m_Label, run.m_Amount, run.m_Tag) = (sellLabel, price.m_MoneyText, price.gameObject.GetComponent<RectTransform>());
        }
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>One context of the card: its name and duration, then its effects on each player.</summary>
    private static TacticClassEffectView.ContextTexts ContextRow(GameObject parent, string name, float from, float to, Color32 accent)
    {
        RectTransform row = TacticCards.Area(parent, name, 0f, from, 1f, to);
        // Each row gives up half a gutter on the side facing the other. With a bar of two large
        // rows plus a gutter, half the bar is one large row plus half a gutter, so each row ends
        // up exactly one large row high.
        row.offsetMax = new Vector2(0f, from > 0f ? 0f : -Theme.Gutter / 2f);
        row.offsetMin = new Vector2(0f, from > 0f ? Theme.Gutter / 2f : 0f);
        Image panel = Kit.Sliced(row.gameObject, "Panel", KitArt.Button, KitArt.ButtonBorder, Theme.Panel);
        // The panel is only a backdrop and must not take touches.
        panel.raycastTarget = false;
        RectTransform top = TacticCards.Area(row.gameObject, "Top", 0f, 0.5f, 1f, 1f);
        Text title = Kit.Label(UIBuilder.Rect(top.gameObject, "Name").Stretch(Theme.Gutter, Theme.RowLarge).gameObject, "", TextRole.Body);
        title.color = accent;
        title.fontStyle = FontStyle.Bold;
        Text duration = Kit.Label(UIBuilder.Rect(top.gameObject, "Duration").Stretch(Theme.Gutter, Theme.Gutter).gameObject, "", TextRole.Caption, TextAnchor.MiddleRight);
        RectTransform bottom = TacticCards.Area(row.gameObject, "Effects", 0f, 0f, 1f, 0.5f);
        RectTransform mine = TacticCards.Area(bottom.gameObject, "Mine", 0f, 0f, 0.5f, 1f);
        mine.offsetMin = new Vector2(Theme.Gutter, 0f);
        RectTransform theirs = TacticCards.Area(bottom.gameObject, "Opponent", 0.5f, 0f, 1f, 1f);
        theirs.offsetMax = new Vector2(-Theme.Gutter, 0f);
        Text me = Kit.Label(mine.gameObject, "", TextRole.Caption);
        Text opponent = Kit.Label(theirs.gameObject, "", TextRole.Caption);
        // The row itself is the object listed for an existing effect, so panel, name, duration and
        // both effect texts come and go as one.
        return new TacticClassEffectView.ContextTexts
        {
            m_TacticContextView = title,
            m_ContextDuration = duration,
            m_ActiveWhenEffectExists = [row.gameObject],
            m_ContextEffectsForMe = me,
            m_ContextEffectsForOpponent = opponent,
        };
    }

    private static RectTransform EffectColumn(GameObject parent, string titleId)
    {
        Kit.Label(UIBuilder.Rect(parent, "Heading").TopBar(Theme.RowSmall).gameObject, ShellText.Get(titleId), TextRole.Body, TextAnchor.MiddleLeft).fontStyle = FontStyle.Bold;
        RectTransform list = UIBuilder.Rect(parent, "Rows").Stretch(0f, 0f, Theme.RowSmall, 0f);
        VerticalLayoutGroup layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Theme.Grid;
        // Rows keep their own height and stack from the heading down instead of spreading over the
        // column.
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        return list;
    }

    /// <summary>
    /// Fills the texts and child views only; the copies, the price and the buttons wait for
    /// InitializeTacticsCraftingButton, which Show calls.
    /// </summary>
    public void SetTacticCardClass(MatchTacticCardClass card)
    {
        UIHelpers.SetViewValue<MatchTacticCardClass?>(m_tacticCardClassDetailsView, card);
        // A second value on the same object, told apart from the card by its type argument.
        UIHelpers.SetViewValue<PlayerView?>(m_tacticCardClassDetailsView, PlayerHelpers.GetManagedPlayerProfile());
        if (m_Requirements)
        {
            m_Requirements!.value = card;
            m_Requirements.value2 = PlayerHelpers.GetManagedPlayerProfile();
            m_Requirements.SendDetailsPopUpAnalytics();
        }
        if (m_Popup)
            m_Popup!.title.text = ShellText.Get(card.titleId);
        if (m_Description && TacticClass.GetById(card.matchTacticCardClassId) is { } view)
            m_Description!.text = TacticClassView.DescriptionOf(view);
    }

    /// <summary>
    /// Refreshes on each showing, because the copies held and the player's rank can change while
    /// the same card stays set.
    /// </summary>
    public override void Show()
    {
        base.Show();
        m_Requirements?.SendDetailsPopUpAnalytics();
        InitializeTacticsCraftingButton();
    }

    /// <summary>The copies held, and the selling button with its price: only for copies of an unlocked card that sells for something.</summary>
    public void InitializeTacticsCraftingButton()
    {
        if (!m_TacticsSellingButton)
            return;
        MatchTacticCardClass? shown = card;
        if (string.IsNullOrEmpty(shown?.matchTacticCardClassId))
        {
            m_TacticsSellingButton!.SetActive(false);
            m_TacticsCraftingButton?.SetActive(false);
            PlatformLog.Warning("Invalid TacticClassId");
            return;
        }
        // Depends on a usable crafting rule alone and is decided before the inventory is looked
        // at, so a card with no copies can still offer crafting.
        m_TacticsCraftingButton?.SetActive(TacticsCraftingAppFlowView.UsableRule(shown.matchTacticCardClassId) is not null);
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player || !player.inventory.IsValid())
        {
            m_TacticsSellingButton!.SetActive(false);
            return;
        }
        // At zero the text is not rewritten; the loop below hides its row, so an earlier number
        // does not show.
        int count = player.inventory.GetManagedTacticNumber(shown.matchTacticCardClassId);
        if (count > 0)
            UIHelpers.ApplyText(m_NumberOfTactics, ShellText.Get("ID_TACTICS_AMMOUNT_TACTIC_DETAILS", count));
        // The comparison binds as activeSelf != (count > 0), so SetActive is called only on a
        // change: with 2 copies an active row is left alone and an inactive one is switched on.
        foreach (GameObject? owned in m_NumberOfTacticsObjects)
        {
            if (owned && owned!.activeSelf != count > 0)
                owned.SetActive(count > 0);
        }
        // The tests run left to right, so the price is set only for a held, unlocked card. Three
        // copies of an unlocked card priced at 0 still hide the button, and so does a missing
        // price view, since null fails the pattern.
        bool sellable = count > 0 && player.inventory.IsUnlockedTacticClass(TacticClass.GetById(shown.matchTacticCardClassId), true)
            && m_TacticSellingValue?.SetTacticSellingValue(shown.matchTacticCardClassId, player.gameplay.rank) is { value: > 0 };
        m_TacticsSellingButton!.SetActive(sellable);
    }

    /// <summary>
    /// The card travels under CardKey, the key CardOf looks for first; without a card the press
    /// does nothing.
    /// </summary>
    private void OpenSelling()
    {
        if (card is { } shown)
            Router.DispatchTo(new Request(TacticsScreens.SellRoute).SetPost(TacticsScreens.CardKey, shown), true);
    }

    private void OpenCrafting()
    {
        if (card is { } shown)
            Router.DispatchTo(new Request(TacticsScreens.CraftRoute).SetPost(TacticsScreens.CardKey, shown), true);
    }
}
