using System.Numerics;
using _Game;
using _Tournaments;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The scrolling bracket: one column per group, per knock-out round and the trophy column, a header over each,
/// the group standings with their day separators, one cell per match with the player's road drawn in the colour
/// of the court, and the play button over his match. When the tournament is over it plays the victory scene or
/// the defeat scroll, once per tournament.
/// </summary>
public sealed class TournamentBracketGUI : Component, IUpdatable
{
    public enum TournamentBracketState
    {
        WaitBuildInProgress = 0,
        BuildFinished = 1,
        VictoryAnimationPlaying = 2,
        VictoryAnimationDismiss = 3,
        DefeatAnimationPlaying = 4,
        MustDisplayZazededMessage = 6,
        ZazededMessageDisplaying = 7,
        FinishTournamentBracketDisplay = 8,
        BracketError = 9,
        UserInputControl = 10,
    }

    public const string VictoryTournamentId = "ID_TROPHY_VICTORY_TOURNAMENT_BRACKET_ANIMATION";
    public const string VictoryFinalsId = "ID_TROPHY_VICTORY_MTFFINALS_BRACKET_ANIMATION";
    public const string DayTextId = "ID_TOURNAMENT_DAY_NUMBER";

    /// <summary>Where the bracket rests at its end: the right edge, middle.</summary>
    public Vector2 m_EndAnimationPosition = new(1f, 0.5f);
    /// <summary>Defeat scroll: a pause, then this many seconds, or the entry for the rounds left after the defeat.</summary>
    public float m_DefeatAnimationPauseDuration = 0.6f;
    public List<float> m_DefeatAnimationDurationPerRound = [];
    public const float DefaultDefeatDuration = 0.5f;
    /// <summary>Room above the first cells, under the column headers.</summary>
    public float m_FlatEnergyPadding = 40f;

    public ScrollRect? m_BracketScrollRect;
    public RectTransform? m_Content;
    /// <summary>The row of column headers over the view: it moves sideways with the content, never down.</summary>
    public RectTransform? m_HeaderContent;
    public RectTransform? m_PlayButton;
    /// <summary>The button itself inside <see cref="m_PlayButton"/>, which spans the player's cell.</summary>
    public RectTransform? m_PlayPress;
    public Text? m_EnergyHint;
    public GameObject? m_VictoryScene;
    public Text? m_VictoryText;
    /// <summary>The victory's prize money won over the tournament ("+916 coins") and the title's ranking points ("+25 pts").</summary>
    public Text? m_VictoryPrize;
    public Text? m_VictoryPoints;
    /// <summary>The title's ranking change ("#991 › #870") under its heading, live while the week's update has not run.</summary>
    public EndOfWeekRankingView? m_VictoryRanking;
    public Text? m_VictoryRankingTitle;
    public RectTransform? m_VictoryTrophy;
    /// <summary>The screen's own buttons, hidden while the victory scene shows its Continue.</summary>
    public GameObject? m_ActionsUnderVictory;
    /// <summary>The victory's trophy by the tournament's stars (entry i for i stars) and the live events' trophy.</summary>
    public ArtImage? m_VictoryCup;
    public GameObject?[] m_VictoryTrophies = [];
    public GameObject? m_VictoryTrophyEvent;
    /// <summary>Fades the victory scene out once the player has seen it.</summary>
    public CanvasGroup? m_VictoryFade;
    public const float VictoryFadeSeconds = 0.3f;
    /// <summary>The trophy at the bracket's end and the winner's flag under it, once the final is played.</summary>
    public Image? m_TrophyImage;
    public ArtImage? m_WinnerFlag;

    private Tournament? m_Tournament;
    private PlayerProfileId? m_PlayerProfileId;
    private BracketLayout? m_Layout;
    private readonly List<RectTransform[]> m_MatchItems = [];
    private readonly List<GameObject> m_Columns = [];
    private readonly List<RectTransform> m_Headers = [];
    private static string s_LastAnimatedTournament = "";
    private TournamentBracketState m_State;
    private int m_FeedAskedFrame = -1;
    private bool m_RequestDismissVictory;
    private bool m_DismissVictoryAnimationEnded;
    private bool m_DefeatPending;
    private float m_TrophyOffset;
    private Vector2 m_DefeatStart;
    private float m_DefeatTimer;
    private float m_DefeatTotal;
    // the content's height the draw itself needs, before any room under its foot
    private float m_DrawHeight;

    public TournamentBracketState state => m_State;
    public BracketLayout? layout => m_Layout;
    public BracketPlayButton? playButton { get; private set; }
    public IReadOnlyList<RectTransform[]> matchItems => m_MatchItems;

    /// <summary>The tournament drawn, for checks.</summary>
    public Tournament? tournament => m_Tournament;
    public bool playerWon { get; private set; }
    public bool tournamentOver { get; private set; }

    /// <summary>Forgets which tournament's ending was played, as a new run of the game does.</summary>
    public static void ForgetLastAnimated() => s_LastAnimatedTournament = "";

    /// <summary>Builds the bracket of <paramref name="tournament"/> for the player, then runs its ending.</summary>
    public void Show(Tournament tournament, PlayerProfileId playerProfileId)
    {
        m_Tournament = tournament;
        m_PlayerProfileId = playerProfileId;
        m_State = TournamentBracketState.WaitBuildInProgress;
        m_FeedAskedFrame = -1;
        Build();
        m_State = TournamentBracketState.BuildFinished;
        DecideEnding();
    }

    public void RequestDismissVictoryAnimation() => m_RequestDismissVictory = true;

    private void Build()
    {
        if (m_Content is null || m_Tournament?.definition is not { } definition)
            return;
        foreach (GameObject child in m_Content.gameObject.children.ToArray())
        {
            if (child != m_PlayButton?.gameObject)
                GameObject.Destroy(child);
        }
        foreach (GameObject child in m_HeaderContent?.gameObject.children.ToArray() ?? [])
            GameObject.Destroy(child);
        m_MatchItems.Clear();
        m_Columns.Clear();
        m_Headers.Clear();
        BracketLayout shape = m_Layout = BracketLayout.Of(definition);
        if (shape.columnCount == 0)
            return;
        GameState? state = Game.currentGameState;
        PlayerProfileDB? players = state?.playerProfileDB;
        Color32 road = GameConfiguration.tournamentBracketGUIParametersObject?.GetPlayerPathColor(definition.surfaceId) ?? Theme.ForSurface(definition.surfaceId);
        InGameEventLayoutConfiguration? eventLayout = InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition.tournamentDefinitionId);
        float groupTable = shape.groupCount > 0 ? GroupTable.Height(shape.playersPerGroup) + Theme.Gutter : 0f;
        // the room above the first cells
        float top = m_FlatEnergyPadding + Theme.Gutter;
        float height = 0f;
        for (int k = 0; k < shape.columnCount; k++)
        {
            float x = k * ColumnPitch;
            RectTransform column = UIBuilder.Rect(m_Content.gameObject, k < shape.groupCount ? "Group: " + k : k < shape.trophyColumn ? "Round: " + (k - shape.groupCount) : "Trophy");
            column.anchorMin = column.anchorMax = column.pivot = new Vector2(0f, 1f);
            column.anchoredPosition = new Vector2(x, 0f);
            column.sizeDelta = new Vector2(Theme.BracketColumnWidth, 0f);
            m_Columns.Add(column.gameObject);
            if (m_HeaderContent is not null)
                m_Headers.Add(ColumnHeader(m_HeaderContent.gameObject, x, k, shape, k < m_Tournament.groupPhaseResults.Count ? m_Tournament.groupPhaseResults[k].groupNameId : "", eventLayout));
            TournamentTurn? turn = k < m_Tournament.turns.Count ? m_Tournament.turns[k] : null;
            var cells = new RectTransform[shape.CellCount(k)];
            float y = top + groupTable;
            if (shape.IsGroupColumn(k))
            {
                GroupPlayerResults? results = k < m_Tournament.groupPhaseResults.Count ? m_Tournament.groupPhaseResults[k] : null;
                GroupTable.Build(column.gameObject, top, shape.playersPerGroup, title: false).DisplayPlayersResults(results?.results, results?.groupNameId);
            }
            float branch = shape.BranchWidth(k, CellPitch, Theme.BracketCellHeight);
            float separators = 0f;
            for (int m = 0; m < cells.Length; m++)
            {
                if (shape.IsGroupColumn(k) && shape.IsDayStart(m, out int day))
                {
                    bool current = m_Tournament.groupDayCount == day && m_Tournament.playerGroup == k + 1;
                    DaySeparator(column.gameObject, y + separators + shape.CellOffset(k, m, CellPitch), day, current);
                    separators += Theme.RowSmall * 0.5f;
                }
                TournamentMatch? match = turn is not null && m < turn.matches.Count ? turn.matches[m] : null;
                float cellTop = y + separators + shape.CellOffset(k, m, CellPitch);
                bool feeds = !shape.IsGroupColumn(k) && k + 1 < shape.trophyColumn;
                cells[m] = MatchCell.Build(column.gameObject, "Match: " + m + " " + definition.tournamentDefinitionId, cellTop, match, players, road, branch, feeds);
                height = MathF.Max(height, cellTop + Theme.BracketCellHeight);
            }
            m_MatchItems.Add(cells);
        }
        m_DrawHeight = height + Theme.Margin;
        m_Content.sizeDelta = new Vector2(ContentWidth(shape.columnCount), m_DrawHeight);
        if (m_HeaderContent is not null)
            m_HeaderContent.sizeDelta = new Vector2(m_Content.sizeDelta.X, 0f);
        PlacePlayButton(players, state?.playerProfileDB?.player);
        ShowTrophy(shape, players);
        PinHeaders();
    }

    /// <summary>
    /// A column's round or group name on its band. A live event's tournament lays the event's header picture over the
    /// band once it is on the device, and its layout's text colours, when given, colour the name and outline it.
    /// </summary>
    private static RectTransform ColumnHeader(GameObject row, float x, int k, BracketLayout shape, string? groupNameId, InGameEventLayoutConfiguration? eventLayout)
    {
        RectTransform header = UIBuilder.Rect(row, "Header: " + k);
        header.anchorMin = new Vector2(0f, 0f);
        header.anchorMax = new Vector2(0f, 1f);
        header.pivot = new Vector2(0f, 1f);
        header.anchoredPosition = new Vector2(x, 0f);
        header.sizeDelta = new Vector2(Theme.BracketColumnWidth, 0f);
        GameObject band = Kit.Panel(header.gameObject, "Band", raised: k == shape.trophyColumn).gameObject.parent!;
        Image eventBand = UIBuilder.Panel(header.gameObject, EventBandName, Color32.white);
        eventBand.raycastTarget = false;
        InGameEventsManager.ActivateImageForTournamentEvent(null, eventBand, eventLayout?.tournamentBracketHeaderAsset, findChild: true);
        band.SetActive(!eventBand.enabled);
        Color32? special = EventColour(eventLayout?.specialTextColor);
        string? id = RoundNames.RoundId(k + 1, shape.roundCount, shape.groupCount);
        string name = id is null ? GroupPhaseResultsView.Title(RoundNames.GroupId, special ?? Theme.Accent, groupNameId)
            : special is { } colour ? "<color=#" + Theme.RichHex(colour) + ">" + ShellText.Get(id) + "</color>" : ShellText.Get(id);
        // the title shows only on its own band: while the columns are dragged, one shrunk into a sliver is cut there
        // rather than spill onto the band beside it
        GameObject clip = UIBuilder.Rect(header.gameObject, TitleClipName).Stretch().gameObject;
        clip.AddComponent<RectMask2D>();
        Text label = Kit.Label(clip, name, TextRole.Header, TextAnchor.MiddleCenter, HeaderTextName);
        // one line clear of the band's edges: a long round name shrinks rather than wrap
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.rectTransform.Stretch(HeaderInset, HeaderInset);
        label.supportRichText = id is null || special is not null;
        if (EventColour(eventLayout?.specialTextOutlineColor) is { } outline)
            label.gameObject.AddComponent<Outline>().effectColor = outline;
        return header;
    }

    public const string EventBandName = "EventBand";

    // an event layout's colour, none when the layout gives none
    private static Color32? EventColour(string? hexa) => string.IsNullOrEmpty(hexa) ? null : Util.GetColorFromStringHexa(hexa);

    /// <summary>
    /// The column headers follow the bracket sideways and stay over the view while it scrolls up; a column partly in
    /// view centres its title in the part that shows, so the title is never cut at the view's edge, and keeps it clear of
    /// the band's edges there; a sliver too narrow for it shows it cut at the band's edge. A column out of view shows no
    /// title.
    /// </summary>
    public void PinHeaders()
    {
        if (m_Content is null || m_HeaderContent is null)
            return;
        m_HeaderContent.anchoredPosition = new Vector2(m_Content.anchoredPosition.X, 0f);
        float viewport = m_BracketScrollRect?.viewport?.rect.width ?? 0f;
        foreach (RectTransform header in m_Headers)
        {
            if (viewport <= 0f || TitleOf(header)?.rectTransform is not { } title)
                continue;
            float left = header.anchoredPosition.X + m_Content.anchoredPosition.X;
            float width = Theme.BracketColumnWidth;
            float hiddenLeft = Math.Clamp(-left, 0f, width), hiddenRight = Math.Clamp(left + width - viewport, 0f, width);
            float inset = Math.Clamp((width - hiddenLeft - hiddenRight) / 2f, 0f, HeaderInset);
            title.gameObject.SetActive(width - hiddenLeft - hiddenRight > 0f);
            title.offsetMin = new Vector2(hiddenLeft + inset, title.offsetMin.Y);
            title.offsetMax = new Vector2(-hiddenRight - inset, title.offsetMax.Y);
        }
    }

    private const string TitleClipName = "TitleClip";
    private const string HeaderTextName = "Title";

    /// <summary>The title on a column's header.</summary>
    public static Text? TitleOf(RectTransform header) => header.gameObject.Find(TitleClipName + "/" + HeaderTextName)?.GetComponent<Text>();

    /// <summary>The room a column's title keeps from its band's edges: a long round name ("Huitièmes de finale") shrinks before it touches them.</summary>
    public const float HeaderInset = Theme.Gutter;

    public IReadOnlyList<RectTransform> headers => m_Headers;

    private static void DaySeparator(GameObject column, float y, int day, bool current)
    {
        RectTransform separator = UIBuilder.Rect(column, "Separator " + day);
        separator.anchorMin = new Vector2(0f, 1f);
        separator.anchorMax = Vector2.One;
        separator.pivot = new Vector2(0.5f, 1f);
        separator.anchoredPosition = new Vector2(0f, -y);
        separator.sizeDelta = new Vector2(0f, Theme.RowSmall * 0.5f);
        Text label = Kit.Label(separator.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        label.color = Theme.TextSecondary;
        DaySeparatorView view = separator.gameObject.AddComponent<DaySeparatorView>();
        (view.m_TextField, view.m_DayTextId) = (label, DayTextId);
        view.SetTextAndCurrentDay(day, current);
    }

    private void PlacePlayButton(PlayerProfileDB? players, PlayerProfile? player)
    {
        playButton = null;
        if (m_Tournament is null || m_Layout is null || players is null)
            return;
        bool finals = TournamentHeaderText.IsFinals(Tournaments.GetTournamentType(m_Tournament.definition?.categoryId));
        playButton = BracketPlayButton.Find(m_Tournament, m_Layout, players, player?.gameplay?.energy ?? 0f, finals);
        if (m_PlayButton is null)
            return;
        bool show = playButton is { playTrigger: BracketPlayButton.PlayButton } && playButton.column < m_MatchItems.Count;
        m_PlayButton.gameObject.SetActive(show);
        if (!show)
            return;
        RectTransform cell = m_MatchItems[playButton!.column][playButton.cell];
        m_PlayButton.gameObject.SetAsLastSibling();
        m_PlayButton.anchorMin = m_PlayButton.anchorMax = m_PlayButton.pivot = new Vector2(0f, 1f);
        m_PlayButton.anchoredPosition = new Vector2(playButton.column * ColumnPitch, cell.anchoredPosition.Y);
        m_PlayButton.sizeDelta = new Vector2(Theme.BracketColumnWidth, Theme.BracketCellHeight);
        bool hinted = playButton.energyTrigger != BracketPlayButton.NoEnergy;
        bool above = playButton.energyTrigger == BracketPlayButton.EnergyTop;
        // the hint takes a line at the cell's edge on the player's side, the button stands beside it
        if (m_PlayPress is not null)
            m_PlayPress.anchoredPosition = new Vector2(-PlayInset, hinted ? (above ? -0.5f : 0.5f) * HintHeight : 0f);
        if (m_EnergyHint is null)
            return;
        m_EnergyHint.gameObject.SetActive(hinted);
        RectTransform hint = m_EnergyHint.rectTransform;
        // centred on the button, within the room the names leave
        hint.anchorMin = hint.anchorMax = new Vector2(1f, above ? 1f : 0f);
        hint.pivot = new Vector2(0.5f, above ? 1f : 0f);
        hint.anchoredPosition = new Vector2(-HintAxis, above ? -Theme.Grid : Theme.Grid);
        WriteEnergyHint(players.player?.gameplay?.energy ?? 0f);
    }

    // the hint reads the energy as the header does, as wide as its text; it follows the energy coming back
    private void WriteEnergyHint(float energy)
    {
        string text = ShellText.Get("ID_BRACKET_ENERGY", EnergyBarView.Round(energy));
        if (m_EnergyHint is null || m_EnergyHint.text == text)
            return;
        m_EnergyHint.text = text;
        m_EnergyHint.rectTransform.sizeDelta = new Vector2(MathF.Min(MathF.Ceiling(m_EnergyHint.preferredWidth), HintRoom), HintHeight);
    }

    /// <summary>The play button's width, and its room from the right edge of the player's cell.</summary>
    public const float PlayWidth = Theme.RowMedium + Theme.Grid;
    public const float PlayInset = 2f * Theme.Grid;
    /// <summary>The energy hint's line: what the cell leaves beside the button, a grid step from its edge.</summary>
    public const float HintHeight = Theme.BracketCellHeight - Theme.MinTouch - 2f * Theme.Grid;
    // the button's middle, from the cell's right edge, and the widest hint centred there: clear of the names and a grid step inside the cell
    private const float HintAxis = PlayInset + PlayWidth * 0.5f;
    public const float HintRoom = 2f * (HintAxis - Theme.Grid < MatchCell.NameEnd - HintAxis ? HintAxis - Theme.Grid : MatchCell.NameEnd - HintAxis);

    private void ShowTrophy(BracketLayout shape, PlayerProfileDB? players)
    {
        m_TrophyImage = null;
        m_WinnerFlag = null;
        if (m_Content is null || m_Tournament?.definition is not { } definition || m_Columns.Count <= shape.trophyColumn)
            return;
        GameObject column = m_Columns[shape.trophyColumn];
        float y = m_MatchItems.Count > shape.trophyColumn - 1 && m_MatchItems[shape.trophyColumn - 1].Length > 0
            ? -m_MatchItems[shape.trophyColumn - 1][0].anchoredPosition.Y : Theme.RowSmall;
        RectTransform block = UIBuilder.Rect(column, "TrophyBlock");
        block.anchorMin = new Vector2(0f, 1f);
        block.anchorMax = Vector2.One;
        block.pivot = new Vector2(0.5f, 1f);
        block.anchoredPosition = new Vector2(0f, -(y - Theme.RowMedium));
        block.sizeDelta = new Vector2(0f, Theme.BracketCellHeight + 2f * Theme.RowMedium);
        RectTransform art = UIBuilder.Rect(block.gameObject, "Trophy").Stretch(0f, 0f, 0f, 2f * Theme.RowSmall);
        m_TrophyImage = Kit.Art(art.gameObject, KitArt.Trophy(definition.categoryId));
        AdjustTrophyVertically(true);
        if (WinnerOf(m_Tournament, players) is not { } winner)
            return;
        // the winner's flag under the trophy, then his name
        RectTransform flag = UIBuilder.Rect(block.gameObject, "WinnerFlag")
            .Place(new Vector2(0.5f, 0f), new Vector2(Theme.RowSmall * 0.75f, Theme.RowSmall * 0.5f), new Vector2(0f, Theme.RowSmall), new Vector2(0.5f, 0f));
        m_WinnerFlag = Kit.Flag(flag.gameObject, winner.personal?.countryCode ?? "").GetComponent<ArtImage>();
        FlagArt.Show(m_WinnerFlag, winner.personal?.countryCode);
        RectTransform line = UIBuilder.Rect(block.gameObject, "Winner").BottomBar(Theme.RowSmall);
        Text name = Kit.Label(line.gameObject, PlayerHelpers.GetNameToDisplayWithSeed(winner, InGameEventsManager.IsThisTournamentFromEvent(definition)), TextRole.Body, TextAnchor.MiddleCenter);
        name.supportRichText = false;
        name.color = winner.id?.type == ProfileType.PLAYABLE ? Theme.Accent : Theme.Text;
    }

    /// <summary>
    /// Puts the category's vertical offset on the trophy (its position and height grow by it) when initialising,
    /// takes it back otherwise; its scale is the category's, 1 when it gives none.
    /// </summary>
    public void AdjustTrophyVertically(bool initialization)
    {
        if (m_TrophyImage is null || m_Tournament?.definition is not { } definition)
            return;
        TournamentCategory? category = Tournaments.GetTournamentCategoryConfiguration(definition);
        float offset = initialization ? m_TrophyOffset = category?.trophyIconVerticalOffset ?? 0f : -m_TrophyOffset;
        RectTransform rect = m_TrophyImage.rectTransform;
        rect.anchoredPosition += new Vector2(0f, offset);
        rect.sizeDelta += new Vector2(0f, offset);
        float scale = category is { trophyIconScale: not 0f } ? category.trophyIconScale : 1f;
        rect.localScale = new Vector3(scale, scale, scale);
    }

    private static PlayerProfile? WinnerOf(Tournament tournament, PlayerProfileDB? players)
    {
        if (!tournament.isOver || tournament.turns.Count == 0 || tournament.turns[^1].matches.FirstOrDefault() is not { } final)
            return null;
        int index = final.matchLog?.winningPlayerIndex ?? -1;
        return index >= 0 && index < final.participants.Count ? TournamentToolMatchItem.ProfileOf(players, final.participants[index].profileId) : null;
    }

    private void DecideEnding()
    {
        if (m_Tournament?.definition is not { } definition || m_Tournament.turns.Count == 0 || m_BracketScrollRect is null)
        {
            m_State = TournamentBracketState.BracketError;
            return;
        }
        tournamentOver = m_Tournament.isOver;
        playerWon = false;
        m_DefeatPending = false;
        if (m_Tournament.turns.Count == 1)
            s_LastAnimatedTournament = "";
        if (definition.tournamentDefinitionId == s_LastAnimatedTournament)
        {
            m_State = TournamentBracketState.BracketError;
            return;
        }
        if (TournamentSimulationToolSimulator.Instance.ToolInUse)
        {
            // the balancing tool's runs show at their end, without the ending scenes
            tournamentOver = false;
            m_BracketScrollRect.normalizedPosition = m_EndAnimationPosition;
            UserControl();
            return;
        }
        if (!tournamentOver)
        {
            TeleportToPlayerMatch();
            m_State = TournamentBracketState.MustDisplayZazededMessage;
            return;
        }
        PlayerProfileDB? players = Game.currentGameState?.playerProfileDB;
        PlayerProfile? winner = WinnerOf(m_Tournament, players);
        if (winner is null)
        {
            m_State = TournamentBracketState.BracketError;
            return;
        }
        playerWon = winner.id?.type == ProfileType.PLAYABLE;
        if (!playerWon)
        {
            m_DefeatPending = true;
            InitializeDefeatPosition(m_Tournament.GetLastTurnOf(m_PlayerProfileId!, false), GetPlayerMatchIndex());
            m_State = TournamentBracketState.MustDisplayZazededMessage;
            return;
        }
        m_RequestDismissVictory = false;
        m_BracketScrollRect.normalizedPosition = m_EndAnimationPosition;
        Tournament.TournamentType type = Tournaments.GetTournamentType(definition.categoryId);
        string last = (players?.player?.personal?.lastName ?? "").ToUpperInvariant();
        if (m_VictoryText is not null)
        {
            m_VictoryText.supportRichText = false;
            m_VictoryText.text = ShellText.Get(TournamentHeaderText.IsFinals(type) ? VictoryFinalsId : VictoryTournamentId, last);
        }
        // the coins his matches credited, after the staff's share, as their post-match screens showed them
        int prize = m_Tournament.turns.SelectMany(turn => turn.matches)
            .Sum(match => match.matchLog?.GetEarning(m_PlayerProfileId, false)?.GetSoftCurrency() ?? 0);
        m_VictoryPrize?.text = ShellText.Get("ID_ACHIEVEMENT_REWARD_SC", "+" + Numbers.Count(prize));
        m_VictoryPrize?.gameObject.parent!.SetActive(prize > 0);
        int points = _Ranking.RankingImpl.GetPointsForRound(Tournaments.GetTournamentCategoryConfiguration(definition), definition.turnCount, definition.turnCount, true);
        m_VictoryPoints?.text = ShellText.Get("ID_CALENDAR_MAIN_ADD_PTS", Numbers.Count(points));
        m_VictoryPoints?.gameObject.parent!.SetActive(points > 0);
        if (m_VictoryCup is not null)
            m_VictoryCup.art = KitArt.Trophy(definition.categoryId);
        bool isEvent = type == Tournament.TournamentType.EventTournament;
        // the ranking change as the end of the week shows it, which an event tournament's does not: until the week's
        // update the place the new points give among the others' points as they stand, said to be live
        RankingChangesOnTournament? live = _Ranking.RankingImpl.GetLiveChanges(Game.currentGameState, m_Tournament);
        m_VictoryRankingTitle?.text = ShellText.Get(live is null ? "ID_ENDOFWEEK_RANKING" : "ID_BRACKET_LIVE_RANKING");
        m_VictoryRanking?.value = isEvent ? null : live ?? PlayerHelpers.GetAllChangesTournament(m_Tournament);
        m_VictoryRanking?.gameObject.SetActive(!isEvent);
        for (int i = 0; i < m_VictoryTrophies.Length; i++)
            m_VictoryTrophies[i]?.SetActive(i == definition.starCount && !isEvent);
        m_VictoryTrophyEvent?.SetActive(isEvent);
        if (m_VictoryFade is not null)
            (m_VictoryFade.alpha, m_VictoryFade.interactable, m_VictoryFade.blocksRaycasts) = (1f, true, true);
        ShowVictoryScene(true);
        Audio.Play("ID_TOURNAMENT_VICTORY_ANIMATION_STAR_" + definition.starCount);
        m_State = TournamentBracketState.VictoryAnimationPlaying;
    }

    /// <summary>
    /// The screen is left before its ending played out (the player went on during the victory scene's fade): the
    /// ending stops there, so that no feed message is asked for over the next screen.
    /// </summary>
    public void StopEnding()
    {
        if (m_State is TournamentBracketState.VictoryAnimationPlaying or TournamentBracketState.VictoryAnimationDismiss or TournamentBracketState.MustDisplayZazededMessage)
        {
            ShowVictoryScene(false);
            m_DefeatPending = false;
            m_State = TournamentBracketState.UserInputControl;
        }
    }

    /// <summary>The end of the victory scene's fade: the feed's message and the player's hand come next.</summary>
    public void DismissVictoryAnimationEnded() => m_DismissVictoryAnimationEnded = true;

    /// <summary>The cell of the player's match in the round he reached last, or -1.</summary>
    public int GetPlayerMatchIndex()
    {
        if (m_Tournament is null || m_PlayerProfileId is null)
            return -1;
        int turn = m_Tournament.GetLastTurnOf(m_PlayerProfileId, false);
        if (turn <= 0 || turn > m_Tournament.turns.Count)
            return -1;
        List<TournamentMatch> matches = m_Tournament.turns[turn - 1].matches;
        var his = Enumerable.Range(0, matches.Count).Where(i => matches[i].participants.Exists(p => p.profileId == m_PlayerProfileId)).ToList();
        if (his.Count <= 1)
            return his.Count == 0 ? -1 : his[0];
        int open = his.FindIndex(i => matches[i].matchLog is not { winningPlayerIndex: >= 0 });
        return open >= 0 ? his[open] : his[^1];
    }

    /// <summary>Shows the match (<paramref name="round"/>, <paramref name="match"/>) the player lost, where the defeat scroll will start.</summary>
    public void InitializeDefeatPosition(int round, int match)
    {
        if (m_BracketScrollRect is null)
            return;
        round = Math.Clamp(round, 0, m_Tournament?.turns.Count ?? 0);
        // the draw's foot grows first where the match needs it, so that the scroll starts on whole cells
        FocusOnMatch(match, round);
        GetBracketVerticalPosition(match, round, out float y);
        m_DefeatStart = new Vector2(GetBracketHorizontalPosition(round, m_Layout?.columnCount ?? 0), y);
        m_BracketScrollRect.normalizedPosition = m_DefeatStart;
    }

    /// <summary>Scrolls from the match (<paramref name="round"/>, <paramref name="match"/>) to the bracket's end, as after the player's defeat.</summary>
    public void PlayDefeatAnimation(int round, int match)
    {
        if (m_BracketScrollRect is null)
            return;
        int turns = m_Tournament?.turns.Count ?? 0;
        round = Math.Clamp(round, 0, turns);
        InitializeDefeatPosition(round, match);
        m_DefeatTimer = 0f;
        int left = turns - round;
        m_DefeatTotal = left >= 0 && left < m_DefeatAnimationDurationPerRound.Count ? m_DefeatAnimationDurationPerRound[left] : DefaultDefeatDuration;
        m_State = TournamentBracketState.DefeatAnimationPlaying;
    }

    /// <summary>Columns side by side: with two columns the width of the view, the screen less its gutters.</summary>
    public static float ContentWidth(int columns) => columns == 0 ? 0f : columns * ColumnPitch - Theme.BracketColumnGap;

    /// <summary>From one column's left edge to the next one's.</summary>
    public const float ColumnPitch = Theme.BracketColumnWidth + Theme.BracketColumnGap;

    /// <summary>
    /// The horizontal scroll that brings column <paramref name="currentRound"/> (counted from 1) of
    /// <paramref name="totalRounds"/> to the view's left, whole, with the round after it beside it; the end from the
    /// last column on; kept when the content fits.
    /// </summary>
    public float GetBracketHorizontalPosition(int currentRound, int totalRounds)
    {
        if (m_BracketScrollRect is null || m_Content is null)
            return 0f;
        if (currentRound >= totalRounds)
            return 1f;
        float room = m_Content.rect.width - m_BracketScrollRect.viewport.rect.width;
        if (room <= 0f)
            return m_BracketScrollRect.horizontalNormalizedPosition;
        return Math.Clamp(Math.Max(currentRound - 1, 0) * ColumnPitch / room, 0f, 1f);
    }

    /// <summary>How fast a flung bracket may still move sideways, in canvas units a second, for it to settle on a column.</summary>
    public const float SnapSpeed = 400f;
    /// <summary>Share of the way left to the column's edge covered per second as the bracket settles.</summary>
    public const float SnapRate = 12f;

    /// <summary>
    /// Once the finger has let go and the bracket slows down, it glides sideways until a column's left edge stands
    /// at the view's left edge (or it rests at its end), so that the columns in view show whole.
    /// </summary>
    public void SettleOnColumn(float delta)
    {
        if (m_BracketScrollRect is not { isDragging: false, horizontal: true } scroll || m_Content is null || MathF.Abs(scroll.velocity.X) > SnapSpeed)
            return;
        float room = m_Content.rect.width - scroll.viewport.rect.width;
        float x = -m_Content.anchoredPosition.X;
        if (room <= 0f)
            return;
        float target = Math.Clamp(MathF.Round(x / ColumnPitch) * ColumnPitch, 0f, room);
        if (x == target)
            return;
        scroll.velocity = new Vector2(0f, scroll.velocity.Y);
        x = MathF.Abs(target - x) < 0.5f ? target : x + (target - x) * Math.Clamp(SnapRate * delta, 0f, 1f);
        m_Content.anchoredPosition = new Vector2(-x, m_Content.anchoredPosition.Y);
    }

    /// <summary>
    /// The vertical scroll that brings the cell of <paramref name="matchIndex"/> in <paramref name="round"/> (counted
    /// from 1) to the view's middle, moved to the nearest place where the cell stays whole and the view's top edge
    /// cuts no cell of that round and of the next one (the columns in view), or else none of that round; false without
    /// that cell. Near the draw's foot that place may lie past its end: the position is then the end of the draw once
    /// <see cref="FocusOnMatch"/> has given it that room under its foot. Kept when the draw fits.
    /// </summary>
    public bool GetBracketVerticalPosition(int matchIndex, int round, out float position)
    {
        position = 0f;
        if (!RestingScroll(matchIndex, round, out float scrolled, out float room))
            return false;
        position = room <= 0f ? m_BracketScrollRect!.verticalNormalizedPosition : 1f - scrolled / MathF.Max(room, scrolled);
        return true;
    }

    /// <summary>From one cell's top to the next one's in the first round.</summary>
    public const float CellPitch = Theme.BracketCellHeight + Theme.BracketSpacing;

    // how far down from the draw's top the view rests on that cell, and how far the draw itself lets it scroll
    private bool RestingScroll(int matchIndex, int round, out float scrolled, out float room)
    {
        scrolled = room = 0f;
        if (m_BracketScrollRect is null || m_Content is null || round < 1 || round > m_MatchItems.Count || m_MatchItems[round - 1].Length == 0)
            return false;
        RectTransform cell = m_MatchItems[round - 1][Math.Clamp(matchIndex, 0, m_MatchItems[round - 1].Length - 1)];
        float viewport = m_BracketScrollRect.viewport.rect.height;
        room = m_DrawHeight - viewport;
        if (room <= 0f)
            return true;
        float wanted = Math.Clamp(-cell.anchoredPosition.Y - viewport * 0.5f, 0f, room);
        // the foot grows by what the nearest such rest needs: a next round whose cells stand far apart, or a group's
        // day separators beside a packed round, may leave none within a pitch of the draw's end
        if (!NearestRest(cell, round, 2, wanted, viewport, out scrolled) && !NearestRest(cell, round, 1, wanted, viewport, out scrolled))
            scrolled = wanted;
        return true;
    }

    // the rest nearest to the one wanted at which the cell shows whole and the view's top cuts no cell of the first
    // columns from its round on
    private bool NearestRest(RectTransform cell, int round, int columns, float wanted, float viewport, out float scrolled)
    {
        scrolled = wanted;
        float nearest = RestsWhole(wanted, viewport, cell, round, columns) ? 0f : float.MaxValue;
        for (int k = round - 1; k <= round && k < m_MatchItems.Count; k++)
        {
            foreach (RectTransform other in m_MatchItems[k])
            {
                // half the spacing of packed cells above it, so that the cell before it stays out of view
                float candidate = MathF.Max(-other.anchoredPosition.Y - Theme.BracketSpacing * 0.5f, 0f);
                if (MathF.Abs(candidate - wanted) < nearest && RestsWhole(candidate, viewport, cell, round, columns))
                    (scrolled, nearest) = (candidate, MathF.Abs(candidate - wanted));
            }
        }
        return nearest < float.MaxValue;
    }

    // whether the view scrolled down that far shows the cell whole and cuts no cell at its top in the columns from its round on
    private bool RestsWhole(float scrolled, float viewport, RectTransform cell, int round, int columns)
    {
        float top = -cell.anchoredPosition.Y;
        if (top < scrolled || top + Theme.BracketCellHeight > scrolled + viewport)
            return false;
        for (int k = round - 1; k < round - 1 + columns && k < m_MatchItems.Count; k++)
        {
            foreach (RectTransform other in m_MatchItems[k])
            {
                float otherTop = -other.anchoredPosition.Y;
                if (otherTop < scrolled - 0.5f && otherTop + Theme.BracketCellHeight > scrolled + 0.5f)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Brings the player's current match into view, or the end of the bracket once it is over.</summary>
    public void TeleportToPlayerMatch()
    {
        if (m_BracketScrollRect is null || m_Tournament is null || m_Tournament.turns.Count == 0)
            return;
        if (m_Tournament.isOver)
        {
            m_BracketScrollRect.normalizedPosition = m_EndAnimationPosition;
            return;
        }
        // a player already out of a draw still under way has no match left: the view opens on his last one
        if (!m_Tournament.inGroupPhase && m_PlayerProfileId is not null && m_Tournament.GetLastTurnOf(m_PlayerProfileId, false) is > 0 and var last
            && last < m_Tournament.turns.Count)
        {
            TeleportToMatch(last, GetPlayerMatchIndex());
            return;
        }
        TeleportToMatch(m_Tournament.GetCurrentPlayerTurnIndex() + 1, playButton?.cell ?? GetPlayerMatchIndex());
    }

    /// <summary>The cell of match <paramref name="match"/> in round <paramref name="round"/>, both counted from 0; null outside the bracket.</summary>
    public RectTransform? GetMatchItem(int round, int match)
        => round >= 0 && round < m_MatchItems.Count && match >= 0 && match < m_MatchItems[round].Length ? m_MatchItems[round][match] : null;

    /// <summary>Brings match <paramref name="match"/> (counted from 0) of round <paramref name="round"/> (counted from 1) into view.</summary>
    public void TeleportToMatch(int round, int match)
    {
        FocusOnRound(round, m_Layout?.columnCount ?? 0);
        FocusOnMatch(match, round);
    }

    /// <summary>Scrolls across to column <paramref name="currentRound"/> (counted from 1) of <paramref name="totalRounds"/>.</summary>
    public void FocusOnRound(int currentRound, int totalRounds)
    {
        if (m_BracketScrollRect is not null)
            m_BracketScrollRect.horizontalNormalizedPosition = GetBracketHorizontalPosition(currentRound, totalRounds);
    }

    /// <summary>
    /// Scrolls down to the cell of <paramref name="matchIndex"/> in <paramref name="round"/> (counted from 1), the
    /// draw's foot growing by what that rest needs past its end; stays without that cell.
    /// </summary>
    public void FocusOnMatch(int matchIndex, int round)
    {
        if (m_Content is null || !RestingScroll(matchIndex, round, out float scrolled, out float room))
            return;
        m_Content.sizeDelta = new Vector2(m_Content.sizeDelta.X, m_DrawHeight + MathF.Max(scrolled - MathF.Max(room, 0f), 0f));
        if (GetBracketVerticalPosition(matchIndex, round, out float y))
            m_BracketScrollRect!.verticalNormalizedPosition = y;
    }

    public void Update()
    {
        UpdateState();
        if (m_EnergyHint is { isActiveAndEnabled: true } && Game.currentGameState?.playerProfileDB?.player?.gameplay is { } gameplay)
            WriteEnergyHint(gameplay.energy);
        // after the state's own scrolls, so that the headers stand over their columns in the frame drawn
        PinHeaders();
    }

    private void UpdateState()
    {
        switch (m_State)
        {
            case TournamentBracketState.VictoryAnimationPlaying when m_RequestDismissVictory:
                s_LastAnimatedTournament = m_Tournament?.definition?.tournamentDefinitionId ?? "";
                m_DismissVictoryAnimationEnded = false;
                // the fading scene takes no more taps: they reach the bracket under it
                if (m_VictoryFade is not null)
                    (m_VictoryFade.interactable, m_VictoryFade.blocksRaycasts) = (false, false);
                m_State = TournamentBracketState.VictoryAnimationDismiss;
                break;
            case TournamentBracketState.VictoryAnimationDismiss:
                FadeVictoryOut(Time.unscaledDeltaTime);
                if (m_DismissVictoryAnimationEnded)
                    m_State = TournamentBracketState.MustDisplayZazededMessage;
                break;
            case TournamentBracketState.MustDisplayZazededMessage:
                if (playerWon && m_Tournament?.definition is { } definition)
                {
                    Audio.Play("ID_TOURNAMENT_VICTORY_TROPHY_PHOTO_FLASH");
                    Audio.Play("ID_TOURNAMENT_VICTORY_TROPHY_STAR_" + definition.starCount);
                }
                AskFeed();
                break;
            case TournamentBracketState.ZazededMessageDisplaying when !WaitingForFeed():
                AfterFeed();
                break;
            case TournamentBracketState.DefeatAnimationPlaying:
                AdvanceDefeat(Time.unscaledDeltaTime);
                break;
            case TournamentBracketState.FinishTournamentBracketDisplay:
                UserControl();
                break;
            case TournamentBracketState.BracketError:
                TeleportToPlayerMatch();
                UserControl();
                break;
            case TournamentBracketState.UserInputControl:
                SettleOnColumn(Time.unscaledDeltaTime);
                break;
        }
    }

    private void FadeVictoryOut(float delta)
    {
        if (m_VictoryFade is null || m_VictoryScene is not { activeSelf: true })
        {
            ShowVictoryScene(false);
            DismissVictoryAnimationEnded();
            return;
        }
        m_VictoryFade.alpha -= delta / VictoryFadeSeconds;
        if (m_VictoryFade.alpha > 0f)
            return;
        ShowVictoryScene(false);
        DismissVictoryAnimationEnded();
    }

    private void ShowVictoryScene(bool shown)
    {
        m_VictoryScene?.SetActive(shown);
        m_ActionsUnderVictory?.SetActive(!shown);
    }

    // the feed's burst about the last match comes before the defeat scroll and the player's hand on the bracket
    private void AskFeed()
    {
        if (m_FeedAskedFrame < 0 && ZazededManager.isWatching)
        {
            m_FeedAskedFrame = Time.frameCount;
            PersistentData.Instance.TournamentBracketMustDisplayZazededMessage = true;
            m_State = TournamentBracketState.ZazededMessageDisplaying;
            return;
        }
        AfterFeed();
    }

    private void AfterFeed()
    {
        if (m_DefeatPending && m_Tournament is not null && m_PlayerProfileId is not null)
            PlayDefeatAnimation(m_Tournament.GetLastTurnOf(m_PlayerProfileId, false), GetPlayerMatchIndex());
        else
            m_State = TournamentBracketState.FinishTournamentBracketDisplay;
    }

    // a request the feed does not take up within two frames is not waited for
    private bool WaitingForFeed()
        => PersistentData.Instance.ZazededMessageIsDisplaying
            || (PersistentData.Instance.TournamentBracketMustDisplayZazededMessage && Time.frameCount - m_FeedAskedFrame < 2);

    private void AdvanceDefeat(float delta)
    {
        m_DefeatTimer += delta;
        if (m_DefeatTimer < m_DefeatAnimationPauseDuration || m_BracketScrollRect is null)
            return;
        if (m_DefeatTimer < m_DefeatAnimationPauseDuration + m_DefeatTotal)
        {
            float u = (m_DefeatTimer - m_DefeatAnimationPauseDuration) / m_DefeatTotal;
            float v = Math.Clamp(u * u * (3f - 2f * u), 0f, 1f);
            m_BracketScrollRect.normalizedPosition = m_DefeatStart + (m_EndAnimationPosition - m_DefeatStart) * v;
            return;
        }
        s_LastAnimatedTournament = m_Tournament?.definition?.tournamentDefinitionId ?? "";
        m_BracketScrollRect.normalizedPosition = m_EndAnimationPosition;
        m_DefeatPending = false;
        m_State = TournamentBracketState.FinishTournamentBracketDisplay;
    }

    private void UserControl()
    {
        if (m_BracketScrollRect is not null)
            m_BracketScrollRect.horizontal = m_BracketScrollRect.vertical = true;
        m_State = TournamentBracketState.UserInputControl;
        // the AUTO MATCH debug switch starts the player's next match without a tap
        if (PersistentData.Instance.AutoLaunchMatch && m_Tournament is { isOver: false })
            Router.DispatchTo(new _Router.Request(TournamentBracketAppFlowView.StartMatchRoute), true);
    }
}
