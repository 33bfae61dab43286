/*
 * Reports home-screen happenings by handing their values, in a fixed order, to the Send overload
 * that takes a text name and writes one debug log line. The values are logged without their names,
 * so their order is the only key to reading a line. Events about the player take a PlayerFacts
 * snapshot, which the caller can build with Current and which prints as part of the same
 * comma-separated list.
 */
namespace Tennis;

// The home screen's events: the new week, a tournament started, the daily reward, practice matches and the
// end-of-career warning. Written to the debug log like the others until a service is connected.
public static partial class AppAnalytics
{
    /// <summary>The managed player as the home screen's events report him; all zero without one.</summary>
    public readonly record struct PlayerFacts(int xpLevel, int rank, float tennisLevel, int energy, int softCurrency, int hardCurrency,
        int hoursPlayed, int daysPlayed)
    {
        /// <summary>
        /// Unlike PlayerValues.Current, which reads -1 for a missing player, this returns zeros,
        /// and the hours and days are then zero as well.
        /// </summary>
        public static PlayerFacts Current()
        {
            DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
            // One test covers both a missing player and a player without a source record, which
            // the tennis level calculation below needs.
            if (player?._source is not { } record)
                return default;
            // Rank falls back to 0 when there is no game state or ranking. Energy is rounded to
            // the nearest whole number, halves to the even one: 4.6 gives 5 and 2.5 gives 2,
            // whereas PlayerValues rounds down.
            return new PlayerFacts(player.inventory.experienceLevel, Game.gameState?.ranking?.GetRankOf(player.id) ?? 0,
                Players.CalculateTennisLevel(record, new PlayerContext(record)), (int)MathF.Round(player.inventory.energy),
                player.inventory.softCurrency, player.inventory.hardCurrency, PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays());
        }

        /// <summary>
        /// Send joins its arguments through ToString, so this override puts eight bare values in
        /// the line in place of the record's default text with type and property names.
        /// </summary>
        public override string ToString() => string.Join(", ", xpLevel, rank, tennisLevel, energy, softCurrency, hardCurrency, hoursPlayed, daysPlayed);
    }

    public static void NewWeekStarted(int careerNb, int seasonNb, int weekNb, PlayerFacts player, int scoreOfFirst) =>
        Send("NewWeekStarted", careerNb, seasonNb, weekNb, player, scoreOfFirst);

    public static void TournamentStarted(int seasonNb, int weekNb, string tournamentId, string name, string city, string category, string surface, PlayerFacts player) =>
        Send("TournamentStarted", seasonNb, weekNb, tournamentId, name, city, category, surface, player);

    /// <summary>
    /// With source "Home", day 3, 100 and 5, the log reads "AppAnalytics&gt; DailyRewardsCollected
    /// Home, 3, 100, 5".
    /// </summary>
    public static void DailyRewardsCollected(string source, int day, int softCurrency, int hardCurrency) =>
        Send("DailyRewardsCollected", source, day, softCurrency, hardCurrency);

    public static void HittingPartnersValidated(bool oneMatchDeal, string opponentId, string opponentName, float opponentTennisLevel, int opponentRank,
        string energyId, float energyLossFactor, string surface, int xp, int victorySC, int defeatSC) =>
        Send("HittingPartnersValidated", oneMatchDeal, opponentId, opponentName, opponentTennisLevel, opponentRank, energyId, energyLossFactor, surface, xp, victorySC, defeatSC);

    public static void EndOfCareerScreenDisplayed(string source, string status) => Send("EndOfCareerScreenDisplayed", source, status);
}
