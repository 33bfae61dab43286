using DataModel;
using QuenaroEngine;

namespace Tennis;

public sealed partial class MatchCardPlay
{
    /// <summary>The player has played a card: the context it fired in, its effects and both players as they stand.</summary>
    private void SendTacticUsed(PlayerProfileId owner, MatchTacticCardClass card)
    {
        PlayerProfile? player = m_Runner.GetPlayerProfile(owner);
        PlayerProfile? opponent = m_Runner.GetFirstOtherPlayerProfile(owner);
        if (player is null)
            return;
        DataModelView.TacticClass? tacticClass = DataModelView.TacticClass.GetById(card.matchTacticCardClassId);
        DataModelView.TacticClass.ContextTriggered context = tacticClass?.GetContextTriggered(owner, opponent?.id, m_Runner, true)
            ?? DataModelView.TacticClass.ContextTriggered.Base;
        float[] impacts = PlayerHelpers.GetEffectofTacticClass(context, tacticClass);
        MatchLog? log = m_Runner.matchLog;
        GameState? state = Game.currentGameState;
        float TennisLevel(PlayerProfile? profile)
            => profile is null ? 0f : Players.CalculateTennisLevel(profile, m_Runner.GetPlayerContext(m_Runner.GetPlayerIndexByProfile(profile.id)));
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
