/*
 * Presents one finished career as a tappable card of fixed height. Build lays out the empty card
 * and keeps a reference to the screen that owns it; SetOldPlayer then fills it and may be called
 * again with another career, as the screen reuses its cards. SetTitlesWon draws the row of titles
 * from the counts made by HallOfFameTrophies, reusing its title views in the same way. A tap hands
 * the stored career back to the screen, which does the navigating.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>One finished career: portrait, name and flag, retirement date and age, best rank and level, titles by category.</summary>
public sealed class OldPlayersView : Component
{
    /// <summary>
    /// Also enters the bottom insets of the name and the text lines, so changing it keeps their
    /// distance from the top and their height.
    /// </summary>
    public const float Height = 480f;
    private const float PortraitSize = 260f;
    private const float StatWidth = 204f;

    private Text m_NameOldPlayer = null!;
    private Text m_RetirementDate = null!;
    private Text m_RetirementAge = null!;
    private Text m_BestTennisLevel = null!;
    private Text m_BestRank = null!;
    private Text m_CareerPoints = null!;
    private ArtImage m_Flag = null!;
    private PortraitCreation m_Portrait = null!;
    private GameObject m_TitlesWon = null!;
    /// <summary>
    /// Title views built so far; those beyond the current number of categories are inactive, and
    /// the trophies property filters them out.
    /// </summary>
    private readonly List<TitleWonView> m_Trophies = [];
    private HallOfFameAppFlowView m_HallOfFameAppFlowView = null!;
    /// <summary>
    /// Null until SetOldPlayer has run, which makes OnClick do nothing on an unfilled card.
    /// </summary>
    private PlayerProfileInfos? m_ThisPlayer;

    /// <summary>
    /// These properties read the labels back, so they return the formatted text as displayed and
    /// not the raw values.
    /// </summary>
    public string playerName => m_NameOldPlayer.text;
    public string bestRank => m_BestRank.text;
    public string bestTennisLevel => m_BestTennisLevel.text;
    public string careerPoints => m_CareerPoints.text;
    public IEnumerable<TitleWonView> trophies => m_Trophies.Where(t => t.gameObject.activeSelf);

    public static OldPlayersView Build(GameObject parent, string name, HallOfFameAppFlowView screen)
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        root.Preferred(height: Height, flexibleWidth: 1f);
        OldPlayersView card = root.gameObject.AddComponent<OldPlayersView>();
        card.m_HallOfFameAppFlowView = screen;
        Kit.Panel(root.gameObject, "Panel", raised: true);
        Kit.Tappable<Button>(root.gameObject).onClick.AddListener(card.OnClick);
        RectTransform portrait = UIBuilder.Rect(root.gameObject, "Portrait").Place(new Vector2(0f, 1f), new Vector2(PortraitSize, PortraitSize),
            new Vector2(Theme.Gutter + PortraitSize / 2f, -Theme.Gutter - PortraitSize / 2f), new Vector2(0.5f, 0.5f));
        card.m_Portrait = PortraitCreation.Build(portrait.gameObject);
        // Left edge of everything beside the portrait: a gutter, the portrait's 260 and another
        // gutter.
        const float left = Theme.Gutter * 2f + PortraitSize;
        card.m_NameOldPlayer = Kit.Label(root.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Name");
        // Starts 80 past the left edge to clear the flag, which is 66 wide; the bottom inset
        // leaves a box 64 high.
        card.m_NameOldPlayer.rectTransform.Stretch(left + 80f, Theme.Gutter, Theme.Gutter, Height - Theme.Gutter - 64f);
        RectTransform flag = UIBuilder.Rect(root.gameObject, "Flag").Place(new Vector2(0f, 1f), new Vector2(66f, 44f), new Vector2(left + 33f, -Theme.Gutter - 32f), new Vector2(0.5f, 0.5f));
        // The country given here only creates the art component; SetOldPlayer replaces the flag or
        // hides it.
        card.m_Flag = Kit.Flag(flag.gameObject, "FRA").GetComponent<ArtImage>()!;
        card.m_RetirementDate = Line(root.gameObject, "RetirementDate", left, 96f);
        card.m_RetirementAge = Line(root.gameObject, "RetirementAge", left, 148f);
        card.m_BestRank = Stat(root.gameObject, "BestRank", ShellText.Get("ID_HALL_OF_FAME_BEST_RANK"), left, 204f);
        card.m_BestTennisLevel = Stat(root.gameObject, "BestTennisLevel", ShellText.Get("ID_HALL_OF_FAME_BEST_LEVEL"), left + StatWidth + Theme.Grid, 204f);
        card.m_CareerPoints = Stat(root.gameObject, "CareerPoints", ShellText.Get("ID_HALL_OF_FAME_CAREER_POINTS"), left + 2f * (StatWidth + Theme.Grid), 204f);
        RectTransform titles = UIBuilder.Rect(root.gameObject, "TitlesWon").BottomBar(150f, Theme.Gutter);
        HorizontalLayoutGroup row = titles.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Grid;
        row.childForceExpandWidth = true;
        card.m_TitlesWon = titles.gameObject;
        return card;
    }

    private static Text Line(GameObject card, string name, float left, float top)
    {
        Text line = Kit.Label(card, "", TextRole.Secondary, TextAnchor.MiddleLeft, name);
        line.rectTransform.Stretch(left, Theme.Gutter, top, Height - top - 48f);
        return line;
    }

    /// <summary>
    /// Stacks a caption 40 high over a value 60 high, each placed by its centre. With a top of 204
    /// the caption runs from 204 to 244 and the value from 244 to 304.
    /// </summary>
    private static Text Stat(GameObject card, string name, string caption, float left, float top)
    {
        Text label = Kit.Label(card, caption, TextRole.Caption, TextAnchor.MiddleLeft, name + "Caption");
        label.color = Theme.TextSecondary;
        label.rectTransform.Place(new Vector2(0f, 1f), new Vector2(StatWidth, 40f), new Vector2(left + StatWidth / 2f, -top - 20f), new Vector2(0.5f, 0.5f));
        Text value = Kit.Label(card, "", TextRole.Header, TextAnchor.MiddleLeft, name);
        value.rectTransform.Place(new Vector2(0f, 1f), new Vector2(StatWidth, 60f), new Vector2(left + StatWidth / 2f, -top - 70f), new Vector2(0.5f, 0.5f));
        return value;
    }

    /// <summary>
    /// The last argument must be the career's index in the save's history, because the points are
    /// looked up by it. A career without a player profile is accepted: the flag is hidden and the
    /// age reads 0.
    /// </summary>
    public void SetOldPlayer(PlayerProfileInfos career, long retirementTicks, float bestTennisLevel, int bestRank, int careerNumber)
    {
        m_ThisPlayer = career;
        DataModel.PlayerProfile? player = career.playerProfile;
        m_NameOldPlayer.text = PlayerHelpers.GetFullName(player?.personal, player?.id.type == ProfileType.NONPLAYABLE);
        // A missing or empty country code still gets a valid flag drawing, but the next line hides
        // it.
        m_Flag.art = KitArt.Flag(player?.personal?.countryCode is { Length: > 0 } country ? country : "FRA");
        m_Flag.gameObject.SetActive(player?.personal?.countryCode is { Length: > 0 });
        m_Portrait.LoadSavedSprites(player?.personal?.bodyPartsIds, false, false);
        SetTitlesWon(career.listTournamentDone);
        m_BestRank.text = Numbers.Place(bestRank);
        // Rounds to one decimal before formatting, with exact halves going to the even digit: 7.25
        // shows as 7.2 and 7.75 as 7.8.
        m_BestTennisLevel.text = Numbers.Fixed(Math.Round(bestTennisLevel, 1, MidpointRounding.ToEven), 1);
        // The DateTime constructor throws on ticks outside its range, so a negative or oversized
        // saved value is brought to the nearest limit first.
        DateTime retired = new(Math.Clamp(retirementTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
        string date = Numbers.Date(retired);
        m_RetirementDate.text = ShellText.Get("ID_HALL_OF_FAME_RETIREMENT_DATE", date);
        m_RetirementAge.text = ShellText.Get("ID_HALL_OF_FAME_RETIREMENT_AGE", player?.personal?.age ?? 0);
        m_CareerPoints.text = LeaderBoardDisplayManager.GetFormatVelmoraPoints(LeaderBoardManager.Instance.GetCachedVelmoraPointsThisPlayer(careerNumber));
    }

    /// <summary>
    /// Every category returned gets a view, even with a count of zero. If five views exist and four
    /// categories come back, the fifth is hidden and kept for later.
    /// </summary>
    public void SetTitlesWon(IEnumerable<TournamentCalendarSave> tournaments)
    {
        List<(TournamentCategory category, int count)> titles = HallOfFameTrophies.Count(tournaments);
        while (m_Trophies.Count < titles.Count)
            m_Trophies.Add(TitleWonView.Build(m_TitlesWon, "Title" + m_Trophies.Count));
        for (int i = 0; i < m_Trophies.Count; i++)
        {
            m_Trophies[i].gameObject.SetActive(i < titles.Count);
            if (i < titles.Count)
                m_Trophies[i].SetNumberCupWon(titles[i].category, titles[i].count);
        }
    }

    public void OnClick()
    {
        if (m_ThisPlayer is { } career)
            m_HallOfFameAppFlowView.OnClickOnCareer(career);
    }
}
