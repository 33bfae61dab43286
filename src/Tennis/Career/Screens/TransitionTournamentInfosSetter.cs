using DataModel;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// The card of the screen shown while a match loads: the tournament about to be played (logo, name, category or,
/// for the finals, city and country, stars, the court) or, before a practice match, the hitting-partner header; its court
/// band takes the colour of the court's layout, the tournament's or the hitting partner's.
/// Filled once, when the screen is made.
/// </summary>
public sealed class TransitionTournamentInfosSetter : Component
{
    public const string GrindingHeaderId = "ID_GRINDING_DETAILS_TITLE";

    public TournamentLogo? m_TournamentLogoIcon;
    public Image? m_TournamentSurface;
    public Text? m_TournamentName;
    public Text? m_TournamentCategoryName;
    public Text? m_TournamentNameVODFinals;
    public Text? m_TournamentCategoryNameVODFinals;
    public Text? m_GrindingHeader;
    public Meter? m_Stars;
    public readonly List<GameObject> m_ObjectsToActivateIfGrinding = new();
    public readonly List<GameObject> m_ObjectsToActivateIfNotGrinding = new();
    public readonly List<GameObject> m_ObjectsToActivateIfVODFinals = new();
    public readonly List<GameObject> m_ObjectsToActivateIfNotVODFinals = new();
    public HeaderTournamentEvent? headerTournamentEvent;
    public EventProgressBar? progressBar;
    /// <summary>The card's items dressed by the layout of the court about to be played.</summary>
    public readonly List<LayoutStadiumItem> m_BackgroundSurface = new();

    protected override void Start() => SetCurrentTournamentInfos();

    public void SetCurrentTournamentInfos()
    {
        if (Game.currentGameState is null)
            return;
        PersistentData data = PersistentData.Instance;
        if (data.GrindingMatchStarted)
        {
            if (m_GrindingHeader is not null)
                m_GrindingHeader.text = ShellText.Get(GrindingHeaderId);
            Switch(m_ObjectsToActivateIfGrinding, true);
            Switch(m_ObjectsToActivateIfNotGrinding, false);
            SetCourt(data.GetCurrentGrindingOpponent()?.TrainingSurfaceId);
            GetComponent<Animator>()?.SetTrigger(EndOfWeekAppFlowView.CategoryTrigger(Tournament.TournamentType.Normal));
            if (GameConfiguration.TournamentLayoutObject is { } layouts)
                LayoutStadiumManager.CustomizeItems(m_BackgroundSurface, LayoutStadiumManager.GetLayoutConfigForHittingPartners(layouts, data.GetCurrentGrindingOpponent()));
            return;
        }
        if (Tournaments.GetActiveTournament()?.definition is not { } definition)
        {
            PlatformLog.Warning("No grinding and no active tournament");
            return;
        }
        Switch(m_ObjectsToActivateIfNotGrinding, true);
        Switch(m_ObjectsToActivateIfGrinding, false);
        Tournament.TournamentType type = Tournaments.GetTournamentType(definition.categoryId);
        m_TournamentLogoIcon?.Set(definition);
        SetCourt(definition.surfaceId);
        string name = Text(definition.nameId);
        Write(m_TournamentName, name);
        Write(m_TournamentCategoryName, Text(Tournaments.GetTournamentCategoryConfiguration(definition)?.nameId));
        bool finals = TournamentHeaderText.IsFinals(type);
        Switch(m_ObjectsToActivateIfVODFinals, finals);
        Switch(m_ObjectsToActivateIfNotVODFinals, !finals);
        if (finals)
        {
            Write(m_TournamentNameVODFinals, name);
            Write(m_TournamentCategoryNameVODFinals, TournamentHeaderText.CityAndCountry(definition.cityId));
        }
        GetComponent<Animator>()?.SetTrigger(EndOfWeekAppFlowView.CategoryTrigger(type == Tournament.TournamentType.EventTournament ? Tournament.TournamentType.Normal : type));
        headerTournamentEvent?.SetTournamentEventParametersInHeader(definition.tournamentDefinitionId, "");
        progressBar?.SetTournamentEventParametersInHeader(definition.tournamentDefinitionId);
        bool eventLook = !string.IsNullOrEmpty(definition.tournamentDefinitionId)
            && InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition.tournamentDefinitionId) is not null;
        if (m_Stars is not null)
            m_Stars.value = eventLook ? 0 : definition.starCount;
        LayoutStadiumManager.CustomizeItemsTournament(definition, m_BackgroundSurface);
    }

    private void SetCourt(string? surfaceId)
    {
        if (m_TournamentSurface?.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Court(Theme.SurfaceOf(surfaceId));
    }

    private static void Switch(List<GameObject> objects, bool active)
    {
        foreach (GameObject item in objects)
        {
            if (item.activeSelf != active)
                item.SetActive(active);
        }
    }

    private static void Write(Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }

    private static string Text(string? id) => string.IsNullOrEmpty(id) ? "" : ShellText.Get(id);
}
