using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The confirmation of an extra sold once (the sports agent, the unlimited chests, a special coach): its picture,
/// what it gives for good (the agent's two bonuses, the coach's card) and its store price. The buy button goes to
/// the store; an extra already owned shows the owned mark in its place.
/// </summary>
public sealed class BankExtraConfirmPopup : Component
{
    private const float ArtSize = 2f * Theme.RowSmall;
    private const float BodyHeight = Theme.RowSmall;

    public KitPopupAppFlowView view = null!;
    public PurchaseView m_PurchaseView = null!;
    public Image m_Icon = null!;
    /// <summary>The coach's card: his tile, name and bonus; only on the coach's popup.</summary>
    public Text? m_CoachName;
    public Text? m_CoachBonus;
    public StaffPortrait? m_CoachPortrait;
    /// <summary>The terms of a coach sold in the shop, under his name.</summary>
    public StaffIapClassView? m_CoachTerms;
    private KitButton m_Buy = null!;
    private bool m_NotOwned;

    /// <summary>What the popup shows: which extra and, for the coach, his staff class.</summary>
    public string? productId => m_PurchaseView.value;

    public DataModelView.StaffClass? coach { get; private set; }

    public bool isShown => view.gameObject.activeSelf;

    public bool buyOffered => m_Buy.gameObject.parent!.activeSelf;

    public static BankExtraConfirmPopup Build(GameObject parent, string name, EffectTypes kind)
    {
        BankExtraConfirmPopup popup = null!;
        KitPopupAppFlowView view = KitPopupAppFlowView.Build(parent, name, "", "", () => popup.view.DismissView(),
            null, (ShellText.Get("ID_EXTRA_BUY"), () => popup.OnBuy()));
        popup = view.gameObject.AddComponent<BankExtraConfirmPopup>();
        popup.view = view;
        popup.m_PurchaseView = view.gameObject.AddComponent<PurchaseView>();
        popup.m_PurchaseView.m_Title = view.popup!.title;
        popup.m_PurchaseView.m_Description = view.body;
        KitButton[] buttons = view.gameObject.GetComponentsInChildren<KitButton>(true);
        popup.m_Buy = Array.Find(buttons, b => b.gameObject.parent?.name == "Primary")!;
        RectTransform content = view.popup.content;
        RectTransform art = UIBuilder.Rect(content.gameObject, "Art").Place(new Vector2(0.5f, 1f), new Vector2(ArtSize, ArtSize), new Vector2(0f, -Theme.Gutter), new Vector2(0.5f, 1f));
        // the item over rays that fade out round it; the unlimited chests and the agent show their own picture
        Kit.Art(UIBuilder.Rect(art.gameObject, "Glow").Stretch(-ArtSize / 3f, -ArtSize / 3f, -ArtSize / 3f, -ArtSize / 3f).gameObject, KitArt.RayGlow, "Rays").color =
            Theme.WithAlpha(Theme.Accent, 0.35f);
        popup.m_Icon = kind switch
        {
            EffectTypes.UNLIMITED_CHESTS => Kit.Art(art.gameObject, KitArt.Chest("gold"), "Icon"),
            EffectTypes.SPORT_AGENT => Kit.Art(art.gameObject, KitArt.SportAgent, "Icon"),
            _ => Kit.Icon(art.gameObject, BankItemViews.IconOf(kind), Theme.Accent, "Icon"),
        };
        float lines = 2f * Theme.RowSmall, body = BodyHeight;
        if (kind == EffectTypes.SPORT_AGENT)
        {
            popup.m_PurchaseView.m_SponsorShipBonus = DetailLine(content, "SponsorShipBonus", 0);
            popup.m_PurchaseView.m_TennisClubBonus = DetailLine(content, "TennisClubBonus", 1);
            // the agent's description lists these two bonuses again: the bank's row shows it, the popup its lines alone
            popup.m_PurchaseView.m_Description = null;
            view.body!.gameObject.SetActive(false);
            body = 0f;
        }
        else if (kind == EffectTypes.SPECIAL_COACH)
        {
            // the coach's card takes the picture's place
            art.gameObject.SetActive(false);
            popup.BuildCoachCard(content);
            lines = Theme.RowSmall;
        }
        else
        {
            lines = 0f;
        }
        float top = ArtSize + 2f * Theme.Gutter;
        view.body!.rectTransform.Stretch(0f, 0f, top, Theme.MinTouch + Theme.Gutter + lines);
        // the parts around the text set the popup's height, not the text alone
        GameObject.DestroyImmediate(view.popup.GetComponent<KitPopupBodyFit>());
        view.popup.FitContent(top + body + lines + Theme.MinTouch + Theme.Gutter);
        return popup;
    }

    // a line of what the extra gives, above the buttons
    private static Text DetailLine(RectTransform content, string name, int index)
    {
        Text line = Kit.Label(UIBuilder.Rect(content.gameObject, name).BottomBar(Theme.RowSmall, Theme.MinTouch + Theme.Gutter + (1 - index) * Theme.RowSmall).gameObject,
            "", TextRole.Header, TextAnchor.MiddleCenter);
        line.color = Theme.Success;
        return line;
    }

    private void BuildCoachCard(RectTransform content)
    {
        RectTransform tile = UIBuilder.Rect(content.gameObject, "CoachTile").Place(new Vector2(0f, 1f), new Vector2(ArtSize, ArtSize), new Vector2(0f, -Theme.Gutter), new Vector2(0f, 1f));
        m_CoachPortrait = StaffPortrait.Build(tile.gameObject, ArtSize);
        m_CoachName = Kit.Label(content.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "CoachName");
        m_CoachName.supportRichText = true;
        m_CoachName.rectTransform.anchorMin = new Vector2(0f, 1f);
        m_CoachName.rectTransform.anchorMax = Vector2.One;
        m_CoachName.rectTransform.offsetMin = new Vector2(ArtSize + Theme.Gutter, -TermsTop - Theme.Gutter);
        m_CoachName.rectTransform.offsetMax = new Vector2(0f, -Theme.Gutter);
        // under his name, the terms a coach from the shop comes on
        RectTransform terms = UIBuilder.Rect(content.gameObject, "CoachTerms");
        terms.anchorMin = new Vector2(0f, 1f);
        terms.anchorMax = Vector2.One;
        terms.offsetMin = new Vector2(ArtSize + Theme.Gutter, -ArtSize - Theme.Gutter);
        terms.offsetMax = new Vector2(0f, -TermsTop - Theme.Gutter);
        HorizontalLayoutGroup row = terms.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = true;
        m_CoachTerms = content.gameObject.AddComponent<StaffIapClassView>();
        m_CoachTerms.m_SalaryIapStaff = Term(terms, "Salary");
        m_CoachTerms.m_ContractDurationIapStaff = Term(terms, "Contract");
        m_CoachTerms.m_NegociationTimeIapStaff = Term(terms, "Negotiation");
        m_CoachBonus = DetailLine(content, "CoachBonus", 1);
    }

    // the card's name takes the tile's upper part, the terms its lower part
    private const float TermsTop = ArtSize * 0.7f;

    private static Text Term(RectTransform row, string name)
    {
        Text term = Kit.Label(row.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, name);
        term.color = Theme.Success;
        term.horizontalOverflow = HorizontalWrapMode.Overflow;
        return term;
    }

    /// <summary>Shows the extra <paramref name="product"/>; <paramref name="notOwned"/> offers it, else it reads as owned.</summary>
    public void Show(string product, bool notOwned, DataModelView.StaffClass? staffClass = null)
    {
        m_NotOwned = notOwned;
        coach = staffClass;
        m_PurchaseView.value = product;
        m_PurchaseView.SetViewValues();
        if (BankManager.Instance.GetBankPurchaseDefinition(product) is { } definition)
        {
            m_Buy.label!.text = notOwned ? BankItemViews.PriceText(definition)
                : ShellText.Get(definition.confirmLocaBoughtId.Length > 0 ? definition.confirmLocaBoughtId : "ID_EXTRA_OWNED");
            m_Buy.interactable = notOwned;
        }
        if (staffClass?._source is { } record)
            ShowCoach(record);
        view.Show();
    }

    private void ShowCoach(StaffClass staffClass)
    {
        m_CoachPortrait!.Show(staffClass);
        m_CoachName!.text = StaffHireCard.NameText(staffClass);
        m_CoachBonus!.text = StaffHireCard.BonusText(staffClass);
        if (m_CoachTerms is not null)
            m_CoachTerms.value = staffClass;
    }

    private void OnBuy()
    {
        view.DismissView();
        if (m_NotOwned)
            BankManager.Instance.BuyProduct(BankManager.Instance.GetBankPurchaseDefinition(productId));
    }
}
