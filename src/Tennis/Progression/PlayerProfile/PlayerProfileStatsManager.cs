using DataModel;
using Platform;

namespace UI;

/// <summary>The statistics tab: the rank graph, win ratios, match statistics and most-faced opponents, stacked in the configured order.</summary>
public sealed class PlayerProfileStatsManager : Component
{
    public bool m_PositionInitialized;
    public RankEvolutionDisplayer? m_PlayerProfileRankEvolutionManager;
    public PlayerProfileWinRatioManager? m_PlayerProfileWinRatioManager;
    public PlayerProfileTennisStatsManager? m_PlayerProfileTennisStatsManager;
    public PlayerProfileMostFacedManager? m_PlayerProfileMostFacedManager;
    /// <summary>Each panel's container, stacked by <see cref="SetCategoriesOrder"/>.</summary>
    public readonly Dictionary<OrderStats, GameObject> m_Containers = new();

    public void SetPlayerStatsInformations(IReadOnlyList<TournamentCalendarSave> tournamentsDone, DataModel.PlayerProfile? profile,
        IReadOnlyList<GameState.MostFacedOpponent>? mostFaced, Tournament? active, IReadOnlyList<MatchFactsStats> matchFacts, int season, int week,
        IReadOnlyList<int> rankingEvolution, int careerNumber)
    {
        SetCategoriesOrder();
        m_PlayerProfileRankEvolutionManager?.DisplayPlayerRankEvolution(tournamentsDone, season, week, profile?.personal.age ?? 0, rankingEvolution, careerNumber);
        m_PlayerProfileWinRatioManager?.SetPlayerWinInformations(active, tournamentsDone, profile, season, week, careerNumber);
        m_PlayerProfileTennisStatsManager?.SetPlayerProfileTennisStatsInformations(matchFacts, season, week, careerNumber);
        m_PlayerProfileMostFacedManager?.SetPlayerMostFacedInformations(mostFaced);
    }

    /// <summary>The tab shows: the rank labels' animations play again.</summary>
    public void OnStatsTabClicked() => m_PlayerProfileRankEvolutionManager?.RelaunchAnimation();

    /// <summary>Once: the panels follow the configured order; panels it doesn't list keep their place after them.</summary>
    public void SetCategoriesOrder()
    {
        if (m_PositionInitialized || Tennis.GameConfiguration.playerProfileParametersObject?.definition is not { } parameters)
            return;
        int index = 0;
        foreach (OrderStats panel in parameters.orderStats)
        {
            if (m_Containers.TryGetValue(panel, out GameObject? container))
                container.SetSiblingIndex(index++);
        }
        m_PositionInitialized = true;
    }
}
