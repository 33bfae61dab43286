using System.Globalization;
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace Tests;

/// <summary>
/// "/testscenes/simulation": picks a deck and a rank for the managed player and for the computer players of a
/// synthetic career. Choosing a deck with cards previews it first ("previewDeck" under this route); validating
/// comes back here with the chosen indexes and ranks. "Generate" builds the career with these choices, "Play"
/// builds it with its week's tournament and plays the player's first match on the match screens. The career stands at
/// the first week of the match speeds, the player from the tester's own country.
/// </summary>
public sealed class SimulationMenuController : TestScene
{
    public const string Route = TestScenesScreens.Route + "/simulation";
    public static readonly string[] PlayStyles = ["id_AgressiveBaseliner", "id_AllCourt", "id_BigServer", "id_CounterPuncher", "id_ServeAndVolley"];
    public static readonly string[] PlayStyleNames = ["Baseliner", "All-court", "Server", "Counter", "S & V"];
    public const int MaximumRank = 1000;
    private const int StartingRank = 100;

    public Test_GameStateGenerator m_GameStateGenerator = null!;
    public string m_PlayerDeckIdKey = "playerDeckId";
    public string m_NPCDeckIdKey = "NPCDeckId";
    public string m_FormerPlayerDeckIdKey = "formerPlayerDeckId";
    public string m_FormerNPCDeckIdKey = "formerNPCDeckId";
    public string m_DeckKey = "deck";
    public string m_IsPlayerKey = "isPlayer";
    public string m_NPCRankKey = "NPCRank";
    public string m_PlayerRankKey = "playerRank";
    public string m_ActionRoute_Home = Route;
    public string m_ActionRoute_DeckPopupDispatch = PreviewDeckPopupController.EntryRoute;
    public MultipleChoicesButton? m_PlayerDeckButtons;
    public MultipleChoicesButton? m_NPCDeckButtons;
    public Slider? m_PlayerRankSlider;
    public Slider? m_NPCRankSlider;
    public int m_DeckStartingIndex = 2;
    public string[] m_DeckTypes = PlayStyles;
    public int m_PlayerDeckIndex = -1, m_NPCDeckIndex = -1, m_FormerPlayerDeckIndex = -1, m_FormerNPCDeckIndex = -1;
    public int m_PlayerRank = StartingRank, m_NPCRank = StartingRank;

    private Text m_PlayerRankText = null!, m_NPCRankText = null!;
    private PreviewDeckPopupController m_Preview = null!;

    public PreviewDeckPopupController preview => m_Preview;

    public static SimulationMenuController Build(GameObject canvas)
    {
        SimulationMenuController menu = Frame<SimulationMenuController>(canvas, "SimulationMenu", Route, "Decks and ranks");
        menu.acceptsSubRoutes = true;
        menu.m_GameStateGenerator = menu.gameObject.AddComponent<Test_GameStateGenerator>();
        float top = 0f;
        (menu.m_PlayerDeckButtons, menu.m_PlayerRankSlider, menu.m_PlayerRankText) = menu.Side("Player", ref top, i => menu.SetPlayerDeckIndexAndPreview(i + menu.m_DeckStartingIndex));
        top += Theme.Gutter;
        (menu.m_NPCDeckButtons, menu.m_NPCRankSlider, menu.m_NPCRankText) = menu.Side("Computer players", ref top, i => menu.SetNPCDeckIndexAndPreview(i + menu.m_DeckStartingIndex));
        RectTransform actions = menu.Band("Actions", top + Theme.Margin, Theme.MinTouch);
        HorizontalLayoutGroup row = actions.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = true;
        Kit.SecondaryButton(actions.gameObject, "Generate", () => menu.GenerateCareer(false), "Generate");
        Kit.PrimaryButton(actions.gameObject, "Play a match", () => menu.GenerateCareer(true), "Play");
        menu.m_Preview = PreviewDeckPopupController.Build(menu.gameObject, menu);
        return menu;
    }

    // one side's deck choice and rank slider, top to bottom: the caption, the deck tabs (as tall as the debug menu's,
    // each tab over the touch size), the rank and its slider (as tall as the touch size)
    private const float CaptionHeight = 72f;
    private const float TabsTop = 112f;
    private const float RankTop = TabsTop + DebugMenuView.TabsHeight + Theme.Gutter;
    private const float RankHeight = 64f;
    private const float SliderTop = RankTop + RankHeight + Theme.Grid / 2f;
    private const float SideHeight = SliderTop + Theme.MinTouch + Theme.Gutter;

    private (MultipleChoicesButton decks, Slider rank, Text rankText) Side(string caption, ref float top, Action<int> onDeck)
    {
        RectTransform panel = Band(caption, top, SideHeight);
        Kit.Panel(panel.gameObject, "Back", raised: true);
        Kit.Label(panel.gameObject, caption, TextRole.Header, TextAnchor.MiddleLeft, "Caption").rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, SideHeight - Theme.Gutter - CaptionHeight);
        RectTransform tabs = UIBuilder.Rect(panel.gameObject, "Decks").Stretch(Theme.Gutter, Theme.Gutter, TabsTop, SideHeight - TabsTop - DebugMenuView.TabsHeight);
        MultipleChoicesButton decks = Kit.Choices(tabs.gameObject, PlayStyleNames);
        // a press chooses that deck; the choice only shows which one the side holds
        for (int i = 0; i < decks.m_Buttons.Length; i++)
        {
            int index = i;
            decks.m_Buttons[i]!.onClick.AddListener(() => onDeck(index));
        }
        Text rankText = Kit.Label(panel.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Rank");
        rankText.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, RankTop, SideHeight - RankTop - RankHeight);
        RectTransform sliderBox = UIBuilder.Rect(panel.gameObject, "RankSlider").Stretch(Theme.Gutter, Theme.Gutter, SliderTop, Theme.Gutter);
        Slider slider = ToolSliderRow.Styled(sliderBox.gameObject, 1f, MaximumRank, StartingRank);
        slider.wholeNumbers = true;
        top += SideHeight;
        return (decks, slider, rankText);
    }

    protected override void Awake()
    {
        if (m_PlayerDeckIndex == -1) m_PlayerDeckIndex = m_DeckStartingIndex;
        if (m_NPCDeckIndex == -1) m_NPCDeckIndex = m_DeckStartingIndex;
        if (m_FormerPlayerDeckIndex == -1) m_FormerPlayerDeckIndex = m_DeckStartingIndex;
        if (m_FormerNPCDeckIndex == -1) m_FormerNPCDeckIndex = m_DeckStartingIndex;
    }

    protected override void OnEnable()
    {
        m_PlayerRankSlider?.onValueChanged.AddListener(OnPlayerRankChanged);
        m_NPCRankSlider?.onValueChanged.AddListener(OnNPCRankChanged);
        OnPlayerRankChanged(m_PlayerRankSlider?.value ?? m_PlayerRank);
        OnNPCRankChanged(m_NPCRankSlider?.value ?? m_NPCRank);
    }

    protected override void OnDisable()
    {
        m_PlayerRankSlider?.onValueChanged.RemoveListener(OnPlayerRankChanged);
        m_NPCRankSlider?.onValueChanged.RemoveListener(OnNPCRankChanged);
    }

    /// <summary>The deck type of a deck index, empty outside the table.</summary>
    public string DeckType(int index)
    {
        int i = index - m_DeckStartingIndex;
        return i >= 0 && i < m_DeckTypes.Length ? m_DeckTypes[i] : "";
    }

    /// <summary>A new deck of the type's configuration for the rank; empty without one.</summary>
    public static MatchTacticCardDeck Deck(string type, int rank)
    {
        var deck = new MatchTacticCardDeck();
        GameConfiguration.tacticCardDeckConfiguration?.GetDeckConfiguration(type, rank).PopulateDeck(deck);
        return deck;
    }

    public void SetPlayerDeckIndexAndPreview(int index) => SetDeckIndexAndPreview(true, index);

    public void SetNPCDeckIndexAndPreview(int index) => SetDeckIndexAndPreview(false, index);

    private void SetDeckIndexAndPreview(bool isPlayer, int index)
    {
        int rank = isPlayer ? SliderRank(m_PlayerRankSlider, m_PlayerRank) : SliderRank(m_NPCRankSlider, m_NPCRank);
        string type = DeckType(index);
        MatchTacticCardDeck deck = Deck(type, rank);
        SetPlayStyle(isPlayer, type);
        if (deck.matchTacticCardIds.Count > 0)
        {
            m_FormerPlayerDeckIndex = m_PlayerDeckIndex;
            m_FormerNPCDeckIndex = m_NPCDeckIndex;
            if (isPlayer)
                m_PlayerDeckIndex = index;
            else
                m_NPCDeckIndex = index;
            m_PlayerRank = SliderRank(m_PlayerRankSlider, m_PlayerRank);
            m_NPCRank = SliderRank(m_NPCRankSlider, m_NPCRank);
            Router.DispatchTo(new Request(m_ActionRoute_DeckPopupDispatch)
                .SetPost(m_PlayerDeckIdKey, m_PlayerDeckIndex)
                .SetPost(m_NPCDeckIdKey, m_NPCDeckIndex)
                .SetPost(m_DeckKey, deck)
                .SetPost(m_IsPlayerKey, isPlayer)
                .SetPost(m_FormerNPCDeckIdKey, m_FormerNPCDeckIndex)
                .SetPost(m_FormerPlayerDeckIdKey, m_FormerPlayerDeckIndex)
                .SetPost(m_PlayerRankKey, m_PlayerRank)
                .SetPost(m_NPCRankKey, m_NPCRank), true);
            return;
        }
        // nothing to preview: the empty deck is equipped at once
        m_GameStateGenerator.AppendDeck(isPlayer, deck);
        if (isPlayer)
            m_PlayerDeckIndex = m_FormerPlayerDeckIndex = index;
        else
            m_NPCDeckIndex = m_FormerNPCDeckIndex = index;
        Report((isPlayer ? "Player" : "Computer players") + ": no deck for " + (type.Length == 0 ? "this choice" : type) + ", an empty one equipped");
    }

    public override void Open(Request request)
    {
        if (request.baseURL != m_ActionRoute_Home)
        {
            m_Preview.OnURL(request);
            return;
        }
        if (request.HasPostValue<int>(m_PlayerDeckIdKey))
            m_PlayerDeckIndex = request.GetPost<int>(m_PlayerDeckIdKey);
        if (request.HasPostValue<int>(m_NPCDeckIdKey))
            m_NPCDeckIndex = request.GetPost<int>(m_NPCDeckIdKey);
        if (request.HasPostValue<int>(m_PlayerRankKey))
            m_PlayerRank = request.GetPost<int>(m_PlayerRankKey);
        if (request.HasPostValue<int>(m_NPCRankKey))
            m_NPCRank = request.GetPost<int>(m_NPCRankKey);
        ShowDeck(m_PlayerDeckButtons, m_PlayerDeckIndex);
        ShowDeck(m_NPCDeckButtons, m_NPCDeckIndex);
        m_PlayerRankSlider?.SetValueWithoutNotify(m_PlayerRank);
        m_NPCRankSlider?.SetValueWithoutNotify(m_NPCRank);
        SetPlayStyle(true, DeckType(m_PlayerDeckIndex));
        SetPlayStyle(false, DeckType(m_NPCDeckIndex));
        ShowRanks();
        Report("Player " + Describe(m_PlayerDeckIndex, m_PlayerRank) + "  ·  computer " + Describe(m_NPCDeckIndex, m_NPCRank));
        // review fragments: "#preview" previews the player's deck, "#generate" and "#play" press those buttons
        switch (request.hash)
        {
            case "#preview":
                SetPlayerDeckIndexAndPreview(m_PlayerDeckIndex);
                break;
            case "#generate":
                GenerateCareer(false);
                break;
            case "#play":
                GenerateCareer(true);
                break;
        }
    }

    // the side's deck shown on its choice, also when the menu is shown again
    private void ShowDeck(MultipleChoicesButton? buttons, int deckIndex)
    {
        if (buttons is null)
            return;
        buttons.m_DefaultSelectedButtonIndex = Math.Max(0, deckIndex - m_DeckStartingIndex);
        buttons.value = buttons.m_DefaultSelectedButtonIndex;
    }

    private string Describe(int deckIndex, int rank)
    {
        int i = deckIndex - m_DeckStartingIndex;
        return (i >= 0 && i < PlayStyleNames.Length ? PlayStyleNames[i] : "no deck") + " #" + rank.ToString(CultureInfo.InvariantCulture);
    }

    private void SetPlayStyle(bool isPlayer, string type)
    {
        if (isPlayer)
            m_GameStateGenerator.SetPlayerPlayStyle(type);
        else
            m_GameStateGenerator.SetNPCPlayStyle(type);
    }

    private void OnPlayerRankChanged(float value)
    {
        m_PlayerRank = Math.Max(1, (int)value);
        SetPlayStyle(true, DeckType(m_PlayerDeckIndex));
        ShowRanks();
    }

    private void OnNPCRankChanged(float value)
    {
        m_NPCRank = Math.Max(1, (int)value);
        SetPlayStyle(false, DeckType(m_NPCDeckIndex));
        ShowRanks();
    }

    private void ShowRanks()
    {
        m_PlayerRankText.text = "Rank #" + m_PlayerRank.ToString(CultureInfo.InvariantCulture);
        m_NPCRankText.text = "Deck rank #" + m_NPCRank.ToString(CultureInfo.InvariantCulture);
    }

    private static int SliderRank(Slider? slider, int fallback) => slider is null ? fallback : Math.Max(1, (int)slider.value);

    /// <summary>
    /// Builds the synthetic career with the choices: the player at his rank with his deck, the computer players with
    /// theirs; with <paramref name="play"/> it also starts this week's most open tournament and plays his first match.
    /// </summary>
    public void GenerateCareer(bool play)
    {
        Test_GameStateGenerator generator = m_GameStateGenerator;
        generator.UseStartingPlayer("Test", "Player");
        // the tester's own player's country: the synthetic player has a flag as every player has
        generator.SetPlayerCountry(Game.currentGameState?.playerProfileDB.player?.personal.countryCode is { Length: > 0 } own ? own : NpcTraitTables.DefaultCountry);
        // the career stands where the match speeds are open, so that its match has the speed choice of the game's matches
        (generator.m_SeasonNumber, generator.m_WeekNumber) = SpeedChoiceWeek();
        SetPlayStyle(true, DeckType(m_PlayerDeckIndex));
        generator.SetPlayerRank(m_PlayerRank);
        generator.m_PlayerBuilder.m_PlayerProfile?.inventory.matchTacticCardDecks.Clear();
        generator.m_DefaultInventory.matchTacticCardDecks.Clear();
        generator.AppendDeck(true, Deck(DeckType(m_PlayerDeckIndex), m_PlayerRank));
        generator.AppendDeck(false, Deck(DeckType(m_NPCDeckIndex), m_NPCRank));
        generator.SetPlayerCardSlots(GameConfiguration.tacticCardDeckConfiguration?.GetNumberOfCardSlots(DeckType(m_PlayerDeckIndex), m_PlayerRank) ?? 3);
        // the tutorial is taken as done: a synthetic career starts past it
        generator.m_FTUEPerformed = Enum.GetValues<AppStatistics.FTUE.FTUEType>().Aggregate((a, b) => a | b);
        generator.m_ActiveTournamentId = play ? OpenTournamentId() : "";
        generator.m_GameStateLoadedRoute = play ? MatchScreens.PlayRoute : "";
        generator.m_PostKeys = play ? [new Test_GameStateGenerator.PostKeys { key = MatchSimulationFlow.MatchPostKey, value = Test_GameStateGenerator.PostKeyValue.NextTournamentMatch }] : [];
        if (play)
            TestScenesScreens.HideAll();
        if (!generator.Generate())
        {
            Report("The synthetic career could not be built");
            return;
        }
        GameState state = generator.generated!;
        Report("Synthetic career: you at #" + (state.ranking.GetRank(state.playerProfileDB.player!.id)?.rank ?? 0).ToString(CultureInfo.InvariantCulture)
            + " of " + state.ranking.entries.Count.ToString(CultureInfo.InvariantCulture)
            + ", " + state.playerProfileDB.player.inventory.numberOfCardSlots.ToString(CultureInfo.InvariantCulture) + " card slots");
    }

    /// <summary>The first season and week at which the match speeds may be chosen; the first week without that section.</summary>
    private static (int season, int week) SpeedChoiceWeek()
        => GameConfiguration.sectionUnlockPlaythrough?.GetById(MatchSpeeds.Section) is { } section
            ? (Math.Max(1, section.yearUnlock), Math.Max(1, section.weekUnlock))
            : (1, 1);

    // the week's normal tournament open to the lowest rank
    private string OpenTournamentId()
    {
        int season = m_GameStateGenerator.m_SeasonNumber, week = m_GameStateGenerator.m_WeekNumber;
        return Tournaments.GetTournaments(season, week)
            .Where(d => d.weekPlayable != 0 && Tournaments.GetTournamentType(d.categoryId) == Tournament.TournamentType.Normal)
            .MaxBy(d => d.minimumRankRequired)?.tournamentDefinitionId ?? "";
    }
}
