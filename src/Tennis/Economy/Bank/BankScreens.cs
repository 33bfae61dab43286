using System.Numerics;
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
    private PurchaseView m_ConfirmView = null!;
    private UI.DismissManager m_ConfirmDismiss = null!, m_ConfirmEnergyDismiss = null!;
    private KitPopupAppFlowView m_ConfirmEnergy = null!;
    private PurchaseView m_ConfirmEnergyView = null!;
    private KitButton m_DrinkButton = null!;
    private BankChestConfirmPopup m_ConfirmChest = null!;
    private BankExtraConfirmPopup m_BankConfirmAgent = null!;
    private BankExtraConfirmPopup m_BankConfirmUnlimitedChests = null!;
    private BankExtraConfirmPopup m_BankConfirmCoach = null!;
    private KitPopupAppFlowView m_NotEnough = null!;
    private KitPopupAppFlowView m_Error = null!;
    private KitPopupAppFlowView m_Store = null!;
    private ChestRevealView m_Reveal = null!;
    private HCDiscountAppFlowView m_Discount = null!;
    private HCDiscountAppFlow m_DiscountFlow = null!;
    private SpecialOfferPopup m_SpecialOffer = null!;
    private bool m_NotEnoughHard;
    private AppAnalytics.ScreenName m_NotEnoughSource = AppAnalytics.ScreenName.NotEnoughSCPopup;
    private bool m_RouteRegistered;
    /// <summary>The popups, the topmost first, and those that confirm a purchase: made once, read every frame.</summary>
    private KitPopupAppFlowView[] m_Popups = [];
    private KitPopupAppFlowView[] m_ConfirmPopups = [];
    // whether a screen of the bank showed last frame, and the popups' showing count when the bank opened
    private bool m_WasShown;
    private int m_OpenedAt;

    public BankMainPage page => m_Page;
    public ChestRevealView reveal => m_Reveal;
    public HCDiscountAppFlowView discount => m_Discount;
    public HCDiscountAppFlow discountFlow => m_DiscountFlow;
    public SpecialOfferPopup specialOffer => m_SpecialOffer;
    public KitPopupAppFlowView confirm => m_Confirm;
    public KitPopupAppFlowView confirmEnergy => m_ConfirmEnergy;
    public PurchaseView confirmEnergyView => m_ConfirmEnergyView;
    public BankChestConfirmPopup confirmChest => m_ConfirmChest;
    public BankExtraConfirmPopup confirmAgent => m_BankConfirmAgent;
    public BankExtraConfirmPopup confirmUnlimitedChests => m_BankConfirmUnlimitedChests;
    public BankExtraConfirmPopup confirmCoach => m_BankConfirmCoach;
    public KitPopupAppFlowView notEnough => m_NotEnough;
    public KitPopupAppFlowView error => m_Error;
    public KitPopupAppFlowView store => m_Store;

    /// <summary>
    /// Builds the bank's screens under <paramref name="popups"/> and hands them to the bank; the page shows under the
    /// hub's header, whose currencies are <paramref name="header"/>.
    /// </summary>
    public static BankScreens Build(GameObject popups, PlayerEconomicsView? header = null)
    {
        GameObject root = UIBuilder.Rect(popups, "Bank").Stretch().gameObject;
        BankScreens screens = root.AddComponent<BankScreens>();
        screens.m_Page = BankMainPage.Build(root, "BankPage");
        screens.m_Page.m_PlayerEconomicsView = header;
        screens.m_Confirm = KitPopupAppFlowView.Build(root, "Confirm", "", "", screens.CloseConfirm, null, (ShellText.Get("ID_BANK_BUY"), screens.OnConfirmBuy));
        screens.m_ConfirmView = Purchase(screens.m_Confirm);
        screens.m_ConfirmDismiss = KeepUp(screens.m_Confirm);
        screens.BuildConfirmEnergy(root);
        screens.m_ConfirmChest = BankChestConfirmPopup.Build(root, "ConfirmChest", screens.OnConfirmChestBuy);
        screens.m_BankConfirmAgent = BankExtraConfirmPopup.Build(root, "ConfirmAgent", EffectTypes.SPORT_AGENT);
        screens.m_BankConfirmUnlimitedChests = BankExtraConfirmPopup.Build(root, "ConfirmUnlimitedChests", EffectTypes.UNLIMITED_CHESTS);
        screens.m_BankConfirmCoach = BankExtraConfirmPopup.Build(root, "ConfirmCoach", EffectTypes.SPECIAL_COACH);
        screens.m_Discount = HCDiscountAppFlowView.Build(root, "HCDiscount");
        screens.m_DiscountFlow = HCDiscountAppFlow.Build(root, screens.m_Discount);
        screens.m_SpecialOffer = SpecialOfferPopup.Build(root, "SpecialOffer");
        screens.m_Reveal = ChestRevealView.Build(root, "ChestReveal");
        // the way to the shop, and the cross as the way out
        screens.m_NotEnough = KitPopupAppFlowView.Build(root, "NotEnough", "", "", () => screens.m_NotEnough.DismissView(), null,
            (ShellText.Get("ID_BANK_GET_MORE"), screens.OnGetMore));
        // a failed purchase's notice: its "OK", which the back key presses, is the way out
        screens.m_Error = KitPopupAppFlowView.Build(root, "Error", ShellText.Get("ID_BANK_PURCHASE_FAILED_TITLE"), "", null, null,
            (ShellText.Get("ID_PROGRESSION_OK"), () => screens.m_Error.DismissView()), backKeyAnswers: true);
        // "Cancel" is the purchase's one way out, the back key's too
        screens.m_Store = KitPopupAppFlowView.Build(root, "TestStore", ShellText.Get("ID_STORE_PURCHASE_TITLE"), "", null,
            (ShellText.Get("ID_PROGRESSION_CANCEL"), screens.OnStoreCancel), (ShellText.Get("ID_STORE_PURCHASE_CONFIRM"), screens.OnStoreConfirm), backKeyAnswers: true);
        screens.m_Popups = [screens.m_Store, screens.m_Error, screens.m_NotEnough, screens.m_ConfirmChest.view, screens.m_Confirm, screens.m_ConfirmEnergy,
            screens.m_BankConfirmAgent.view, screens.m_BankConfirmUnlimitedChests.view, screens.m_BankConfirmCoach.view];
        screens.m_ConfirmPopups = [screens.m_Confirm, screens.m_ConfirmEnergy, screens.m_ConfirmChest.view, screens.m_BankConfirmAgent.view,
            screens.m_BankConfirmUnlimitedChests.view, screens.m_BankConfirmCoach.view];
        if (Store.service is TestStore testStore)
            testStore.purchaseRequested += screens.ShowStore;
        BankManager.Instance.m_Screens = screens;
        BankManager.Instance.Initialize();
        return screens;
    }

    public bool isAnyShown => m_Page.isShown || m_Reveal.isShown || m_Discount.isShown || m_SpecialOffer.isShown || TopmostShown(m_Popups) is not null;

    public bool isConfirmBuyShown => TopmostShown(m_ConfirmPopups) is not null;

    public bool isNotEnoughShown => m_NotEnough.gameObject.activeSelf;

    public void ShowBank(int bankCategory, bool instant = false) => m_Page.Show(bankCategory, instant);

    public void DismissBank() => m_Page.Dismiss();

    public void RefreshHeaderInformations() => m_Page.RefreshHeaderInformations();

    public void ShowNotEnoughCurrency(bool hardCurrency, AppAnalytics.ScreenName triggerSource, long missing)
    {
        m_NotEnoughHard = hardCurrency;
        m_NotEnoughSource = triggerSource;
        m_NotEnough.popup!.title.text = ShellText.Get(hardCurrency ? "ID_BANK_NOT_ENOUGH_HC_TITLE" : "ID_BANK_NOT_ENOUGH_SC_TITLE");
        // how much is missing, when the caller knows it
        m_NotEnough.body!.text = missing > 0
            ? ShellText.Get(hardCurrency ? "ID_BANK_NOT_ENOUGH_HC_MISSING" : "ID_BANK_NOT_ENOUGH_SC_MISSING", Numbers.Count(missing))
            : ShellText.Get(hardCurrency ? "ID_BANK_NOT_ENOUGH_HC_BODY" : "ID_BANK_NOT_ENOUGH_SC_BODY");
        m_NotEnough.Show();
    }

    public void ShowConfirm(BankPurchasesDefinition product)
    {
        m_ConfirmView.value = product.productId;
        m_ConfirmView.SetViewValues();
        m_Confirm.Show();
        m_ConfirmView.SendbankConfirmPopupEvent();
    }

    public void ShowConfirmEnergy(BankPurchasesDefinition product)
    {
        m_ConfirmEnergyView.value = product.productId;
        // over a match, a drink taken here is reported with its score
        m_ConfirmEnergyView.m_SimulationRunner = GameObject.FindAnyObjectByType<SimulationRunner>();
        m_ConfirmEnergy.Show();
        RefreshConfirmEnergy();
        m_ConfirmEnergyView.SendbankConfirmPopupEvent();
    }

    /// <summary>A confirmation's product view: the popup's title, its question, its two buttons, the buy button reading the price.</summary>
    private static PurchaseView Purchase(KitPopupAppFlowView popup)
    {
        PurchaseView view = popup.gameObject.AddComponent<PurchaseView>();
        view.m_Title = popup.popup!.title;
        view.m_ConfirmMessage = popup.body;
        KitButton[] buttons = popup.gameObject.GetComponentsInChildren<KitButton>(true);
        // the way out of a purchase is the popup's cross
        view.m_ButtonQuit = Array.Find(buttons, b => b.gameObject.parent?.name == "Close");
        view.m_ButtonBuy = Array.Find(buttons, b => b.gameObject.parent?.name == "Primary");
        view.m_PurchasePriceSCHC = view.m_ButtonBuy!.label;
        view.m_CurrencyIcon = BankItemViews.PriceLayout(view.m_ButtonBuy.gameObject, view.m_ButtonBuy.label!);
        return view;
    }

    /// <summary>
    /// The energy confirmation: the player's energy (with what a drink adds), the product and its price, a button
    /// that drinks one of the drinks owned and one that buys; it stays open to buy again, and closing it after
    /// drinks were bought saves once.
    /// </summary>
    private void BuildConfirmEnergy(GameObject root)
    {
        m_ConfirmEnergy = KitPopupAppFlowView.Build(root, "ConfirmEnergy", "", "", CloseConfirmEnergy,
            (ShellText.Get("ID_BANK_ENERGY_DRINK_NOW", 0), OnDrink), (ShellText.Get("ID_BANK_BUY"), OnBuyEnergy));
        m_ConfirmEnergyView = Purchase(m_ConfirmEnergy);
        m_DrinkButton = m_ConfirmEnergy.popup!.gameObject.GetComponentsInChildren<KitButton>(true).First(b => b.gameObject.parent?.name == "Secondary");
        RectTransform content = m_ConfirmEnergy.popup!.content;
        RectTransform bar = UIBuilder.Rect(content.gameObject, "Energy").TopBar(Theme.RowSmall / 2f, Theme.Grid);
        Kit.Icon(UIBuilder.Rect(bar.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall / 2f, Theme.RowSmall / 2f), Vector2.Zero,
            new Vector2(0f, 0.5f)).gameObject, "energy", Theme.EnergyFull);
        m_ConfirmEnergyView.m_BarView = Kit.EnergyBar(UIBuilder.Rect(bar.gameObject, "Bar").Stretch(Theme.RowSmall / 2f + Theme.Grid).gameObject, 0, 100);
        m_ConfirmEnergy.body!.rectTransform.Stretch(0f, 0f, Theme.RowSmall / 2f + Theme.Grid + Theme.Gutter, Theme.MinTouch + Theme.Gutter);
        // the popup grows by the bar over the question, so the question and its price keep their full size
        m_ConfirmEnergy.popup.gameObject.GetComponent<KitPopupBodyFit>()!.aboveBody = Theme.RowSmall / 2f + Theme.Grid;
        m_ConfirmEnergy.gameObject.AddComponent<PurchaseEnergyDrinkPopup>();
        // a drink may be bought again at once while it can be paid for; other energy products close the popup
        m_ConfirmEnergyDismiss = KeepUp(m_ConfirmEnergy, EnergyDrinkProductId);
    }

    /// <summary>The drink the energy confirmation keeps itself up for.</summary>
    public const string EnergyDrinkProductId = "ID_ENERGY_DRINK";

    // the popup's rule for closing after a purchase, keeping it up for the products listed
    private static UI.DismissManager KeepUp(BaseAnimatorAppFlowView popup, params string[] keptUpFor)
    {
        UI.DismissManager dismiss = popup.gameObject.AddComponent<UI.DismissManager>();
        dismiss.baseAnimatorAppFlowView = popup;
        dismiss.m_KeepConfirmPopupUp.AddRange(keptUpFor);
        return dismiss;
    }

    // the drink button shows the drinks owned, and only for drinks
    private void RefreshConfirmEnergy()
    {
        m_ConfirmEnergyView.SetViewValues();
        int drinks = PlayerHelpers.GetManagedPlayerProfileDB()?.inventory?.energyDrinkCount ?? 0;
        m_DrinkButton.gameObject.parent!.SetActive(PurchaseView.IsDrink(m_ConfirmEnergyView.value));
        m_DrinkButton.label!.text = ShellText.Get("ID_BANK_ENERGY_DRINK_NOW", drinks);
        RefreshDrinkButton();
    }

    // a drink is taken only with one owned and the energy not full: the button is off otherwise, also when the
    // energy fills up by itself while the popup shows
    private void RefreshDrinkButton()
    {
        DataModel.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        m_DrinkButton.interactable = player?.inventory?.energyDrinkCount > 0 && player.gameplay is { energy: < PopupEnergyAppFlowView.FullEnergy };
    }

    private void OnBuyEnergy()
    {
        if (m_ConfirmEnergyView.ApplyEffectSwitch(true))
            m_ConfirmEnergyView.OnEnergyItemBuyButtonClicked();
        m_ConfirmEnergyDismiss.value = m_ConfirmEnergyView.value;
        m_ConfirmEnergyDismiss.ConditionalDismiss();
        RefreshConfirmEnergy();
    }

    private void OnDrink()
    {
        m_ConfirmEnergyView.consumeEnergyDrink();
        RefreshConfirmEnergy();
    }

    private void CloseConfirmEnergy() => m_ConfirmEnergy.DismissView();

    public void ShowConfirmExtra(EffectTypes effect, string productId, bool notOwned, DataModelView.StaffClass? coach)
    {
        BankExtraConfirmPopup popup = effect switch
        {
            EffectTypes.SPORT_AGENT => m_BankConfirmAgent,
            EffectTypes.UNLIMITED_CHESTS => m_BankConfirmUnlimitedChests,
            _ => m_BankConfirmCoach,
        };
        popup.Show(productId, notOwned, coach);
    }

    public void ShowConfirmChest(NormalChestInfosContainer chest, string campaignId) => m_ConfirmChest.Show(chest, campaignId);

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
        m_Store.body!.text = ShellText.Get("ID_STORE_PURCHASE_BODY", title, product.priceText);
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

    private void OnConfirmBuy()
    {
        m_ConfirmDismiss.value = m_ConfirmView.value;
        m_ConfirmDismiss.ConditionalDismiss();
        m_ConfirmView.ApplyEffectSwitch(true);
    }

    private void OnConfirmChestBuy()
    {
        if (m_ConfirmChest.chest is not { } chest)
            return;
        BankManager.Instance.BuyBankChest(chest, m_ConfirmChest.campaignId);
        // the popup stays while the chest can be bought again
        if (ChestInBankManager.Instance?.GetChestDisplayState(chest, m_ConfirmChest.campaignId) != ChestStateInBank.BUYABLE)
            m_ConfirmChest.view.DismissView();
    }

    private void OnGetMore()
    {
        m_NotEnough.DismissView();
        m_ConfirmChest.view.DismissView();
        m_Confirm.DismissView();
        m_ConfirmEnergy.DismissView();
        BankManager.Instance.OpenBank(m_NotEnoughHard ? 0 : 1, m_NotEnoughSource);
    }

    /// <summary>"/home/HCDiscount" opens the discount popup when one is due, "/home/specialOffer" the offer due for its announcement. "/home/bank" opens the page: "#category(N)" on a category, "#product(ID)" asking for a product, "#chest(ID)" a bank chest's confirmation, "#buychest(ID)" its buy button, "#open" opening the last chest owned; in debug builds "#purchasefailed" shows the popup of a failed purchase over the page.</summary>
    public bool OnURL(Request request)
    {
        if (m_DiscountFlow.Match(request))
        {
            m_DiscountFlow.Dispatch(request);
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
            {
                // as a tap on the product's tile: during a gem discount, the discounted pack the tile sells
                BankManager.Instance.OpenBank(product.bankCategory, AppAnalytics.ScreenName.None);
                var onSale = product.bankCategory == 0
                    ? DiscountBankManager.Instance.PackOnSale(product.productId, DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition()) : null;
                BankManager.Instance.RequestPurchase(onSale?.pack.productId ?? product.productId, onSale != null);
                break;
            }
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
            case "purchasefailed" when BuildInfo.isDebug:
                BankManager.Instance.OpenBank(0, AppAnalytics.ScreenName.None);
                ShowError("ID_BANK_PURCHASE_FAILED");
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
        if (m_ConfirmEnergy.gameObject.activeSelf)
            RefreshDrinkButton();
        bool shown = isAnyShown;
        if (shown && !m_WasShown)
            m_OpenedAt = BackButtonAndroidInvokeButton.KeyScreenOpened();
        else if (!shown && m_WasShown)
            BackButtonAndroidInvokeButton.KeyScreenClosed();
        m_WasShown = shown;
        // a popup opened over the bank from it (the ad consent, a sign-in window) takes the key first
        if (Input.backKeyReleased && shown && !BackButtonAndroidInvokeButton.OpenSince(m_OpenedAt, gameObject))
        {
            BackButtonAndroidInvokeButton.MarkKeyTaken();
            Back();
        }
    }

    /// <summary>The back key closes the topmost of the bank's screens; the reveal waits for its taps.</summary>
    public void Back()
    {
        if (m_Reveal.isShown)
            return;
        if (m_Store.gameObject.activeSelf)
            OnStoreCancel();
        else if (TopmostShown(m_Popups) is { } popup)
            popup.DismissView();
        else if (m_Discount.isShown)
            m_Discount.Exit();
        else if (m_SpecialOffer.isShown)
            m_SpecialOffer.OnMaybeLater();
        else if (m_Page.isShown)
            BankManager.Instance.Dismiss();
    }

    // a loop rather than LINQ: the bank is asked every frame whether it is shown
    private static KitPopupAppFlowView? TopmostShown(KitPopupAppFlowView[] popups)
    {
        foreach (KitPopupAppFlowView popup in popups)
        {
            if (popup.gameObject.activeSelf)
                return popup;
        }
        return null;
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
