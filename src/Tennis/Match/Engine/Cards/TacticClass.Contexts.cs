using DataModel;
using Platform;
using Tennis;

namespace DataModelView;

public sealed partial class TacticClass
{
    /// <summary>Comment icon used when no hired staff member of the trigger's categories comments.</summary>
    public const string DefaultCommentIcon = "ID_ICON_STAFF_DEFAULT_COMMENT";

    private const string TargetSelf = "Self";
    private const string TargetOther = "Other";

    /// <summary>
    /// Whether the trigger holds for the card of <paramref name="selfId"/> against <paramref name="otherId"/> at this
    /// moment of the match. A trigger holds only by the test of its own type; a missing one never holds.
    /// </summary>
    public static bool IsContextFor(PlayerProfileId? selfId, PlayerProfileId? otherId, MatchTacticCardClass.ContextTrigger? trigger,
        IMatchState? matchState, bool withLastCardPut)
    {
        if (trigger is null || matchState is null)
            return false;
        switch (trigger.trigger)
        {
            case MatchTacticCardClass.ContextTriggerType.Surface:
                return trigger.surfaceId == matchState.surfaceId;
            case MatchTacticCardClass.ContextTriggerType.TieBreak:
                return matchState.currentKeyMoments.Contains(MatchKeyMoment.TieBreak);
            case MatchTacticCardClass.ContextTriggerType.FinalSet:
                return matchState.currentKeyMoments.Contains(MatchKeyMoment.FinalSet);
            case MatchTacticCardClass.ContextTriggerType.LowEnergy:
                // aimed at the opponent, the card's own player must be at that level too
                if (matchState.GetPlayerEnergyLevel(selfId) != trigger.energyLevel)
                    return false;
                return trigger.target == TargetSelf
                    || (trigger.target == TargetOther && matchState.GetPlayerEnergyLevel(otherId) == trigger.energyLevel);
            case MatchTacticCardClass.ContextTriggerType.LowTL:
                return trigger.target == TargetSelf ? matchState.HasPlayerLowTL(selfId, withLastCardPut)
                    : trigger.target == TargetOther && matchState.HasPlayerLowTL(otherId, withLastCardPut);
            case MatchTacticCardClass.ContextTriggerType.HighTL:
                return trigger.target == TargetSelf ? matchState.HasPlayerHighTL(selfId, withLastCardPut)
                    : trigger.target == TargetOther && matchState.HasPlayerHighTL(otherId, withLastCardPut);
            default:
                return false;
        }
    }

    /// <summary>Favourable when that trigger holds (also when both do), else unfavourable when that one holds, else base.</summary>
    public ContextTriggered GetContextTriggered(PlayerProfileId? selfId, PlayerProfileId? otherId, IMatchState? matchState, bool withLastCardPut)
    {
        if (IsContextFor(selfId, otherId, m_Source?.favorableTrigger, matchState, withLastCardPut))
            return ContextTriggered.Favorable;
        if (IsContextFor(selfId, otherId, m_Source?.unfavorableTrigger, matchState, withLastCardPut))
            return ContextTriggered.Unfavorable;
        return ContextTriggered.Base;
    }

    /// <summary>
    /// The staff comment of a fired context: the portrait of the first hired staff member in the trigger's
    /// categories (lowest bit first) and one of its texts drawn at random; "" when it has no text.
    /// </summary>
    public static void GetComment(PlayerProfile? self, MatchTacticCardClass.ContextTrigger? trigger, out string commentIconId, out string commentId)
    {
        commentIconId = DefaultCommentIcon;
        commentId = "";
        if (self is not null && trigger is not null && trigger.feedbackStaffCategory != 0)
        {
            var hired = new List<StaffInstance>();
            for (int bit = 1; bit > 0 && bit <= trigger.feedbackStaffCategory; bit <<= 1)
            {
                if ((trigger.feedbackStaffCategory & bit) == 0)
                    continue;
                self.inventory.GetStaffInstances(DataModel.StaffInstance.Status.Hired, (StaffCategory)bit, hired);
                if (hired.Count > 0 && hired[0].staffClass is { } staffClass)
                {
                    commentIconId = staffClass.portraitId;
                    break;
                }
            }
        }
        if (trigger is not null && trigger.feedbackTextId.Count > 0)
            commentId = trigger.feedbackTextId[GlobalRandom.Range(0, trigger.feedbackTextId.Count)];
    }

    /// <summary>The analytics label of a fired context, such as "Favourable_playerSurface" followed by the surface's name.</summary>
    public string GetTriggerAnalyticsName(ContextTriggered context)
    {
        return context switch
        {
            ContextTriggered.Favorable => "Favourable_" + TriggerLabel(m_Source?.favorableTrigger),
            ContextTriggered.Unfavorable => "Unfavourable_" + TriggerLabel(m_Source?.unfavorableTrigger),
            _ => "None",
        };
    }

    private static string TriggerLabel(MatchTacticCardClass.ContextTrigger? trigger)
    {
        if (trigger is null)
            return "";
        string target = trigger.target == TargetSelf ? "player" : trigger.target == TargetOther ? "opponent" : "";
        string kind = trigger.trigger == MatchTacticCardClass.ContextTriggerType.LowEnergy
            ? trigger.energyLevel switch { 1 => "Tired", 2 => "Exhausted", _ => "" }
            : trigger.trigger.ToString();
        string surface = trigger.trigger == MatchTacticCardClass.ContextTriggerType.Surface
            ? QuenaroEngine.I18N.GetFormat(trigger.surfaceId) ?? ""
            : "";
        return target + kind + surface;
    }
}
