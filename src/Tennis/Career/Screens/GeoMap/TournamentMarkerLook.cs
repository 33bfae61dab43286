using Platform;
using Platform.UI;
using UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// How a marker looks for its state: dimmed when not active; filled with the accent when active and open to the
/// player's rank, the map's main action, its words and stars drawn dark on it; tagged "In progress" in the rank's
/// place when current; locked when the player's rank is too low.
/// </summary>
public sealed class TournamentMarkerLook : Component, ILateUpdatable, IValueView<bool>
{
    public CanvasGroup? m_Group;
    /// <summary>The accent fill of a card open to the player: the card reads as the screen's main action.</summary>
    public GameObject? m_OpenFill;
    public GameObject? m_Lock;
    public Text? m_Rank;
    /// <summary>The stars' row; the rank's box (<see cref="m_RankBox"/>) starts where the stars end.</summary>
    public Meter? m_Stars;
    public RectTransform? m_RankBox;
    /// <summary>The tag the current tournament shows in the rank's place, inside <see cref="m_RankBox"/>, with its words.</summary>
    public RectTransform? m_InProgress;
    public Text? m_InProgressText;
    public Image? m_InProgressFill;
    public Image? m_CategoryBand;
    public ArtImage? m_Trophy;
    /// <summary>The label, moved by its own size into the quadrant the layout chose (0 upper right to 3 upper left) and by the shifts it chose.</summary>
    public RectTransform? m_Label;
    /// <summary>
    /// The city's name, on one line while it reads at <see cref="OneLineMinSize"/> or more, else on two in a card
    /// taller by <see cref="TwoLineGrowth"/>; a single word stays on one line at the caption's size or more, in a
    /// card as much wider as it needs.
    /// </summary>
    public Text? m_Name;
    private bool m_Forbidden, m_FittedCurrent;
    private bool? m_ShownOpen;
    private int m_TintedStars = -1;
    private string? m_FittedName, m_FittedRank;
    private int m_FittedStars = -1;
    private System.Numerics.Vector2 m_OneLineSize = new(-1f, -1f);

    /// <summary>The smallest size a name keeps to on one line: a longer one takes a second line rather than shrink to a caption's size.</summary>
    public const int OneLineMinSize = 30;

    /// <summary>How much taller a card is made for a name on two lines (canvas units).</summary>
    public const float TwoLineGrowth = 40f;
    /// <summary>The room the tag keeps on each side of its words (canvas units).</summary>
    public const float TagPadding = Theme.Grid;
    private const float CategoryAlpha = 0.35f;

    protected override void Awake() => GetComponent<SimpleTournamentDefinitionViewModel>()?.onData.AddListener(OnData);

    /// <summary>The category's colour, softened behind the trophy, and its trophy.</summary>
    public void OnData(DataModel.TournamentDefinition definition)
    {
        if (m_CategoryBand is not null)
            m_CategoryBand.color = Theme.WithAlpha(Theme.ForCategory(definition.categoryId), CategoryAlpha);
        if (m_Trophy is not null)
            m_Trophy.art = KitArt.Trophy(definition.categoryId);
    }

    /// <summary>Whether the tournament is forbidden by rank.</summary>
    public bool value
    {
        get => m_Forbidden;
        set => m_Forbidden = value;
    }

    public static System.Numerics.Vector2 QuadrantOffset(int quadrant, System.Numerics.Vector2 size) => quadrant switch
    {
        1 => new(0f, -size.Y),
        2 => new(-size.X, -size.Y),
        3 => new(-size.X, 0f),
        _ => System.Numerics.Vector2.Zero,
    };

    // a long name gets a second line, its card growing away from its city by that line: the cards beside it keep
    // their own name's size rather than all shrinking to the longest's. A single word has no second line to take:
    // it shrinks down to the caption's size, and its card widens by what it still lacks there. The rank (or the
    // tag of a tournament under way) beside many stars shrinks down to the smallest text size, and the card widens
    // by what it still lacks there, so that it reads whole ("Top 250" beside five stars). A card without stars has
    // its rank under its name, and is no wider than the two need at their sizes
    private void FitCard(bool current)
    {
        if (m_Name is null || m_Label?.parentRect is not { } card)
            return;
        int stars = m_Stars?.value ?? 0;
        Text? shown = current ? m_InProgressText : m_Rank;
        string? rank = shown?.text;
        if (m_Name.text == m_FittedName && stars == m_FittedStars && rank == m_FittedRank && current == m_FittedCurrent)
            return;
        (m_FittedName, m_FittedStars, m_FittedRank, m_FittedCurrent) = (m_Name.text, stars, rank, current);
        if (m_OneLineSize.X < 0f)
            m_OneLineSize = card.sizeDelta;
        card.sizeDelta = m_OneLineSize;
        float wider = Math.Max(RankLacks(stars, shown, Theme.MinTextSize), 0f);
        int nameSize = m_Name.fontSizeUsedForBestFit;
        if (nameSize < OneLineMinSize)
        {
            if (m_FittedName.Trim().Contains(' '))
                card.sizeDelta = new System.Numerics.Vector2(m_OneLineSize.X, m_OneLineSize.Y + TwoLineGrowth);
            else
                wider = Math.Max(wider, NameLacks(Theme.CaptionSize));
        }
        else if (stars == 0)
            wider = Math.Min(Math.Max(NameLacks(nameSize), RankLacks(0, shown, shown?.fontSize ?? 0)), wider);
        if (wider != 0f)
            card.sizeDelta = new System.Numerics.Vector2(m_OneLineSize.X + MathF.Ceiling(wider), card.sizeDelta.Y);
        if (m_Rank is not null)
            m_Rank.alignment = stars == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        PlaceTag(stars, card.sizeDelta.X);
    }

    // the tag hugs its words at the rank's side of the box: after the stars at the card's right, or under the name
    private void PlaceTag(int stars, float cardWidth)
    {
        if (m_InProgress is null || m_InProgressText is null || m_RankBox is null)
            return;
        float side = stars == 0 ? 0f : 1f;
        m_InProgress.anchorMin = new System.Numerics.Vector2(side, 0f);
        m_InProgress.anchorMax = new System.Numerics.Vector2(side, 1f);
        m_InProgress.pivot = new System.Numerics.Vector2(side, 0.5f);
        m_InProgress.anchoredPosition = System.Numerics.Vector2.Zero;
        float box = cardWidth - RankStart(stars) + m_RankBox.offsetMax.X;
        m_InProgress.sizeDelta = new System.Numerics.Vector2(Math.Min(box, m_InProgressText.preferredWidth + 2f * TagPadding + WordSlack), 0f);
    }

    // what the name's box lacks, at the card's usual width, for the name to read on one line at that size
    private float NameLacks(int size) =>
        m_Name is null ? 0f : m_Name.preferredWidth * size / Math.Max(1, m_Name.fontSize) + WordSlack - m_Name.rectTransform.rect.width;

    // what the rank's box lacks, at the card's usual width, for the rank (or the tag) to read whole at that size
    // beside that many stars
    private float RankLacks(int stars, Text? shown, int size)
    {
        if (shown is null || m_RankBox is null || m_Label?.parentRect is not { } card || string.IsNullOrEmpty(shown.text))
            return 0f;
        float room = card.rect.width - RankStart(stars) + m_RankBox.offsetMax.X - (shown == m_InProgressText ? 2f * TagPadding : 0f);
        return shown.preferredWidth * size / Math.Max(1, shown.fontSize) + WordSlack - room;
    }

    // where the rank's box starts in the card: past the stars and a gap, or where the stars' row starts when there
    // are none (stars are as wide as their row is high)
    private float RankStart(int stars)
    {
        if (m_Stars is null)
            return 0f;
        RectTransform row = m_Stars.rectTransform;
        return row.offsetMin.X + (stars == 0 ? 0f : stars * row.rect.height + Theme.Grid);
    }

    // room kept beside a single word measured at the caption's size: its glyphs are drawn at whole pixel sizes
    private const float WordSlack = Theme.Grid;

    // the secondary words of an open card: the dark of the accent's text, a little lighter
    private static readonly Color32 OnAccentSecondary = Theme.WithAlpha(Theme.TextOnAccent, 0.75f);

    // the open card's colours: the accent fill with dark words, stars and tag; a closed card the panel's own. Written
    // again only when the card opens or closes, or its stars change in number
    private void Tint(bool open)
    {
        int stars = m_Stars?.m_ItemInstances.Count ?? 0;
        if (m_ShownOpen == open && m_TintedStars == stars)
            return;
        (m_ShownOpen, m_TintedStars) = (open, stars);
        if (m_OpenFill is not null && m_OpenFill.activeSelf != open)
            m_OpenFill.SetActive(open);
        if (m_Name is not null)
            m_Name.color = open ? Theme.TextOnAccent : Theme.Text;
        Color32 star = open ? Theme.TextOnAccent : Theme.SoftCurrency;
        if (m_Stars is not null)
        {
            if (m_Stars.m_ItemTemplate?.GetComponent<Image>() is { } template)
                template.color = star;
            foreach (RectTransform item in m_Stars.m_ItemInstances)
                if (item && item.GetComponent<Image>() is { } image)
                    image.color = star;
        }
        if (m_InProgressFill is not null)
            m_InProgressFill.color = open ? Theme.TextOnAccent : Theme.Accent;
        if (m_InProgressText is not null)
            m_InProgressText.color = open ? Theme.Accent : Theme.TextOnAccent;
    }

    public void LateUpdate()
    {
        Animator? animator = GetComponent<Animator>();
        bool active = animator?.GetBool("IsActive") ?? true, current = animator?.GetBool("IsCurrent") ?? false;
        FitCard(current);
        if (m_Group is not null)
            m_Group.alpha = active && !m_Forbidden ? 1f : Theme.DisabledAlpha;
        bool open = active && !m_Forbidden;
        Tint(open);
        if (m_InProgress is not null && m_InProgress.gameObject.activeSelf != current)
            m_InProgress.gameObject.SetActive(current);
        if (m_Rank is not null && m_Rank.gameObject.activeSelf == current)
            m_Rank.gameObject.SetActive(!current);
        if (m_Lock is not null && m_Lock.activeSelf != m_Forbidden)
            m_Lock.SetActive(m_Forbidden);
        if (m_Rank is not null)
            m_Rank.color = m_Forbidden ? Theme.Danger : open ? OnAccentSecondary : Theme.TextSecondary;
        if (m_Stars is not null && m_RankBox is not null)
        {
            float left = RankStart(m_Stars.value);
            if (m_RankBox.offsetMin.X != left)
                m_RankBox.offsetMin = new System.Numerics.Vector2(left, m_RankBox.offsetMin.Y);
        }
        if (m_Label is not null)
            m_Label.anchoredPosition = QuadrantOffset(animator?.GetInteger("Quadrant") ?? 0, m_Label.rect.size)
                + new System.Numerics.Vector2(animator?.GetFloat("LabelSideShift") ?? 0f, animator?.GetFloat("LabelShift") ?? 0f);
    }
}
