using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The header naming a running tournament: its title, trophy, "category - round" line (city and country for the
/// finals), stars, surface colour, stadium picture and the stadium items dressed by its layout. Setting the
/// tournament draws it once on the next frame, however often it is set in between.
/// </summary>
public sealed class TournamentView : Component, _Scheduler.IUpdatable, UI.IValueView<Tournament?>
{
    /// <summary>A live event's texts take the title's place (and the description's).</summary>
    public bool m_ShouldTextBeOverridenByEvent;
    /// <summary>A live event's texts take the description's place.</summary>
    public bool m_ShouldDescriptionTextBeOverridenByEvent = true;
    public Text? m_TournamentDefinitionTitleText;
    public readonly List<ArtImage> m_TournamentDefinitionIconImage = new();
    public readonly List<Image> m_TournamentBackgroundColorImage = new();
    public Text? m_TournamentDescriptionText;
    /// <summary>The finals too say their category and round, not their city.</summary>
    public bool m_ForceRoundDescription;
    /// <summary>Shown after a match: the round named is the one just played.</summary>
    public bool m_PostMatchRoolbackRound;
    /// <summary>Shows the surface skin's background picture; cleared for a surface without a skin.</summary>
    public Image? m_TournamentSurfaceBackground;
    /// <summary>A value view of the tournament's star count; it receives the count even where the star row hides.</summary>
    public RectTransform? m_StarCount;
    public Image? m_stadiumSprite;
    public readonly List<LayoutStadiumItem> m_BackgroundSurface = new();
    public CalendarStar? m_Stars;
    private Tournament? m_Tournament;

    public Tournament? tournament
    {
        get => m_Tournament;
        set
        {
            m_Tournament = value;
            Scheduler.Schedule(this);
        }
    }

    public Tournament? value
    {
        get => tournament;
        set => tournament = value;
    }

    public void PerformUpdate()
    {
        if (!isActiveAndEnabled)
            return;
        TournamentDefinition? definition = m_Tournament?.definition;
        InGameEventTextConfiguration? eventTexts = InGameEventsManager.Instance?.GetFirstTextConfigurationForThisTournament(definition?.tournamentDefinitionId);
        if (m_TournamentDefinitionTitleText is not null && (eventTexts is null || !m_ShouldTextBeOverridenByEvent))
            m_TournamentDefinitionTitleText.text = TournamentHeaderText.Title(m_Tournament);
        if (m_TournamentDescriptionText is not null && (eventTexts is null || (!m_ShouldTextBeOverridenByEvent && !m_ShouldDescriptionTextBeOverridenByEvent)))
            m_TournamentDescriptionText.text = TournamentHeaderText.Description(m_Tournament, m_ForceRoundDescription, m_PostMatchRoolbackRound);
        if (definition is null)
            return;
        foreach (ArtImage icon in m_TournamentDefinitionIconImage)
            icon.art = KitArt.Trophy(definition.categoryId);
        TournamentSurfaceSkin? skin = GameConfiguration.GetSurfaceSkin(definition.surfaceId ?? "");
        Color32 surface = SurfaceColor(skin);
        foreach (Image background in m_TournamentBackgroundColorImage)
            background.color = surface;
        if (m_TournamentSurfaceBackground is not null)
        {
            string? picture = NoneIfEmpty(skin?.surfaceBackgroundSprite);
            m_TournamentSurfaceBackground.sprite = picture is not null && OnTheDevice(picture) ? Sprites.GetSprite(picture) : null;
            m_TournamentSurfaceBackground.enabled = m_TournamentSurfaceBackground.sprite is not null;
        }
        bool eventLayout = !string.IsNullOrEmpty(definition.tournamentDefinitionId)
            && InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition.tournamentDefinitionId) is not null;
        m_Stars?.SetStars(eventLayout ? 0 : definition.starCount);
        UIHelpers.SetViewValue(m_StarCount, definition.starCount);
        if (m_stadiumSprite is not null && StadiumSpriteId(definition) is { } stadium && OnTheDevice(stadium))
        {
            m_stadiumSprite.sprite = Tennis.SpriteLookup.Optional(stadium);
            m_stadiumSprite.enabled = true;
        }
        LayoutStadiumManager.CustomizeItemsTournament(definition, m_BackgroundSurface);
        // a live event's header bar is in the event's bar colour, not its court's
        foreach (Image background in m_TournamentBackgroundColorImage)
            EventTournamentLook.TintForEvent(background, definition, l => l.gameLoadingLoadingBarColor);
    }

    /// <summary>
    /// The stadium's picture: the practice partner's court during a practice match, else the tournament's stadium,
    /// which a live event's court replaces once its picture is on the device; null when there is none.
    /// </summary>
    public static string? StadiumSpriteId(TournamentDefinition definition)
    {
        PersistentData data = PersistentData.Instance;
        if (data.GrindingMatchStarted)
            return NoneIfEmpty(data.GetCurrentGrindingOpponent()?.TrainingSurfaceId);
        string? stadium = NoneIfEmpty(definition.stadiumSprideID);
        if (!InGameEventsManager.IsThisTournamentFromEvent(definition))
            return stadium;
        InGameEventLayoutConfiguration? layout = InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(definition.tournamentDefinitionId);
        if (layout is null)
        {
            PlatformLog.Error("Error tournament " + definition.tournamentDefinitionId);
            return stadium;
        }
        return !string.IsNullOrEmpty(layout.matchTennisCourt) && OnTheDevice(layout.matchTennisCourt) ? layout.matchTennisCourt : stadium;
    }

    /// <summary>
    /// The bracket's colour of a surface skin; white without a skin, and white (logged) for a colour of the
    /// configuration that does not read as one.
    /// </summary>
    public static Color32 SurfaceColor(TournamentSurfaceSkin? skin)
    {
        if (skin is null)
            return Color32.white;
        if (InGameEventsManager.TryParseColor(skin.tournamentBracketSurfaceBackgroundColor ?? "", out Color32 color))
            return color;
        PlatformLog.Error("TournamentView> Not a colour for " + skin.surfaceId + ": \"" + skin.tournamentBracketSurfaceBackgroundColor + "\"");
        return Color32.white;
    }

    private static string? NoneIfEmpty(string? id) => string.IsNullOrEmpty(id) ? null : id;

    private static bool OnTheDevice(string sprite) => Sprites.isAvailable && Sprites.HasSprite(sprite);
}
