namespace Tennis;

/// <summary>
/// The managed player's state as many events carry it: experience level, rank, the analytics tennis level, energy
/// rounded down, currencies, the game's season and week, whole hours played and days since the first launch.
/// Without a managed player the player values read -1.
/// </summary>
public readonly record struct PlayerValues(int xpLevel, int rank, float tennisLevel, float energy, int softCurrency, int hardCurrency,
    int season, int week, int hoursPlayed, int daysPlayed)
{
    public int energyRoundedDown => (int)MathF.Floor(energy);

    public static PlayerValues Current()
    {
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        DataModel.GameState? state = Game.currentGameState;
        return new PlayerValues(player?.inventory.experienceLevel ?? -1, player?.gameplay.rank ?? -1,
            player is null ? -1f : AppAnalytics.GetTennisLevelAnalytics(), player?.inventory.energy ?? -1f, player?.inventory.softCurrency ?? -1,
            player?.inventory.hardCurrency ?? -1, state?.currentSeason ?? -1, state?.currentWeek ?? -1, PlayerHelpers.GetTotalTimePlayedInHours(),
            PlayerHelpers.GetCalendarTimePlayedInDays());
    }
}
