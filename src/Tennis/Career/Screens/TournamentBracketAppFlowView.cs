using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The bracket screen: the tournament's header, the bracket, the play button, the way home and, on a
/// finished tournament, the way on ("/tournament/resolved#next") and the victory scene.</summary>
public sealed class TournamentBracketAppFlowView : BaseAnimatorAppFlowView
{
    public const string HomeRoute = "/home";
    /// <summary>The layout item that colours the court's band under the header.</summary>
    public const string CourtItemId = "ID_STADIUM_COURT";
    public const string BracketRoute = "/tournament/bracket";
    public const string StartMatchRoute = BracketRoute + TournamentBracketAppFlow.HASH_STARTMATCH;
    public const string NextRoute = "/tournament/resolved" + ResolvedTournamentAppFlow.HASH_NEXT;

    /// <summary>The tournament's header: title, trophy, round line, stars, surface band and stadium picture.</summary>
    public TournamentView? m_TournamentView;
    public TournamentBracketGUI? m_TournamentBracketGUI;
    public GameObject? m_HomeButton;
    public GameObject? m_NextButton;
    /// <summary>The live event's look: the screen's background, its filter and bottom strip, and the event's trophy.</summary>
    public Image? m_BackgroundNormal;
    public Image? m_BackgroundEvent;
    public Image? m_FilterImage;
    public Image? m_BottomStrip;
    public Image? m_EventTrophy;
    private Tournament? m_Tournament;

    /// <summary>Binds the screen to the tournament and the player; "Invalid arguments" without either.</summary>
    public void Initialize(Tournament? tournament, PlayerProfile? player, bool showEnergy)
    {
        if (tournament is null || player?.id is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return;
        }
        m_Tournament = tournament;
        if (m_TournamentView is not null)
            m_TournamentView.tournament = tournament;
        GetComponent<HeaderTournamentEvent>()?.SetTournamentEventParametersInHeader(tournament.definition?.tournamentDefinitionId, "");
        m_HomeButton?.SetActive(!tournament.isOver);
        m_NextButton?.SetActive(tournament.isOver);
        m_TournamentBracketGUI?.Show(tournament, player.id);
    }

    /// <summary>Shows the screen with its sounds and event look; a boot that opens on it ends here.</summary>
    public override void Show()
    {
        SendSaveToQuenaro.Instance.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.FirstFlowInitialisationBegan);
        gameObject.SetActive(true);
        Audio.Play("ID_AUDIO_SFX_TOURNAMENT_DETAIL_OPENED");
        base.Show();
        if (m_Tournament?.definition is { } definition)
            ShowTournament(definition);
        PersistentData.Instance.FirstFlowIsDisplayed();
    }

    private void ShowTournament(TournamentDefinition definition)
    {
        TournamentCategory? category = Tournaments.GetTournamentCategoryConfiguration(definition);
        bool isEvent = InGameEventsManager.IsThisTournamentFromEvent(definition);
        ShowEventLook(definition, category, isEvent);
        Tournament? active = Game.hasActiveTournament ? Tournaments.GetActiveTournament() : null;
        int index = BracketSoundIndex(definition.turnCount, category?.points.Count ?? 0, active?.GetCurrentPlayerTurnIndex() ?? 0,
            active?.GetWinner() is { type: ProfileType.PLAYABLE });
        if (category is not null && index >= 0 && index < category.audioIDBracket.Count)
            Audio.Play(category.audioIDBracket[index]);
        else
            PlatformLog.Error("Problem sounds bracket vs nb matches played");
    }

    /// <summary>
    /// The bracket's sound for how far the player is: the rounds left from his turn (counted from 0), kept within
    /// the category's points, one fewer once he has won the tournament.
    /// </summary>
    public static int BracketSoundIndex(int turnCount, int pointsCount, int playerTurn, bool playerWon)
    {
        int index = Math.Clamp(turnCount - playerTurn, 0, Math.Max(pointsCount - 1, 0));
        return playerWon ? index - 1 : index;
    }

    // a live event's tournament wears the event's art, trophy and particles; the world map's music gives way to the event's
    private void ShowEventLook(TournamentDefinition definition, TournamentCategory? category, bool isEvent)
    {
        if (isEvent)
        {
            string? trophy = category?.trophyIconId;
            bool known = !string.IsNullOrEmpty(trophy) && Sprites.isAvailable && Sprites.HasSprite(trophy);
            if (m_EventTrophy is not null)
            {
                if (known)
                    m_EventTrophy.sprite = Tennis.SpriteLookup.Optional(trophy!);
                m_EventTrophy.enabled = known;
            }
            PersistentData.Instance.m_OverrideAudioWorldMapEvent = true;
            ParticleSystemManager.Instance?.DisplayParticles(ParticlesName);
        }
        else
        {
            PersistentData.Instance.m_OverrideAudioWorldMapEvent = false;
        }
        InGameEventLayoutConfiguration? layout = InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition.tournamentDefinitionId);
        InGameEventsManager.ActivateImageForTournamentEvent(m_BackgroundNormal, m_BackgroundEvent, layout?.genericBackground, true);
        InGameEventsManager.SetImageColor(m_FilterImage, layout?.tournamentBracketFilterColor);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_BottomStrip, layout?.horizontalLargeAsset1Bot, true);
    }

    /// <summary>Animates out and hides the screen; the world map's event music and the bracket's particles stop with it.</summary>
    public override void DismissView()
    {
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_HIDE_STARTED_REQUEST_ACTIVATE, true);
        if (gameObject.activeInHierarchy)
            Audio.Play("ID_AUDIO_SFX_TOURNAMENT_DETAIL_CLOSED");
        base.DismissView();
        m_TournamentBracketGUI?.StopEnding();
        PersistentData.Instance.m_OverrideAudioWorldMapEvent = false;
        ParticleSystemManager.Instance?.HideParticles(ParticlesName);
    }

    public const string ParticlesName = "TournamentBracket";
    private const int MaxStars = 5;
    private const float HeaderIcon = 96f;
    private const float HeaderStar = 28f;
    // under the tournament's header, a grid step from the screen's top and from each other
    private const float HeadersTop = Theme.RowLarge + 2f * Theme.Grid;

    /// <summary>Builds the screen, hidden, between the hub's header and navigation bar.</summary>
    public static TournamentBracketAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        Image background = Kit.Background(screen.gameObject);
        TournamentBracketAppFlowView view = screen.gameObject.AddComponent<TournamentBracketAppFlowView>();
        view.m_BackgroundNormal = background;
        view.m_BackgroundEvent = EventTournamentLook.Picture(screen.gameObject, "EventBackground");
        view.m_BackgroundEvent.rectTransform.Stretch();
        // the event's filter over its background: transparent outside events
        view.m_FilterImage = UIBuilder.Panel(screen.gameObject, "EventFilter", new Color32(0, 0, 0, 0));
        view.m_FilterImage.raycastTarget = false;
        view.m_FilterImage.rectTransform.Stretch();
        view.m_BottomStrip = EventTournamentLook.Picture(screen.gameObject, "EventBottomStrip");
        view.m_BottomStrip.rectTransform.BottomBar(Theme.MinTouch + 2f * Theme.Gutter);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();

        // inside the screen's gutters, so that its rounded corners show whole
        RectTransform header = UIBuilder.Rect(screen.gameObject, "TournamentHeader").TopBar(Theme.RowLarge, Theme.Grid);
        header.sizeDelta = new Vector2(-2f * Theme.Gutter, header.sizeDelta.Y);
        TournamentView headerView = header.gameObject.AddComponent<TournamentView>();
        view.m_TournamentView = headerView;
        // the header's own texts are the event header's: a live event's texts stand in for both
        headerView.m_ShouldTextBeOverridenByEvent = true;
        Kit.Panel(header.gameObject, "Panel", raised: true);
        // the surface's picture, under the stadium's that a tournament may show over it
        headerView.m_TournamentSurfaceBackground = EventTournamentLook.Picture(header.gameObject, "SurfaceBackground");
        headerView.m_TournamentSurfaceBackground.rectTransform.Stretch();
        headerView.m_stadiumSprite = EventTournamentLook.Picture(header.gameObject, "Stadium");
        headerView.m_stadiumSprite.rectTransform.Stretch();
        // the court's colour as a pill along the panel's foot, clear of its rounded corners
        Image band = Kit.Sliced(header.gameObject, "Surface", KitArt.Pill, KitArt.PillBorder, Theme.Hard, round: true);
        band.rectTransform.BottomBar(Theme.BracketLine * 2f, Theme.Grid);
        band.rectTransform.sizeDelta = new Vector2(-2f * Theme.PanelRadius, band.rectTransform.sizeDelta.Y);
        headerView.m_TournamentBackgroundColorImage.Add(band);
        LayoutStadiumItem court = band.gameObject.AddComponent<LayoutStadiumItem>();
        (court.m_ImageToCustomize, court.m_ThisItemID) = (band, CourtItemId);
        headerView.m_BackgroundSurface.Add(court);
        // the trophy at the left, the stars at the right, the texts between them
        const float side = Theme.Gutter + HeaderIcon + Theme.Grid;
        RectTransform icon = UIBuilder.Rect(header.gameObject, "Trophy").Place(new Vector2(0f, 0.5f), new Vector2(HeaderIcon, HeaderIcon), new Vector2(Theme.Gutter, Theme.Grid), new Vector2(0f, 0.5f));
        headerView.m_TournamentDefinitionIconImage.Add(Kit.Art(icon.gameObject, KitArt.Trophy(null)).GetComponent<ArtImage>()!);
        RectTransform stars = UIBuilder.Rect(header.gameObject, "Stars").Place(new Vector2(1f, 0f), new Vector2(MaxStars * HeaderStar, HeaderStar),
            new Vector2(-Theme.Gutter, Theme.Gutter), new Vector2(1f, 0f));
        UI.Meter meter = stars.gameObject.AddComponent<UI.Meter>();
        RectTransform star = Kit.TierStar(stars.gameObject, "Star").rectTransform;
        meter.m_ItemTemplate = star;
        star.gameObject.SetActive(false);
        meter.m_Alignment = TextAlignment.Right;
        headerView.m_Stars = stars.gameObject.AddComponent<CalendarStar>();
        (headerView.m_Stars.m_Stars, headerView.m_Stars.m_StarLooks) = (meter, MaxStars);
        RectTransform title = UIBuilder.Rect(header.gameObject, "Title").Stretch(side, side, Theme.Gutter, Theme.RowLarge * 0.45f);
        headerView.m_TournamentDefinitionTitleText = Kit.Label(title.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform description = UIBuilder.Rect(header.gameObject, "Description").Stretch(side, side, Theme.RowLarge * 0.55f, Theme.Gutter);
        headerView.m_TournamentDescriptionText = Kit.Label(description.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter);
        HeaderTournamentEvent.AddTo(screen.gameObject, headerView.m_TournamentDefinitionTitleText, headerView.m_TournamentDescriptionText, header.gameObject.Find("Panel/Fill")?.GetComponent<Image>());

        // the columns' headers above the view of the draw, so that they never lie over its cells; they follow it
        // sideways. Both keep inside the screen's gutters: a column at rest starts at the view's edge, so the
        // connectors leading into it from the column before are cut where they meet it, not at the screen's edge
        RectTransform headers = UIBuilder.Rect(screen.gameObject, "ColumnHeaders").TopBar(Theme.RowSmall, HeadersTop);
        headers.offsetMin = new Vector2(Theme.Gutter, headers.offsetMin.Y);
        headers.offsetMax = new Vector2(-Theme.Gutter, headers.offsetMax.Y);
        headers.gameObject.AddComponent<RectMask2D>();
        RectTransform headerContent = UIBuilder.Rect(headers.gameObject, "Content");
        headerContent.anchorMin = new Vector2(0f, 0f);
        headerContent.anchorMax = new Vector2(0f, 1f);
        headerContent.pivot = new Vector2(0f, 1f);
        float bottom = Theme.MinTouch + 2f * Theme.Gutter;
        RectTransform area = UIBuilder.Rect(screen.gameObject, "Bracket").Stretch(Theme.Gutter, Theme.Gutter, HeadersTop + Theme.RowSmall, bottom);
        ScrollRect scroll = area.gameObject.AddComponent<ScrollRect>();
        area.gameObject.AddComponent<RectMask2D>();
        area.gameObject.AddComponent<InvisibleGraphic>();
        RectTransform content = UIBuilder.Rect(area.gameObject, "Content");
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0f, 1f);
        scroll.content = content;
        scroll.viewport = area;
        scroll.movementType = ScrollRect.MovementType.Clamped;

        TournamentBracketGUI gui = area.gameObject.AddComponent<TournamentBracketGUI>();
        gui.m_BracketScrollRect = scroll;
        gui.m_Content = content;
        gui.m_HeaderContent = headerContent;
        // a drag or a fling moves the headers in the same frame as the cells
        scroll.onValueChanged.AddListener(_ => gui.PinHeaders());
        gui.m_PlayButton = UIBuilder.Rect(content.gameObject, "PlayButton");
        // over the scores of the match to play, which has none yet, clear of both names
        gui.m_PlayPress = UIBuilder.Rect(gui.m_PlayButton.gameObject, "Press")
            .Place(new Vector2(1f, 0.5f), new Vector2(TournamentBracketGUI.PlayWidth, Theme.MinTouch), new Vector2(-TournamentBracketGUI.PlayInset, 0f), new Vector2(1f, 0.5f));
        Kit.PrimaryButton(gui.m_PlayPress.gameObject, ShellText.Get("ID_BRACKET_PLAY"), () => Router.DispatchTo(new Request(StartMatchRoute), true));
        // one line beside the button, placed with it over the cell; in white, as the energy's orange or a caption's
        // grey reads too faintly on the player's highlighted cell
        gui.m_EnergyHint = Kit.Label(gui.m_PlayButton.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Energy");
        gui.m_EnergyHint.color = Theme.Text;
        gui.m_PlayButton.gameObject.SetActive(false);
        view.m_TournamentBracketGUI = gui;

        RectTransform actions = UIBuilder.Rect(screen.gameObject, "Actions").BottomBar(Theme.MinTouch, Theme.Gutter);
        actions.offsetMin = new Vector2(Theme.Margin * 2f, actions.offsetMin.Y);
        actions.offsetMax = new Vector2(-Theme.Margin * 2f, actions.offsetMax.Y);
        view.m_HomeButton = Kit.SecondaryButton(actions.gameObject, ShellText.Get("ID_SHELL_BACK_HOME"), GoHome).gameObject;
        view.m_NextButton = Kit.PrimaryButton(actions.gameObject, ShellText.Get("ID_BRACKET_CONTINUE"), () => Router.DispatchTo(new Request(NextRoute), true)).gameObject;

        // the victory's own Continue stands alone while it shows
        gui.m_ActionsUnderVictory = actions.gameObject;
        BuildVictoryScene(screen.gameObject, gui);
        screen.gameObject.SetActive(false);
        return view;
    }

    private static void BuildVictoryScene(GameObject screen, TournamentBracketGUI gui)
    {
        RectTransform scene = UIBuilder.Rect(screen, "Victory").Stretch();
        gui.m_VictoryFade = scene.gameObject.AddComponent<CanvasGroup>();
        // the backdrop reaches over the header and the navigation bar: the scene is modal over the whole screen
        UIBuilder.Panel(scene.gameObject, "Backdrop", Theme.Backdrop).rectTransform.Stretch(0f, 0f, -Theme.HeaderHeight, -Theme.NavigationHeight);
        RectTransform card = ShellLayout.Band(scene.gameObject, "Card", 0.5f,
            3f * Theme.RowLarge + RewardsHeight + RankingHeight + 3f * Theme.Gutter + Theme.MinTouch + 2f * Theme.Margin);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        // the won trophy over rays of the accent that fade out round it, as every reward of the game shows
        Kit.Art(UIBuilder.Rect(card.gameObject, "Rays").Place(new Vector2(0.5f, 1f), new Vector2(VictoryGlow, VictoryGlow),
            new Vector2(0f, -(Theme.Margin + (2f * Theme.RowLarge - Theme.RowSmall * 0.5f) / 2f)), new Vector2(0.5f, 0.5f)).gameObject, KitArt.RayGlow, "Glow").color =
            Theme.WithAlpha(Theme.Accent, 0.45f);
        gui.m_VictoryTrophy = UIBuilder.Rect(card.gameObject, "Trophy").TopBar(2f * Theme.RowLarge, Theme.Margin);
        RectTransform cup = UIBuilder.Rect(gui.m_VictoryTrophy.gameObject, "Cup").Stretch(0f, 0f, 0f, Theme.RowSmall * 0.5f);
        gui.m_VictoryCup = Kit.Art(cup.gameObject, KitArt.Trophy(null)).GetComponent<ArtImage>();
        // one trophy a star count, and the live events' own
        gui.m_VictoryTrophies = new GameObject?[MaxStars + 1];
        for (int stars = 0; stars <= MaxStars; stars++)
        {
            RectTransform row = UIBuilder.Rect(gui.m_VictoryTrophy.gameObject, "Stars" + stars).BottomBar(Theme.RowSmall * 0.5f);
            for (int k = 0; k < stars; k++)
            {
                RectTransform star = UIBuilder.Rect(row.gameObject, "Star").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowSmall * 0.5f, Theme.RowSmall * 0.5f),
                    new Vector2((k - (stars - 1) * 0.5f) * Theme.RowSmall * 0.55f, 0f));
                Kit.TierStar(star.gameObject);
            }
            row.gameObject.SetActive(false);
            gui.m_VictoryTrophies[stars] = row.gameObject;
        }
        RectTransform eventTrophy = UIBuilder.Rect(gui.m_VictoryTrophy.gameObject, "EventTrophy").BottomBar(Theme.RowSmall * 0.5f);
        Kit.Icon(UIBuilder.Rect(eventTrophy.gameObject, "Mark").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowSmall * 0.5f, Theme.RowSmall * 0.5f)).gameObject, "event-token", Theme.EventCurrency);
        eventTrophy.gameObject.SetActive(false);
        gui.m_VictoryTrophyEvent = eventTrophy.gameObject;
        RectTransform text = UIBuilder.Rect(card.gameObject, "Text").TopBar(Theme.RowLarge, 2f * Theme.RowLarge + Theme.Margin);
        text.offsetMin = new Vector2(Theme.Margin, text.offsetMin.Y);
        text.offsetMax = new Vector2(-Theme.Margin, text.offsetMax.Y);
        gui.m_VictoryText = Kit.Label(text.gameObject, "", TextRole.Hero, TextAnchor.MiddleCenter);
        // what the title brings: the prize money won over the tournament and the title's ranking points
        RectTransform rewards = UIBuilder.Rect(card.gameObject, "Rewards").TopBar(RewardsHeight, 3f * Theme.RowLarge + Theme.Margin + Theme.Gutter);
        rewards.offsetMin = new Vector2(Theme.Margin, rewards.offsetMin.Y);
        rewards.offsetMax = new Vector2(-Theme.Margin, rewards.offsetMax.Y);
        HorizontalLayoutGroup line = rewards.gameObject.AddComponent<HorizontalLayoutGroup>();
        line.spacing = Theme.Gutter;
        line.childAlignment = TextAnchor.MiddleCenter;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = true;
        gui.m_VictoryPrize = RewardChip(rewards.gameObject, "Prize", "coin", Theme.SoftCurrency);
        gui.m_VictoryPoints = RewardChip(rewards.gameObject, "Points", "trophy", Theme.Accent);
        BuildVictoryRanking(card.gameObject, 3f * Theme.RowLarge + Theme.Margin + 2f * Theme.Gutter + RewardsHeight, gui);
        RectTransform button = UIBuilder.Rect(card.gameObject, "Continue").BottomBar(Theme.MinTouch, Theme.Margin);
        button.offsetMin = new Vector2(Theme.Margin * 2f, button.offsetMin.Y);
        button.offsetMax = new Vector2(-Theme.Margin * 2f, button.offsetMax.Y);
        Kit.PrimaryButton(button.gameObject, ShellText.Get("ID_BRACKET_CONTINUE"), gui.RequestDismissVictoryAnimation);
        gui.m_VictoryScene = scene.gameObject;
        scene.gameObject.SetActive(false);
    }

    // the height of the victory's line of rewards
    private const float RewardsHeight = Theme.RowSmall;
    // the ranking change under the rewards: its title over the two places
    private const float RankingTitleHeight = Theme.RowSmall * 0.5f;
    private const float RankingHeight = RankingTitleHeight + Theme.RowSmall;

    // the title's ranking change in the end of the week's look: the place taken into the week, the arrow, the place after
    private static void BuildVictoryRanking(GameObject card, float top, TournamentBracketGUI gui)
    {
        RectTransform block = UIBuilder.Rect(card, "Ranking").TopBar(RankingHeight, top);
        EndOfWeekRankingView ranking = block.gameObject.AddComponent<EndOfWeekRankingView>();
        gui.m_VictoryRankingTitle = Kit.Label(UIBuilder.Rect(block.gameObject, "Title").TopBar(RankingTitleHeight).gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter);
        RectTransform ranks = UIBuilder.Rect(block.gameObject, "Ranks").BottomBar(Theme.RowSmall);
        Vector2 place = new(2f * Theme.RowLarge, Theme.RowSmall);
        RectTransform before = UIBuilder.Rect(ranks.gameObject, "Before").Place(new Vector2(0.5f, 0.5f), place, new Vector2(-Theme.RowSmall * 0.5f, 0f), new Vector2(1f, 0.5f));
        ranking.m_Before = Kit.Label(before.gameObject, "", TextRole.Header, TextAnchor.MiddleRight);
        ranking.m_Before.font = KitType.figures;
        ranking.m_Before.color = Theme.TextSecondary;
        RectTransform arrow = UIBuilder.Rect(ranks.gameObject, "Arrow").Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowSmall * 0.5f, Theme.RowSmall * 0.5f));
        ranking.m_Arrow = Kit.Icon(arrow.gameObject, "forward");
        RectTransform after = UIBuilder.Rect(ranks.gameObject, "After").Place(new Vector2(0.5f, 0.5f), place, new Vector2(Theme.RowSmall * 0.5f, 0f), new Vector2(0f, 0.5f));
        ranking.m_After = Kit.Label(after.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft);
        ranking.m_After.font = KitType.figures;
        gui.m_VictoryRanking = ranking;
    }

    // the side of the glow round the victory's cup, wider than the cup
    private const float VictoryGlow = 3f * Theme.RowLarge;

    // a reward of the victory: its icon, then its amount in the currency's colour, in the figures' typeface
    private static Text RewardChip(GameObject line, string name, string icon, Color32 color)
    {
        RectTransform chip = UIBuilder.Rect(line, name).Preferred(width: 3.5f * Theme.RowSmall);
        Kit.Icon(UIBuilder.Rect(chip.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.7f, Theme.RowSmall * 0.7f), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject,
            icon, icon == "coin" ? Color32.white : color);
        Text amount = Kit.Label(chip.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Amount");
        amount.rectTransform.Stretch(Theme.RowSmall * 0.7f + Theme.Grid, 0f, 0f, 0f);
        amount.font = KitType.figures;
        amount.color = color;
        return amount;
    }

    /// <summary>Home, or back to the live event's popup while the tournament shown is an event tournament.</summary>
    private static void GoHome()
        => Router.DispatchTo(new Request(Tournaments.IsEventTournament() ? InGameEventsWorldMapButton.PopupRoute : HomeRoute), true);
}
