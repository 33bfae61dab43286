using System.Text.RegularExpressions;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Puts the bank on screen: its page, its popups (product and chest confirmations, missing currency, failures), the
/// chest reveal and the test store's confirmation, and the route "/home/bank" that opens them.
/// </summary>
public sealed class BankScreens : Component, IBankScreens, IRouteHandler, IUpdatable
{
    public const string BankRoute = "/home/bank";

    private static readonly Regex s_Action = new(@"^#(?<action>\w+)(\((?<argument>[^)]*)\))?$", RegexOptions.None, TimeSpan.FromMilliseconds(100));

    private BankMainPage m_Page = null!;
    private KitPopupAppFlowView m_Confirm = null!;
    private KitPopupAppFlowView m_ConfirmChest = null!;
    private KitPopupAppFlowView m_NotEnough = null!;
    private KitPopupAppFlowView m_Error = null!;
    private KitPopupAppFlowView m_Store = null!;
    private ChestRevealView m_Reveal = null!;
    private HCDiscountPopup m_Discount = null!;
    private SpecialOfferPopup m_SpecialOffer = null!;
    private string? m_ConfirmProductId;
    private (NormalChestInfosContainer chest, string campaignId)? m_ConfirmChestInfo;
    private bool m_NotEnoughHard;
    private bool m_RouteRegistered;

    public BankMainPage page => m_Page;
    public ChestRevealView reveal => m_Reveal;
    public HCDiscountPopup discount => m_Discount;
    public SpecialOfferPopup specialOffer => m_SpecialOffer;
    public KitPopupAppFlowView confirm => m_Confirm;
    public KitPopupAppFlowView confirmChest => m_ConfirmChest;
    public KitPopupAppFlowView notEnough => m_NotEnough;
    public KitPopupAppFlowView error => m_Error;
    public KitPopupAppFlowView store => m_Store;

    /// <summary>Builds the bank's screens under <paramref name="popups"/> and hands them to the bank.</summary>
    public static BankScreens Build(GameObject popups)
    {
        GameObject root = UIBuilder.Rect(popups, "Bank").Stretch().gameObject;
        BankScreens screens = root.AddComponent<BankScreens>();
        screens.m_Page = BankMainPage.Build(root, "BankPage");
        screens.m_Confirm = KitPopupAppFlowView.Build(root, "Confirm", "", "", screens.CloseConfirm,
            (ShellText.Get("ID_PROGRESSION_CANCEL"), screens.CloseConfirm), (ShellText.Get("ID_BANK_BUY"), screens.OnConfirmBuy));
        screens.m_ConfirmChest = KitPopupAppFlowView.Build(root, "ConfirmChest", "", "", screens.CloseConfirmChest,
            (ShellText.Get("ID_PROGRESSION_CANCEL"), screens.CloseConfirmChest), (ShellText.Get("ID_BANK_CHEST_BUY"), screens.OnConfirmChestBuy));
        screens.m_Discount = HCDiscountPopup.Build(root, "HCDiscount");
        screens.m_SpecialOffer = SpecialOfferPopup.Build(root, "SpecialOffer");
        screens.m_Reveal = ChestRevealView.Build(root, "ChestReveal");
        screens.m_NotEnough = KitPopupAppFlowView.Build(root, "NotEnough", "", "", () => screens.m_NotEnough.DismissView(),
            (ShellText.Get("ID_PROGRESSION_OK"), () => screens.m_NotEnough.DismissView()), (ShellText.Get("ID_BANK_GET_MORE"), screens.OnGetMore));
        screens.m_Error = KitPopupAppFlowView.Build(root, "Error", ShellText.Get("ID_BANK_PURCHASE_FAILED_TITLE"), "", null, null,
            (ShellText.Get("ID_PROGRESSION_OK"), () => screens.m_Error.DismissView()));
        screens.m_Store = KitPopupAppFlowView.Build(root, "TestStore", ShellText.Get("ID_STORE_TEST_TITLE"), "", screens.OnStoreCancel,
            (ShellText.Get("ID_PROGRESSION_CANCEL"), screens.OnStoreCancel), (ShellText.Get("ID_STORE_TEST_CONFIRM"), screens.OnStoreConfirm));
        if (Store.service is TestStore testStore)
            testStore.purchaseRequested += screens.ShowStore;
        BankManager.Instance.m_Screens = screens;
        BankManager.Instance.Initialize();
        return screens;
    }

    public bool isAnyShown => m_Page.isShown || m_Reveal.isShown || m_Discount.isShown || m_SpecialOffer.isShown || Popups().Any(p => p.gameObject.activeSelf);

    // the popups, the topmost first
    private IEnumerable<KitPopupAppFlowView> Popups() => [m_Store, m_Error, m_NotEnough, m_ConfirmChest, m_Confirm];

    public void ShowBank(int bankCategory) => m_Page.Show(bankCategory);

    public void DismissBank() => m_Page.Dismiss();

    public void ShowNotEnoughCurrency(bool hardCurrency)
    {
        m_NotEnoughHard = hardCurrency;
        m_NotEnough.popup!.title.text = ShellText.Get(hardCurrency ? "ID_BANK_NOT_ENOUGH_HC_TITLE" : "ID_BANK_NOT_ENOUGH_SC_TITLE");
        m_NotEnough.body!.text = ShellText.Get(hardCurrency ? "ID_BANK_NOT_ENOUGH_HC_BODY" : "ID_BANK_NOT_ENOUGH_SC_BODY");
        m_NotEnough.Show();
    }

    public void ShowConfirm(BankPurchasesDefinition product)
    {
        m_ConfirmProductId = product.productId;
        m_Confirm.popup!.title.text = ShellText.Get(product.titleId);
        string question = product.confirmLocaId.Length > 0 && product.bankCategory != 4 ? ShellText.Get(product.confirmLocaId, product.effectValue1) : BankItemViews.Description(product);
        string currency = !BankManager.IsPricedInGame(product) ? "" : " " + ShellText.Get(product.productType == (int)BankManager.BankProductType.BankHC ? "ID_CHEST_GEMS" : "ID_CHEST_COINS");
        m_Confirm.body!.text = question + "\n" + ShellText.Get("ID_BANK_PRICE", BankItemViews.PriceText(product) + currency);
        m_Confirm.Show();
    }

    public void ShowConfirmChest(NormalChestInfosContainer chest, string campaignId)
    {
        ChestCostContainer? cost = ChestInBankManager.Instance?.GetChestContentAndCost(chest.UIInfos.chestGlobalID, campaignId);
        if (cost == null)
        {
            PlatformLog.Warning("costChest null");
            return;
        }
        m_ConfirmChestInfo = (chest, campaignId);
        m_ConfirmChest.popup!.title.text = ShellText.Get(chest.UIInfos.popupTitleLocaID);
        string price = cost.currencyValue < 1 ? ShellText.Get("ID_CHEST_IN_BANK_FREE")
            : ShellText.Get("ID_BANK_PRICE", cost.currencyValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " "
                + ShellText.Get(cost.currency == EffectTypes.HC ? "ID_CHEST_GEMS" : "ID_CHEST_COINS"));
        m_ConfirmChest.body!.text = ShellText.Get(chest.UIInfos.popupDescriptionLocaID) + "\n" + price;
        m_ConfirmChest.Show();
    }

    public void ShowOpenedChest(DataModelView.ChestInstance chest, DataModelView.ChestInstance.Earnings earnings) => m_Reveal.Show(chest, earnings);

    public void ShowError(string textId)
    {
        m_Error.body!.text = ShellText.Get(textId);
        m_Error.Show();
    }

    private void ShowStore(StoreProduct product)
    {
        BankPurchasesDefinition? definition = BankManager.Instance.GetBankPurchaseDefinition(product.productId);
        string title = definition == null ? product.productId : ShellText.Get(definition.titleId);
        m_Store.body!.text = ShellText.Get("ID_STORE_TEST_BODY", title, product.priceText);
        m_Store.Show();
    }

    private void OnStoreConfirm()
    {
        m_Store.DismissView();
        (Store.service as TestStore)?.Confirm();
    }

    private void OnStoreCancel()
    {
        m_Store.DismissView();
        (Store.service as TestStore)?.Cancel();
    }

    private void CloseConfirm() => m_Confirm.DismissView();

    private void CloseConfirmChest() => m_ConfirmChest.DismissView();

    private void OnConfirmBuy()
    {
        m_Confirm.DismissView();
        BankPurchasesDefinition? product = BankManager.Instance.GetBankPurchaseDefinition(m_ConfirmProductId);
        if (product == null)
            return;
        if (BankManager.IsPricedInGame(product))
            BankManager.Instance.BuyWithGameCurrency(product.productId);
        else
            BankManager.Instance.BuyProduct(product);
    }

    private void OnConfirmChestBuy()
    {
        if (m_ConfirmChestInfo is not { } info)
            return;
        BankManager.Instance.BuyBankChest(info.chest, info.campaignId);
        // the popup stays while the chest can be bought again
        if (ChestInBankManager.Instance?.GetChestDisplayState(info.chest, info.campaignId) != ChestStateInBank.BUYABLE)
            m_ConfirmChest.DismissView();
    }

    private void OnGetMore()
    {
        m_NotEnough.DismissView();
        m_ConfirmChest.DismissView();
        m_Confirm.DismissView();
        BankManager.Instance.OpenBank(m_NotEnoughHard ? 0 : 1, AppAnalytics.ScreenName.NotEnoughSCPopup);
    }

    /// <summary>"/home/HCDiscount" opens the discount popup when one is due, "/home/specialOffer" the offer due for its announcement. "/home/bank" opens the page: "#category(N)" on a category, "#product(ID)" asking for a product, "#chest(ID)" a bank chest's confirmation, "#buychest(ID)" its buy button, "#open" opening the last chest owned.</summary>
    public bool OnURL(Request request)
    {
        if (request.baseURL == HCDiscountPopup.Route)
        {
            if (!m_Discount.Open())
                PlatformLog.Info("BankScreens> No gem discount to show");
            return true;
        }
        if (request.baseURL == SpecialOfferPopup.Route)
        {
            m_SpecialOffer.Initialize();
            return true;
        }
        if (request.baseURL != BankRoute)
            return false;
        Match action = s_Action.Match(request.hash);
        string argument = action.Groups["argument"].Value;
        switch (action.Success ? action.Groups["action"].Value : "")
        {
            case "category" when int.TryParse(argument, out int category):
                BankManager.Instance.OpenBank(category, AppAnalytics.ScreenName.None);
                break;
            case "product" when BankManager.Instance.GetBankPurchaseDefinition(argument) is { } product:
                BankManager.Instance.OpenBank(product.bankCategory, AppAnalytics.ScreenName.None);
                BankManager.Instance.RequestPurchase(product.productId);
                break;
            case "chest" when ChestInBankManager.Instance?.GetChestDefinitionFromID(argument) is { } chest:
                BankManager.Instance.OpenBank(5, AppAnalytics.ScreenName.None);
                ShowConfirmChest(chest, "");
                break;
            case "buychest" when ChestInBankManager.Instance?.GetChestDefinitionFromID(argument) is { } chest:
                // as the chest popup's buy button: paid, counted and opened, or refused with its popup
                BankManager.Instance.OpenBank(5, AppAnalytics.ScreenName.None);
                BankManager.Instance.BuyBankChest(chest, "");
                break;
            case "open":
                BankManager.Instance.OpenBank(5, AppAnalytics.ScreenName.None);
                BankManager.Instance.OpenChestShowPopup();
                break;
            default:
                BankManager.Instance.OpenBank(-1, AppAnalytics.ScreenName.None);
                break;
        }
        return true;
    }

    public void Update()
    {
        if (!m_RouteRegistered && Router.isAvailable)
        {
            Router.Register(this);
            m_RouteRegistered = true;
        }
        if (Input.backKeyReleased)
            Back();
    }

    /// <summary>The back key closes the topmost of the bank's screens; the reveal waits for its taps.</summary>
    public void Back()
    {
        if (m_Reveal.isShown)
            return;
        if (m_Store.gameObject.activeSelf)
            OnStoreCancel();
        else if (Popups().FirstOrDefault(p => p.gameObject.activeSelf) is { } popup)
            popup.DismissView();
        else if (m_Discount.isShown)
            m_Discount.Exit();
        else if (m_SpecialOffer.isShown)
            m_SpecialOffer.OnMaybeLater();
        else if (m_Page.isShown)
            BankManager.Instance.Dismiss();
    }

    protected override void OnDestroy()
    {
        if (m_RouteRegistered)
            Router.Unregister(this);
        if (Store.service is TestStore testStore)
            testStore.purchaseRequested -= ShowStore;
        if (BankManager.Instance.m_Screens == this)
            BankManager.Instance.m_Screens = null;
        base.OnDestroy();
    }
}
