/*
 * Takes a snapshot of the managed player's progress, currencies and play time, which the new-week
 * event reads once per send; later changes to the player don't reach it.
 */
namespace Tennis;

/// <summary>The managed player as the home screen's analytics events report him; all zero without one.</summary>
public readonly record struct WorldMapPlayerFacts(int xpLevel, int rank, float tennisLevel, int energy, int softCurrency, int hardCurrency,
    int hoursPlayed, int daysPlayed)
{
    public static WorldMapPlayerFacts Current()
    {
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (player?._source is not { } record)
            return default;
        // Rank falls back to 0 when the game state or ranking is missing. Energy rounds half to
        // even, so 2.5 is reported as 2.
        return new WorldMapPlayerFacts(player.inventory.experienceLevel, Game.gameState?.ranking?.GetRankOf(player.id) ?? 0,
            Players.CalculateTennisLevel(record, new PlayerContext(record)), (int)MathF.Round(player.inventory.energy),
            player.inventory.softCurrency, player.inventory.hardCurrency, PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays());
    }
}
