using _Economics;
using _EnergyRecovery;
using _MatchMentalSkill;
using _MatchTacticCard;
using _Players;
using _Ranking;
using _Staff;
using _Tournaments;
using _Training;
using Platform;

namespace Tennis;

/// <summary>
/// The game's own service hosts: the career calendar and ranking, the player's economics, profiles, training,
/// staff and energy recovery, the tactic cards and the mental skills. Each declares its execution order, so they enable in that
/// order whatever order they are added in: economics and energy recovery (-300), tournaments and ranking
/// (-250), players (-200), then training, staff and the tactic cards (-50), which poll through the scheduler.
/// </summary>
public static class GameplayServices
{
    /// <summary>Adds the hosts to <paramref name="services"/>, which should still be inactive so that each starts with its data set.</summary>
    public static void AddTo(GameObject services)
    {
        services.AddComponent<TournamentsHost>();
        services.AddComponent<RankingHost>();
        services.AddComponent<EconomicsHost>();
        services.AddComponent<PlayersHost>();
        services.AddComponent<TrainingHost>();
        services.AddComponent<StaffHost>();
        services.AddComponent<EnergyRecoveryHost>();
        services.AddComponent<MatchTacticCardHost>();
        services.AddComponent<MatchMentalSkillHost>();
    }
}
