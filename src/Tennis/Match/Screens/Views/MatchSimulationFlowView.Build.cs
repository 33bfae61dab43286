using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// The parts of the match screen, built once with the match scene.
public sealed partial class MatchSimulationFlowView
{
    /// <summary>Sets shown on the scoreboard: a best of five at most.</summary>
    public const int MaxSets = 5;

    /// <summary>Where the event line's title ends and the line under it begins, from the band's bottom.</summary>
    private const float BannerSplit = 0.42f;
    /// <summary>The share of the event line the set-score cell takes when the point ended a game.</summary>
    private const float SetCellWidth = 0.3f;
    private const float EventIconSize = Theme.RowSmall / 2f;

    private sealed class Parts
    {
        public string beginsText = "";
    }

    private Parts? m_Parts;
    private Text? m_TournamentTitle, m_RoundTitle;
    private GameEventView? m_EventLine;
    private RectTransform? m_EventSetCell, m_EventMainCell;
    private readonly Text[] m_Names = new Text[2];
    private readonly Image[] m_Flags = new Image[2];
    private readonly UI.PlayerLineView[] m_Lines = new UI.PlayerLineView[2];
    private readonly Image[] m_ServeBalls = new Image[2];
    private readonly Text[] m_Points = new Text[2];
    /// <summary>The pills behind the points: drawn only while a game's points stand in them.</summary>
    private readonly GameObject[] m_PointBacks = new GameObject[2];
    private readonly List<List<Text>> m_SetCells = [new(), new()];
    /// <summary>The column heads over the board's rows: each set's number, shown from the set's start, and the points'.</summary>
    private readonly Text[] m_SetHeads = new Text[MaxSets];
    private Text? m_PointsHead;
    private readonly Text[] m_EnergyNames = new Text[2];
    private readonly Text[] m_TennisLevels = new Text[2];
    private readonly TennisLevelPreviewFX?[] m_LevelPreviews = new TennisLevelPreviewFX?[2];
    /// <summary>Each side's tennis-level meter with its base, set once a match.</summary>
    private readonly BaseTennisLevelSetter?[] m_LevelMeters = new BaseTennisLevelSetter?[2];
    private MatchStaffBonusView? m_StaffBonus;
    /// <summary>The player's meter swelling as a staff member's bonus joins his level.</summary>
    private Animator? m_LevelStaffAnimation;
    private (GameObject bubble, Text text, Image stripe)? m_Commentary;
    private readonly Text[] m_EnergyStates = new Text[2];
    private readonly KitProgressBar[] m_EnergyBars = new KitProgressBar[2];
    private KitProgressBar? m_Domination;
    private GameObject? m_TennisLevelBar;
    private Image? m_Court;
    /// <summary>The court's stadium, dressed by the layout of each match's court.</summary>
    private LayoutStadiumManager? m_Stadium;
    private Text? m_StadiumBanner;
    /// <summary>The layout items of the court's stadium.</summary>
    public const string SurroundItemId = "ID_STADIUM_SURROUND", ScoreboardTextItemId = "ID_STADIUM_SCOREBOARD_TEXT";
    /// <summary>The players' shirts on the court: the near player's, then the far one's.</summary>
    private readonly Image[] m_Shirts = new Image[2];
    /// <summary>The scoreboard's top down from the screen's top and its height.</summary>
    public const float ScoreboardTop = Theme.HeaderHeight + Theme.Gutter;
    public const float ScoreboardHeight = 2f * Theme.RowSmall + Theme.Gutter;
    /// <summary>The band of the column heads at the board's top, and the height of each of the two rows under it.</summary>
    private const float ScoreHeadHeight = Theme.Gutter + Theme.Grid, ScoreRowHeight = (ScoreboardHeight - Theme.Grid / 2f - ScoreHeadHeight - Theme.Gutter / 2f) / 2f;
    /// <summary>The event line's band: its top down from the screen's top and its height; the court's upper edge under it.</summary>
    public const float BannerTop = DominationTop + DominationHeight + Theme.Gutter - Theme.Grid;
    /// <summary>The tennis levels' row's top down from the screen's top: close under the scoreboard, its caption's band keeping the room above the bar.</summary>
    private const float DominationTop = ScoreboardTop + ScoreboardHeight + Theme.Grid;
    public const float BannerHeight = 1.5f * Theme.RowSmall;
    /// <summary>The tennis levels' row: the bar under its caption, where the staff's bonuses show with room above the bar.</summary>
    private const float DominationHeight = Theme.RowSmall;
    public const float CourtTop = BannerTop + BannerHeight + Theme.Gutter;
    /// <summary>The energy band's lower edge up from the screen's bottom, the hand's height and the court's lower edge.</summary>
    /// <summary>The buttons' row's upper edge up from the screen's bottom.</summary>
    public const float ButtonsTop = Theme.MinTouch + Theme.Margin;
    private const float EnergyBottom = ButtonsTop + Theme.Margin;
    public const float HandHeight = 2f * Theme.RowLarge;
    /// <summary>The hand's lower edge up from the screen's bottom, on the energy band.</summary>
    public const float HandBottom = EnergyBottom + Theme.RowMedium;
    public const float CourtBottom = HandBottom + HandHeight + Theme.Gutter;

    private KitButton? m_SpeedButton, m_DrinkButton;
    private SimulationRunnerDelayScaleButton? m_DelayScaleButton;
    private Animator? m_DrinkBottle;
    /// <summary>The drink button's bottle, grey while no drink is left.</summary>
    private UIGreyscale? m_DrinkIconGreyscale;
    /// <summary>
    /// The width of the column beside the court: two of the opponent's cards side by side, narrow enough that the near
    /// player, at the court's middle, stays clear of the caption right of the player's first card in play.
    /// </summary>
    private const float SideWidth = Theme.RowLarge;
    /// <summary>The height of the opponent's hand at the column's top: two rows of cards in a card's proportions.</summary>
    private const float OpponentHandHeight = SideWidth / TacticCards.Aspect;
    /// <summary>The width of the caption beside the opponent's cards, above the far baseline, clear of the far player.</summary>
    private const float OpponentCaptionWidth = 256f;
    private MatchHandView? m_Hand, m_OpponentHand;
    private MatchCardsInPlayView? m_CardsInPlay;
    private Image? m_EventImageTopFooter;
    private LerpedTimeView? m_MatchClock;

    /// <summary>Builds the screen, hidden, on <paramref name="parent"/>, with its runner.</summary>
    public static MatchSimulationFlowView Build(GameObject parent)
    {
        RectTransform screen = UIBuilder.Rect(parent, "MatchScreen").Stretch();
        Kit.Background(screen.gameObject);
        MatchSimulationFlowView view = screen.gameObject.AddComponent<MatchSimulationFlowView>();
        view.m_Parts = new Parts();
        view.runner = screen.gameObject.AddComponent<SimulationRunner>();
        view.runner.m_MyPointColor = Theme.Success;
        view.runner.m_OtherPointColor = Theme.Danger;
        view.runner.m_EventList = view.OnLine;
        view.runner.m_SilentPoint = view.OnSilentPoint;
        MatchAchievementValidator.AttachTo(view.runner);

        RectTransform header = Kit.HeaderFrame(screen.gameObject);
        view.m_TournamentTitle = Kit.Label(Area(header.gameObject, "Title", 0f, Theme.RowSmall).gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        view.m_RoundTitle = Kit.Label(Area(header.gameObject, "Round", Theme.RowSmall, Theme.HeaderHeight - Theme.RowSmall).gameObject, "", TextRole.Secondary,
            TextAnchor.MiddleCenter);
        // the match clock at the round line's right end, its timer before it
        RectTransform clock = UIBuilder.Rect(Area(header.gameObject, "Clock", Theme.RowSmall, Theme.HeaderHeight - Theme.RowSmall).gameObject, "Time").Stretch();
        clock.anchorMin = new Vector2(0.72f, 0f);
        clock.offsetMax = new Vector2(-Theme.Margin, 0f);
        RectTransform timer = UIBuilder.Rect(clock.gameObject, "Timer").Place(new Vector2(0f, 0.5f), new Vector2(Theme.Margin, Theme.Margin), Vector2.Zero,
            new Vector2(0f, 0.5f));
        Kit.Icon(timer.gameObject, "timer", Theme.TextSecondary);
        view.m_MatchClock = clock.gameObject.AddComponent<LerpedTimeView>();
        view.m_MatchClock.m_IDLocaTime = "ID_MATCH_CLOCK";
        view.m_MatchClock.m_Text = Kit.Label(UIBuilder.Rect(clock.gameObject, "Text").Stretch(Theme.Margin + Theme.Grid, 0f, 0f, 0f).gameObject, "",
            TextRole.Secondary, TextAnchor.MiddleLeft);

        view.m_DelayScaleButton = BuildDelayScaleButton(header.gameObject, view.runner);

        RectTransform board = Area(screen.gameObject, "Scoreboard", ScoreboardTop, ScoreboardHeight, Theme.Margin);
        Kit.Panel(board.gameObject, "Panel", raised: true);
        view.BuildScoreHeads(board.gameObject);
        for (int row = 0; row < 2; row++)
            view.BuildScoreRow(board.gameObject, row);

        // both players' tennis levels: the player's share fills the bar from the left, each level at its end, the
        // bar's name over it
        const float dominationHeight = DominationHeight, barHeight = Theme.Gutter;
        RectTransform domination = Area(screen.gameObject, "Domination", DominationTop, dominationHeight, Theme.Margin);
        view.m_TennisLevelBar = domination.gameObject;
        RectTransform caption = UIBuilder.Rect(domination.gameObject, "Caption").Stretch(0f, 0f, 0f, barHeight + Theme.Grid);
        caption.anchorMin = new Vector2(0.2f, 0f);
        caption.anchorMax = new Vector2(0.8f, 1f);
        Text captionText = Kit.Label(caption.gameObject, ShellText.Get("ID_PREMATCH_TENNIS_LEVEL"), TextRole.Caption, TextAnchor.MiddleCenter);
        captionText.color = Theme.TextSecondary;
        RectTransform bar = UIBuilder.Rect(domination.gameObject, "Bar").BottomBar(barHeight, Theme.Grid / 2f);
        bar.anchorMin = new Vector2(0.2f, 0f);
        bar.anchorMax = new Vector2(0.8f, 0f);
        view.m_Domination = Kit.ProgressBar(bar.gameObject, "Bar", Theme.Accent);
        view.m_Domination.SetFraction(0.5f, "");
        for (int side = 0; side < 2; side++)
        {
            RectTransform level = UIBuilder.Rect(domination.gameObject, side == 0 ? "PlayerLevel" : "OpponentLevel").Stretch();
            level.anchorMin = new Vector2(side == 0 ? 0f : 0.8f, 0f);
            level.anchorMax = new Vector2(side == 0 ? 0.2f : 1f, 1f);
            view.m_TennisLevels[side] = Kit.Label(level.gameObject, "", TextRole.Header, side == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
            view.m_TennisLevels[side].color = side == 0 ? Theme.Accent : Theme.Info;
            // the figure over the side's meter, the meter on the line of the bar between them
            view.m_TennisLevels[side].rectTransform.offsetMin = new Vector2(view.m_TennisLevels[side].rectTransform.offsetMin.X, barHeight + Theme.Grid);
            RectTransform meter = UIBuilder.Rect(level.gameObject, "Meter").BottomBar(barHeight, Theme.Grid / 2f);
            meter.offsetMin = new Vector2(side == 0 ? 0f : Theme.Grid, meter.offsetMin.Y);
            meter.offsetMax = new Vector2(side == 0 ? -Theme.Grid : 0f, meter.offsetMax.Y);
            view.m_LevelMeters[side] = new BaseTennisLevelSetter
            {
                profileType = side == 0 ? ProfileType.PLAYABLE : ProfileType.NONPLAYABLE,
                isBot = side == 0,
                meter = BuildLevelMeter(meter, barHeight),
            };
            if (side == 0)
                view.m_LevelStaffAnimation = StaffAnimation(meter.gameObject);
            view.m_LevelPreviews[side] = new TennisLevelPreviewFX(view.m_TennisLevels[side], view.m_TennisLevels[side].color);
        }

        // the event line sits in its own band between the scoreboard and the court, so the court stays in view; the
        // banners, comments and statistics take turns over it
        RectTransform banner = Area(screen.gameObject, "Banner", BannerTop, BannerHeight, Theme.Margin);
        view.m_EventLine = view.BuildEventLine(banner, BannerHeight);
        view.m_Commentary = view.BuildCommentary(banner);
        // the portraits a grid step inside the caption's band, so their bonus icons hang clear of the bar
        view.m_StaffBonus = MatchStaffBonusView.Build(captionText, dominationHeight - barHeight - 4f * Theme.Grid, banner.gameObject, view.eventSlot);

        // both players' energy share one band, so the court gets the height a second row would take
        float energyBottom = EnergyBottom;
        float energyTop = HandBottom;
        float handHeight = HandHeight;
        float bottom = CourtBottom;
        RectTransform court = UIBuilder.Rect(screen.gameObject, "Court").Stretch(Theme.Margin, Theme.Margin + SideWidth + Theme.Grid, CourtTop, bottom);
        // the court's lines stand where the projection puts them, whatever the band's proportions
        view.m_Court = Kit.Art(court.gameObject, KitArt.MatchCourt(Surface.Hard), "Surface");
        view.m_Court.preserveAspect = false;
        view.BuildStadium(court.gameObject);
        view.m_Shirts[1] = PlacePlayer(court.gameObject, "FarPlayer", CourtProjection.HalfLength + 0.5f, Theme.Info);
        view.m_Shirts[0] = PlacePlayer(court.gameObject, "NearPlayer", -CourtProjection.HalfLength - 0.5f, Theme.Accent);

        RectTransform hand = UIBuilder.Rect(screen.gameObject, "Hand").BottomBar(handHeight, energyTop);
        hand.offsetMin = new Vector2(Theme.Margin, hand.offsetMin.Y);
        hand.offsetMax = new Vector2(-Theme.Margin, hand.offsetMax.Y);
        view.m_Hand = MatchHandView.BuildPlayerHand(hand.gameObject, court.gameObject);
        // beside the court, off its lines, a column of the same height: the opponent's cards at the top, under
        // them the far player's readout, the near player's at the foot; the cards' caption on the court's top edge
        // beside them, above the far baseline
        RectTransform column = UIBuilder.Rect(screen.gameObject, "CourtSide").Stretch(0f, Theme.Margin, CourtTop, bottom);
        column.anchorMin = new Vector2(1f, 0f);
        column.offsetMin = new Vector2(-Theme.Margin - SideWidth, column.offsetMin.Y);
        RectTransform opponentHand = UIBuilder.Rect(column.gameObject, "OpponentHand").TopBar(OpponentHandHeight);
        MatchCourtCaption.Build(court.gameObject, "OpponentHandCaption", ShellText.Get("ID_MATCH_OPPONENT_CARDS"), Vector2.One, Vector2.One,
            new Vector2(-Theme.Grid, -Theme.Grid / 2f), OpponentCaptionWidth, TextAnchor.MiddleRight);
        view.m_OpponentHand = MatchHandView.BuildOpponentHand(opponentHand.gameObject);
        view.m_CardsInPlay = MatchCardsInPlayView.Build(court.gameObject);
        view.BuildReadout(column.gameObject, 0);
        view.BuildReadout(column.gameObject, 1);

        for (int side = 0; side < 2; side++)
            view.BuildEnergyRow(screen.gameObject, side, energyBottom);

        view.m_Skin = BuildSkin(screen.gameObject, header);
        RectTransform buttons = UIBuilder.Rect(screen.gameObject, "Buttons").BottomBar(Theme.MinTouch, Theme.Margin);
        buttons.offsetMin = new Vector2(Theme.Margin, buttons.offsetMin.Y);
        buttons.offsetMax = new Vector2(-Theme.Margin, buttons.offsetMax.Y);
        // a live event's artwork behind the footer's buttons, when its pictures are on the device
        view.m_EventImageTopFooter = UIBuilder.Panel(buttons.gameObject, "EventImageTopFooter", Color32.white);
        view.m_EventImageTopFooter.raycastTarget = false;
        view.m_EventImageTopFooter.enabled = false;
        RectTransform speed = UIBuilder.Rect(buttons.gameObject, "Speed").Stretch(0f, 0f, 0f, 0f);
        speed.anchorMax = new Vector2(0.3f, 1f);
        view.m_SpeedButton = Kit.SecondaryButton(speed.gameObject, "x1", view.CycleSpeed);
        RectTransform drink = UIBuilder.Rect(buttons.gameObject, "Drink").Stretch(0f, 0f, 0f, 0f);
        drink.anchorMin = new Vector2(0.35f, 0f);
        view.m_DrinkButton = Kit.PrimaryButton(drink.gameObject, "", view.Drink);
        view.m_DrinkIconGreyscale = DrinkIcon(view.m_DrinkButton);
        view.m_DrinkBottle = DrinkBottle(drink.gameObject);

        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The debug tools' delay-scale button at the round line's left end: slower, normal, faster lines; hidden until
    /// the screen shows with the debug mode on.
    /// </summary>
    private static SimulationRunnerDelayScaleButton BuildDelayScaleButton(GameObject header, SimulationRunner runner)
    {
        RectTransform area = UIBuilder.Rect(header, "DelayScale").Place(new Vector2(0f, 0f), new Vector2(Theme.MinTouch, Theme.MinTouch * 0.6f),
            new Vector2(Theme.Margin, (Theme.HeaderHeight - Theme.RowSmall) / 2f), new Vector2(0f, 0.5f));
        area.gameObject.SetActive(false);
        KitButton button = Kit.IconButton(area.gameObject, "forward", null, "Button");
        SimulationRunnerDelayScaleButton delay = button.gameObject.AddComponent<SimulationRunnerDelayScaleButton>();
        delay.m_Runner = runner;
        delay.m_TargetImage = button.gameObject.Find("Icon")?.GetComponent<Image>();
        delay.m_Configuration = [new(2f, "timer"), new(1f, "forward"), new(0.5f, "fast-forward")];
        delay.m_DefaultSpeedIndex = 1;
        return delay;
    }

    /// <summary>
    /// A side's tennis-level meter: its level in white up to its base (with the staff's share), a fall below the
    /// base in red, a rise above it in green, and the base's mark.
    /// </summary>
    private static FloatBarMeterV2 BuildLevelMeter(RectTransform area, float height)
    {
        Image track = Kit.Sliced(area.gameObject, "Track", KitArt.Pill, KitArt.PillBorder, Theme.Track, round: true);
        track.raycastTarget = false;
        FloatBarMeterV2 meter = area.gameObject.AddComponent<FloatBarMeterV2>();
        meter.m_GreenBar = HorizontalFill(area.gameObject, "Green", Theme.Success);
        meter.m_RedBar = HorizontalFill(area.gameObject, "Red", Theme.Danger);
        meter.m_WhiteBar = HorizontalFill(area.gameObject, "White", Theme.TextSecondary);
        meter.m_PreviewBar = HorizontalFill(area.gameObject, "Preview", Theme.WithAlpha(Theme.Text, 0.5f));
        RectTransform marker = UIBuilder.Panel(area.gameObject, "Base", Theme.Text).rectTransform;
        marker.Place(new Vector2(0f, 0.5f), new Vector2(Theme.Grid / 2f, height + Theme.Grid), Vector2.Zero, new Vector2(0.5f, 0.5f));
        meter.m_BaseTennisLevelBar = marker;
        return meter;
    }

    /// <summary>The player's meter: "Staff" swells it as a moment's staff bonus joins his level, "NoStaff" leaves it at rest.</summary>
    private static Animator StaffAnimation(GameObject meter)
    {
        var controller = new AnimatorController("TennisLevelStaff");
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.defaultState = layer.AddState("Idle");
        controller.AddParameter(UniqueBonusController.StaffTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(UniqueBonusController.NoStaffTrigger, AnimatorControllerParameterType.Trigger);
        layer.AddAnyStateTransition(layer.AddState(UniqueBonusController.StaffTrigger, ClipLibrary.Pop())).When(UniqueBonusController.StaffTrigger);
        layer.AddAnyStateTransition(layer.AddState(UniqueBonusController.NoStaffTrigger)).When(UniqueBonusController.NoStaffTrigger);
        Animator animator = meter.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>A band across <paramref name="parent"/> from <paramref name="top"/> down, inset at both sides.</summary>
    private static RectTransform Area(GameObject parent, string name, float top, float height, float side = 0f)
    {
        RectTransform area = UIBuilder.Rect(parent, name).TopBar(height, top);
        area.offsetMin = new Vector2(side, area.offsetMin.Y);
        area.offsetMax = new Vector2(-side, area.offsetMax.Y);
        return area;
    }

    /// <summary>Seconds the bottle of a drink takes to rise from the drink button and fade into the player's energy.</summary>
    public const float ReloadSeconds = 0.6f;

    /// <summary>
    /// The bottle before the drink button's count, the two centred as one; it greys by a material of its own, which
    /// the button's disabled look leaves to it.
    /// </summary>
    private static UIGreyscale DrinkIcon(KitButton button)
    {
        Image icon = BankItemViews.PriceLayout(button.gameObject, button.label!, "energy-drink");
        icon.raycastTarget = false;
        icon.material = new Material("DrinkIcon", MaterialShader.Greyscale);
        return icon.gameObject.AddComponent<UIGreyscale>();
    }

    /// <summary>
    /// The bottle a drink sends from the drink button up to the energy bars: it shows on the button (its sound of
    /// being in place), then rises and fades (its sound of moving). Hidden at rest; it never takes a tap.
    /// </summary>
    private static Animator DrinkBottle(GameObject drink)
    {
        RectTransform bottle = UIBuilder.Rect(drink, "Bottle").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowSmall, Theme.RowSmall), Vector2.Zero,
            new Vector2(0.5f, 0f));
        Kit.Icon(bottle.gameObject, "energy-drink").raycastTarget = false;
        bottle.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        bottle.gameObject.AddComponent<AudioBottle>();
        Animator animator = bottle.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CareerAnimators.Moments(() => new AnimationClip("Reload")
            .Add(AnimationTrack.Curve(AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f), new Keyframe(0.35f, 1f),
                new Keyframe(ReloadSeconds, 0f))))
            .Add(AnimationTrack.Curve(AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 0f),
                new Keyframe(ReloadSeconds, 3f * Theme.RowSmall))))
            .AddEvent(0f, nameof(AudioBottle.LaunchSoundReloadPositionned))
            .AddEvent(0.25f, nameof(AudioBottle.LaunchSoundReloadMoves)), ReloadTrigger);
        return animator;
    }

    private const string ReloadTrigger = "Reload";

    /// <summary>A score column's width: a set's cell, the points' pill.</summary>
    private const float ScoreCell = Theme.RowSmall * 0.8f;

    /// <summary>The column heads over the rows' set cells and points, hidden until their column is played.</summary>
    private void BuildScoreHeads(GameObject board)
    {
        RectTransform heads = Area(board, "Heads", Theme.Grid / 2f, ScoreHeadHeight, Theme.Gutter);
        for (int set = 0; set < MaxSets; set++)
            m_SetHeads[set] = ScoreHead(heads.gameObject, "Set" + set, MaxSets - set, (set + 1).ToString(CultureInfo.InvariantCulture));
        m_PointsHead = ScoreHead(heads.gameObject, "Points", 0, ShellText.Get("ID_MATCH_SCOREBOARD_POINTS"));
    }

    // a column's head, ending <paramref name="columnsRight"/> columns from the board's right
    private static Text ScoreHead(GameObject heads, string name, int columnsRight, string text)
    {
        RectTransform slot = UIBuilder.Rect(heads, name).Place(new Vector2(1f, 0.5f), new Vector2(ScoreCell, ScoreHeadHeight), new Vector2(-columnsRight * ScoreCell, 0f),
            new Vector2(1f, 0.5f));
        Text head = Kit.Label(slot.gameObject, text, TextRole.Caption, TextAnchor.MiddleCenter);
        head.color = Theme.TextSecondary;
        head.enabled = false;
        return head;
    }

    /// <summary>One side of the scoreboard, a player line: portrait, flag, name, serve ball, set cells and the game's points.</summary>
    private void BuildScoreRow(GameObject board, int row)
    {
        RectTransform line = Area(board, row == 0 ? "Near" : "Far", Theme.Grid / 2f + ScoreHeadHeight + row * ScoreRowHeight, ScoreRowHeight, Theme.Gutter);
        const float cell = ScoreCell;
        UI.PlayerLineView player = m_Lines[row] = line.gameObject.AddComponent<UI.PlayerLineView>();
        player.AddPortrait(UIBuilder.Rect(line.gameObject, "PortraitFrame").Place(new Vector2(0f, 0.5f), new Vector2(cell, cell), Vector2.Zero,
            new Vector2(0f, 0.5f)).gameObject);
        float flagLeft = cell + Theme.Gutter / 2f;
        RectTransform flag = UIBuilder.Rect(line.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(cell, cell * 2f / 3f), new Vector2(flagLeft, 0f),
            new Vector2(0f, 0.5f));
        m_Flags[row] = Kit.Flag(flag.gameObject, "FRA");
        RectTransform name = UIBuilder.Rect(line.gameObject, "Name").Stretch(flagLeft + cell + Theme.Gutter, (MaxSets + 2) * cell, 0f, 0f);
        m_Names[row] = Kit.Label(name.gameObject, "", TextRole.Body);
        RectTransform serve = UIBuilder.Rect(line.gameObject, "Serve").Place(new Vector2(1f, 0.5f), new Vector2(Theme.Gutter, Theme.Gutter),
            new Vector2(-(MaxSets + 1.5f) * cell, 0f), new Vector2(0.5f, 0.5f));
        m_ServeBalls[row] = Kit.Art(serve.gameObject, "balls/ball");
        m_ServeBalls[row].enabled = false;
        for (int set = 0; set < MaxSets; set++)
        {
            RectTransform slot = UIBuilder.Rect(line.gameObject, "Set" + set).Place(new Vector2(1f, 0.5f), new Vector2(cell, cell),
                new Vector2(-(MaxSets - set) * cell, 0f), new Vector2(1f, 0.5f));
            Text games = Kit.Label(slot.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
            games.supportRichText = true;
            m_SetCells[row].Add(games);
        }
        RectTransform points = UIBuilder.Rect(line.gameObject, "Points").Place(new Vector2(1f, 0.5f), new Vector2(cell, cell), Vector2.Zero, new Vector2(1f, 0.5f));
        m_PointBacks[row] = Kit.Panel(points.gameObject, "Back").gameObject.parent!;
        m_PointBacks[row].SetActive(false);
        m_Points[row] = Kit.Label(points.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        m_Points[row].color = Theme.Accent;
    }

    /// <summary>
    /// A player's figure standing behind his baseline, <paramref name="along"/> metres along the court, smaller at the
    /// far end; its shirt (returned) wears <paramref name="color"/> until a player is shown.
    /// </summary>
    private static Image PlacePlayer(GameObject court, string name, float along, Color32 color)
    {
        float height = Theme.RowSmall * 1.3f * CourtProjection.Scale(along);
        Vector2 feet = CourtProjection.ToRect(new Vector3(0f, 0f, along), 1f, 1f) + new Vector2(0.5f, 0.5f);
        RectTransform spot = UIBuilder.Rect(court, name).Place(feet, new Vector2(height * 2f / 3f, height), Vector2.Zero, new Vector2(0.5f, 0.06f));
        Kit.Art(spot.gameObject, KitArt.Figure, "Figure").raycastTarget = false;
        Image shirt = Kit.Art(spot.gameObject, KitArt.FigureShirt, "Shirt");
        shirt.raycastTarget = false;
        shirt.color = color;
        return shirt;
    }

    /// <summary>The main colour of the jersey the player wears on his portrait; none when his look is unknown (his side's colour then).</summary>
    private static Color32? ShirtOf(PlayerProfile profile)
    {
        List<string>? look = profile.id?.type == ProfileType.NONPLAYABLE ? PortraitCreation.GetListSpritesNPC(profile.id.id ?? "") : profile.personal?.bodyPartsIds;
        if (look is not { Count: > 0 })
            return null;
        PlayerBodyPart? jersey = PlayerCustomizationManager.GetBodyPartsFromIDSortedBySlot(look)[(int)SlotPortrait.JERSEY - 1];
        return jersey is null ? null : Theme.ShirtOf(jersey.playerPortraitShape);
    }

    /// <summary>
    /// A side's name and tired or exhausted state over its energy bar, in its half of the energy band: the near
    /// player's on the left, the far player's on the right.
    /// </summary>
    private void BuildEnergyRow(GameObject screen, int row, float bottom)
    {
        RectTransform line = UIBuilder.Rect(screen, row == 0 ? "NearEnergy" : "FarEnergy").BottomBar(Theme.RowMedium, bottom);
        line.anchorMin = new Vector2(row == 0 ? 0f : 0.5f, 0f);
        line.anchorMax = new Vector2(row == 0 ? 0.5f : 1f, 0f);
        line.offsetMin = new Vector2(row == 0 ? Theme.Margin : Theme.Gutter / 2f, line.offsetMin.Y);
        line.offsetMax = new Vector2(row == 0 ? -Theme.Gutter / 2f : -Theme.Margin, line.offsetMax.Y);
        float labelHeight = Theme.RowMedium - Theme.RowSmall / 2f;
        RectTransform name = UIBuilder.Rect(line.gameObject, "Name").TopBar(labelHeight);
        name.anchorMax = new Vector2(0.5f, 1f);
        m_EnergyNames[row] = Kit.Label(name.gameObject, "", TextRole.Secondary);
        RectTransform bar = UIBuilder.Rect(line.gameObject, "Bar").BottomBar(Theme.RowSmall / 2f, Theme.Grid);
        m_EnergyBars[row] = Kit.EnergyBar(bar.gameObject, 100, 100);
        RectTransform state = UIBuilder.Rect(line.gameObject, "State").TopBar(labelHeight);
        // the state with its penalty ("Exhausted −20%") takes the half of the row the short name leaves
        state.anchorMin = new Vector2(0.5f, 1f);
        m_EnergyStates[row] = Kit.Label(state.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight);
        m_EnergyStates[row].color = Theme.Warning;
        // one line, shrunk to the half row: wrapped, the penalty's "%" would fall onto the bar under it
        m_EnergyStates[row].horizontalOverflow = HorizontalWrapMode.Overflow;
    }

    /// <summary>
    /// The stadium over the surface's own picture, which shows where a layout dresses nothing: the surround and the
    /// court in the layout's colours, the lines and the net over them, and at the far end a board naming the tournament
    /// in the layout's scoreboard text colour. It waits hidden until a match is played on it.
    /// </summary>
    private void BuildStadium(GameObject court)
    {
        GameObject stadium = UIBuilder.Rect(court, "Stadium").Stretch().gameObject;
        stadium.SetActive(false);
        m_Stadium = stadium.AddComponent<LayoutStadiumManager>();
        m_Stadium.m_ItemsToCustomize.Add(StadiumLayer(stadium, "Surround", KitArt.StadiumSurround, SurroundItemId));
        m_Stadium.m_ItemsToCustomize.Add(StadiumLayer(stadium, "CourtSurface", KitArt.StadiumCourt, TournamentBracketAppFlowView.CourtItemId));
        Image lines = Kit.Art(stadium, KitArt.StadiumLines, "Lines");
        lines.preserveAspect = false;
        lines.raycastTarget = false;
        // the far end's run-off, above the far baseline and left of the far player, holds the board
        RectTransform board = UIBuilder.Rect(stadium, "Banner");
        (board.anchorMin, board.anchorMax) = (new Vector2(0.05f, 1f - 56f / 528f), new Vector2(0.43f, 1f - 10f / 528f));
        (board.offsetMin, board.offsetMax) = (Vector2.Zero, Vector2.Zero);
        Kit.Sliced(board.gameObject, "Board", KitArt.Panel, KitArt.PanelBorder, new Color32(0x0E, 0x1A, 0x2B, 0xB0)).raycastTarget = false;
        m_StadiumBanner = Kit.Label(board.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Name");
        m_StadiumBanner.rectTransform.Stretch(Theme.Grid, Theme.Grid);
        m_StadiumBanner.fontStyle = FontStyle.Bold;
        m_StadiumBanner.horizontalOverflow = HorizontalWrapMode.Overflow;
        LayoutStadiumItem banner = m_StadiumBanner.gameObject.AddComponent<LayoutStadiumItem>();
        (banner.m_TextToCustomize, banner.m_ThisItemID) = (m_StadiumBanner, ScoreboardTextItemId);
        banner.m_AdditionalsItemsToDisableIfThisDisabled.Add(board.gameObject.Find("Board")!);
        m_Stadium.m_ItemsToCustomize.Add(banner);
    }

    private static LayoutStadiumItem StadiumLayer(GameObject stadium, string name, string art, string itemId)
    {
        Image layer = Kit.Art(stadium, art, name);
        layer.preserveAspect = false;
        layer.raycastTarget = false;
        LayoutStadiumItem item = layer.gameObject.AddComponent<LayoutStadiumItem>();
        (item.m_ImageToCustomize, item.m_ThisItemID) = (layer, itemId);
        return item;
    }

    /// <summary>The stadium dressed for the match now bound, its board naming the tournament.</summary>
    private void DressStadium()
    {
        if (m_Stadium is null)
            return;
        m_StadiumBanner!.text = (m_TournamentTitle?.text ?? "").ToUpperInvariant();
        if (m_Stadium.gameObject.activeSelf)
            m_Stadium.InitializeStadium();
        else
            m_Stadium.gameObject.SetActive(true);
    }

    private void SetSurface(string? surfaceId)
    {
        if (m_Court?.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.MatchCourt(Theme.SurfaceOf(surfaceId));
    }

    /// <summary>
    /// The event line in the band: its row colour behind, who won the point along the top, the set-score cell at the
    /// left when the point ended a game, then the event's icon and its texts.
    /// </summary>
    private GameEventView BuildEventLine(RectTransform banner, float height)
    {
        GameEventView line = banner.gameObject.AddComponent<GameEventView>();
        GameObject parts = UIBuilder.Rect(banner.gameObject, "EventLine").Stretch().gameObject;
        line.m_LightBackgrounds.Add(Kit.Panel(parts, "Panel", raised: true));
        (line.m_EvenLightColor, line.m_OddLightColor) = (Theme.PanelRaised, Theme.Panel);
        line.m_Indicator = UIBuilder.Panel(UIBuilder.Rect(parts, "Stripe").Stretch(0f, 0f, 0f, height - Theme.Grid).gameObject, "Fill", Theme.Accent);

        m_EventSetCell = UIBuilder.Rect(parts, "SetCell").Stretch(0f, 0f, Theme.Grid, 0f);
        m_EventSetCell.anchorMax = new Vector2(SetCellWidth, 1f);
        line.m_DarkBackgrounds.Add(UIBuilder.Panel(m_EventSetCell.gameObject, "Fill", Theme.Panel));
        (line.m_EvenDarkColor, line.m_OddDarkColor) = (Theme.Panel, Theme.BackgroundBottom);
        (line.m_SetCellTitle, line.m_SetCellSubtitle) = TwoLines(m_EventSetCell, TextRole.Body);

        m_EventMainCell = UIBuilder.Rect(parts, "MainCell").Stretch(0f, 0f, Theme.Grid, 0f);
        RectTransform icon = UIBuilder.Rect(m_EventMainCell.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(EventIconSize, EventIconSize),
            new Vector2(Theme.Gutter + EventIconSize / 2f, 0f));
        line.m_Icon = icon.gameObject.AddComponent<Image>();
        line.m_Icon.raycastTarget = false;
        line.m_Icon.enabled = false;
        (line.m_MainCellTitle, line.m_MainCellSubtitle) = TwoLines(m_EventMainCell, TextRole.Header);
        RectTransform full = UIBuilder.Rect(m_EventMainCell.gameObject, "FullTitle").Stretch(Theme.Gutter, Theme.Gutter, 0f, 0f);
        line.m_MainCellFullTitle = Kit.Label(full.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        line.m_OnExistingData.AddListener(() => PlaceEventCells(line));
        eventSlot.Cover(parts);
        return line;
    }

    /// <summary>The commentator's line over the event line, its stripe in the colour of the side it is about.</summary>
    private (GameObject bubble, Text text, Image stripe) BuildCommentary(RectTransform banner)
    {
        RectTransform bubble = UIBuilder.Rect(banner.gameObject, "Commentary").Stretch();
        Kit.Panel(bubble.gameObject, "Panel", raised: true);
        Image stripe = UIBuilder.Panel(UIBuilder.Rect(bubble.gameObject, "Stripe").Stretch().gameObject, "Fill", Theme.Accent);
        stripe.rectTransform.anchorMax = new Vector2(1f, 0f);
        stripe.rectTransform.offsetMax = new Vector2(0f, Theme.Grid);
        Text text = Kit.Label(UIBuilder.Rect(bubble.gameObject, "Text").Stretch(Theme.Gutter, Theme.Gutter, 0f, Theme.Grid).gameObject, "", TextRole.Header,
            TextAnchor.MiddleCenter);
        eventSlot.Add(bubble.gameObject, MatchEventSlot.Layer.Commentator);
        return (bubble.gameObject, text, stripe);
    }

    /// <summary>A title over a line under it, filling <paramref name="cell"/>.</summary>
    private static (Text title, Text subtitle) TwoLines(RectTransform cell, TextRole titleRole)
    {
        RectTransform title = UIBuilder.Rect(cell.gameObject, "Title").Stretch(Theme.Gutter, Theme.Gutter, 0f, 0f);
        title.anchorMin = new Vector2(0f, BannerSplit);
        RectTransform subtitle = UIBuilder.Rect(cell.gameObject, "Subtitle").Stretch(Theme.Gutter, Theme.Gutter, 0f, Theme.Grid);
        subtitle.anchorMax = new Vector2(1f, BannerSplit);
        return (Kit.Label(title.gameObject, "", titleRole, TextAnchor.MiddleCenter), Kit.Label(subtitle.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter));
    }

    /// <summary>The set-score cell takes its share of the line only when the point ended a game; the icon shows only with a picture.</summary>
    private void PlaceEventCells(GameEventView line)
    {
        bool setCell = line.data is { setCellTitle.Length: > 0 };
        m_EventSetCell!.gameObject.SetActive(setCell);
        m_EventMainCell!.anchorMin = new Vector2(setCell ? SetCellWidth : 0f, 0f);
        line.m_Icon!.enabled = line.m_Icon.sprite is not null;
    }

    /// <summary>A bar's fill, empty at first, left to right over its area; it takes no taps.</summary>
    private static Image HorizontalFill(GameObject area, string name, Color32 color)
    {
        Image image = UIBuilder.Panel(area, name, color);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillAmount = 0f;
        image.raycastTarget = false;
        return image;
    }
}
