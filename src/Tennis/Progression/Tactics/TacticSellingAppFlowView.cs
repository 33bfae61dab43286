using System.Collections;
using System.Numerics;
using DataModel;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// Selling a card's duplicates: the card, the copies held, the player's coins and gems, and one button per number
/// of copies the held copies allow (configured), each with what it pays at the player's rank. A sale credits at
/// once, saves, and goes back to the details once its feedback has shown.
/// </summary>
public sealed class TacticSellingAppFlowView : BaseAnimatorAppFlowView
{
    public const float PopupHeight = 1320f;
    /// <summary>Where the sale buttons start: under the balances, the card, the count owned and the unit price.</summary>
    private const float ButtonsTop = 3f * Theme.RowSmall + 3f * Theme.Gutter + 360f;
    /// <summary>How long the sale's feedback shows before the screen goes back.</summary>
    public const float SoldSeconds = 0.6f;

    public TacticClassView? m_tacticCardClassView;
    public MatchTacticCardClass? m_tacticCardClass;
    public PlayerView.Inventory? m_Inventory;
    public TacticSellingValue? m_TacticSellingValue;
    public string m_I18NAmmountTacticsText = "ID_TACTICS_AMMOUNT_TACTIC_DETAILS";
    public Text? m_AmmountTacticsText;
    public Text? m_PlayerHC, m_PlayerSC;
    public RectTransform? m_ListButtons;
    public bool m_SpamBlock;

    private readonly List<TacticSellingValue> m_Buttons = new();

    public IReadOnlyList<TacticSellingValue> buttons => m_Buttons;

    public static TacticSellingAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        TacticSellingAppFlowView view = root.gameObject.AddComponent<TacticSellingAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup popup = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_TACTICS_SELLING_TITLE"), PopupHeight, TacticsScreens.Back);
        view.m_Frame = popup;
        GameObject content = popup.content.gameObject;

        RectTransform balances = UIBuilder.Rect(content, "Balances").TopBar(Theme.RowSmall);
        view.m_PlayerSC = Balance(balances.gameObject, "Coins", "coin", Theme.SoftCurrency, 0f, 0.48f);
        view.m_PlayerHC = Balance(balances.gameObject, "Gems", "gem", Theme.HardCurrency, 0.52f, 1f);

        RectTransform card = UIBuilder.Rect(content, "Card").Place(new Vector2(0.5f, 1f), new Vector2(270f, 360f), new Vector2(0f, -(Theme.RowSmall + Theme.Gutter)), new Vector2(0.5f, 1f));
        view.m_tacticCardClassView = TacticCards.Face(card.gameObject);
        RectTransform owned = UIBuilder.Rect(content, "Owned").TopBar(Theme.RowSmall, Theme.RowSmall + 2f * Theme.Gutter + 360f);
        view.m_AmmountTacticsText = Kit.Label(owned.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        RectTransform header = UIBuilder.Rect(content, "UnitPrice").TopBar(Theme.RowSmall, 2f * Theme.RowSmall + 2f * Theme.Gutter + 360f);
        view.m_TacticSellingValue = PriceTag(header.gameObject);
        Kit.Label(TacticCards.Area(header.gameObject, "Each", 0f, 0f, 0.6f, 1f).gameObject, ShellText.Get("ID_TACTICS_SELLING_UNIT"), TextRole.Secondary);

        RectTransform list = UIBuilder.Rect(content, "Buttons").Stretch(0f, 0f, ButtonsTop, 0f);
        VerticalLayoutGroup layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        view.m_ListButtons = list;
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>Where a price tag's icon starts across its parent: a label beside the price keeps left of it.</summary>
    private const float PriceIconFrom = 0.62f;

    /// <summary>A price display in <paramref name="parent"/>: the coin or gem icon and an amount, centred.</summary>
    public static TacticSellingValue PriceTag(GameObject parent)
    {
        RectTransform tag = UIBuilder.Rect(parent, "Price").Stretch();
        TacticSellingValue value = tag.gameObject.AddComponent<TacticSellingValue>();
        RectTransform icon = TacticCards.Area(tag.gameObject, "Currency", PriceIconFrom, 0.2f, 0.74f, 0.8f);
        value.m_SCIcon = [Kit.Icon(icon.gameObject, "coin", Theme.SoftCurrency, "Coin")];
        value.m_HCIcon = [Kit.Icon(icon.gameObject, "gem", Theme.HardCurrency, "Gem")];
        value.m_MoneyText = Kit.Label(TacticCards.Area(tag.gameObject, "Amount", 0.75f, 0f, 0.98f, 1f).gameObject, "", TextRole.Body, TextAnchor.MiddleLeft);
        value.m_MoneyText.fontStyle = FontStyle.Bold;
        return value;
    }

    /// <summary>
    /// Fits a button's label to the room its price tag leaves, left of the coin, so a long word ("Vendre") shrinks
    /// there rather than running under the icon.
    /// </summary>
    public static void BesidePrice(Text label, TextAnchor alignment)
    {
        label.alignment = alignment;
        label.rectTransform.Stretch(Theme.Gutter, 0f, Theme.Grid, Theme.Grid);
        label.rectTransform.anchorMax = new Vector2(PriceIconFrom - 0.02f, 1f);
    }

    private static Text Balance(GameObject parent, string name, string icon, Color32 color, float from, float to)
    {
        RectTransform area = TacticCards.Area(parent, name, from, 0f, to, 1f);
        Kit.Sliced(area.gameObject, "Pill", KitArt.Pill, KitArt.PillBorder, Theme.Panel, round: true).raycastTarget = false;
        Kit.Icon(TacticCards.Area(area.gameObject, "Icon", 0.05f, 0.15f, 0.25f, 0.85f).gameObject, icon, color);
        Text amount = Kit.Label(TacticCards.Area(area.gameObject, "Amount", 0.3f, 0f, 0.95f, 1f).gameObject, "", TextRole.Body, TextAnchor.MiddleLeft);
        amount.fontStyle = FontStyle.Bold;
        return amount;
    }

    public void SetTacticCardClass(MatchTacticCardClass card)
    {
        if (m_tacticCardClassView)
            ((UI.IValueView<MatchTacticCardClass?>)m_tacticCardClassView!).value = card;
    }

    public override void Show()
    {
        base.Show();
        Initialize();
        m_SpamBlock = false;
    }

    public void Initialize()
    {
        m_tacticCardClass = m_tacticCardClassView?.value?._source;
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player)
        {
            PlatformLog.Warning("No playerProfile");
            return;
        }
        if (!player.inventory.IsValid())
        {
            PlatformLog.Warning("No mInventory");
            return;
        }
        m_Inventory = player.inventory;
        UpdatePlayerMoney();
        string id = m_tacticCardClass?.matchTacticCardClassId ?? "";
        int owned = id.Length == 0 ? 0 : m_Inventory.GetManagedTacticNumber(id);
        if (owned == 0)
        {
            PlatformLog.Warning("No tactics left");
            return;
        }
        if ((GameConfiguration.isAvailable ? GameConfiguration.multipleTacticSelling : null) is not { } bulk)
        {
            PlatformLog.Warning("No config multipleTacticSelling");
            return;
        }
        List<int> counts = bulk.GetSellableTactics(owned);
        if (counts.Count is < 1 or > 3)
            PlatformLog.Warning("Need more buttons ?");
        for (int i = 0; i < counts.Count; i++)
        {
            TacticSellingValue button = ButtonAt(i);
            MoneyForSellingTactics? price = button.SetTacticSellingValueAndGetMoney(id, player.gameplay.rank, this, counts[i], i + 1);
            // a card that sells for nothing offers no button
            Show(button, price is { value: > 0 });
        }
        for (int i = counts.Count; i < m_Buttons.Count; i++)
            Show(m_Buttons[i], false);
        // the popup ends under its last sale button
        int shown = m_Buttons.Count(b => b.gameObject.activeSelf);
        m_Frame?.FitContent(ButtonsTop + Math.Max(1, shown) * (Theme.MinTouch + Theme.Gutter) - Theme.Gutter);
        m_TacticSellingValue?.SetTacticSellingValue(id, player.gameplay.rank);
        if (m_AmmountTacticsText)
            m_AmmountTacticsText!.text = ShellText.Get(m_I18NAmmountTacticsText, owned);
        AppAnalytics.ShowScreen(AppAnalytics.ScreenName.TacticsSellingPopup, Source(), id, "");
    }

    public void UpdatePlayerMoney()
    {
        if (m_Inventory is null)
            return;
        if (m_PlayerHC)
            m_PlayerHC!.text = Numbers.Count(m_Inventory.hardCurrency);
        if (m_PlayerSC)
            m_PlayerSC!.text = Numbers.Count(m_Inventory.softCurrency);
    }

    /// <summary>Sells <paramref name="count"/> copies at the unit price; one sale per showing of the screen.</summary>
    public void OnClickSell(int count, MoneyForSellingTactics? price, int button)
    {
        if (m_SpamBlock)
        {
            PlatformLog.Error("Critical : User already selling a tactic.");
            return;
        }
        if (price is not { value: > 0 } unit || m_tacticCardClass is not { } card || m_Inventory is null || count < 1)
            return;
        m_SpamBlock = true;
        if (!m_Inventory.ConsumeTactic(card.matchTacticCardClassId, count))
        {
            PlatformLog.Error("Critical : User tried to sell a tactic but can't.");
            return;
        }
        int total = count * unit.value;
        if (unit.typeMoney == EffectTypes.SC)
            m_Inventory.CreditSC(total);
        else
            m_Inventory.CreditHC(total);
        UpdatePlayerMoney();
        TacticClass? tacticClass = TacticClass.GetById(card.matchTacticCardClassId);
        AppAnalytics.tacticSold(Source(), card.matchTacticCardClassId, tacticClass?.title ?? "", m_Inventory.IsUnlockedTacticClass(tacticClass, true),
            unit.typeMoney.ToString(), total, m_Inventory.GetManagedTacticNumber(card.matchTacticCardClassId), count, button);
        Game.SaveGameState();
        Audio.Play("ID_AUDIO_TACTICS_SELL");
        StartRoutine(SellingAnimation());
    }

    /// <summary>The selling feedback has played: back to the screen before.</summary>
    public void OnAnimationSellingEnded() => TacticsScreens.Back();

    public void OnClickQuit()
    {
    }

    private IEnumerator SellingAnimation()
    {
        yield return new WaitSeconds(SoldSeconds);
        OnAnimationSellingEnded();
    }

    // opened from the pre-match screen or from the tactics menu
    private static string Source() => PersistentData.Instance.actualScreenName == AppAnalytics.ScreenName.PreMatchGlobal ? "Prematch" : "TacticsMenu";

    /// <summary>Shows or hides a sale button: its price and the button itself with its row of the list.</summary>
    private static void Show(TacticSellingValue price, bool shown)
    {
        price.gameObject.SetActive(shown);
        price.gameObject.parent?.parent?.SetActive(shown);
    }

    private TacticSellingValue ButtonAt(int index)
    {
        while (m_Buttons.Count <= index && m_ListButtons)
        {
            RectTransform slot = UIBuilder.Rect(m_ListButtons!.gameObject, "Sell" + (m_Buttons.Count + 1));
            slot.Preferred(height: Theme.MinTouch);
            TacticSellingValue? value = null;
            KitButton button = Kit.SecondaryButton(slot.gameObject, "", () => value?.OnSellThisAmmount());
            value = PriceTag(button.gameObject);
            value.m_ValueI18N = "ID_TACTICS_SELLING_AMOUNT";
            if (button.label is { } label)
            {
                BesidePrice(label, TextAnchor.MiddleLeft);
                value.m_TitleText = label;
            }
            m_Buttons.Add(value);
        }
        return m_Buttons[index];
    }
}
