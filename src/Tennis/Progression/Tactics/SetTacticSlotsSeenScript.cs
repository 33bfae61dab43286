using DataModelView;
using Platform;

namespace Tennis;

/// <summary>Clears the badges of the tactics screen: the slots the player's level opened, and every unlocked card's "new" mark. Nothing is saved here.</summary>
public sealed class SetTacticSlotsSeenScript : Component
{
    public void SetTacticHandSlotSeen()
    {
        if (Game.gameState?.players.firstPlayer?.inventory is not { } inventory)
            return;
        var unseen = new List<int>();
        inventory.GetUnlockedAndUnseenHandSlots(unseen);
        unseen.ForEach(inventory.SetSeenSlotAt);
    }

    public void SetTacticSlotsSeen()
    {
        if (Game.gameState?.players.firstPlayer?.inventory is not { } inventory)
            return;
        var classes = new List<TacticClass>();
        TacticClass.GetAllTacticsClasses(classes, false, false, false);
        foreach (TacticClass tacticClass in classes)
        {
            if (inventory.IsUnlockedTacticClass(tacticClass, true))
                inventory.SetSeenTactic(TacticClass.Seen.SeenNew, tacticClass.tacticClassId);
        }
    }
}
