using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// One bank product inside the confirmation and energy popups: its title, texts, price (red while the player cannot
/// pay) and amount at the player's rank, the popup's sounds for that product, and its purchase; in the energy popup
/// also the energy bar and the drink the player takes at once. Every reference is optional.
/// </summary>
public sealed class PurchaseView : UI.ValueViewBase<string?>
{
    public PopupEnergyAppFlowView? m_PopupEnergyAppFlowView;
    public Text? m_PurchasePriceSCHC;
    public Text? m_PurchaseAmountText;
    public Text? m_Title;
    public Text? m_Description;
    public Text? m_ConfirmMessage;
    public Text? m_SponsorShipBonus;
    public Text? m_TennisClubBonus;
    public GameObject? m_PurchaseAmount;
    public Image? m_CurrencyIcon;
    public KitProgressBar? m_BarView;
    public Animator? m_Animator;
    public string m_MassageAnimatorTrigger = "massage";
    public string m_EnergyDrinkAnimatorTrigger = "energyDrink";
    /// <summary>The match on screen, set only over a match: its score goes with the drink's report.</summary>
    public SimulationRunner? m_SimulationRunner;
    public KitButton? m_ButtonBuy;
    public KitButton? m_ButtonQuit;
    // the price's colour while the player can pay: that of the label it was given
    private Color32? m_AffordableColor;

    /// <summary>The popup's sounds for a product id: appear, disappear, buy click, quit click (the first rule whose text the id holds).</summary>
    private static readonly (string key, string appear, string disappear, string buy, string quit)[] s_Sounds =
    [
        ("TRADE", "ID_AUDIO_POPUP_TRADE_SC_APPEARS", "ID_AUDIO_POPUP_TRADE_SC_DISAPPEARS", "ID_AUDIO_POPUP_TRADE_SC_CLICK_BUY", "ID_AUDIO_POPUP_TRADE_SC_CLICK_CROSS"),
        ("ID_ENERGY_MATCH_3", "ID_AUDIO_POPUP_3_MATCHES_APPEARS", "ID_AUDIO_POPUP_3_MATCHES_DISAPEARS", "ID_AUDIO_POPUP_3_MATCHES_CLICK_BUY", "ID_AUDIO_POPUP_3_MATCHES_CLICK_CROSS"),
        ("ID_ENERGY_MATCH_10", "ID_AUDIO_POPUP_10_MATCHES_APPEARS", "ID_AUDIO_POPUP_10_MATCHES_DISAPEARS", "ID_AUDIO_POPUP_10_MATCHES_CLICK_BUY", "ID_AUDIO_POPUP_10_MATCHES_CLICK_CROSS"),
        ("DRINK", "ID_AUDIO_SFX_BANK_ENERGY_POPUP_APPEARS", "ID_AUDIO_SFX_BANK_ENERGY_POPUP_DISAPPEARS", "ID_AUDIO_SFX_BANK_ENERGY_BUY_CLICKED", "ID_AUDIO_SFX_BANK_ENERGY_POPUP_CLICK_CROSS"),
    ];

    private static BankManager bank => BankManager.Instance;

    public static bool IsDrink(string? productId) => productId?.Contains("ENERGY_DRINK", StringComparison.Ordinal) == true;

    private static float gainPerDrink => GameConfiguration.energyConfiguration?.energyGainedPerEnergyDrink ?? 0f;

    protected override void DoPerformUpdate()
    {
        if (!bank.Initialized)
            return;
        SetViewValues();
        setAnimatorValues();
    }

    /// <summary>Draws the product as priced now for the player.</summary>
    public void SetViewValues()
    {
        if (!bank.Initialized || bank.GetBankPurchaseDefinition(value) is not { } product)
            return;
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        bool inGame = BankManager.IsPricedInGame(product);
        if (m_PurchasePriceSCHC is not null)
        {
            // the price is what the buy button reads: the amount of game currency, or the store's price
            m_PurchasePriceSCHC.text = BankItemViews.PriceText(product);
            m_AffordableColor ??= m_PurchasePriceSCHC.color;
            m_PurchasePriceSCHC.color = bank.CanPlayerBuy(product, player) ? m_AffordableColor.Value : Theme.Danger;
        }
        bool showsAmount = product.bankCategory is 0 or 1;
        m_PurchaseAmount?.SetActive(showsAmount);
        if (m_PurchaseAmountText is not null)
        {
            m_PurchaseAmountText.gameObject.SetActive(showsAmount);
            m_PurchaseAmountText.text = Numbers.Count(product.effectValue1);
        }
        if (m_Title is not null)
            m_Title.text = ShellText.Get(product.titleId);
        if (m_Description is not null)
            m_Description.text = BankItemViews.Description(product);
        if (m_ConfirmMessage is not null)
            m_ConfirmMessage.text = ConfirmMessage(product);
        if (m_CurrencyIcon is not null)
        {
            m_CurrencyIcon.gameObject.SetActive(inGame);
            if (m_CurrencyIcon.GetComponent<ArtImage>() is { } icon && BankItemViews.CurrencyIconOf(product) is { } currency)
                icon.art = KitArt.Icon(currency);
        }
        if (player is not null && m_BarView is not null)
        {
            float maximum = GameConfiguration.energyConfiguration?.m_MaxEnergy ?? PopupEnergyAppFlowView.FullEnergy;
            float energy = player.inventory.energy;
            // a drink shows the energy it would bring the player to, up to the maximum; the bar measures it against
            // the base energy, as every other energy bar does
            bool drink = IsDrink(product.productId);
            float after = Math.Min(maximum, energy + gainPerDrink);
            string text = EnergyBarView.Round(energy) + (drink ? " \u2192 " + EnergyBarView.Round(after) : "");
            float full = EnergyBarView.baseEnergy;
            m_BarView.SetFraction(energy / full, text);
            // and the band it would add, ahead of the fill
            m_BarView.SetPreview(drink ? after / full : 0f);
        }
        if (m_SponsorShipBonus is not null)
            m_SponsorShipBonus.text = ShellText.Get("ID_BANK_SPECIAL_AGENT_DETAILS_BONUS_1_VALUE", product.effectValue1);
        if (m_TennisClubBonus is not null)
            m_TennisClubBonus.text = ShellText.Get("ID_BANK_SPECIAL_AGENT_DETAILS_BONUS_2_VALUE", product.effectValue2);
        SetSounds(product.productId);
    }

    /// <summary>The question of the confirmation; its price is on the buy button.</summary>
    public static string ConfirmMessage(BankPurchasesDefinition product)
        => product.confirmLocaId.Length > 0 && product.bankCategory != 4 ? ShellText.Get(product.confirmLocaId, product.effectValue1) : BankItemViews.Description(product);

    // the popup's sounds, when the view sits on the popup with both its buttons
    private void SetSounds(string productId)
    {
        if (m_ButtonBuy is null || m_ButtonQuit is null || GetComponent<BaseAnimatorAppFlowView>() is not { } popup)
            return;
        (string key, string appear, string disappear, string buy, string quit) rule = Array.Find(s_Sounds, r => productId.Contains(r.key, StringComparison.Ordinal));
        if (rule.key is null)
        {
            popup.m_SoundDisappears = "";
            ClickSound(m_ButtonBuy).sfxClicId = "";
            ClickSound(m_ButtonQuit).sfxClicId = "";
            return;
        }
        Audio.Play(rule.appear);
        popup.m_SoundDisappears = rule.disappear;
        ClickSound(m_ButtonBuy).sfxClicId = rule.buy;
        ClickSound(m_ButtonQuit).sfxClicId = rule.quit;
    }

    private static ButtonAudio ClickSound(KitButton button) => button.GetComponent<ButtonAudio>() ?? button.gameObject.AddComponent<ButtonAudio>();

    /// <summary>A drink shows the drink's animation, anything else the massage's.</summary>
    public void setAnimatorValues()
    {
        if (m_Animator is not { isActiveAndEnabled: true } animator)
            return;
        bool drink = IsDrink(value);
        animator.ResetTrigger(drink ? m_MassageAnimatorTrigger : m_EnergyDrinkAnimatorTrigger);
        animator.SetTrigger(drink ? m_EnergyDrinkAnimatorTrigger : m_MassageAnimatorTrigger);
    }

    /// <summary>The buy button: forced, it buys; otherwise only a product that asks no confirmation is bought at once.</summary>
    public bool ApplyEffectSwitch(bool forceToBuy)
        => ApplyEffect(forceToBuy || bank.GetBankPurchaseDefinition(value) is { confirmPopup: 0 }, false);

    /// <summary>
    /// Asks the bank for the product; with <paramref name="finalBuy"/> pays and credits it (a real-money product
    /// through the store), otherwise the bank's confirmation takes over. True when the product was paid and credited.
    /// </summary>
    public bool ApplyEffect(bool finalBuy, bool basicPopup)
    {
        BankPurchasesDefinition? product = bank.GetBankPurchaseDefinition(value);
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (product is null || !bank.CanBuy(product, player, finalBuy, basicPopup, false) || !finalBuy)
            return false;
        bool bought = false;
        if (BankManager.IsPricedInGame(product))
            bought = bank.BuyWithGameCurrency(product.productId);
        else
            bank.BuyProduct(product);
        m_PopupEnergyAppFlowView?.SetPlayerProfile(PlayerHelpers.GetManagedPlayerProfileDB());
        SetViewValues();
        return bought;
    }

    /// <summary>The confirmation's report when it shows: the product, its price and the player as he stands.</summary>
    public void SendbankConfirmPopupEvent()
    {
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        BankPurchasesDefinition? product = bank.GetBankPurchaseDefinition(value);
        DataModelView.PlayerProfile.Inventory inventory = player.inventory;
        AppAnalytics.bankConfirmPopupDisplayed(product?.productId ?? "<unkown>", product is null ? "<unkown>" : I18N.GetFormat(product.titleId) ?? "",
            product?.effectValue1 ?? 0, product?.productPrice ?? 0, inventory.experienceLevel, player.gameplay.rank, AppAnalytics.GetTennisLevelAnalytics(),
            (int)MathF.Floor(inventory.energy), inventory.softCurrency, inventory.hardCurrency, PlayerHelpers.GetSeasonNb(), PlayerHelpers.GetWeekNb(),
            PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays(), (int)(product?.effectType ?? (EffectTypes)(-1)), -1, -1);
    }

    /// <summary>
    /// The drink button: one drink from the inventory for energy, up to the maximum, reported first with the energy
    /// before it, then saved. Nothing at full energy or without a drink.
    /// </summary>
    public bool consumeEnergyDrink()
    {
        DataModel.PlayerProfile? profile = PlayerHelpers.GetManagedPlayerProfileDB();
        if (profile?.gameplay is not { energy: < PopupEnergyAppFlowView.FullEnergy })
            return false;
        if (profile.inventory?.energyDrinkCount >= 1 && GameConfiguration.energyConfiguration is not null && profile.id?.type == ProfileType.PLAYABLE)
            SendEnergyReloadUsed(profile);
        if (!MatchSimulationFlow.TryDrink(profile, GameConfiguration.energyConfiguration, PopupEnergyAppFlowView.FullEnergy))
            return false;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, profile.gameplay.energy);
        Game.SaveGameState();
        m_PopupEnergyAppFlowView?.SetPlayerProfile(profile);
        SetViewValues();
        return true;
    }

    private void SendEnergyReloadUsed(DataModel.PlayerProfile profile)
    {
        (int sets, string leading) = BankManager.MatchScore(m_SimulationRunner, 0, "None");
        AppAnalytics.EnergyReloadUsed2("N/A", Game.gameState?.screenName ?? "", profile.currency?.experienceLevel ?? 0, profile.gameplay?.rank ?? 0,
            Players.CalculateTennisLevel(profile, new PlayerContext()), (int)MathF.Floor(profile.gameplay?.energy ?? 0f), profile.currency?.softCurrency ?? 0,
            profile.currency?.hardCurrency ?? 0, sets, leading, PlayerHelpers.GetSeasonNb(), PlayerHelpers.GetWeekNb(), PlayerHelpers.GetTotalTimePlayedInHours(),
            PlayerHelpers.GetCalendarTimePlayedInDays());
    }

    /// <summary>The energy popup's buy button: tells the popup a product was bought there.</summary>
    public void OnEnergyItemBuyButtonClicked() => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ON_ENERGY_POPUP_ITEM_BOUGHT, value ?? "");
}
