using _Economics;
using _EnergyRecovery;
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
/// staff and energy recovery, and the tactic cards. Training and staff poll through the scheduler, which their
/// execution order (-50) enables after; the others are unordered and enable after the engine's services.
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
    }
}
