using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using GrindingOpponent = Tennis.PersistentData.GrindingOpponent;

namespace Tennis;

/// <summary>The practice list: one line per proposed opponent (up to nine); a line opens the details on that opponent.</summary>
public sealed class GrindingAppFlowView : BaseAnimatorAppFlowView
{
    public readonly List<GameObject> m_GrindingPlayers = new();
    public GameObject? m_EmptyState;

    public void Initialize()
    {
        GrindingOpponents.InitializeOpponents();
        List<GrindingOpponent> partners = PersistentData.Instance.GrindingPartners;
        for (int i = 0; i < m_GrindingPlayers.Count; i++)
        {
            bool used = i < partners.Count;
            m_GrindingPlayers[i].SetActive(used);
            if (!used)
                continue;
            UIHelpers.SetViewValue(m_GrindingPlayers[i].GetComponent<RectTransform>(), partners[i].OpponentProfile);
            UIHelpers.SetViewValue(m_GrindingPlayers[i].GetComponent<RectTransform>(), partners[i]);
        }
        m_EmptyState?.SetActive(partners.Count == 0);
    }

    /// <summary>Opens the details on the opponent of that line.</summary>
    public static void ChooseOpponent(int index)
    {
        PersistentData.Instance.GrindingPlayerIndex = index;
        Router.DispatchTo(new Request(GrindingScreens.DetailsRoute), true);
    }
}
