using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The confirmation of a chest sold in the bank: the chest of the player's rank on its background, with the
/// campaign's thematic image at its place, the quantity, the description, the purchases left this week and the
/// price in the colour of whether the player can pay, its buy button an outline while he cannot. It stays open while the chest can be bought again.
/// </summary>
public sealed class BankChestConfirmPopup : Component
{
    private const float ArtHeight = 3f * Theme.RowSmall;
    private const float ThematicSize = Theme.RowSmall;

    public KitPopupAppFlowView view = null!;
    public Image m_ChestBackgroundPopup = null!;
    public Image m_ChestIcon = null!;
    public Image m_ThematicImagePopup = null!;
    public Text m_ChestQuantity = null!;
    public Text m_ChestDescription = null!;
    public Text m_RemainingText = null!;
    public Text m_PriceText = null!;
    public Image m_CurrencyIcon = null!;
    private KitButton m_Buy = null!;
    private RectTransform m_Art = null!, m_PriceRow = null!, m_PriceLine = null!;
    private NormalChestInfosContainer? m_ThisChestSaved;
    private string m_ThisChestCampaignID = "";
    private readonly Action<bool> m_OnChestDismissed;
    private readonly Action<int> m_OnBalance;

    public BankChestConfirmPopup()
    {
        m_OnChestDismissed = _ => Refresh();
        m_OnBalance = _ => UpdateCostColor();
    }

    /// <summary>The chest shown, or null before the first.</summary>
    public NormalChestInfosContainer? chest => m_ThisChestSaved;

    public string campaignId => m_ThisChestCampaignID;

    /// <summary>The button that buys the chest.</summary>
    public KitButton buyButton => m_Buy;

    /// <summary>Where the popup's thematic image sits, or null when hidden.</summary>
    public PositionChestThematicImage? thematicPosition { get; private set; }

    public static BankChestConfirmPopup Build(GameObject parent, string name, Action onBuy)
    {
        BankChestConfirmPopup popup = null!;
        KitPopupAppFlowView view = KitPopupAppFlowView.Build(parent, name, "", "", () => popup.view.DismissView(),
            null, (ShellText.Get("ID_BANK_CHEST_BUY"), onBuy));
        popup = view.gameObject.AddComponent<BankChestConfirmPopup>();
        popup.view = view;
        popup.m_Buy = Array.Find(view.gameObject.GetComponentsInChildren<KitButton>(true), b => b.gameObject.parent?.name == "Primary")!;
        RectTransform content = view.popup!.content;
        RectTransform art = UIBuilder.Rect(content.gameObject, "Art").TopBar(ArtHeight);
        popup.m_Art = art;
        popup.m_ChestBackgroundPopup = Kit.Art(art.gameObject, "backgrounds/rays", "ChestBackground");
        popup.m_ChestBackgroundPopup.color = Theme.WithAlpha(Theme.Accent, 0.35f);
        // the chest in a square of its own, so that the thematic image sits at the chest's corners, not the popup's
        const float chestSize = ArtHeight - 2f * Theme.Gutter;
        RectTransform chestSlot = UIBuilder.Rect(art.gameObject, "Chest").Place(new Vector2(0.5f, 0.5f), new Vector2(chestSize, chestSize), Vector2.Zero, new Vector2(0.5f, 0.5f));
        popup.m_ChestIcon = Kit.Art(chestSlot.gameObject, KitArt.Chest(KitArt.Chests[0]), "ChestIcon");
        popup.m_ThematicImagePopup = Kit.Icon(UIBuilder.Rect(chestSlot.gameObject, "Thematic").gameObject, "star-filled", Theme.Warning, "ThematicImage");
        popup.m_ChestQuantity = Line(content, "Quantity", TextRole.Header);
        popup.m_ChestDescription = view.body!;
        // the purchases left and the price share a line: the count on the left, the price beside it on the right
        RectTransform priceRow = UIBuilder.Rect(content.gameObject, "PriceRow").TopBar(LineHeight);
        popup.m_PriceRow = priceRow;
        popup.m_RemainingText = Kit.Label(UIBuilder.Rect(priceRow.gameObject, "Remaining").Stretch().gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight);
        popup.m_RemainingText.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        popup.m_RemainingText.rectTransform.offsetMax = new Vector2(-Theme.Gutter, 0f);
        RectTransform priceLine = UIBuilder.Rect(priceRow.gameObject, "Price").Stretch();
        popup.m_PriceLine = priceLine;
        popup.m_PriceText = Kit.Label(priceLine.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        popup.m_CurrencyIcon = BankItemViews.PriceLayout(priceLine.gameObject, popup.m_PriceText);
        // the parts set the popup's height, not the text alone
        GameObject.DestroyImmediate(view.popup.GetComponent<KitPopupBodyFit>());
        return popup;
    }

    private const float LineHeight = Theme.RowSmall * 0.6f;

    private static Text Line(RectTransform content, string name, TextRole role)
        => Kit.Label(UIBuilder.Rect(content.gameObject, name).TopBar(LineHeight).gameObject, "", role, TextAnchor.MiddleCenter);

    /// <summary>The chest, its quantity, its description and the line of purchases left and price, over the buttons.</summary>
    private void Fit()
    {
        bool counted = m_RemainingText.text.Length > 0;
        // a price without a count stands in the middle of its line
        m_PriceLine.anchorMin = new Vector2(counted ? 0.5f : 0f, 0f);
        m_PriceLine.offsetMin = new Vector2(counted ? Theme.Gutter : 0f, 0f);
        view.popup!.FitStack(Theme.Gutter + Theme.MinTouch,
            (m_Art, ArtHeight),
            (m_ChestQuantity.gameObject.parent!.GetComponent<RectTransform>(), LineHeight),
            (m_ChestDescription.rectTransform, KitPopup.LinesHeight(m_ChestDescription)),
            (m_PriceRow, LineHeight));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, m_OnChestDismissed);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, m_OnBalance);
    }

    protected override void OnDisable()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, m_OnChestDismissed);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, m_OnBalance);
        base.OnDisable();
    }

    /// <summary>Fills the popup with a chest of a campaign (empty for a normal chest), shows it and reports it; false, logged, without a price.</summary>
    public bool Show(NormalChestInfosContainer chest, string campaignId)
    {
        if (!SetChest(chest, campaignId))
            return false;
        view.Show();
        SendbankPopupEvent();
        return true;
    }

    private void Refresh()
    {
        if (m_ThisChestSaved != null && view.gameObject.activeSelf)
            SetChest(m_ThisChestSaved, m_ThisChestCampaignID);
    }

    /// <summary>Draws the chest; false, logged, when the chest has no price record.</summary>
    public bool SetChest(NormalChestInfosContainer chest, string campaignId)
    {
        ChestCostContainer? cost = ChestInBankManager.Instance?.GetChestContentAndCost(chest.UIInfos.chestGlobalID, campaignId);
        if (cost == null)
        {
            PlatformLog.Warning("costChest null");
            return false;
        }
        m_ThisChestSaved = chest;
        m_ThisChestCampaignID = campaignId;
        ChestInBank ui = chest.UIInfos;
        m_ChestIcon.GetComponent<ArtImage>()!.art = ChestArt(cost.idChest);
        view.popup!.title.text = ShellText.Get(ui.popupTitleLocaID);
        m_ChestDescription.text = ShellText.Get(ui.popupDescriptionLocaID);
        m_ChestQuantity.text = ShellText.Get(ui.popupQuantityLocaID);
        m_ChestBackgroundPopup.gameObject.SetActive(ui.popupChestBackgroundSpriteID.Length > 0);
        m_Buy.label!.text = ShellText.Get(ui.popupBuyButtonLocaID.Length > 0 ? ui.popupBuyButtonLocaID : "ID_BANK_CHEST_BUY");
        // a price reads as the bank's: the currency's icon and the amount; a free chest says so in words
        bool free = cost.currencyValue < 1;
        m_PriceText.text = free ? ShellText.Get("ID_CHEST_IN_BANK_FREE") : Numbers.Count(cost.currencyValue);
        m_CurrencyIcon.gameObject.SetActive(!free);
        m_CurrencyIcon.GetComponent<ArtImage>()!.art = KitArt.Icon(cost.currency == EffectTypes.HC ? "gem" : "coin");
        m_RemainingText.text = ui.maxNumberPurchasable >= 1
            ? ShellText.Get("ID_CHEST_IN_BANK_FORMAT_REMAINING", cost.itemPurchaseRemainingNb, ui.maxNumberPurchasable)
            : "";
        PlaceThematicImage(ui.popupThematicImageSpriteID.Length > 0 ? ui.popupThematicImagePosition : PositionChestThematicImage.NO_CHEST_POPUP_THEMATIC_POSITION);
        UpdateCostColor();
        Fit();
        return true;
    }

    /// <summary>The chest of the player's rank: the picture of its class's icon, else of its id.</summary>
    private static string ChestArt(string chestId)
    {
        int rank = PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay?.rank ?? 0;
        string ranked = GameConfiguration.economicsConfigurationObject?.GetChestIDAfterRank(chestId, rank) ?? chestId;
        return SpriteArt.ArtName(DataModelView.ChestClass.GetById(ranked)?.iconId) ?? KitArt.ChestOfClass(ranked);
    }

    // the thematic image's seven places around the chest; the buttons' places belong to the bank's tiles
    private void PlaceThematicImage(PositionChestThematicImage position)
    {
        Vector2? anchor = position switch
        {
            PositionChestThematicImage.TOP_LEFT_POPUP_CHEST => new Vector2(0f, 1f),
            PositionChestThematicImage.BOT_LEFT_POPUP_CHEST => new Vector2(0f, 0f),
            PositionChestThematicImage.BOT_MIDDLE_LEFT_POPUP_CHEST => new Vector2(0.25f, 0f),
            PositionChestThematicImage.BOT_MIDDLE_MIDDLE_POPUP_CHEST => new Vector2(0.5f, 0f),
            PositionChestThematicImage.BOT_MIDDLE_RIGHT_POPUP_CHEST => new Vector2(0.75f, 0f),
            PositionChestThematicImage.TOP_RIGHT_POPUP_CHEST => new Vector2(1f, 1f),
            PositionChestThematicImage.BOT_RIGHT_POPUP_CHEST => new Vector2(1f, 0f),
            _ => null,
        };
        thematicPosition = anchor is null ? null : position;
        m_ThematicImagePopup.gameObject.SetActive(anchor is not null);
        if (anchor is { } at)
            m_ThematicImagePopup.gameObject.parent!.GetComponent<RectTransform>()!.Place(at, new Vector2(ThematicSize, ThematicSize), Vector2.Zero, at);
    }

    /// <summary>
    /// While the player cannot pay the price, the price reads in the refusal colour and the buy button is an outline,
    /// as the bank's tiles draw a price out of reach; its tap goes to the purchase, which says what is missing and
    /// offers more of it.
    /// </summary>
    public void UpdateCostColor()
    {
        if (m_ThisChestSaved == null || ChestInBankManager.Instance?.GetChestContentAndCost(m_ThisChestSaved.UIInfos.chestGlobalID, m_ThisChestCampaignID) is not { } cost)
            return;
        bool affordable = cost.currencyValue < 1 || ChestInBankItemDisplayer.CanPay(cost);
        m_PriceText.color = affordable ? Theme.Text : Theme.Danger;
        ButtonStyle style = affordable ? ButtonStyle.Primary : ButtonStyle.Secondary;
        if (m_Buy.style != style)
            Kit.Restyle(m_Buy, style);
    }

    /// <summary>The popup's report when it shows: the chest, its price and purchases left, and the player as he stands.</summary>
    private void SendbankPopupEvent()
    {
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player || m_ThisChestSaved == null
            || ChestInBankManager.Instance?.GetChestContentAndCost(m_ThisChestSaved.UIInfos.chestGlobalID, m_ThisChestCampaignID) is not { } cost)
            return;
        DataModelView.PlayerProfile.Inventory inventory = player.inventory;
        AppAnalytics.bankConfirmPopupDisplayed(m_ThisChestSaved.UIInfos.chestGlobalID, cost.idChest, 1, cost.currencyValue, inventory.experienceLevel, player.gameplay.rank,
            AppAnalytics.GetTennisLevelAnalytics(), (int)MathF.Floor(inventory.energy), inventory.softCurrency, inventory.hardCurrency, PlayerHelpers.GetSeasonNb(),
            PlayerHelpers.GetWeekNb(), PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays(), (int)cost.currency,
            cost.itemPurchaseRemainingNb, cost.itemPurchaseTotalNb);
    }
}
