using Platform;
using Platform.UI;
using UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>How a marker looks for its state: dimmed when not active, ringed when current, locked when the player's rank is too low.</summary>
public sealed class TournamentMarkerLook : Component, ILateUpdatable, IValueView<bool>
{
    public CanvasGroup? m_Group;
    public GameObject? m_CurrentRing;
    public GameObject? m_Lock;
    public Text? m_Rank;
    public Image? m_CategoryBand;
    public ArtImage? m_Trophy;
    private bool m_Forbidden;

    protected override void Awake() => GetComponent<SimpleTournamentDefinitionViewModel>()?.onData.AddListener(OnData);

    /// <summary>The category's colour and trophy.</summary>
    public void OnData(DataModel.TournamentDefinition definition)
    {
        if (m_CategoryBand is not null)
            m_CategoryBand.color = Theme.ForCategory(definition.categoryId);
        if (m_Trophy is not null)
            m_Trophy.art = KitArt.Trophy(definition.categoryId);
    }

    /// <summary>Whether the tournament is forbidden by rank.</summary>
    public bool value
    {
        get => m_Forbidden;
        set => m_Forbidden = value;
    }

    public void LateUpdate()
    {
        Animator? animator = GetComponent<Animator>();
        bool active = animator?.GetBool("IsActive") ?? true, current = animator?.GetBool("IsCurrent") ?? false;
        if (m_Group is not null)
            m_Group.alpha = active && !m_Forbidden ? 1f : Theme.DisabledAlpha;
        if (m_CurrentRing is not null && m_CurrentRing.activeSelf != current)
            m_CurrentRing.SetActive(current);
        if (m_Lock is not null && m_Lock.activeSelf != m_Forbidden)
            m_Lock.SetActive(m_Forbidden);
        if (m_Rank is not null)
            m_Rank.color = m_Forbidden ? Theme.Danger : Theme.TextSecondary;
    }
}
