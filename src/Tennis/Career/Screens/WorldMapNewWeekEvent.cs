namespace Tennis;

/// <summary>The new-week analytics event of the home screen: sent at most once per (season, week), remembered in the save.</summary>
public static class WorldMapNewWeekEvent
{
    /// <summary>Sends it when this week has not had it; the week is recorded, written with the next save.</summary>
    public static void SendOnce()
    {
        if (Game.gameState is not { } state || PlayerHelpers.GetManagedPlayerProfile() is null)
            return;
        int season = state.time.seasonNb, week = state.time.weekNb;
        if (state.flow.HasSendNewWeekEventFor(season, week))
            return;
        WorldMapPlayerFacts f = WorldMapPlayerFacts.Current();
        AppAnalytics.NewWeekStarted(PlayerHelpers.GetCareerNb(), season, week, f.xpLevel, f.rank, f.tennisLevel, f.energy, f.softCurrency, f.hardCurrency,
            f.hoursPlayed, f.daysPlayed, PlayerHelpers.GetScoreForRank(1));
        // intentionally no save here: the pair goes out with the next save of the game
        state.flow.SetNewWeekEventSent(season, week);
    }
}
