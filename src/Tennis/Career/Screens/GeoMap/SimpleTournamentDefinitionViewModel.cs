using System.Numerics;
using _GameConfiguration;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// A tournament's marker on the geo map: the city point, the floating logo (city name, category, stars, the rank
/// it asks for) joined to it by a line. The logo glides to the offset the parallax gives it.
/// </summary>
public sealed class SimpleTournamentDefinitionViewModel : UIBehaviour, IListItem, _Scheduler.IUpdatable, IUpdatable
{
    public sealed class TournamentDefinitionEvent : EngineEvent<TournamentDefinition>
    {
    }

    public Text? m_TournamentDefinitionNameText;
    public Text? m_TournamentCategoryNameText;
    public Image? m_TournamentCategoryIconImage;
    public Image? m_TournamentCategoryRibbonImage;
    public Image? m_TournamentDefinitionIconImage;
    public Meter? m_TournamentStarCountMeter;
    public RectTransform? m_MinimumRankIntView;
    public RectTransform? m_IsForbiddenByRankBoolView;
    public RouteButton? m_RouteButton;
    public string m_RouteFormat = "{0}";
    public string m_AnimatorBoolProperty_IsActive = "IsActive";
    public string m_AnimatorBoolProperty_IsCurrent = "IsCurrent";
    public string m_AnimatorTriggerProperty_VODFinals = "TriggerVODFinals";
    public string m_AnimatorTriggerProperty_VODFinalsNextGen = "TriggerVODFinalsNextGen";
    public RectTransform? m_Ribbon;
    /// <summary>The card the player sees, inside the ribbon where the label's quadrant and shift put it; the ribbon itself when none.</summary>
    public RectTransform? m_Card;
    public RectTransform? m_City;
    public GameObject? m_Line;
    /// <summary>Speed factor of the logo's glide: the share of the remaining distance covered per second.</summary>
    public float m_MouvementDuration = 4f;

    private readonly TournamentDefinitionEvent m_OnData = new();
    private TournamentDefinition? m_Definition;
    private Animator? m_Animator;
    private bool m_IsEven;
    private Vector3 m_WantedAnchoredPosition;
    private Vector2 m_LogoInitialLocalPosition;
    private bool m_LerpEnded = true;

    public TournamentDefinitionEvent onData => m_OnData;

    public TournamentDefinition? tournamentDefinition => m_Definition;

    public object? data
    {
        get => m_Definition;
        set
        {
            m_Definition = value as TournamentDefinition;
            Scheduler.Schedule(this);
        }
    }

    public bool isEven
    {
        get => m_IsEven;
        set
        {
            m_IsEven = value;
            Scheduler.Schedule(this);
        }
    }

    public Animator? animator => m_Animator ? m_Animator : m_Animator = GetComponent<Animator>();

    public override bool IsActive() => base.IsActive() && m_TournamentDefinitionIconImage is not null && m_TournamentDefinitionNameText is not null
        && m_TournamentStarCountMeter is not null;

    public Vector3 WantedAnchoredPosition
    {
        get => m_WantedAnchoredPosition;
        set
        {
            m_WantedAnchoredPosition = value;
            m_LerpEnded = false;
        }
    }

    public bool lerpEnded => m_LerpEnded;

    public void SetTournamentLogoInitialPositions(Vector2 position)
    {
        if (m_Ribbon is null)
        {
            PlatformLog.Error("attach ribbon to template");
            return;
        }
        m_Ribbon.anchoredPosition = position;
        m_LogoInitialLocalPosition = position;
        WantedAnchoredPosition = new Vector3(position, m_Ribbon.position.Z);
    }

    public void SetTournamentLogoParallaxedOffset(float staticOffset, float dynamicOffset)
    {
        if (m_Ribbon is null)
            return;
        WantedAnchoredPosition = new Vector3(m_LogoInitialLocalPosition.X + staticOffset + dynamicOffset, m_LogoInitialLocalPosition.Y, m_Ribbon.position.Z);
    }

    public void SetClickRoute(string routeFormat)
    {
        m_RouteFormat = routeFormat;
        m_RouteButton!.URL = string.Format(routeFormat, m_Definition?.tournamentDefinitionId);
    }

    public void SetStatus(bool isActive, bool isCurrent, bool isMainFinals, bool isNextGenFinals)
    {
        if (animator is not { isActiveAndEnabled: true } current)
            return;
        current.SetBool(m_AnimatorBoolProperty_IsActive, isActive);
        current.SetBool(m_AnimatorBoolProperty_IsCurrent, isCurrent);
        if (isNextGenFinals)
            current.SetTrigger(m_AnimatorTriggerProperty_VODFinalsNextGen);
        if (isMainFinals)
            current.SetTrigger(m_AnimatorTriggerProperty_VODFinals);
    }

    /// <summary>Whether the managed player's rank is worse than the tournament's minimum (ranks count from 1 = best).</summary>
    public static bool IsForbiddenByRank(int minimumRank)
    {
        int rank = TournamentEntryRule.CurrentPlayerRank();
        return rank > 0 && !TournamentEntryRule.IsRankAboveMinimum(rank, minimumRank);
    }

    public void PerformUpdate()
    {
        if (!IsActive())
            return;
        string city = "", category = "";
        Sprite? icon = null, categoryIcon = null, ribbon = null;
        int stars = 0, minimumRank = 0, quadrant = -1;
        if (m_Definition is { } definition)
        {
            city = I18N.GetFormat("ID_CITY_" + definition.cityId) ?? definition.cityId;
            icon = SpriteOf(definition.iconId);
            stars = definition.starCount;
            minimumRank = definition.minimumRankRequired;
            if (Tournaments.GetTournamentCategoryConfiguration(definition) is { } configuration)
            {
                category = I18N.GetFormat(configuration.nameId) ?? "";
                categoryIcon = SpriteOf(configuration.iconId);
                ribbon = SpriteOf(configuration.categoryImageId);
            }
            m_OnData.Invoke(definition);
            if (m_RouteButton is not null)
                m_RouteButton.URL = string.Format(m_RouteFormat, definition.tournamentDefinitionId);
            quadrant = definition.overridenQuadrant;
        }
        bool forbidden = IsForbiddenByRank(minimumRank);
        m_TournamentDefinitionNameText!.text = city;
        if (icon is not null)
            m_TournamentDefinitionIconImage!.sprite = icon;
        if (m_TournamentCategoryNameText is not null)
            m_TournamentCategoryNameText.text = category;
        if (m_TournamentCategoryIconImage is not null && categoryIcon is not null)
            m_TournamentCategoryIconImage.sprite = categoryIcon;
        m_TournamentStarCountMeter!.value = stars;
        UIHelpers.SetViewValue(m_MinimumRankIntView, minimumRank);
        if (m_IsForbiddenByRankBoolView is not null)
            UIHelpers.ApplyToType<IValueView<bool>>(m_IsForbiddenByRankBoolView, view => view.value = forbidden);
        if (m_TournamentCategoryRibbonImage is not null && ribbon is not null)
            m_TournamentCategoryRibbonImage.sprite = ribbon;
        ApplyForcedQuadrant(quadrant);
    }

    /// <summary>The sprite of that id; none without the sprite service (the markers then keep their drawn art).</summary>
    public static Sprite? SpriteOf(string? id) => Tennis.SpriteLookup.Optional(id);

    private void ApplyForcedQuadrant(int quadrant)
    {
        GeoMapPreventOverlapLayoutProperties? properties = GetComponent<GeoMapPreventOverlapLayoutProperties>();
        if (quadrant >= 0)
        {
            properties ??= gameObject.AddComponent<GeoMapPreventOverlapLayoutProperties>();
            properties.overrideQuadrant = true;
            properties.overridenQuadrant = quadrant;
        }
        else if (properties is not null)
        {
            Destroy(properties);
        }
    }

    /// <summary>The logo glides towards its target; the line is stretched from the logo to the city every frame.</summary>
    public void Update()
    {
        if (m_Ribbon is null)
            return;
        if (!m_LerpEnded)
        {
            Vector2 p = m_Ribbon.anchoredPosition;
            Vector2 wanted = new(m_WantedAnchoredPosition.X, m_WantedAnchoredPosition.Y);
            p += (wanted - p) * Math.Clamp(m_MouvementDuration * Time.deltaTime, 0f, 1f);
            if (Vector2.Distance(wanted, p) < 0.1f)
            {
                p = wanted;
                m_LerpEnded = true;
            }
            m_Ribbon.anchoredPosition = p;
        }
        if (m_Line?.GetComponent<RectTransform>() is { } line && m_City is not null)
            StrechLine(line, m_Ribbon, m_Card ?? m_Ribbon, m_City);
    }

    /// <summary>
    /// Joins the card to its city point: the line runs from the card's edge point nearest the city to the city,
    /// however far the label's quadrant and shift and the parallax moved the card; a city under the card gives no
    /// line. The ribbon, the line and the city point stand side by side in the marker, the card in the ribbon (or
    /// the ribbon itself), so the line is laid out in the marker's own space.
    /// </summary>
    public static void StrechLine(RectTransform line, RectTransform ribbon, RectTransform card, RectTransform city)
    {
        Vector3 at = ribbon.localPosition + (card == ribbon ? Vector3.Zero : card.localPosition);
        Rect box = card.rect;
        var end = new Vector2(city.localPosition.X, city.localPosition.Y);
        Vector2 start = Vector2.Clamp(end, new Vector2(at.X + box.xMin, at.Y + box.yMin), new Vector2(at.X + box.xMax, at.Y + box.yMax));
        Vector2 d = end - start;
        line.localPosition = new Vector3(start + d * 0.5f, line.localPosition.Z);
        line.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-d.X, d.Y));
        line.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, d.Length());
    }
}
