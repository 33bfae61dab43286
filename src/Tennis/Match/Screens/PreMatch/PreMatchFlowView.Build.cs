using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

// The parts of the pre-match screen, built once with the match scene.
public sealed partial class PreMatchFlowView
{
    /// <summary>The comparison table's height; the decks and the "Change" button stand under it.</summary>
    private const float TableHeight = 344f;
    /// <summary>
    /// A line of the comparison: five and a bit fill the table, so that the line under the fifth (the first skill,
    /// under the statistics and the skills' heading) peeks out at the table's foot, the sign that more scroll into view.
    /// </summary>
    private const float LineHeight = 56f;
    /// <summary>Cards shown per deck.</summary>
    public const int DeckSize = 5;

    private const float CardWidth = 165f;
    private const float CardHeight = 220f;
    private const float DeckTitleHeight = 48f;
    /// <summary>The "Change" button's drawn height: the title's line and two grid steps of the gap above it.</summary>
    private const float ChangeButtonHeight = DeckTitleHeight + Theme.Grid * 2f;
    private const float TacticPickerHeight = 1500f;
    /// <summary>The player's figure: his body, as wide as the portrait on top of it.</summary>
    private const float FigureWidth = 152f;

    private sealed class PlayerCard(PlayerLineView line, Image flag, Image eventFooter)
    {
        public PlayerLineView line { get; } = line;
        public Image flag { get; } = flag;
        /// <summary>A live event's picture across the foot of the player's half, off outside its tournaments.</summary>
        public Image eventFooter { get; } = eventFooter;
        public PlayerProfile? profile { get; set; }
    }

    /// <summary>One line of the comparison: the first player's value, the label, the second player's value.</summary>
    private sealed class StatisticLine(GameObject root, Text first, Text label, Text second)
    {
        public void Show(PreMatchStatistics.Line? line)
        {
            root.SetActive(line is not null);
            if (line is null)
                return;
            label.text = ShellText.Get(line.label);
            // a line with no figure on either side is a heading: the table leaves out statistics without one
            bool heading = line.firstFigure is null && line.secondFigure is null;
            label.color = heading ? Theme.Text : Theme.TextSecondary;
            label.fontStyle = heading ? FontStyle.Bold : FontStyle.Normal;
            first.text = heading ? "" : line.first ?? "–";
            second.text = heading ? "" : line.second ?? "–";
            int better = line.better;
            first.color = better == 0 ? Theme.Accent : Theme.Text;
            second.color = better == 1 ? Theme.Accent : Theme.Text;
        }
    }

    private sealed class Parts(Text title, Text subtitle, Image logo, Image court, Text staff, GameObject speed, KitTabs speedTabs, RectTransform comparison)
    {
        public RectTransform comparison { get; } = comparison;
        public Text title { get; } = title;
        public Text subtitle { get; } = subtitle;
        public Image logo { get; } = logo;
        public Image court { get; } = court;
        public Text staff { get; } = staff;
        public GameObject speed { get; } = speed;
        public KitTabs speedTabs { get; } = speedTabs;
        public PlayerCard[] players { get; } = new PlayerCard[2];
        public RectTransform[] decks { get; } = new RectTransform[2];
        /// <summary>Each deck's word that it holds no card, over its empty row.</summary>
        public GameObject[] emptyDecks { get; } = new GameObject[2];
        public List<StatisticLine> lines { get; } = new();
    }

    private Parts? m_Parts;

    // where the header's title starts, right of the category logo
    private const float HeaderTextLeft = 220f;

    /// <summary>Builds the screen, hidden, on <paramref name="parent"/>.</summary>
    public static PreMatchFlowView Build(GameObject parent)
    {
        RectTransform screen = UIBuilder.Rect(parent, "PreMatchScreen").Stretch();
        Image background = Kit.Background(screen.gameObject);
        PreMatchFlowView view = screen.gameObject.AddComponent<PreMatchFlowView>();
        // a live event's tournament: its own background in the normal one's place and its strip at the foot
        view.m_BackgroundNormal = background;
        view.m_BackgroundEvent = EventTournamentLook.Picture(screen.gameObject, "EventBackground");
        view.m_BottomStrip = EventTournamentLook.Picture(screen.gameObject, "EventBottomStrip");
        view.m_BottomStrip.rectTransform.BottomBar(Theme.MinTouch + 2f * Theme.Gutter);

        RectTransform header = Kit.HeaderFrame(screen.gameObject);
        RectTransform logoArea = UIBuilder.Rect(header.gameObject, "Logo").Place(new Vector2(0f, 0.5f), new Vector2(136f, 136f), new Vector2(Theme.Margin, 0f), new Vector2(0f, 0.5f));
        Image logo = Kit.Art(logoArea.gameObject, KitArt.Trophy(null), "Trophy");
        Text title = Kit.Label(UIBuilder.Rect(header.gameObject, "Title").Stretch(HeaderTextLeft, Theme.Margin, 24f, 96f).gameObject, "", TextRole.Title);
        Text subtitle = Kit.Label(UIBuilder.Rect(header.gameObject, "Subtitle").Stretch(HeaderTextLeft, Theme.Margin, 104f, 32f).gameObject, "", TextRole.Secondary);
        HeaderTournamentEvent.AddTo(screen.gameObject, title, subtitle, header.gameObject.Find("Band")?.GetComponent<Image>());

        float y = Theme.HeaderHeight + Theme.Gutter;
        RectTransform versus = Band(screen.gameObject, "Versus", y, 360f);
        Kit.Panel(versus.gameObject, "Panel", raised: true);
        RectTransform courtArea = UIBuilder.Rect(versus.gameObject, "Court").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
        Image court = Kit.Art(courtArea.gameObject, KitArt.Court(Surface.Hard), "Surface");
        court.color = Theme.WithAlpha(Color32.white, 0.35f);
        PlayerCard near = BuildPlayer(versus.gameObject, 0), far = BuildPlayer(versus.gameObject, 1);
        RectTransform vs = UIBuilder.Rect(versus.gameObject, "VS").Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f));
        Kit.Label(vs.gameObject, ShellText.Get("ID_PREMATCH_VERSUS"), TextRole.Score, TextAnchor.MiddleCenter).color = Theme.Accent;
        y += 360f + Theme.Grid * 2f;

        RectTransform staffBand = Band(screen.gameObject, "StaffBonus", y, 64f);
        Text staff = Kit.Label(staffBand.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        staffBand.gameObject.AddComponent<InvisibleGraphic>();
        Kit.Tappable<Button>(staffBand.gameObject).onClick.AddListener(view.OnStaffBonusClick);
        y += 64f + Theme.Grid * 2f;

        RectTransform table = Band(screen.gameObject, "Comparison", y, TableHeight);
        Kit.Panel(table.gameObject, "Panel");
        RectTransform lineArea = UIBuilder.Rect(table.gameObject, "Lines").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter / 2f, Theme.Gutter / 2f);
        RectTransform comparison = ProgressionLayout.ScrollList(lineArea.gameObject, 0f);
        y += TableHeight + Theme.Gutter;

        RectTransform[] decks = new RectTransform[2];
        GameObject[] emptyDecks = new GameObject[2];
        RectTransform? handTitle = null;
        string[] captions = ["ID_PREMATCH_YOUR_TACTICS", "ID_PREMATCH_OPPONENT_TACTICS"];
        for (int side = 0; side < 2; side++)
        {
            RectTransform deckTitle = Band(screen.gameObject, side == 0 ? "PlayerDeckTitle" : "OpponentDeckTitle", y, DeckTitleHeight);
            Kit.Label(deckTitle.gameObject, ShellText.Get(captions[side]), TextRole.Caption).color = Theme.TextSecondary;
            handTitle ??= deckTitle;
            y += DeckTitleHeight;
            RectTransform deck = Band(screen.gameObject, side == 0 ? "PlayerDeck" : "OpponentDeck", y, CardHeight);
            HorizontalLayoutGroup row = deck.gameObject.AddComponent<HorizontalLayoutGroup>();
            row.spacing = Theme.Gutter;
            row.childAlignment = TextAnchor.MiddleLeft;
            row.childControlWidth = true;
            row.childControlHeight = true;
            row.childForceExpandWidth = false;
            row.childForceExpandHeight = false;
            decks[side] = deck;
            emptyDecks[side] = EmptyDeckNote(Band(screen.gameObject, deck.gameObject.name + "Empty", y, CardHeight),
                side == 0 ? "ID_PREMATCH_NO_TACTICS" : "ID_PREMATCH_OPPONENT_NO_TACTICS");
            y += CardHeight + Theme.Gutter;
        }

        // the chest tile stands a gutter lower than the cards, clear of the "Change" button over it
        RegChestRecommendationPrematch recommendation = RegChestRecommendationScreens.AddToPrematch(screen.gameObject, decks[0], new Vector2(CardWidth, CardHeight - Theme.Gutter));

        RectTransform speed = Band(screen.gameObject, "Speed", y, 96f);
        RectTransform speedTitle = UIBuilder.Rect(speed.gameObject, "Title").Stretch();
        speedTitle.anchorMax = new Vector2(0.4f, 1f);
        view.m_SpeedTitle = Kit.Label(speedTitle.gameObject, ShellText.Get("ID_PREMATCH_MATCH_SPEED"), TextRole.Body);
        RectTransform tabsArea = UIBuilder.Rect(speed.gameObject, "Choice").Stretch();
        tabsArea.anchorMin = new Vector2(0.42f, 0f);
        KitTabs tabs = Kit.Tabs(tabsArea.gameObject, MatchSpeeds.Labels(), 0, view.ChooseSpeed);

        RectTransform play = UIBuilder.Rect(screen.gameObject, "Play").BottomBar(Theme.MinTouch, Theme.Margin);
        play.offsetMin = new Vector2(Theme.Margin * 2f, play.offsetMin.Y);
        play.offsetMax = new Vector2(-Theme.Margin * 2f, play.offsetMax.Y);
        // a live event's picture behind the button, when its pictures are on the device
        view.m_FooterBackground = EventTournamentLook.Picture(play.gameObject, "EventFooterBackground");
        view.m_FooterBackground.rectTransform.Stretch(-Theme.Gutter, -Theme.Gutter, -Theme.Gutter, -Theme.Gutter);
        Kit.PrimaryButton(play.gameObject, ShellText.Get("ID_PREMATCH_PLAY"), view.OnPlayClick);

        view.BuildTacticPicker(screen.gameObject, handTitle!, recommendation);
        view.m_StaffPopup = StaffUniqueBonusPrematchFlowView.Build(screen.gameObject);
        view.m_Parts = new Parts(title, subtitle, logo, court, staff, speed.gameObject, tabs, comparison);
        view.m_Parts.players[0] = near;
        view.m_Parts.players[1] = far;
        view.m_Parts.decks[0] = decks[0];
        view.m_Parts.decks[1] = decks[1];
        view.m_Parts.emptyDecks[0] = emptyDecks[0];
        view.m_Parts.emptyDecks[1] = emptyDecks[1];
        screen.gameObject.SetActive(false);
        return view;
    }

    // the word for a deck with no card, in a band over the deck's row, hidden until a deck shows empty
    private static GameObject EmptyDeckNote(RectTransform note, string textId)
    {
        Text label = Kit.Label(note.gameObject, ShellText.Get(textId), TextRole.Body, TextAnchor.MiddleLeft);
        label.color = Theme.TextSecondary;
        note.gameObject.SetActive(false);
        return note.gameObject;
    }

    /// <summary>A copy of the card, as wide as a card of the deck row, at the end of the area.</summary>
    private static MatchCardFace InstantiateCard(MatchTacticCardClass card, RectTransform area)
    {
        RectTransform slot = UIBuilder.Rect(area.gameObject, "Card");
        LayoutElement layout = slot.gameObject.AddComponent<LayoutElement>();
        layout.preferredWidth = CardWidth;
        layout.preferredHeight = CardHeight;
        MatchCardFace face = MatchCardFace.Build(slot.gameObject, true);
        face.Show(card);
        return face;
    }

    private static RectTransform Band(GameObject parent, string name, float top, float height)
    {
        RectTransform band = UIBuilder.Rect(parent, name).TopBar(height, top);
        band.offsetMin = new Vector2(Theme.Margin, band.offsetMin.Y);
        band.offsetMax = new Vector2(-Theme.Margin, band.offsetMax.Y);
        return band;
    }

    /// <summary>A player's half of the face-off: flag, name, rank and tennis level.</summary>
    private static PlayerCard BuildPlayer(GameObject versus, int side)
    {
        RectTransform half = UIBuilder.Rect(versus, side == 0 ? "Player" : "Opponent").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter);
        half.anchorMin = new Vector2(side == 0 ? 0f : 0.55f, 0f);
        half.anchorMax = new Vector2(side == 0 ? 0.45f : 1f, 1f);
        // a live event's picture behind the foot of the half, under the texts and the portrait
        Image eventFooter = EventTournamentLook.Picture(half.gameObject, "EventFooter");
        eventFooter.rectTransform.BottomBar(PlayerEventFooterHeight);
        TextAnchor align = side == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        float anchorX = side == 0 ? 0f : 1f;
        RectTransform flagArea = UIBuilder.Rect(half.gameObject, "Flag").Place(new Vector2(anchorX, 1f), new Vector2(96f, 64f), Vector2.Zero, new Vector2(anchorX, 1f));
        Image flag = Kit.Flag(flagArea.gameObject, "");
        PlayerLineView line = half.gameObject.AddComponent<PlayerLineView>();
        line.m_DisplayName = Kit.Label(UIBuilder.Rect(half.gameObject, "Name").TopBar(72f, 80f).gameObject, "", TextRole.Header, align);
        Text rankCaption = Kit.Label(UIBuilder.Rect(half.gameObject, "RankCaption").TopBar(40f, 160f).gameObject, ShellText.Get("ID_PREMATCH_RANK"), TextRole.Caption, align);
        rankCaption.color = Theme.TextSecondary;
        line.m_RankText = Kit.Label(UIBuilder.Rect(half.gameObject, "Rank").TopBar(56f, 196f).gameObject, "", TextRole.Body, align);
        Text levelCaption = Kit.Label(UIBuilder.Rect(half.gameObject, "LevelCaption").TopBar(40f, 252f).gameObject, ShellText.Get("ID_PREMATCH_TENNIS_LEVEL"), TextRole.Caption, align);
        levelCaption.color = Theme.TextSecondary;
        line.m_TennisLevelText = Kit.Label(UIBuilder.Rect(half.gameObject, "Level").TopBar(56f, 284f).gameObject, "", TextRole.Header, align);
        line.m_TennisLevelText.color = side == 0 ? Theme.Accent : Theme.Info;
        // the opponent is shown at the level he plays at: balanced against the player's own
        line.m_ApplyAutoBalancingRule = side == 1;
        // the figure in the inner bottom corner, towards the court: the body with the portrait as its head; the texts
        // keep to the outer side of it
        float inner = side == 0 ? 1f : 0f;
        RectTransform figure = UIBuilder.Rect(half.gameObject, "Figure").Place(new Vector2(inner, 0f), new Vector2(FigureWidth, FigureWidth * PlayerBodyCreation.HeightToWidth), Vector2.Zero, new Vector2(inner, 0f));
        line.AddBody(figure.gameObject);
        line.AddPortrait(UIBuilder.Rect(figure.gameObject, "PortraitFrame").TopBar(FigureWidth, 0f).gameObject);
        float room = FigureWidth + Theme.Grid;
        foreach (Text text in (Text[])[line.m_DisplayName, rankCaption, line.m_RankText, levelCaption, line.m_TennisLevelText])
        {
            RectTransform box = text.rectTransform;
            if (side == 0)
                box.offsetMax = new Vector2(box.offsetMax.X - room, box.offsetMax.Y);
            else
                box.offsetMin = new Vector2(box.offsetMin.X + room, box.offsetMin.Y);
        }
        return new PlayerCard(line, flag, eventFooter);
    }

    private static StatisticLine BuildLine(GameObject table, int index)
    {
        RectTransform row = UIBuilder.Rect(table, "Line" + index);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = LineHeight;
        Text Column(string name, float from, float to, TextAnchor align, TextRole role)
        {
            RectTransform cell = UIBuilder.Rect(row.gameObject, name).Stretch();
            cell.anchorMin = new Vector2(from, 0f);
            cell.anchorMax = new Vector2(to, 1f);
            return Kit.Label(cell.gameObject, "", role, align);
        }
        Text first = Column("First", 0f, 0.22f, TextAnchor.MiddleLeft, TextRole.Header);
        Text label = Column("Label", 0.22f, 0.78f, TextAnchor.MiddleCenter, TextRole.Caption);
        Text second = Column("Second", 0.78f, 1f, TextAnchor.MiddleRight, TextRole.Header);
        return new StatisticLine(row.gameObject, first, label, second);
    }
}
