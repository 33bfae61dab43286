namespace DataModel;

/// <summary>The table of all player profiles of a career: the computer-controlled players and the playable profiles.</summary>
[ProtoRecord]
public partial class PlayerProfileDB
{
    /// <summary>The NPC profiles (type NONPLAYABLE), in insertion order. Retired NPCs stay in the list.</summary>
    [ProtoField(1)] public partial List<PlayerProfile> npcs { get; }

    /// <summary>The playable profiles (type PLAYABLE); the first is the managed player.</summary>
    [ProtoField(2)] public partial List<PlayerProfile> pcs { get; }
}
