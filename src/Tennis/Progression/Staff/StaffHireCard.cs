using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The candidate's card of the hiring popup: his portrait on a tile coloured by his bonus, his flag, his name over
/// his speciality and the price charged beside a coin, kept clear at both sides for the candidates' arrows; under it
/// the bonus he brings, then his terms (level, rank, salary, negotiation time, contract) as rows of a label and its
/// value. A requirement the player misses shows its value in the refusal colour, so a blocked hire shows before Hire
/// is pressed.
/// </summary>
public sealed class StaffHireCard
{
    /// <summary>Height of the card with all its rows.</summary>
    public const float Height = HeadHeight + Theme.Gutter + BonusHeight + Theme.Gutter + FactRows * FactHeight;

    /// <summary>Height of the head with the candidates' count: the portrait tile, then the count under it.</summary>
    public const float HeadHeight = TileSize + PagerHeight;

    /// <summary>Height of the candidates' count under the tile.</summary>
    public const float PagerHeight = 8f * Theme.Grid;

    /// <summary>Height of the portrait tile, the candidates' arrows centred on it.</summary>
    public const float TileSize = 2f * Theme.RowSmall;

    /// <summary>The room kept at each side of the head for an arrow.</summary>
    public const float HeadInset = Theme.RowSmall + Theme.Gutter;

    private const float BonusHeight = Theme.RowSmall * 2f / 3f;
    private const float FactHeight = 7f * Theme.Grid;
    private const int FactRows = 5;

    /// <summary>What keeps the hire from going through: 1 for the level or the rank, 2 for the coins alone, 0 for nothing.</summary>
    public enum HireState { Allowed = 0, RankOrLevel = 1, SoftCurrency = 2 }

    /// <summary>One of the terms: its label, its value, and whether the player misses it.</summary>
    public readonly record struct Fact(string label, string value, bool missed = false);

    /// <summary>Height of the price's line, under the name beside the tile.</summary>
    private const float PriceHeight = Theme.RowSmall * 2f / 3f;

    private readonly StaffPortrait m_Portrait;
    private readonly Text m_Name;
    private readonly Text m_Price;
    private readonly Text m_Bonus;
    private readonly (RectTransform row, Text label, Text value)[] m_Facts;

    private StaffHireCard(GameObject root, StaffPortrait portrait, Text name, Text price, Text bonus, (RectTransform, Text, Text)[] facts)
    {
        gameObject = root;
        m_Portrait = portrait;
        m_Name = name;
        m_Price = price;
        m_Bonus = bonus;
        m_Facts = facts;
    }

    public GameObject gameObject { get; }

    /// <summary>The portrait tile, whose corner carries the candidate's "new" mark.</summary>
    public GameObject portrait => m_Portrait.gameObject;

    public string nameText => m_Name.text;

    /// <summary>The terms on show, as their rows read.</summary>
    public IEnumerable<Fact> facts => m_Facts.Where(f => f.row.gameObject.activeSelf)
        .Select(f => new Fact(f.label.text, f.value.text, f.value.color == Theme.Danger));

    /// <summary>The price charged, beside its coin.</summary>
    public Text price => m_Price;

    /// <summary>The card's height for what it shows: the head, the bonus when there is one, then a row per term.</summary>
    public float height { get; private set; } = Height;

    /// <summary>Builds the card across <paramref name="area"/>, a rectangle of <see cref="Height"/>.</summary>
    public static StaffHireCard Build(RectTransform area)
    {
        const float tileSize = TileSize;
        RectTransform head = UIBuilder.Rect(area.gameObject, "Head").TopBar(tileSize);
        head.offsetMin = new Vector2(HeadInset, head.offsetMin.Y);
        head.offsetMax = new Vector2(-HeadInset, head.offsetMax.Y);
        StaffPortrait portrait = StaffPortrait.Build(head.gameObject, tileSize);
        Text name = Kit.Label(head.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Name");
        name.supportRichText = true;
        name.rectTransform.anchorMin = new Vector2(0f, 1f);
        name.rectTransform.anchorMax = Vector2.One;
        name.rectTransform.offsetMin = new Vector2(tileSize + Theme.Gutter, -tileSize + PriceHeight);
        name.rectTransform.offsetMax = Vector2.Zero;
        // the price at the tile's foot: a coin, then the amount in the coins' colour
        RectTransform priceLine = UIBuilder.Rect(head.gameObject, "Price").TopBar(PriceHeight, tileSize - PriceHeight);
        priceLine.offsetMin = new Vector2(tileSize + Theme.Gutter, priceLine.offsetMin.Y);
        Kit.Icon(UIBuilder.Rect(priceLine.gameObject, "Coin").Place(new Vector2(0f, 0.5f), new Vector2(PriceHeight, PriceHeight), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject, "coin");
        Text price = Kit.Label(UIBuilder.Rect(priceLine.gameObject, "Amount").Stretch(PriceHeight + Theme.Grid, 0f).gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Amount");
        Text bonus = Kit.Label(area.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Bonus");
        bonus.rectTransform.TopBar(BonusHeight);
        bonus.fontStyle = FontStyle.Bold;
        var facts = new (RectTransform, Text, Text)[FactRows];
        for (int i = 0; i < FactRows; i++)
        {
            RectTransform row = UIBuilder.Rect(area.gameObject, "Fact" + i).TopBar(FactHeight);
            (Text label, Text value) = Kit.FactRow(row.gameObject, i % 2 == 0 ? Theme.Panel : Theme.PanelAlternate);
            facts[i] = (row, label, value);
        }
        return new StaffHireCard(area.gameObject, portrait, name, price, bonus, facts);
    }

    public static HireState StateOf(DataModelView.CanHireStaffResult.Reason reasons)
    {
        const DataModelView.CanHireStaffResult.Reason rankOrLevel =
            DataModelView.CanHireStaffResult.Reason.RequiredRank | DataModelView.CanHireStaffResult.Reason.RequiredExperienceLevel;
        if ((reasons & rankOrLevel) != 0)
            return HireState.RankOrLevel;
        return (reasons & DataModelView.CanHireStaffResult.Reason.RequiredSoftCurrency) != 0 ? HireState.SoftCurrency : HireState.Allowed;
    }

    /// <summary>
    /// Whether the popup's community-discount badge shows: on a class the player may hire or lacks only the coins for,
    /// never on one sold for real money.
    /// </summary>
    public static bool ShowsDiscount(StaffClass staffClass, DataModelView.CanHireStaffResult check)
        => check.discountPercent > 0 && StateOf(check.reasons) != HireState.RankOrLevel && !staffClass.isFromInAppPurchase;

    /// <summary>The full name (a shop staff member's identity for the player's country), and under it the speciality in smaller grey letters when the class has one.</summary>
    public static string NameText(StaffClass staffClass)
    {
        string name = "<b>" + UI.StaffNameView.GetFullName(staffClass) + "</b>";
        if (string.IsNullOrEmpty(staffClass.specialityID))
            return name;
        return name + "\n<color=#" + Theme.RichHex(Theme.TextSecondary) + "><size=" + Theme.CaptionSize + ">"
            + (I18N.GetFormat(staffClass.specialityID) ?? staffClass.specialityID) + "</size></color>";
    }

    /// <summary>The terms, in the order the card shows them; a required rank of 0 is no requirement and has no row.</summary>
    public static List<Fact> Facts(StaffClass staffClass, DataModelView.CanHireStaffResult check)
    {
        var facts = new List<Fact>
        {
            new(ShellText.Get("ID_STAFF_HIRE_FACT_LEVEL"), staffClass.requiredExperienceLevel.ToString(),
                (check.reasons & DataModelView.CanHireStaffResult.Reason.RequiredExperienceLevel) != 0),
        };
        if (staffClass.requiredRank != 0)
        {
            facts.Add(new(ShellText.Get("ID_STAFF_HIRE_FACT_RANK"), ShellText.Get("ID_STAFF_HIRE_RANK_VALUE", staffClass.requiredRank),
                (check.reasons & DataModelView.CanHireStaffResult.Reason.RequiredRank) != 0));
        }
        facts.Add(new(ShellText.Get("ID_STAFF_HIRE_FACT_SALARY"), ShellText.Get("ID_STAFF_HIRE_SALARY", staffClass.salaryPercent)));
        facts.Add(new(ShellText.Get("ID_STAFF_HIRE_FACT_NEGOTIATION"), ShellText.Get("ID_STAFF_HIRE_NEGOTIATION", staffClass.negociationTime / 60)));
        facts.Add(new(ShellText.Get("ID_STAFF_HIRE_FACT_CONTRACT"), ShellText.Get("ID_STAFF_HIRE_CONTRACT", staffClass.contractWeekDuration)));
        return facts;
    }

    /// <summary>The bonus the class brings, with its value when it has a unique bonus.</summary>
    public static string BonusText(StaffClass staffClass) => staffClass.uniqueBonusType == UniqueBonusCategory.NO_UNIQUE_BONUS
        ? I18N.GetFormat(staffClass.uniqueBonusDescriptionID) ?? ""
        : I18N.Format(staffClass.uniqueBonusDescriptionID, Numbers.Decimal(staffClass.uniqueBonusValue)) ?? "";

    /// <summary>
    /// The price charged, a gift's reduction taken off (the community discount's badge under the card tells the price
    /// before it), in the coins' colour, or the refusal colour when the player lacks the coins.
    /// </summary>
    public static (string text, Color32 color) PriceOf(DataModelView.CanHireStaffResult check)
        => (Numbers.Count(check.softCurrencyAmount),
            (check.reasons & DataModelView.CanHireStaffResult.Reason.RequiredSoftCurrency) == 0 ? Theme.SoftCurrency : Theme.Danger);

    /// <summary>The tile's colour: the court of a surface bonus, the accent of any other bonus, the plain panel without one.</summary>
    public static Color32 TileColour(UniqueBonusCategory bonus) => bonus switch
    {
        UniqueBonusCategory.TENNIS_LEVEL_CLAY => Theme.Clay,
        UniqueBonusCategory.TENNIS_LEVEL_HARD => Theme.Hard,
        UniqueBonusCategory.TENNIS_LEVEL_GRASS => Theme.Grass,
        UniqueBonusCategory.TENNIS_LEVEL_INDOOR => Theme.Indoor,
        UniqueBonusCategory.NO_UNIQUE_BONUS => Theme.PanelRaised,
        _ => Theme.Accent,
    };

    /// <summary>Shows the candidate; <paramref name="counted"/> keeps the room for the candidates' count under the tile.</summary>
    public void Show(StaffClass staffClass, DataModelView.CanHireStaffResult check, bool counted)
    {
        m_Portrait.Show(staffClass);
        m_Name.text = NameText(staffClass);
        (m_Price.text, m_Price.color) = PriceOf(check);
        m_Bonus.text = BonusText(staffClass);
        // the parts stack under the head, a gutter apart; a class without a bonus text has no bonus line
        float top = counted ? HeadHeight : TileSize;
        m_Bonus.gameObject.SetActive(m_Bonus.text.Length > 0);
        if (m_Bonus.gameObject.activeSelf)
        {
            m_Bonus.rectTransform.anchoredPosition = new Vector2(0f, -(top + Theme.Gutter));
            top += Theme.Gutter + BonusHeight;
        }
        top += Theme.Gutter;
        List<Fact> facts = Facts(staffClass, check);
        for (int i = 0; i < m_Facts.Length; i++)
        {
            (RectTransform row, Text label, Text value) = m_Facts[i];
            row.gameObject.SetActive(i < facts.Count);
            if (i >= facts.Count)
                continue;
            row.anchoredPosition = new Vector2(0f, -(top + i * FactHeight));
            label.text = facts[i].label;
            value.text = facts[i].value;
            value.color = facts[i].missed ? Theme.Danger : Theme.Text;
        }
        height = top + facts.Count * FactHeight;
    }
}
