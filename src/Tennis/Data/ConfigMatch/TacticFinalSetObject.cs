using DataModel;
using Platform;

namespace Tennis;

/// <summary>The final-set picking asset ("default.tacticsFinalSet.asset"); only its first definition is read.</summary>
public sealed class TacticFinalSetObject
{
    public TacticFinaleSet[] m_Definitions { get; set; } = [];

    /// <summary>Seconds of the picking countdown; −1 without a definition.</summary>
    public int GetNumberSecondsPickTactic()
    {
        if (m_Definitions.Length == 0)
        {
            PlatformLog.Error("TacticFinalSetObject> No definitions TacticFinalSetObject ");
            return -1;
        }
        return m_Definitions[0].nbSecondsDisplayPickingTactic;
    }

    /// <summary>
    /// How many tactics a side may pick before the deciding set: for the user, <paramref name="count"/> is his card
    /// slots, for the NPC the size of its deck content. Rules of the match length are tried in order, and the
    /// first item of a rule whose key equals the count answers; −1 when nothing matches.
    /// </summary>
    public int GetPickableTactics(bool isPlayer, int count, int winningSets)
    {
        if (m_Definitions.Length == 0)
        {
            PlatformLog.Error("TacticFinalSetObject> No definitions TacticFinalSetObject ");
            return -1;
        }
        var definition = m_Definitions[0];
        if (isPlayer)
        {
            foreach (var rule in definition.playerPickingRules?.rules ?? [])
            {
                if (rule.numberWinningSets != winningSets)
                    continue;
                var item = rule.items.Find(i => i.playerTacticsNumber == count);
                if (item != null)
                    return item.pickableTactics;
            }
        }
        else
        {
            foreach (var rule in definition.npcPickingRules?.rules ?? [])
            {
                if (rule.numberWinningSets != winningSets)
                    continue;
                var item = rule.items.Find(i => i.startDeck == count);
                if (item != null)
                    return item.pickableTactics;
            }
        }
        PlatformLog.Error($"TacticFinalSetObject> Cant find player={(isPlayer ? "True" : "False")} nbTactics={count} nbWinningSets={winningSets}");
        return -1;
    }
}
