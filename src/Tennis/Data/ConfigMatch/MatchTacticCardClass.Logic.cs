namespace DataModel;

public partial class MatchTacticCardClass
{
    /// <summary>
    /// True when one of the base effects freezes the opponent's hand, whatever its probability; an NPC leaves such
    /// cards out while the user's hand is empty.
    /// </summary>
    public bool HasFreezeEffectOnOpponent()
    {
        foreach (var effect in baseEffects)
        {
            if (effect.freezeEffect && effect.targetPlayer == MatchPlayerTarget.Other)
                return true;
        }
        return false;
    }
}
