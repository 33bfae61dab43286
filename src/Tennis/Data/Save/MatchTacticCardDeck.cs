namespace DataModel;

/// <summary>A deck of tactic cards, one class id per hand slot; an empty id marks an empty slot.</summary>
[ProtoRecord]
public partial class MatchTacticCardDeck
{
    /// <summary>One tactic card class id per hand-slot position (position 0 first); an empty string marks an empty slot. The player model pads the list with empty strings up to the hand size before it places or removes a card.</summary>
    [ProtoField(1)] public partial List<string> matchTacticCardIds { get; }
}
