using DataModel;

namespace Tennis;

// What a tournament match pays the player on its post-match screen, shared with the careers played without screens
// (the review career's weeks), so that a week played either way credits the same coins, experience and levels.
public sealed partial class PostMatchFlow
{
    /// <summary>
    /// The player's earning logged on a tournament match, its prize money scaled in place by the career bonus and the
    /// community gifts while it is not collected yet; none without one.
    /// </summary>
    public static PlayerProfile.PlayerEarning? TournamentMatchEarning(TournamentMatch match, int playerIndex, GameState? state)
    {
        PlayerProfile.PlayerEarning? earning = playerIndex >= 0 ? match.matchLog?.GetEarning(match.participants[playerIndex].profileId, false) : null;
        if (earning is { collected: false })
            ScaleSoftCurrency(earning, CareerBonusPercent(state), GiftMultiplier);
        return earning;
    }

    /// <summary>The prize-money bonus of the state's career, in percent.</summary>
    private static int CareerBonusPercent(GameState? state)
        => state is null ? 0 : GameConfiguration.endOfCareerParameters?.GetScBonusForCareer(state.currentCareer) ?? 0;

    /// <summary>
    /// Credits a finished tournament match of <paramref name="player"/> with no screen shown: the earning the match's end
    /// logs (experience, prize money, staff salary), scaled and collected as the post-match collects it, then every level
    /// the experience reaches with its gems and its energy refill, as the level-up popups give them one after another; the
    /// match is reported to the achievements as the post-match reports it. Gives the soft currency credited (0 when the match was credited already).
    /// </summary>
    public static int CreditWithoutScreens(GameState state, PlayerProfile player, TournamentMatch match, Tournament tournament)
    {
        MatchSimulationFlow.LogMatchEarning(player, match, tournament, state.ranking.GetRank(player.id), PlayerHelpers.GetStaffSalaryPercent());
        int playerIndex = match.participants.FindIndex(p => p.profileId == player.id);
        if (TournamentMatchEarning(match, playerIndex, state) is not { collected: false } earning)
            return 0;
        earning.Collect(player);
        PostMatchAchievements.Report(match, playerIndex, tournament);
        float refill = GameConfiguration.energyConfiguration?.m_EnergyRefillLevelUp ?? 0f;
        while (Economics.CanLevelUp(player) && Economics.LevelUp(player) is not null)
            new EnergyRefill(player, refill).Complete();
        return earning.GetSoftCurrency();
    }
}
