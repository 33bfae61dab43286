using DataModel;
using Platform;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>On the home screen's practice button: how many one-match deals the hitting partners offer, refreshed each time the map shows.</summary>
public sealed class GrindingBestDealAnimationView : ValueViewBase<PlayerProfile?>
{
    public Animator? m_Animator;
    public string m_BestDealTrigger = "BestDeal";
    public string m_NoBestDealTrigger = "NoBestDeal";
    public KitBadge? m_NotificationCount;
    private bool m_Registered;
    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;

    public GrindingBestDealAnimationView() => m_OnWorldMapShowed = _ => DoPerformUpdate();

    /// <summary>Called by the home view when it shows; registers once for the map's showing.</summary>
    public void Initialize()
    {
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
    }

    protected override void Start() => Initialize();

    protected override void OnDestroy()
    {
        if (m_Registered)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        m_Registered = false;
    }

    /// <summary>The number of one-match deals among the proposed opponents.</summary>
    public static int CountDeals()
    {
        GrindingOpponents.InitializeOpponents();
        GrindingEnergyUsageDefinition[] usage = GameConfiguration.grindingEnergyUsage ?? [];
        return PersistentData.Instance.GrindingPartners.Count(opponent => GrindingOpponents.IsDeal(usage, opponent.EnergyLossIndex));
    }

    protected override void DoPerformUpdate()
    {
        int deals = CountDeals();
        if (m_Animator is { isActiveAndEnabled: true } animator)
        {
            animator.ResetTrigger(m_BestDealTrigger);
            animator.ResetTrigger(m_NoBestDealTrigger);
            animator.SetTrigger(deals >= 1 ? m_BestDealTrigger : m_NoBestDealTrigger);
        }
        m_NotificationCount?.SetCount(deals);
    }
}
