/*
 * Reports a played card to analytics by gathering the card, the match score and both players'
 * standing into one event. It only reads match state, and its one early exit is when the card's
 * owner has no profile.
 */
using DataModel;
using QuenaroEngine;

namespace Tennis;

public sealed partial class MatchCardPlay
{
    /// <summary>The player has played a card: the context it fired in, its effects and both players as they stand.</summary>
    private void SendTacticUsed(PlayerProfileId owner, MatchTacticCardClass card, DataModelView.TacticClass.ContextTriggered context)
    {
        PlayerProfile? player = m_Runner.GetPlayerProfile(owner);
        PlayerProfile? opponent = m_Runner.GetFirstOtherPlayerProfile(owner);
        // A missing opponent does not stop the event: it goes out with an empty id, level 0,
        // energy 0 and rank -1.
        if (player is null)
            return;
        DataModelView.TacticClass? tacticClass = DataModelView.TacticClass.GetById(card.matchTacticCardClassId);
        // Must hold at least four values, since indices 0 to 3 are sent below.
        float[] impacts = PlayerHelpers.GetEffectofTacticClass(context, tacticClass);
        MatchLog? log = m_Runner.matchLog;
        GameState? state = Game.currentGameState;
        // computed afresh on the played profiles, each in a context of its own
        float TennisLevel(PlayerProfile? profile)
        {
            if (profile is null)
                return 0f;
            // Only the level prefers the simulated profile; the energy sent below comes from the
            // runner's profile.
            PlayerProfile played = m_Runner.GetSimulatedProfile(profile.id) ?? profile;
            return Players.CalculateTennisLevel(played, new PlayerContext(played));
        }
        // The hand size adds one for the card just played. Floor rounds down, so 42.9 is sent as
        // 42 and an impact of -4.5 as -5.
        AppAnalytics.TacticUsed(AppAnalytics.CurrentMatchTypeValue(), card.matchTacticCardClassId, tacticClass?.title ?? "",
            player.currency?.experienceLevel ?? -1, player.gameplay?.rank ?? -1, TennisLevel(player), (int)MathF.Floor(player.gameplay?.energy ?? 0f),
            player.currency?.softCurrency ?? 0, player.currency?.hardCurrency ?? 0, HandOf(owner).Count + 1,
            tacticClass?.GetTriggerAnalyticsName(context) ?? "", log?.setLogs.Count ?? 0,
            PlayerHelpers.GetLeadingFromMatchLog(log, m_Runner.playerIndex, m_Runner.opponentIndex), opponent?.id?.id ?? "",
            PlayerHelpers.GetFullName(opponent?.personal, true), TennisLevel(opponent), (int)MathF.Floor(opponent?.gameplay?.energy ?? 0f),
            opponent is null ? -1 : state?.ranking?.GetRank(opponent.id)?.rank ?? -1, PlayerHelpers.GetTotalTimePlayedInHours(),
            PlayerHelpers.GetCalendarTimePlayedInDays(), impacts[0], (int)MathF.Floor(impacts[1]), impacts[2], (int)MathF.Floor(impacts[3]));
    }
}
