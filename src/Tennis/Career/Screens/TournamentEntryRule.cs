using DataModel;

namespace Tennis;

/// <summary>
/// Whether the managed player may enter a tournament of the week. The start popup greys its play button with it,
/// and every start checks it again, so a start sent by any other way is refused the same.
/// </summary>
public static class TournamentEntryRule
{
    public enum Refusal
    {
        None = 0,
        NoGameState = 1,
        Rank = 2,
        /// <summary>The tournament is not one of the current week's.</summary>
        Week = 3,
        /// <summary>The player's soft currency does not cover the participation fee.</summary>
        Fee = 4,
        /// <summary>Another official tournament is under way and not over: starting would throw it away.</summary>
        InProgress = 5,
    }

    /// <summary>The first reason the player may not enter <paramref name="definition"/>, or <see cref="Refusal.None"/>.</summary>
    public static Refusal Check(TournamentDefinition definition)
    {
        if (!Game.isAvailable || Game.currentGameState is not { } state || state.playerProfileDB?.player is not { } player)
            return Refusal.NoGameState;
        if (definition.seasonNumber != state.currentSeason || definition.weekNumber != state.currentWeek
            || !Tournaments.GetTournaments(state.currentSeason, state.currentWeek).Exists(t => t.tournamentDefinitionId == definition.tournamentDefinitionId))
            return Refusal.Week;
        if (!IsRankAboveMinimum(CurrentPlayerRank(), definition.minimumRankRequired))
            return Refusal.Rank;
        if (player.currency.softCurrency < definition.participationFeeSC)
            return Refusal.Fee;
        if (Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state) is { isOver: false })
            return Refusal.InProgress;
        return Refusal.None;
    }

    /// <summary>
    /// The managed player's ranking place: 0 without a game state, a ranking or an entry (0 passes every test);
    /// his own gameplay rank when the debug switch says so.
    /// </summary>
    public static int CurrentPlayerRank()
    {
        if (!Game.isAvailable || Game.currentGameState is not { } state || state.playerProfileDB?.player is not { } player)
            return 0;
        if (PersistentData.Instance.DEBUG_SetRank)
            return player.gameplay.rank;
        return state.ranking?.GetRank(player.id)?.rank ?? 0;
    }

    /// <summary>Ranks count from 1 (best): the player passes when the tournament's minimum is at least his rank.</summary>
    public static bool IsRankAboveMinimum(int rank, int minimumRank) => minimumRank >= rank;
}
