/*
 * Translates a configured type name into the runtime type under which a value is read, forwarded
 * or bound. ModularRulePrefabView and ModularRuleActionDispatcher call Get for each configured
 * entry and pass the type on to the request or the view; where it gives null, they skip the entry.
 */
namespace Tennis;

/// <summary>The names by which screen configurations give the types of posted values.</summary>
public static class TypeMap
{
    /// <summary>
    /// A new member also needs a line in TypeDictionary; without it Get returns null and entries
    /// using the name are ignored, required ones included.
    /// </summary>
    public enum TypeName
    {
        /// <summary>
        /// Being zero, this is also the default: an entry whose typeName was not set is treated as
        /// an int.
        /// </summary>
        Integer = 0,
        Bool = 1,
        String = 2,
        Float = 3,
        PlayerProfile = 4,
        PlayerEarnings = 5,
        StaffClass = 6,
        StaffInstance = 7,
        TrainingClass = 8,
        TrainingInstance = 9,
        Tournament = 10,
        TournamentMatch = 11,
        TacticClass = 12,
        TacticCanBuyHandSlot = 13,
        GenericPopUpAnimationState = 14,
    }

    public static readonly IReadOnlyDictionary<TypeName, Type> TypeDictionary = new Dictionary<TypeName, Type>
    {
        [TypeName.Integer] = typeof(int),
        [TypeName.Bool] = typeof(bool),
        [TypeName.String] = typeof(string),
        [TypeName.Float] = typeof(float),
        [TypeName.PlayerProfile] = typeof(DataModel.PlayerProfile),
        [TypeName.PlayerEarnings] = typeof(DataModel.PlayerProfile.PlayerEarning),
        [TypeName.StaffClass] = typeof(DataModel.StaffClass),
        [TypeName.StaffInstance] = typeof(DataModel.StaffInstance),
        [TypeName.TrainingClass] = typeof(DataModel.TrainingClass),
        [TypeName.TrainingInstance] = typeof(DataModel.TrainingInstance),
        [TypeName.Tournament] = typeof(DataModel.Tournament),
        [TypeName.TournamentMatch] = typeof(DataModel.TournamentMatch),
        [TypeName.TacticClass] = typeof(DataModel.MatchTacticCardClass),
        [TypeName.TacticCanBuyHandSlot] = typeof(DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot),
        [TypeName.GenericPopUpAnimationState] = typeof(DataModelView.GenericPopUpAnimationState),
    };

    /// <summary>The type of a name, or null for a value outside the table.</summary>
    public static Type? Get(TypeName name) => TypeDictionary.GetValueOrDefault(name);
}
