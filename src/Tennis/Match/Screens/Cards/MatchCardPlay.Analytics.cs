using DataModel;
using QuenaroEngine;

namespace Tennis;

public sealed partial class MatchCardPlay
{
    /// <summary>
    /// The player has played a card: the context it landed in and that context's effects, the score of the last
    /// step, and both players as they stand, each with the tennis level he brought to the match.
    /// </summary>
    private void SendTacticUsed(PlayerProfileId owner, MatchTacticCardClass card, DataModelView.TacticClass.ContextTriggered context)
    {
        PlayerProfile? player = m_Runner.GetPlayerProfile(owner);
        PlayerProfile? opponent = m_Runner.GetFirstOtherPlayerProfile(owner);
        if (player is null)
            return;
        DataModelView.TacticClass? tacticClass = DataModelView.TacticClass.GetById(card.matchTacticCardClassId);
        float[] impacts = PlayerHelpers.GetEffectofTacticClass(context, tacticClass);
        (int score, string leading) = m_Runner.GetScoreOfLastStep();
        GameState? state = Game.currentGameState;
        AppAnalytics.TacticUsed(AppAnalytics.CurrentMatchTypeValue(), card.matchTacticCardClassId, tacticClass?.title ?? "",
            player.currency?.experienceLevel ?? -1, player.gameplay?.rank ?? -1, m_Runner.GetTennisLevelBeforeMatch(player, false),
            (int)MathF.Floor(player.gameplay?.energy ?? 0f), player.currency?.softCurrency ?? 0, player.currency?.hardCurrency ?? 0, HandOf(owner).Count + 1,
            tacticClass?.GetTriggerAnalyticsName(context) ?? "", score, leading, opponent?.id?.id ?? "",
            PlayerHelpers.GetFullName(opponent?.personal, true), m_Runner.GetTennisLevelBeforeMatch(opponent, false),
            (int)MathF.Floor(opponent?.gameplay?.energy ?? 0f), opponent is null ? -1 : state?.ranking?.GetRank(opponent.id)?.rank ?? -1,
            PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays(), impacts[0], (int)MathF.Floor(impacts[1]), impacts[2],
            (int)MathF.Floor(impacts[3]));
    }
}
