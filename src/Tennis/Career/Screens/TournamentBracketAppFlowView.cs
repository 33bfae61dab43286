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
    public const string StartMatchRoute = "/tournament/bracket" + TournamentBracketAppFlow.HASH_STARTMATCH;
    public const string NextRoute = "/tournament/resolved" + ResolvedTournamentAppFlow.HASH_NEXT;

    public Text? m_Title;
    public Text? m_Description;
    public Image? m_SurfaceBand;
    /// <summary>The header's stadium items, dressed with the tournament's layout.</summary>
    public readonly List<LayoutStadiumItem> m_BackgroundSurface = new();
    public TournamentBracketGUI? m_TournamentBracketGUI;
    public GameObject? m_HomeButton;
    public GameObject? m_NextButton;

    /// <summary>Binds the screen to the tournament and the player; "Invalid arguments" without either.</summary>
    public void Initialize(Tournament? tournament, PlayerProfile? player, bool showEnergy)
    {
        if (tournament is null || player?.id is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return;
        }
        if (m_Title is not null)
            m_Title.text = TournamentHeaderText.Title(tournament);
        if (m_Description is not null)
            m_Description.text = TournamentHeaderText.Description(tournament);
        if (m_SurfaceBand is not null)
            m_SurfaceBand.color = Theme.ForSurface(tournament.definition?.surfaceId);
        LayoutStadiumManager.CustomizeItemsTournament(tournament.definition, m_BackgroundSurface);
        GetComponent<HeaderTournamentEvent>()?.SetTournamentEventParametersInHeader(tournament.definition?.tournamentDefinitionId, "");
        m_HomeButton?.SetActive(!tournament.isOver);
        m_NextButton?.SetActive(tournament.isOver);
        m_TournamentBracketGUI?.Show(tournament, player.id);
    }

    public override void Show()
    {
        gameObject.SetActive(true);
        Audio.Play("ID_AUDIO_SFX_TOURNAMENT_DETAIL_OPENED");
        base.Show();
    }

    /// <summary>Animates out and hides the screen; the world map's event music and the bracket's particles stop with it.</summary>
    public override void DismissView()
    {
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_HIDE_STARTED_REQUEST_ACTIVATE, true);
        if (gameObject.activeInHierarchy)
            Audio.Play("ID_AUDIO_SFX_TOURNAMENT_DETAIL_CLOSED");
        base.DismissView();
        PersistentData.Instance.m_OverrideAudioWorldMapEvent = false;
        ParticleSystemManager.Instance?.HideParticles(ParticlesName);
    }

    public const string ParticlesName = "TournamentBracket";

    /// <summary>Builds the screen, hidden, between the hub's header and navigation bar.</summary>
    public static TournamentBracketAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        Kit.Background(screen.gameObject);
        TournamentBracketAppFlowView view = screen.gameObject.AddComponent<TournamentBracketAppFlowView>();
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();

        RectTransform header = UIBuilder.Rect(screen.gameObject, "TournamentHeader").TopBar(Theme.RowLarge);
        Kit.Panel(header.gameObject, "Panel", raised: true);
        view.m_SurfaceBand = UIBuilder.Panel(header.gameObject, "Surface", Theme.Hard);
        view.m_SurfaceBand.rectTransform.BottomBar(Theme.BracketLine * 2f);
        LayoutStadiumItem court = view.m_SurfaceBand.gameObject.AddComponent<LayoutStadiumItem>();
        (court.m_ImageToCustomize, court.m_ThisItemID) = (view.m_SurfaceBand, CourtItemId);
        view.m_BackgroundSurface.Add(court);
        RectTransform title = UIBuilder.Rect(header.gameObject, "Title").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, Theme.RowLarge * 0.45f);
        view.m_Title = Kit.Label(title.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform description = UIBuilder.Rect(header.gameObject, "Description").Stretch(Theme.Margin, Theme.Margin, Theme.RowLarge * 0.55f, Theme.Gutter);
        view.m_Description = Kit.Label(description.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter);
        HeaderTournamentEvent.AddTo(screen.gameObject, view.m_Title, view.m_Description, header.gameObject.Find("Panel/Fill")?.GetComponent<Image>());

        float bottom = Theme.MinTouch + 2f * Theme.Gutter;
        RectTransform area = UIBuilder.Rect(screen.gameObject, "Bracket").Stretch(0f, 0f, Theme.RowLarge, bottom);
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
        gui.m_PlayButton = UIBuilder.Rect(content.gameObject, "PlayButton");
        RectTransform press = UIBuilder.Rect(gui.m_PlayButton.gameObject, "Press")
            .Place(new Vector2(1f, 0.5f), new Vector2(2f * Theme.RowMedium, Theme.MinTouch), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        Kit.PrimaryButton(press.gameObject, ShellText.Get("ID_BRACKET_PLAY"), () => Router.DispatchTo(new Request(StartMatchRoute), true));
        RectTransform hint = UIBuilder.Rect(gui.m_PlayButton.gameObject, "Energy");
        gui.m_EnergyHint = Kit.Label(hint.gameObject, "", TextRole.Caption, TextAnchor.MiddleRight);
        gui.m_EnergyHint.color = Theme.EnergyHalf;
        gui.m_PlayButton.gameObject.SetActive(false);
        view.m_TournamentBracketGUI = gui;

        RectTransform actions = UIBuilder.Rect(screen.gameObject, "Actions").BottomBar(Theme.MinTouch, Theme.Gutter);
        actions.offsetMin = new Vector2(Theme.Margin * 2f, actions.offsetMin.Y);
        actions.offsetMax = new Vector2(-Theme.Margin * 2f, actions.offsetMax.Y);
        view.m_HomeButton = Kit.SecondaryButton(actions.gameObject, ShellText.Get("ID_SHELL_BACK_HOME"), GoHome).gameObject;
        view.m_NextButton = Kit.PrimaryButton(actions.gameObject, ShellText.Get("ID_BRACKET_CONTINUE"), () => Router.DispatchTo(new Request(NextRoute), true)).gameObject;

        BuildVictoryScene(screen.gameObject, gui);
        screen.gameObject.SetActive(false);
        return view;
    }

    private static void BuildVictoryScene(GameObject screen, TournamentBracketGUI gui)
    {
        RectTransform scene = UIBuilder.Rect(screen, "Victory").Stretch();
        UIBuilder.Panel(scene.gameObject, "Backdrop", Theme.Backdrop).rectTransform.Stretch();
        RectTransform card = ShellLayout.Band(scene.gameObject, "Card", 0.5f, 4f * Theme.RowLarge + Theme.MinTouch + 3f * Theme.Margin);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        gui.m_VictoryTrophy = UIBuilder.Rect(card.gameObject, "Trophy").TopBar(2f * Theme.RowLarge, Theme.Margin);
        RectTransform text = UIBuilder.Rect(card.gameObject, "Text").TopBar(Theme.RowLarge, 2f * Theme.RowLarge + Theme.Margin);
        text.offsetMin = new Vector2(Theme.Margin, text.offsetMin.Y);
        text.offsetMax = new Vector2(-Theme.Margin, text.offsetMax.Y);
        gui.m_VictoryText = Kit.Label(text.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform winner = UIBuilder.Rect(card.gameObject, "Winner").TopBar(Theme.RowMedium, 3f * Theme.RowLarge + Theme.Margin);
        gui.m_WinnerName = Kit.Label(winner.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        gui.m_WinnerName.color = Theme.Accent;
        RectTransform button = UIBuilder.Rect(card.gameObject, "Continue").BottomBar(Theme.MinTouch, Theme.Margin);
        button.offsetMin = new Vector2(Theme.Margin * 2f, button.offsetMin.Y);
        button.offsetMax = new Vector2(-Theme.Margin * 2f, button.offsetMax.Y);
        Kit.PrimaryButton(button.gameObject, ShellText.Get("ID_BRACKET_CONTINUE"), gui.RequestDismissVictoryAnimation);
        gui.m_VictoryScene = scene.gameObject;
        scene.gameObject.SetActive(false);
    }

    /// <summary>Home, or back to the live event's popup while the tournament shown is an event tournament.</summary>
    private static void GoHome()
        => Router.DispatchTo(new Request(Tournaments.IsEventTournament() ? InGameEventsWorldMapButton.PopupRoute : HomeRoute), true);
}
