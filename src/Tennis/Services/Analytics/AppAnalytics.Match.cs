/*
 * Reports play as it moves from match to tournament to week, using figures that callers pass in,
 * so each event shows the player as the caller saw them. The two start methods and
 * TournamentFinished build a list, let two helpers extend it, then send it. MatchFinished sends
 * its event and then runs EventNbMatchPlayed, which compares the count of official matches with
 * two milestone tables. TournamentFinished chooses its milestones from the season, week and
 * calendar day instead. In both, the main event goes out before its milestones.
 */
namespace Tennis;

// The events of a match, a tournament, the new week and chest opening, and the milestones counted on matches and
// on the first tournaments.
public static partial class AppAnalytics
{
    /// <summary>
    /// Many neighbouring arguments share a type, such as playerEnergy, playerSC and playerHC, so a
    /// swap would compile and send wrong figures. Named arguments at the call avoid that.
    /// </summary>
    public static void MatchStarted(string matchType, int seasonNb, int weekNb, string tournamentId, string currentTournamentRound, int playerXPLevel,
        int playerRank, float playerTL, int playerEnergy, int playerSC, int playerHC, string opponentId, string opponentName, float opponentTennisLevel,
        int opponentEnergy, int opponentRank, int totalTimePlayed, int calendarTimePlayed, int playerTacticsIndeck, int playerTacticsInInventory,
        bool isAntiCheat, string score_isLeading)
    {
        // Some values go out under another name than the argument's: currentTournamentRound as
        // tournamentCurrentRound, opponentTennisLevel as opponentTL.
        List<EventParam> parameters = Params((ParamName.matchType, matchType), (ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb),
            (ParamName.tournamentId, tournamentId), (ParamName.tournamentCurrentRound, currentTournamentRound), (ParamName.playerXPLevel, playerXPLevel),
            (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC),
            (ParamName.playerHC, playerHC), (ParamName.opponentId, opponentId), (ParamName.opponentName, opponentName),
            (ParamName.opponentTL, opponentTennisLevel), (ParamName.opponentEnergy, opponentEnergy), (ParamName.opponentRank, opponentRank),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed),
            (ParamName.playerTacticsInDeck, playerTacticsIndeck), (ParamName.playerTacticsInInventory, playerTacticsInInventory),
            (ParamName.isAntiCheat, isAntiCheat), (ParamName.scoreIsLeading, score_isLeading));
        // Both helpers add to this list in place, so they have to run before Send.
        AddEventCurrencyParams(parameters);
        AddInGameEventStatistics(parameters, true);
        Send(EventName.matchStartedGA, parameters);
    }

    /// <summary>
    /// The player's figures come in the order energy, level, rank here, but rank, level, energy in
    /// MatchStarted. Energy and rank are both int, so arguments copied from one call to the other
    /// compile with the two swapped.
    /// </summary>
    public static void MatchFinished(string matchType, int seasonNb, string tournamentId, string currentTournamentRound, int playerXPLevel,
        int playerEnergy, float playerTL, int playerRank, string opponentId, string opponentName, float opponentTennisLevel, int opponentEnergy,
        int opponentRank, string matchResult, int totalTimePlayed, int calendarTimePlayed)
    {
        // Unlike the start of a match, this list goes out without the event currency and in-game
        // event additions.
        Send(EventName.matchFinished, Params((ParamName.matchType, matchType), (ParamName.seasonNb, seasonNb), (ParamName.tournamentId, tournamentId),
            (ParamName.tournamentCurrentRound, currentTournamentRound), (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerEnergy, playerEnergy),
            (ParamName.playerTL, playerTL), (ParamName.playerRank, playerRank), (ParamName.opponentId, opponentId),
            (ParamName.opponentName, opponentName), (ParamName.opponentTL, opponentTennisLevel), (ParamName.opponentEnergy, opponentEnergy),
            (ParamName.opponentRank, opponentRank), (ParamName.matchResult, matchResult), (ParamName.totalTimePlayed, totalTimePlayed),
            (ParamName.calendarTimePlayed, calendarTimePlayed)));
        // Reads the stored count, not anything passed in, so the match just finished must already
        // be counted when MatchFinished is called. Otherwise the milestones lag one match behind.
        EventNbMatchPlayed();
    }

    /// <summary>
    /// Describes one use of a tactic: the state of both players, then the effect on level and
    /// energy for each. The four impacts are worked out by the caller and sent unchanged; in the
    /// argument list the player's pair comes before the opponent's.
    /// </summary>
    public static void TacticUsed(string matchType, string tacticId, string tacticName, int playerXPLevel, int playerRank, float playerTL,
        int playerEnergy, int playerSC, int playerHC, int playerTacticsInDeck, string contextWhenUsed, int score_currentSet, string score_isLeading,
        string opponentId, string opponentName, float opponentTennisLevel, int opponentEnergy, int opponentRank, int totalTimePlayed,
        int calendarTimePlayed, float playerTLImpact, int playerEnergyImpact, float opponentTLImpact, int opponentEnergyImpact)
        => Send(EventName.tacticUsed, Params((ParamName.matchType, matchType), (ParamName.tacticId, tacticId), (ParamName.tacticName, tacticName),
            (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL),
            (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.playerTacticsInDeck, playerTacticsInDeck), (ParamName.contextWhenUsed, contextWhenUsed),
            (ParamName.scoreCurrentSet, score_currentSet), (ParamName.scoreIsLeading, score_isLeading), (ParamName.opponentId, opponentId),
            (ParamName.opponentName, opponentName), (ParamName.opponentTL, opponentTennisLevel), (ParamName.opponentEnergy, opponentEnergy),
            (ParamName.opponentRank, opponentRank), (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed),
            (ParamName.playerTLImpact, playerTLImpact), (ParamName.playerEnergyImpact, playerEnergyImpact), (ParamName.opponentTLImpact, opponentTLImpact),
            (ParamName.opponentEnergyImpact, opponentEnergyImpact)));

    /// <summary>
    /// totalTimePlayed is a float in the tournament and week events but an int in the match and
    /// chest events, under the same parameter name.
    /// </summary>
    public static void TournamentStarted(int seasonNb, int weekNb, string tournamentId, string tournamentName, string tournamentCity,
        string tournamentCategory, string tournamentSurface, int playerXPLevel, int playerRank, float playerTL, int playerEnergy, int playerSC,
        int playerHC, float totalTimePlayed, int calendarTimePlayed)
    {
        // City, category and surface are sent only at the start; TournamentFinished repeats the id
        // and name, which tie the two events together.
        List<EventParam> parameters = Params((ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb), (ParamName.tournamentId, tournamentId),
            (ParamName.tournamentName, tournamentName), (ParamName.tournamentCity, tournamentCity), (ParamName.tournamentCategory, tournamentCategory),
            (ParamName.tournamentSurface, tournamentSurface), (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank),
            (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed));
        AddEventCurrencyParams(parameters);
        AddInGameEventStatistics(parameters, true);
        Send(EventName.tournamentStarted, parameters);
    }

    /// <summary>A finished tournament, then the first tournaments' milestones of season 1 on the first two calendar days.</summary>
    public static void TournamentFinished(int seasonNb, int weekNb, string tournamentId, string tournamentName, string tournamentResult,
        int playerXPLevel, int playerRank, float playerTL, float totalTimePlayed, int calendarTimePlayed)
    {
        // This list is used again for the milestones below, so whatever is added to it reaches
        // them too.
        List<EventParam> parameters = Params((ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb), (ParamName.tournamentId, tournamentId),
            (ParamName.tournamentName, tournamentName), (ParamName.tournamentResult, tournamentResult), (ParamName.playerXPLevel, playerXPLevel),
            (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL), (ParamName.totalTimePlayed, totalTimePlayed),
            (ParamName.calendarTimePlayed, calendarTimePlayed));
        AddEventCurrencyParams(parameters);
        AddInGameEventStatistics(parameters, true);
        // Sent before the season and day checks, so a finished tournament is reported in any
        // season.
        Send(EventName.tournamentFinished, parameters, 27);
        // calendarTimePlayed comes from the caller here, while EventNbMatchPlayed asks
        // PlayerHelpers for the day. Values 0 and 1 go on to the milestones.
        if (seasonNb != 1 || calendarTimePlayed > 1)
            return;
        // The week number stands for which tournament it was: week 3 the second, week 5 the third,
        // week 6 the fourth. On day 0 a milestone counts for the first day and also for the
        // second, so week 3 sends two events; on day 1 it sends only tournamentFinished_2_2ndDay.
        // Week 6 has a first-day milestone alone, so on day 1 it sends nothing, like the weeks not
        // listed.
        EventName[] milestones = (calendarTimePlayed == 0, weekNb) switch
        {
            (true, 3) => [EventName.tournamentFinished_2_1stDay, EventName.tournamentFinished_2_2ndDay],
            (true, 5) => [EventName.tournamentFinished_3_1stDay, EventName.tournamentFinished_3_2ndDay],
            (true, 6) => [EventName.tournamentFinished_4_1stDay],
            (false, 3) => [EventName.tournamentFinished_2_2ndDay],
            (false, 5) => [EventName.tournamentFinished_3_2ndDay],
            _ => [],
        };
        // Each milestone carries the full tournament parameters, unlike the match milestones,
        // which go out with an empty list.
        foreach (EventName milestone in milestones)
            Send(milestone, parameters, Mask26);
    }

    /// <summary>
    /// The only event here that carries careerNb, which tells apart equal season and week numbers
    /// from different careers.
    /// </summary>
    public static void NewWeekStarted(int careerNb, int seasonNb, int weekNb, int playerXPLevel, int playerRank, float playerTL, int playerEnergy,
        int playerSC, int playerHC, float totalTimePlayed, int calendarTimePlayed, int firstRankScore)
        => Send(EventName.newWeekStarted, Params((ParamName.careerNb, careerNb), (ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb),
            (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL),
            (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed), (ParamName.firstRankScore, firstRankScore)));

    /// <summary>
    /// One call covers a whole chest: the three amounts hold its contents, while playerSC and
    /// playerHC hold the player's own figures. Whether those are taken before or after the reward
    /// depends on when the caller reads them. The item and ec values are sent as they come, with no
    /// check for empty or zero.
    /// </summary>
    public static void ChestOpened(string chestOpenedTriggerSource, int chestLevel, int chestAmountTactics, int chestAmountSC, int chestAmountHC,
        int playerXPLevel, int playerRank, float playerTL, int playerEnergy, int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed,
        string itemId, string ecId, int ecAmount)
        => Send(EventName.chestOpened, Params((ParamName.chestOpenedTriggerSource, chestOpenedTriggerSource), (ParamName.chestLevel, chestLevel),
            (ParamName.chestAmountTactics, chestAmountTactics), (ParamName.chestAmountSC, chestAmountSC), (ParamName.chestAmountHC, chestAmountHC),
            (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL),
            (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed), (ParamName.itemId, itemId),
            (ParamName.ecId, ecId), (ParamName.ecAmount, ecAmount)));

    /// <summary>
    /// Each number here needs an EventName member called totalMatchPlayed_ plus that number,
    /// because the name is built as text and Enum.Parse throws when it finds no match. Add the
    /// member before adding a number.
    /// </summary>
    private static readonly int[] s_TotalMatchMilestones = [1, 2, 3, 4, 5, 10, 15, 20, 30, 40, 50, 75, 100];
    /// <summary>
    /// The same rule holds for matchFinished_, the number, then _1stDay. This table starts at 2 and
    /// includes 25, which the table of totals does not.
    /// </summary>
    private static readonly int[] s_FirstDayMatchMilestones = [2, 3, 4, 5, 10, 15, 20, 25, 30, 40, 50];

    /// <summary>The milestones of official matches played, and on the first calendar day those of the first day.</summary>
    public static void EventNbMatchPlayed()
    {
        // One reading serves both checks. Nothing here remembers what was sent, so a second call
        // at the same count sends the same milestones again.
        int played = PlayerHelpers.GetNumberOfOfficialMatchesPlayed();
        // IndexOf gives -1 for a count that is not listed, so 6 to 9 send nothing. Only an exact
        // hit counts: going from 9 straight to 11 would miss the milestone at 10.
        if (Array.IndexOf(s_TotalMatchMilestones, played) >= 0)
            Send(Enum.Parse<EventName>("totalMatchPlayed_" + played), [], Mask26);
        // Only day 0 goes on, a narrower window than the two days allowed for tournament and
        // achievement milestones.
        if (PlayerHelpers.GetCalendarTimePlayedInDays() != 0)
            return;
        // Adds to the total milestone and does not replace it: the 5th match on day 0 sends
        // totalMatchPlayed_5 and then matchFinished_5_1stDay, while the 25th sends only
        // matchFinished_25_1stDay.
        if (Array.IndexOf(s_FirstDayMatchMilestones, played) >= 0)
            Send(Enum.Parse<EventName>("matchFinished_" + played + "_1stDay"), [], Mask26);
    }
}
