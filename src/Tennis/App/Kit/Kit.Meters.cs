using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

public static partial class Kit
{
    /// <summary>A currency pill: the currency's icon, its amount in a fixed box, and a "+" to the bank when <paramref name="onPlus"/> is given.</summary>
    public static CurrencyPill CurrencyPill(GameObject parent, Currency currency, long amount, Action? onPlus = null, string? name = null)
    {
        RectTransform root = UIBuilder.Rect(parent, name ?? currency + "Pill").Stretch();
        Sliced(root.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Theme.Panel, round: true).raycastTarget = false;
        Sliced(root.gameObject, "Outline", KitArt.PillOutline, KitArt.PillBorder, Theme.PanelBorder, round: true).raycastTarget = false;

        // the icon sits in a square at the left end, the "+" in one at the right end
        Image icon = Icon(root.gameObject, CurrencyIcon(currency), Color32.white, "Icon");
        icon.gameObject.AddComponent<SquareToHeight>().inset = -Theme.Grid;

        // the amount reads from right after the icon, whatever its length
        Text amountText = Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Amount");
        amountText.fontStyle = FontStyle.Bold;
        // it counts up and down in place
        KitType.Tabular(amountText);
        // an amount is one line: a long one ("10,284") shrinks to the pill's width rather than breaking at its comma
        amountText.horizontalOverflow = HorizontalWrapMode.Overflow;
        KitButton? plus = null;
        if (onPlus is not null)
        {
            RectTransform slot = UIBuilder.Rect(root.gameObject, "Plus");
            SquareToHeight square = slot.gameObject.AddComponent<SquareToHeight>();
            square.rightAligned = true;
            square.inset = Theme.Grid;
            plus = IconButton(slot.gameObject, "plus", onPlus, "Button", filled: true);
        }
        CurrencyPill pill = root.gameObject.AddComponent<CurrencyPill>();
        pill.Bind(currency, amountText, plus);
        pill.ShowAt(amount);
        return pill;
    }

    /// <summary>
    /// Pills that stand side by side (the header's coins and gems) show their amounts at one size: a long amount that
    /// shrinks to its pill takes the others down with it.
    /// </summary>
    public static KitSharedTextSize ShareAmountSize(GameObject host, params CurrencyPill[] pills)
        => ShareTextSize(host, pills.Select(pill => pill.amountText).OfType<Text>());

    /// <summary>The energy bar: colour from full green to empty red, the value as text on it.</summary>
    public static KitProgressBar EnergyBar(GameObject parent, int energy, int maximum, string name = "EnergyBar")
    {
        KitProgressBar bar = ProgressBar(parent, name, Theme.EnergyFull);
        bar.colorFromEnergy = true;
        bar.SetValue(energy, maximum);
        return bar;
    }

    /// <summary>The experience bar with the level badge at its left end.</summary>
    public static KitProgressBar ExperienceBar(GameObject parent, int level, int experience, int needed, string name = "ExperienceBar")
    {
        KitProgressBar bar = ProgressBar(parent, name, Theme.Experience);
        bar.SetValue(experience, needed);
        RectTransform badge = UIBuilder.Rect(bar.gameObject, "Level");
        // the badge stands out of the bar above and below, over its left end; the value reads to its right
        SquareToHeight square = badge.gameObject.AddComponent<SquareToHeight>();
        square.inset = -Theme.Grid * 2;
        square.clearOf = bar.valueText!.rectTransform;
        Sliced(badge.gameObject, "Ring", KitArt.Pill, KitArt.PillBorder, Theme.Text, round: true);
        Image fill = Sliced(badge.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.Experience, round: true);
        fill.rectTransform.Stretch(Theme.BadgeRing, Theme.BadgeRing, Theme.BadgeRing, Theme.BadgeRing);
        Text text = Label(badge.gameObject, level.ToString(System.Globalization.CultureInfo.InvariantCulture), TextRole.Body, TextAnchor.MiddleCenter, "Value");
        text.fontStyle = FontStyle.Bold;
        text.color = Theme.TextOn(Theme.Experience);
        bar.levelText = text;
        return bar;
    }

    /// <summary>A rounded bar: a track of white at 15 %, a gradient fill in a colour, the value as text on it.</summary>
    public static KitProgressBar ProgressBar(GameObject parent, string name, Color32 color)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        Sliced(root.gameObject, "Track", KitArt.Pill, KitArt.PillBorder, Theme.Track, round: true).raycastTarget = false;
        // what a change would bring, a paler band ahead of the fill; hidden until asked for
        RectTransform previewArea = UIBuilder.Rect(root.gameObject, "PreviewArea").Stretch();
        Image preview = Sliced(previewArea.gameObject, "Preview", KitArt.Pill, KitArt.PillBorder, Color32.white, round: true);
        preview.raycastTarget = false;
        RectTransform area = UIBuilder.Rect(root.gameObject, "FillArea").Stretch();
        Image fill = Sliced(area.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Color32.white, round: true);
        fill.raycastTarget = false;
        Text value = KitType.Tabular(Label(root.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Value"));
        value.color = Theme.Text;
        value.fontStyle = FontStyle.Bold;
        // a value is one line: a long one ("12643/12644") shrinks to the bar rather than breaking at its slash
        value.horizontalOverflow = HorizontalWrapMode.Overflow;
        // the value often lies half on the pale fill, half on the dark track: a dark edge keeps it readable on both
        Outline edge = value.gameObject.AddComponent<Outline>();
        edge.effectColor = Theme.BarValueEdge;
        edge.effectDistance = new Vector2(2f, -2f);
        KitProgressBar bar = root.gameObject.AddComponent<KitProgressBar>();
        bar.Bind(fill, preview, value, color);
        return bar;
    }

    /// <summary>A danger-red count in a white ring, hidden at 0; place it over an icon's corner.</summary>
    public static KitBadge Badge(GameObject parent, int count, string name = "Badge")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        Sliced(root.gameObject, "Ring", KitArt.Pill, KitArt.PillBorder, Theme.Text, round: true).raycastTarget = false;
        Image fill = Sliced(root.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.Danger, round: true);
        fill.rectTransform.Stretch(Theme.BadgeRing, Theme.BadgeRing, Theme.BadgeRing, Theme.BadgeRing);
        fill.raycastTarget = false;
        Text text = Label(root.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Count");
        text.color = Theme.Text;
        text.fontStyle = FontStyle.Bold;
        text.rectTransform.Stretch(Theme.Grid, Theme.Grid);
        KitBadge badge = root.gameObject.AddComponent<KitBadge>();
        badge.Bind(text);
        badge.SetCount(count);
        return badge;
    }

    /// <summary>
    /// A <see cref="Badge"/> <paramref name="size"/> across, centred on the top-right corner of <paramref name="parent"/>
    /// and moved by <paramref name="offset"/>; <paramref name="name"/> names its slot.
    /// </summary>
    public static KitBadge CornerBadge(GameObject parent, int count, float size, Vector2 offset = default, string name = "Badge")
        => Badge(UIBuilder.Rect(parent, name).Place(Vector2.One, new Vector2(size, size), offset, new Vector2(0.5f, 0.5f)).gameObject, count);

    internal static string CurrencyIcon(Currency currency) => currency switch
    {
        Currency.Hard => "gem",
        Currency.Event => "event-token",
        _ => "coin",
    };
}
