using DataModel;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// The card of the screen shown while a match loads: the tournament about to be played (logo, category logo, name,
/// category or, for the finals, city and country, stars, the court's loading picture) or, before a practice match, the
/// hitting-partner header; its court band takes the colour of the court's layout, the tournament's or the hitting
/// partner's, and an event tournament's card wears the event's pictures where the device holds them.
/// Filled once, when the screen is made.
/// </summary>
public sealed class TransitionTournamentInfosSetter : Component
{
    public const string GrindingHeaderId = "ID_GRINDING_DETAILS_TITLE";

    public TournamentLogo? m_TournamentLogoIcon;
    public Image? m_TournamentCategoryLogo;
    /// <summary>The court's picture: the surface skin's loading picture when the device holds it, else the kit's court.</summary>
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
    // the event's pictures: its background in the court's place, its static effect, its two corner strips and the
    // picture under the logo
    public Image? m_ImageEventUnderLogo, m_ImageBackgroundEvent, m_BackgroundEventTournamentStaticFX, m_EventTournamentBottomRight, m_EventTournamentBottomLeft;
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
            SetEventImages(null);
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
        var category = Tournaments.GetTournamentCategoryConfiguration(definition);
        SetCategoryLogo(type == Tournament.TournamentType.EventTournament ? null : category?.iconId);
        SetCourt(definition.surfaceId);
        string name = Text(definition.nameId);
        Write(m_TournamentName, name);
        Write(m_TournamentCategoryName, Text(category?.nameId));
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
        DataModel.InGameEventLayoutConfiguration? eventLayout = string.IsNullOrEmpty(definition.tournamentDefinitionId) ? null
            : InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition.tournamentDefinitionId);
        SetEventImages(eventLayout);
        if (m_Stars is not null)
            m_Stars.value = eventLayout is not null ? 0 : definition.starCount;
        LayoutStadiumManager.CustomizeItemsTournament(definition, m_BackgroundSurface);
    }

    private void SetCourt(string? surfaceId)
    {
        if (m_TournamentSurface is null)
            return;
        ArtImage? art = m_TournamentSurface.GetComponent<ArtImage>();
        string? loading = string.IsNullOrEmpty(surfaceId) ? null : GameConfiguration.GetSurfaceSkin(surfaceId)?.loadingID;
        if (Tennis.SpriteLookup.Optional(loading) is { } picture)
        {
            if (art is not null)
                art.enabled = false;
            m_TournamentSurface.sprite = picture;
        }
        else if (art is not null)
        {
            art.enabled = true;
            art.art = KitArt.Court(Theme.SurfaceOf(surfaceId));
        }
    }

    // the category's own logo where the device holds it; none for an event tournament
    private void SetCategoryLogo(string? iconId)
    {
        if (m_TournamentCategoryLogo is null)
            return;
        Sprite? logo = Tennis.SpriteLookup.Optional(iconId);
        m_TournamentCategoryLogo.sprite = logo;
        m_TournamentCategoryLogo.enabled = logo is not null;
    }

    // an event's pictures where it has them on the device, the card's normal look otherwise (and for no event)
    private void SetEventImages(DataModel.InGameEventLayoutConfiguration? layout)
    {
        InGameEventsManager.ActivateImageForTournamentEvent(m_TournamentSurface, m_ImageBackgroundEvent, layout?.genericBackground, false);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_BackgroundEventTournamentStaticFX, layout?.gameLoadingParticuleStatic, true);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_EventTournamentBottomLeft, layout?.horizontalSmallAsset1, true);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_EventTournamentBottomRight, layout?.horizontalSmallAsset2, true);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_ImageEventUnderLogo, layout?.preMatchFX, true);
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
