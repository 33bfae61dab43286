using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The end-of-week screen: the week, the tournament and how far the player went, the ranking change, the chest
/// won and the next-week button. The kind of tournament picks the animation and the colour of the category band.
/// </summary>
public sealed class EndOfWeekAppFlowView : BaseAnimatorAppFlowView, ILateUpdatable
{
    public const string NextRoute = "/endofweek" + EndOfWeekAppFlow.HASH_NEXT;
    public const string ParticlesName = "EndOfWeek";

    public HeaderTournamentEvent? m_HeaderEvent;
    public Image? m_BackgroundEvent;
    public Image? m_BackgroundEventBottomDecoration;
    public Image? m_BackgroundNormal;
    public Image? m_ImageEventOnBot;

    /// <summary>The screen's blocks, whose value views take the week's values.</summary>
    public Platform.UI.RectTransform?[] m_ValueViews = [];
    /// <summary>Hands the week's tournament earnings, and the chest they make for the player, to the blocks.</summary>
    public DataModelView.TournamentInstanceEarningsView? m_EarningsView;
    public Text? m_TextButtonNextWeek;
    public Text? m_TextCategory;
    public Image? m_BackgroundCategory;
    public Image? m_BackgroundBehindYouGot;
    public Color32 m_BackgroundBehindYouGotNormalColor = Theme.Panel;
    public Text? m_TextYouGot;
    public Color32 m_TextYouGotNormalColor = Theme.SoftCurrency;
    public Image? m_BackgroundBehindTournamentResult;
    public Color32 m_BackgroundBehindTournamentResultNormalColor = Theme.PanelRaised;
    public Text? m_TextTournamentResult;
    public Color32 m_TextTournamentResultNormalColor = Theme.Accent;
    /// <summary>The result card's live-event look, taken by an event tournament's week.</summary>
    public CalendarDisplayEvent? m_CalendarEvent;
    /// <summary>The ranking change, hidden after a live event's tournament: those give no ranking points.</summary>
    public GameObject? m_RankingBlock;
    /// <summary>The screen's column, top to bottom, each block with the gap above it; a hidden block takes no room.</summary>
    public (RectTransform block, float gap)[] m_Column = [];
    /// <summary>The tournament's card and its lines, top to bottom; the trophy takes what room the column leaves, up to twice its size.</summary>
    public (RectTransform line, float height, float after)[] m_ResultLines = [];
    public RectTransform? m_Trophy;
    // what the column was last laid out for: the blocks shown and the description's words
    private int m_LaidOut = -1;
    /// <summary>The tap on the chest: draws its contents, takes them once, and hides once the chest is taken.</summary>
    public DataModelView.ChestInstanceEarningsCreator? m_ChestOpener;
    public Text? m_TextTapToOpen;
    public Color32 m_TextTapToOpenNormalColor = Theme.Accent;
    public Color32 m_TextTapToOpenNormalColorOutline = Color32.black;
    /// <summary>What the live event is about, shown at its first tournament only.</summary>
    public Text? m_TextEventDescriptionEotAbout;
    public Image? m_ImageEventOnBotBehindNextWeekButton;
    public Image? m_ImageEventOnBotNextWeekButton;
    public Image? m_ImageEventOnTopNextWeekButton;
    public ChestRevealView? m_Reveal;
    public EndOfWeekAnimation? m_Animation;

    /// <summary>The trigger fired for the kind of tournament shown; empty before a tournament is shown.</summary>
    public string categoryTrigger { get; private set; } = "";

    public override void Show()
    {
        base.Show();
        if (Tournaments.GetActiveTournament() is { definition: { } definition })
        {
            Tournament.TournamentType type = Tournaments.GetTournamentType(definition.categoryId);
            categoryTrigger = CategoryTrigger(type);
            animator?.SetTrigger(categoryTrigger);
            ShowCategory(definition, type);
            bool isEvent = type == Tournament.TournamentType.EventTournament;
            if (isEvent)
                ParticleSystemManager.Instance?.DisplayParticles(ParticlesName);
            ShowRanking(!isEvent);
            HandleEvent(isEvent);
            EventTournamentLook.ShowOnEndOfWeek(this, definition);
            if (m_TextButtonNextWeek)
                m_TextButtonNextWeek!.text = NextWeekLabel(isEvent, definition);
        }
        else
        {
            PlatformLog.Warning("Null activetournament, you skipped week ?");
        }
        m_Animation?.Play();
        if (PersistentData.Instance.SkipEndOfWeek)
        {
            Router.DispatchTo(new _Router.Request("$" + EndOfWeekAppFlow.HASH_NEXT), true);
            Router.DispatchTo(new _Router.Request("/home"), true);
        }
    }

    public override void DismissView()
    {
        base.DismissView();
        ParticleSystemManager.Instance?.HideParticles(ParticlesName);
    }

    /// <summary>An event tournament's button names the event's way back ("ID_POSTMATCH_GO_TO_BRACKET" when it names none); any other's the next week.</summary>
    public static string NextWeekLabel(bool isEvent, TournamentDefinition definition)
    {
        if (!isEvent)
            return ShellText.Get("ID_ENDOFWEEK_BUTTON_NEXT_LABEL");
        string? title = InGameEventsManager.Instance?.GetFirstTextConfigurationForThisTournament(definition.tournamentDefinitionId)?.nextWeekTitle;
        return ShellText.Get(string.IsNullOrEmpty(title) ? "ID_POSTMATCH_GO_TO_BRACKET" : title);
    }

    private void ShowRanking(bool shown)
    {
        m_RankingBlock?.SetActive(shown);
        LayColumn();
    }

    /// <summary>The column again whenever a block of it shows or hides (the chest once the week's values arrive).</summary>
    public void LateUpdate()
    {
        if (ColumnKey() != m_LaidOut)
            LayColumn();
    }

    private int ColumnKey()
    {
        int key = m_TextEventDescriptionEotAbout?.text.GetHashCode() ?? 0;
        foreach ((RectTransform block, _) in m_Column)
            key = key * 31 + (block.gameObject.activeSelf ? 1 : 0);
        foreach ((RectTransform line, _, _) in m_ResultLines)
            key = key * 31 + (line.gameObject.activeSelf ? 1 : 0);
        return key;
    }

    /// <summary>
    /// Lays the shown blocks down the screen in turn, each at least its gap under the one above, in the room over the
    /// next-week button: the tournament's card fits its shown lines, its trophy grows into room left over (up to three
    /// times its size), and what room is still left evens out the bands above, between and below the blocks, so a
    /// short column (no chest won, no ranking) spreads down the screen rather than leaving two wide empty bands.
    /// </summary>
    public void LayColumn()
    {
        m_LaidOut = ColumnKey();
        if (m_Trophy is null)
            return;
        List<(RectTransform block, float gap)> shown = [.. m_Column.Where(c => c.block.gameObject.activeSelf)];
        // the bands: above the first block, above each next one (at least its gap), and over the button
        float[] bands = new float[shown.Count + 1];
        float column = 0f;
        for (int i = 0; i < shown.Count; i++)
        {
            bands[i] = i > 0 ? shown[i].gap : 0f;
            column += bands[i] + HeightOf(shown[i].block, Theme.RowLarge);
        }
        float room = (GetComponent<RectTransform>() is { rect.height: > 0f } screen ? screen.rect.height : 1920f) - Theme.Margin * 3f - Theme.MinTouch - ColumnTop;
        float spare = Math.Max(0f, room - column);
        float trophy = Theme.RowLarge + Math.Min(spare, TrophyGrowth);
        Even(bands, spare - (trophy - Theme.RowLarge));
        LayResultCard(trophy);
        float y = ColumnTop;
        for (int i = 0; i < shown.Count; i++)
        {
            RectTransform block = shown[i].block;
            y += bands[i];
            float height = HeightOf(block, trophy);
            block.anchorMin = new Vector2(0f, 1f);
            block.anchorMax = new Vector2(1f, 1f);
            block.pivot = new Vector2(0.5f, 1f);
            block.sizeDelta = new Vector2(block.sizeDelta.X, height);
            block.anchoredPosition = new Vector2(block.anchoredPosition.X, -y);
            y += height;
        }
    }

    // the trophy takes up to twice its size again from the room the column leaves
    private const float TrophyGrowth = 2f * Theme.RowLarge;

    // shares room among the bands, the smallest raised first, until they stand level (none lowered under its gap)
    private static void Even(float[] bands, float room)
    {
        if (room <= 0f || bands.Length == 0)
            return;
        float[] sorted = [.. bands.Order()];
        float level = 0f, below = 0f;
        for (int k = 1; k <= sorted.Length; k++)
        {
            below += sorted[k - 1];
            level = (below + room) / k;
            if (k == sorted.Length || level <= sorted[k])
                break;
        }
        for (int i = 0; i < bands.Length; i++)
            bands[i] = Math.Max(bands[i], level);
    }

    // the column's room: under the top margins, down to the margin over the next-week button
    private const float ColumnTop = Theme.Margin * 2f;

    private float HeightOf(RectTransform block, float trophy)
    {
        if (block.gameObject == m_Trophy?.gameObject.parent)
            return ResultCardHeight(trophy);
        if (m_TextEventDescriptionEotAbout is { } about && block.gameObject == about.gameObject.parent)
            return KitPopup.LinesHeight(about, Theme.RowSmall / 2f);
        return block.sizeDelta.Y;
    }

    private float ResultCardHeight(float trophy)
    {
        float height = Theme.Gutter;
        foreach ((RectTransform line, float lineHeight, float after) in m_ResultLines)
        {
            if (line.gameObject.activeSelf)
                height += (line == m_Trophy ? trophy : lineHeight) + after;
        }
        return height + Theme.Gutter;
    }

    // the card's lines down from its top, the trophy at its size
    private void LayResultCard(float trophy)
    {
        float y = Theme.Gutter;
        foreach ((RectTransform line, float lineHeight, float after) in m_ResultLines)
        {
            if (!line.gameObject.activeSelf)
                continue;
            float height = line == m_Trophy ? trophy : lineHeight;
            line.sizeDelta = new Vector2(line == m_Trophy ? trophy : line.sizeDelta.X, height);
            line.anchoredPosition = new Vector2(line.anchoredPosition.X, -y);
            y += height + after;
        }
    }

    /// <summary>The animator trigger of a kind of tournament.</summary>
    public static string CategoryTrigger(Tournament.TournamentType type) => type switch
    {
        Tournament.TournamentType.EventTournament => "IsEventCategory",
        Tournament.TournamentType.FinalsNextGen => "IsVODFinalsNextGenCategory",
        Tournament.TournamentType.FinalsNormal => "IsVODFinalsCategory",
        _ => "IsBaseCategory",
    };

    // the finals wear the accent, other tournaments their category's colour
    private void ShowCategory(TournamentDefinition definition, Tournament.TournamentType type)
    {
        Color32 color = type is Tournament.TournamentType.FinalsNormal or Tournament.TournamentType.FinalsNextGen
            ? Theme.Accent : Theme.ForCategory(definition.categoryId);
        if (m_BackgroundCategory)
            m_BackgroundCategory!.color = color;
        if (m_TextCategory)
        {
            string? nameId = Tournaments.GetTournamentCategory(definition.categoryId)?.nameId;
            m_TextCategory!.text = string.IsNullOrEmpty(nameId) ? "" : ShellText.Get(nameId).ToUpperInvariant();
            m_TextCategory.color = Theme.TextOn(color);
        }
    }

    /// <summary>
    /// Dresses the screen in the live event's art and colours for an event tournament (its pictures only once they
    /// are on the device), in the normal look otherwise.
    /// </summary>
    public void HandleEvent(bool isEvent)
    {
        string? tournamentId = Tournaments.GetActiveTournament()?.definition?.tournamentDefinitionId;
        InGameEventsManager? events = InGameEventsManager.Instance;
        InGameEventLayoutConfiguration? layout = isEvent ? events?.GetFirstLayoutConfigurationForThisTournament(tournamentId) : null;
        InGameEventTextConfiguration? texts = isEvent ? events?.GetFirstTextConfigurationForThisTournament(tournamentId) : null;
        m_HeaderEvent?.SetTournamentEventParametersInHeader(tournamentId, "");
        InGameEventsManager.ActivateImageForTournamentEvent(m_BackgroundNormal, m_BackgroundEvent, layout?.genericBackground, true);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_BackgroundEventBottomDecoration, layout?.horizontalLargeAsset1Bot, true);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_ImageEventOnBot, layout?.horizontalSmallAsset2, false);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_ImageEventOnBotBehindNextWeekButton, layout?.startTournamentTitleBackground, false);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_ImageEventOnBotNextWeekButton, layout?.horizontalSmallAsset2, false);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_ImageEventOnTopNextWeekButton, layout?.horizontalLargeAsset1Bot, false);
        bool eventColors = isEvent && layout is not null;
        if (m_BackgroundBehindYouGot)
            m_BackgroundBehindYouGot!.color = InGameEventsManager.EventColor(eventColors, m_BackgroundBehindYouGotNormalColor, layout?.eOTYouGotBackgroundColor);
        InGameEventsManager.SetTextColor(eventColors, m_TextYouGot, m_TextYouGotNormalColor, layout?.eOTYouGotTextColor);
        if (m_BackgroundBehindTournamentResult)
            m_BackgroundBehindTournamentResult!.color = InGameEventsManager.EventColor(eventColors, m_BackgroundBehindTournamentResultNormalColor, layout?.eOTYouGotBackgroundColor);
        InGameEventsManager.SetTextColor(eventColors, m_TextTournamentResult, m_TextTournamentResultNormalColor, layout?.eOTYouGotTextColor);
        InGameEventsManager.SetTextColor(eventColors, m_TextTapToOpen, m_TextTapToOpenNormalColor, layout?.eOTTapToOpenTextColor,
            m_TextTapToOpenNormalColorOutline, layout?.eOTTapToOpenTextOutlineColor);
        ShowEventDescription(isEvent, events, layout, texts);
    }

    // the event's description, only at its first tournament: the player has no result in the event yet
    private void ShowEventDescription(bool isEvent, InGameEventsManager? events, InGameEventLayoutConfiguration? layout, InGameEventTextConfiguration? texts)
    {
        if (m_TextEventDescriptionEotAbout is not { } description)
            return;
        bool first = isEvent && events?.GetFirstInGameEvent() is { } running && InGameEventsManager.GetResultsForEventTournament(running.definition).Count == 0;
        description.gameObject.parent?.SetActive(first);
        if (first)
            description.color = InGameEventsManager.EventColor(true, Color32.white, layout?.eOTAboutTextColor);
        if (texts is not null)
            description.text = ShellText.Get(texts.endOfWeekDescription);
    }

    /// <summary>Builds the screen, hidden, over the whole window.</summary>
    public static EndOfWeekAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Image background = Kit.Background(screen.gameObject);
        EndOfWeekAppFlowView view = screen.gameObject.AddComponent<EndOfWeekAppFlowView>();
        view.m_BackgroundNormal = background;
        view.m_BackgroundEvent = EventTournamentLook.Picture(screen.gameObject, "EventBackground");
        view.m_BackgroundEvent.rectTransform.Stretch();
        // the event's art along the bottom, behind the description and the button
        view.m_BackgroundEventBottomDecoration = EventTournamentLook.Picture(screen.gameObject, "EventBottomDecoration");
        view.m_BackgroundEventBottomDecoration.rectTransform.BottomBar(BottomDecorationHeight);
        view.m_ImageEventOnBot = EventTournamentLook.Picture(screen.gameObject, "EventOnBottom");
        view.m_ImageEventOnBot.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(2f * Theme.RowLarge, Theme.RowMedium), new Vector2(0f, Theme.Gutter), new Vector2(0.5f, 0f));
        view.m_ScreenName = AppAnalytics.ScreenName.EndOfWeek;
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = CareerAnimators.Screen(
            CategoryTrigger(Tournament.TournamentType.Normal), CategoryTrigger(Tournament.TournamentType.FinalsNormal),
            CategoryTrigger(Tournament.TournamentType.FinalsNextGen), CategoryTrigger(Tournament.TournamentType.EventTournament));
        AudioEndOfWeek audio = screen.gameObject.AddComponent<AudioEndOfWeek>();
        GameObject root = screen.gameObject;

        float y = Theme.Margin * 2f;
        var season = Line(root, "Season", ref y, Theme.RowSmall * 0.75f, TextRole.Secondary).gameObject.AddComponent<SeasonTimeView>();
        season.m_OneLineFormatID = "ID_ENDOFWEEK_SEASON_WEEK";
        season.m_Text = season.gameObject.GetComponent<Text>();
        // the season line is the screen's header: a live event's sub-header colour
        view.m_HeaderEvent = HeaderTournamentEvent.AddTo(root, null, null, null);
        view.m_HeaderEvent.m_SubHeaderText = season.m_Text;
        view.m_HeaderEvent.normalColorTextSubHeader = season.m_Text!.color;
        y += Theme.Grid;

        // the tournament and how far the player went
        const float resultHeight = 560f;
        RectTransform seasonLine = season.gameObject.parent!.GetComponent<RectTransform>()!;
        RectTransform resultCard = UIBuilder.Rect(root, "Result").TopBar(resultHeight, y);
        Inset(resultCard);
        view.m_BackgroundBehindTournamentResult = Kit.Panel(resultCard.gameObject, "Panel", raised: true);
        EndOfWeekResultView result = resultCard.gameObject.AddComponent<EndOfWeekResultView>();
        float cy = Theme.Gutter;
        result.m_Name = Line(resultCard.gameObject, "Name", ref cy, Theme.RowSmall, TextRole.Title);
        RectTransform band = UIBuilder.Rect(resultCard.gameObject, "Category").Place(new Vector2(0.5f, 1f), new Vector2(520f, 64f), new Vector2(0f, -cy), new Vector2(0.5f, 1f));
        view.m_BackgroundCategory = Kit.Sliced(band.gameObject, "Pill", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true);
        view.m_TextCategory = Kit.Label(band.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        cy += 64f + Theme.Gutter;
        RectTransform trophy = UIBuilder.Rect(resultCard.gameObject, "Trophy").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowLarge, Theme.RowLarge),
            new Vector2(0f, -cy), new Vector2(0.5f, 1f));
        result.m_Trophy = Kit.Art(trophy.gameObject, KitArt.Trophy(null));
        cy += Theme.RowLarge;
        result.m_Result = Line(resultCard.gameObject, "Round", ref cy, Theme.RowSmall, TextRole.Score);
        view.m_Trophy = trophy;
        view.m_ResultLines = [(LineOf(result.m_Name), Theme.RowSmall, 0f), (band, 64f, Theme.Gutter), (trophy, Theme.RowLarge, 0f), (LineOf(result.m_Result), Theme.RowSmall, 0f)];
        CanvasGroup resultGroup = result.m_Result.gameObject.AddComponent<CanvasGroup>();
        view.m_TextTournamentResult = result.m_Result;
        view.m_CalendarEvent = EventTournamentLook.AddToEndOfWeek(view, result);
        y += resultHeight + Theme.Margin;

        // the ranking change
        const float rankingHeight = 300f;
        RectTransform rankingCard = UIBuilder.Rect(root, "Ranking").TopBar(rankingHeight, y);
        Inset(rankingCard);
        Kit.Panel(rankingCard.gameObject, "Panel", raised: true);
        EndOfWeekRankingView ranking = rankingCard.gameObject.AddComponent<EndOfWeekRankingView>();
        view.m_RankingBlock = rankingCard.gameObject;
        float ry = Theme.Gutter;
        Line(rankingCard.gameObject, "Title", ref ry, Theme.RowSmall * 0.6f, TextRole.Secondary).text = ShellText.Get("ID_ENDOFWEEK_RANKING");
        RectTransform ranks = UIBuilder.Rect(rankingCard.gameObject, "Ranks").TopBar(Theme.RowMedium, ry);
        ranking.m_Before = Kit.Label(Cell(ranks, 0f, 0.4f), "", TextRole.Score, TextAnchor.MiddleRight);
        ranking.m_Before.color = Theme.TextSecondary;
        RectTransform arrow = UIBuilder.Rect(ranks.gameObject, "Arrow").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall));
        ranking.m_Arrow = Kit.Icon(arrow.gameObject, "forward");
        ranking.m_After = Kit.Label(Cell(ranks, 0.6f, 1f), "", TextRole.Score, TextAnchor.MiddleLeft);
        ry += Theme.RowMedium;
        ranking.m_Points = Line(rankingCard.gameObject, "Points", ref ry, Theme.RowSmall * 0.6f, TextRole.Body);
        y += rankingHeight + Theme.Margin;

        // the chest won: the art takes what its title, name and "tap to open" leave, with a gutter above and below
        const float chestHeight = 360f;
        const float chestArtSize = chestHeight - Theme.Gutter * 2f - Theme.RowSmall * (0.6f + 0.6f) - TapToOpenHeight;
        RectTransform chestCard = UIBuilder.Rect(root, "Chest").TopBar(chestHeight, y);
        Inset(chestCard);
        view.m_BackgroundBehindYouGot = Kit.Panel(chestCard.gameObject, "Panel", raised: false);
        EndOfWeekChestView chest = chestCard.gameObject.AddComponent<EndOfWeekChestView>();
        chest.m_Block = chestCard.gameObject;
        float hy = Theme.Gutter;
        view.m_TextYouGot = Line(chestCard.gameObject, "YouGot", ref hy, Theme.RowSmall * 0.6f, TextRole.Header);
        view.m_TextYouGot.text = ShellText.Get("ID_ENDOFWEEK_YOU_GOT");
        RectTransform chestArt = UIBuilder.Rect(chestCard.gameObject, "Art").Place(new Vector2(0.5f, 1f), new Vector2(chestArtSize, chestArtSize), new Vector2(0f, -hy), new Vector2(0.5f, 1f));
        chest.m_Chest = Kit.Art(chestArt.gameObject, KitArt.ChestOfClass(null));
        hy += chestArtSize;
        chest.m_Name = Line(chestCard.gameObject, "ChestName", ref hy, Theme.RowSmall * 0.6f, TextRole.Body);
        RectTransform open = UIBuilder.Rect(chestCard.gameObject, "Open").Stretch();
        open.gameObject.AddComponent<InvisibleGraphic>();
        Kit.Tappable<Button>(open.gameObject).onClick.AddListener(view.OpenChest);
        view.m_ChestOpener = open.gameObject.AddComponent<DataModelView.ChestInstanceEarningsCreator>();
        view.m_TextTapToOpen = Line(open.gameObject, "TapToOpen", ref hy, TapToOpenHeight, TextRole.Caption);
        view.m_TextTapToOpen.text = ShellText.Get("ID_ENDOFWEEK_TAP_TO_OPEN");
        view.m_TextTapToOpen.color = view.m_TextTapToOpenNormalColor;
        view.m_TextTapToOpen.gameObject.AddComponent<Outline>();
        // the chest won, handed on by the opener, picks the sound it appears with
        audio.m_Chest = chestArt.gameObject.AddComponent<DataModelView.ChestInstanceView>();
        view.m_ChestOpener.ChestInstanceView = [chestArt];

        RectTransform next = UIBuilder.Rect(root, "Next").BottomBar(Theme.MinTouch, Theme.Margin * 2f);
        next.offsetMin = new Vector2(Theme.Margin * 2f, next.offsetMin.Y);
        next.offsetMax = new Vector2(-Theme.Margin * 2f, next.offsetMax.Y);
        view.m_ImageEventOnBotBehindNextWeekButton = EventTournamentLook.Picture(next.gameObject, "EventBehind");
        view.m_ImageEventOnBotBehindNextWeekButton.rectTransform.Stretch(-Theme.Gutter, -Theme.Gutter, -Theme.Gutter, -Theme.Gutter);
        KitButton button = Kit.PrimaryButton(next.gameObject, ShellText.Get("ID_ENDOFWEEK_BUTTON_NEXT_LABEL"), view.NextWeek);
        view.m_TextButtonNextWeek = button.label;
        view.m_ImageEventOnBotNextWeekButton = EventTournamentLook.Picture(next.gameObject, "EventOn");
        view.m_ImageEventOnBotNextWeekButton.rectTransform.Stretch();
        view.m_ImageEventOnTopNextWeekButton = EventTournamentLook.Picture(next.gameObject, "EventOnTop");
        view.m_ImageEventOnTopNextWeekButton.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, Theme.RowSmall), new Vector2(0f, Theme.Grid), new Vector2(0.5f, 0f));
        view.m_ImageEventOnTopNextWeekButton.rectTransform.anchorMin = new Vector2(0f, 1f);
        view.m_ImageEventOnTopNextWeekButton.rectTransform.anchorMax = new Vector2(1f, 1f);
        // what a live event is about, in the band its tournament leaves free of the ranking
        RectTransform about = UIBuilder.Rect(root, "EventAbout").TopBar(2f * Theme.RowSmall);
        about.offsetMin = new Vector2(Theme.Margin * 2f, about.offsetMin.Y);
        about.offsetMax = new Vector2(-Theme.Margin * 2f, about.offsetMax.Y);
        view.m_TextEventDescriptionEotAbout = Kit.Label(about.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "EventDescription");
        view.m_TextEventDescriptionEotAbout.rectTransform.Stretch();
        about.gameObject.SetActive(false);
        // the week's cell of the calendar, marked as just played
        RectTransform weekCell = DataModelView.TournamentInstanceView.Build(root, y + chestHeight + Theme.Grid);
        view.m_ValueViews = [season.rectTransform, resultCard, rankingCard, chestCard, open, weekCell];
        view.m_EarningsView = UIBuilder.Rect(root, "Earnings").gameObject.AddComponent<DataModelView.TournamentInstanceEarningsView>();
        view.m_EarningsView.m_DrawOnWrite = true;
        view.m_EarningsView.m_PlayerChestInstanceViews = view.m_ValueViews;
        view.m_EarningsView.m_TournamentInstanceEarningsViews = view.m_ValueViews;
        view.m_Reveal = ChestRevealView.Build(root, "ChestReveal");
        // the chest counts as taken once its recap shows
        view.m_Reveal.steps.OnDismiss.AddListener(view.m_ChestOpener.ConsumeChest);
        // a gutter's worth under the season line, a margin between two blocks
        view.m_Column = [(seasonLine, 0f), (resultCard, Theme.Grid), (rankingCard, Theme.Margin), (chestCard, Theme.Margin), (weekCell, Theme.Margin), (about, Theme.Margin)];
        view.LayColumn();
        view.m_Animation = root.AddComponent<EndOfWeekAnimation>();
        view.m_Animation.m_Audio = audio;
        view.m_Animation.m_Tournament = resultCard.gameObject.AddComponent<CanvasGroup>();
        view.m_Animation.m_Result = resultGroup;
        view.m_Animation.m_Ranking = rankingCard.gameObject.AddComponent<CanvasGroup>();
        view.m_Animation.m_Chest = chestCard.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Bound to "Next week": a chest still closed is opened first, so the player sees what he won; the week moves on
    /// at the next tap, once the reveal is collected.
    /// </summary>
    public void NextWeek()
    {
        if (m_ChestOpener is { value: not null, earnings: not null } opener && opener.gameObject.activeInHierarchy)
        {
            OpenChest();
            return;
        }
        Router.DispatchTo(new _Router.Request(NextRoute), true);
    }

    /// <summary>Bound to the chest: its contents are the player's, once, then shown coming out of it.</summary>
    public void OpenChest()
    {
        if (m_ChestOpener is not { value: { } chest, earnings: { } earnings } opener)
            return;
        opener.UnsetEarnings();
        opener.gameObject.SetActive(false);
        m_Reveal?.Show(chest, earnings, opener.value3);
    }

    /// <summary>
    /// The week's chest already taken in this run (the screen shown again): the screen stands as it ends and the
    /// recap of what the chest gave shows at once.
    /// </summary>
    public void ShowTakenChest(DataModelView.TournamentInstance? tournament)
    {
        // the reveal still holds the chest it showed and what it gave
        if (tournament is not { hasConsumedChest: true } || m_Reveal is not { chest: { } chest, steps: { earnings: { } earnings } } reveal
            || !ReferenceEquals(reveal.steps.tournament, tournament))
            return;
        m_Animation?.Finish();
        reveal.Show(chest, earnings, tournament);
    }

    private const float BottomDecorationHeight = 480f;

    private static void Inset(RectTransform card)
    {
        card.offsetMin = new Vector2(Theme.Margin, card.offsetMin.Y);
        card.offsetMax = new Vector2(-Theme.Margin, card.offsetMax.Y);
    }

    private static GameObject Cell(RectTransform row, float from, float to)
    {
        RectTransform cell = UIBuilder.Rect(row.gameObject, "Cell");
        cell.anchorMin = new Vector2(from, 0f);
        cell.anchorMax = new Vector2(to, 1f);
        cell.offsetMin = cell.offsetMax = Vector2.Zero;
        return cell.gameObject;
    }

    // a caption's line at its full size
    private const float TapToOpenHeight = Theme.RowSmall / 2f;

    private static RectTransform LineOf(Text text) => text.gameObject.parent!.GetComponent<RectTransform>()!;

    private static Text Line(GameObject parent, string name, ref float y, float height, TextRole role)
    {
        RectTransform line = UIBuilder.Rect(parent, name).TopBar(height, y);
        line.offsetMin = new Vector2(Theme.Gutter, line.offsetMin.Y);
        line.offsetMax = new Vector2(-Theme.Gutter, line.offsetMax.Y);
        y += height;
        return Kit.Label(line.gameObject, "", role, TextAnchor.MiddleCenter, name);
    }
}
