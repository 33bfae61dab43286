using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The candidate's card of the hiring popup: his portrait on a tile coloured by his bonus, his flag, his name over
/// his speciality and the price charged beside a coin, then what else he asks for (level, rank, salary, negotiation
/// time, contract) and the bonus he brings. A requirement the player misses reads in the refusal colour, so a
/// blocked hire shows before Hire is pressed.
/// </summary>
public sealed class StaffHireCard
{
    /// <summary>Height of the card: the portrait tile and up to six lines of terms.</summary>
    public const float Height = TileSize + Theme.Gutter + 3f * Theme.RowSmall;

    private const float TileSize = 2f * Theme.RowSmall;

    /// <summary>What keeps the hire from going through: 1 for the level or the rank, 2 for the coins alone, 0 for nothing.</summary>
    public enum HireState { Allowed = 0, RankOrLevel = 1, SoftCurrency = 2 }

    /// <summary>Height of the price's line, under the name beside the tile.</summary>
    private const float PriceHeight = Theme.RowSmall * 2f / 3f;

    private readonly StaffPortrait m_Portrait;
    private readonly Text m_Name;
    private readonly Text m_Price;
    private readonly Text m_Terms;

    private StaffHireCard(StaffPortrait portrait, Text name, Text price, Text terms)
    {
        m_Portrait = portrait;
        m_Name = name;
        m_Price = price;
        m_Terms = terms;
    }

    public GameObject gameObject => m_Terms.gameObject.parent!;

    public string nameText => m_Name.text;

    public string termsText => m_Terms.text;

    /// <summary>The price charged, beside its coin.</summary>
    public Text price => m_Price;

    /// <summary>The card's height for what it shows: the portrait tile, then the lines of terms.</summary>
    public float height => TileSize + Theme.Gutter + KitPopup.LinesHeight(m_Terms, Theme.RowSmall);

    /// <summary>Builds the card across <paramref name="area"/>, a rectangle of <see cref="Height"/>.</summary>
    public static StaffHireCard Build(RectTransform area)
    {
        const float tileSize = TileSize;
        StaffPortrait portrait = StaffPortrait.Build(area.gameObject, tileSize);
        Text name = Kit.Label(area.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Name");
        name.supportRichText = true;
        name.rectTransform.anchorMin = new Vector2(0f, 1f);
        name.rectTransform.anchorMax = Vector2.One;
        name.rectTransform.offsetMin = new Vector2(tileSize + Theme.Gutter, -tileSize + PriceHeight);
        name.rectTransform.offsetMax = Vector2.Zero;
        // the price at the tile's foot: a coin, then the amount in the coins' colour
        RectTransform priceLine = UIBuilder.Rect(area.gameObject, "Price").TopBar(PriceHeight, tileSize - PriceHeight);
        priceLine.offsetMin = new Vector2(tileSize + Theme.Gutter, priceLine.offsetMin.Y);
        Kit.Icon(UIBuilder.Rect(priceLine.gameObject, "Coin").Place(new Vector2(0f, 0.5f), new Vector2(PriceHeight, PriceHeight), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject, "coin");
        Text price = Kit.Label(UIBuilder.Rect(priceLine.gameObject, "Amount").Stretch(PriceHeight + Theme.Grid, 0f).gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Amount");
        Text terms = Kit.Label(area.gameObject, "", TextRole.Body, TextAnchor.UpperLeft, "Terms");
        terms.supportRichText = true;
        terms.rectTransform.Stretch(0f, 0f, tileSize + Theme.Gutter, 0f);
        return new StaffHireCard(portrait, name, price, terms);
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

    /// <summary>The terms, one a line; a requirement the player misses in the refusal colour, one he meets in the success colour.</summary>
    public static string TermsText(StaffClass staffClass, DataModelView.CanHireStaffResult check)
    {
        var lines = new List<string>
        {
            Requirement(ShellText.Get("ID_STAFF_HIRE_REQUIRED_LEVEL", staffClass.requiredExperienceLevel),
                (check.reasons & DataModelView.CanHireStaffResult.Reason.RequiredExperienceLevel) == 0),
        };
        // a required rank of 0 is no requirement: its line is left out
        if (staffClass.requiredRank != 0)
            lines.Add(Requirement(ShellText.Get("ID_STAFF_HIRE_REQUIRED_RANK", staffClass.requiredRank), (check.reasons & DataModelView.CanHireStaffResult.Reason.RequiredRank) == 0));
        lines.Add(ShellText.Get("ID_STAFF_HIRE_SALARY", staffClass.salaryPercent));
        lines.Add(ShellText.Get("ID_STAFF_HIRE_TERMS", staffClass.negociationTime / 60, staffClass.contractWeekDuration));
        string bonus = BonusText(staffClass);
        if (bonus.Length > 0)
            lines.Add("<b>" + bonus + "</b>");
        return string.Join("\n", lines);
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

    private static string Requirement(string text, bool met)
        => "<color=#" + Theme.RichHex(met ? Theme.Success : Theme.Danger) + ">" + text + "</color>";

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

    public void Show(StaffClass staffClass, DataModelView.CanHireStaffResult check)
    {
        m_Portrait.Show(staffClass);
        m_Name.text = NameText(staffClass);
        (m_Price.text, m_Price.color) = PriceOf(check);
        m_Terms.text = TermsText(staffClass, check);
    }
}
