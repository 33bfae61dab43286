using DataModel;
using DataModelView;
using Platform;

namespace Tennis;

// What a tactic card does in a context, and how many cards a player has in his hand and in all.
public static partial class PlayerHelpers
{
    /// <summary>
    /// The effects of a card in a context, summed up as [owner's tennis-level offset, owner's energy change, other
    /// player's tennis-level offset, other player's energy change]; each slot keeps the first non-zero value found.
    /// </summary>
    public static float[] GetEffectofTacticClass(DataModelView.TacticClass.ContextTriggered context, DataModelView.TacticClass? tacticClass)
    {
        var summary = new float[4];
        if (tacticClass == null)
            return summary;
        var effects = new List<DataModelView.TacticClass.Effect>();
        switch (context)
        {
            case DataModelView.TacticClass.ContextTriggered.Favorable:
                tacticClass.GetFavorableContextEffects(effects);
                break;
            case DataModelView.TacticClass.ContextTriggered.Unfavorable:
                tacticClass.GetUnfavorableContextEffects(effects);
                break;
            default:
                tacticClass.GetBaseEffects(effects);
                break;
        }
        foreach (DataModelView.TacticClass.Effect effect in effects)
        {
            int first = effect.m_PlayerTarget switch
            {
                MatchPlayerTarget.Other => 2,
                MatchPlayerTarget.Self => 0,
                _ => -1,
            };
            if (first < 0)
                continue;
            if (summary[first] == 0)
                summary[first] = effect.m_TennisLevelOffset;
            if (summary[first + 1] == 0)
                summary[first + 1] = effect.m_Energy;
        }
        return summary;
    }

    /// <summary>The cards in the profile's equipped hand; 0 without a game state or the profile's view.</summary>
    public static int GetTacticsInDeckCount(DataModel.PlayerProfile? profile)
    {
        DataModelView.PlayerProfile? view = profile == null ? null : Game.gameState?.players?.GetById(profile.id);
        if (view == null || !view.inventory.IsValid())
            return 0;
        var hand = new List<DataModelView.TacticInstance?>();
        view.inventory.GetEquippedHand(hand);
        return hand.Count(card => card != null);
    }

    /// <summary>All the copies of tactic cards the profile owns; 0 (logged) without its view.</summary>
    public static int GetTacticsInInventoryCount(DataModel.PlayerProfile? profile)
    {
        DataModelView.PlayerProfile? view = profile == null ? null : Game.gameState?.players?.GetById(profile.id);
        if (view == null || !view.inventory.IsValid())
        {
            PlatformLog.Error("GetTacticsInInventoryCount> Exception : " + (view == null ? "no view of the profile" : "invalid inventory"));
            return 0;
        }
        var owned = new List<DataModelView.TacticInstance>();
        view.inventory.GetAvailableTactics(owned, 1);
        return owned.Sum(card => card.count);
    }
}
