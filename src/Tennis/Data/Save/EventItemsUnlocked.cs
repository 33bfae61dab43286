namespace DataModel;

/// <summary>Customization items unlocked by live events.</summary>
[ProtoRecord]
public partial class EventItemsUnlocked
{
    /// <summary>Ids of customization items unlocked by live events.</summary>
    [ProtoField(1)] public partial List<string> listCustomizationUnlocked { get; }

    /// <summary>The same ids while the player has not yet looked at the item; an id is removed when it is seen.</summary>
    [ProtoField(2)] public partial List<string> listCustomizationUnlockedAndUnseen { get; }
}
