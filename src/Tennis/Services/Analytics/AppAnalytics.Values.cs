/*
 * Turns choices made in the game into the texts analytics events carry. Two schemes are used: some
 * enums are paired with a string array and read by position, the member's number being the index,
 * while reward types go through a dictionary keyed by name and send the enum member's own name.
 * The match type is not passed in but read from the saved data at the moment of the call. An array
 * and its enum must therefore keep the same order and length.
 */
namespace Tennis;

// The small value lists that events send as text, and the remote prediction keys.
public static partial class AppAnalytics
{
    /// <summary>
    /// A C# identifier cannot begin with a digit, hence the leading underscore; the text sent comes
    /// from PlayerBackhandValues, not from the member name.
    /// </summary>
    public enum PlayerBackhand { _1Handed, _2Handed }
    public enum PlayerGender { MALE, FEMALE }
    public enum PlayerMainhand { Right, Left }
    /// <summary>
    /// NA holds position 0 so that Friendly is 1 and Official 2, matching MatchTypeValues.
    /// CurrentMatchTypeValue picks only between the last two.
    /// </summary>
    public enum MatchType { NA, Friendly, Official }
    public enum TacticsCraftingSource { Tactics, PostMatch }
    /// <summary>
    /// These names differ from the texts in SettingsScreenSourceValues (worldMap is "World Map"),
    /// so calling ToString on a member would give another text than the table.
    /// </summary>
    public enum SettingsScreenSource { worldMap, tabGameOptions, tabGameSave, tabCustomerSupport }
    public enum MatchSpeedSource { Settings, Prematch, Match }
    public enum FacebookLikeSource { WorldMap, Settings }
    public enum InstaPopupSource { WorldMap, Settings }
    public enum InstaFollowPopupResult { Fail, Success }
    public enum contentCodeSource { Settings }
    public enum contentCodeResult { Success, ErrorAlreadyUsed, ErrorExpired, ErrorInvalid }
    public enum InterviewSocialNetwork { Facebook, NoFacebook }
    /// <summary>
    /// GetContentCodeTypeValue sends the member name itself, so renaming a member changes the
    /// reported text. Order does not matter to that lookup, unlike the enums read through an array.
    /// </summary>
    public enum contentCodeType
    {
        /// <summary>
        /// Hybrid has no entry in s_ContentCodeTypes, so the lookup by reward name never yields it.
        /// </summary>
        Hybrid, SCadded, HCadded, XPadded, XPset, EnergyAdded, EnergyReloadAdded, UnlimitedEnergyAdded, StaffGlobalDiscount,
        StaffSpecificDiscount, TrainingCategoryDiscount, TrainingGlobalDiscount, TrainingLevelSet, TacticsAdded, ChestAdded,
    }
    public enum RevenueEventType { Ad }

    /// <summary>
    /// Indexed by PlayerBackhand: inserting or moving a text here without the same change in the
    /// enum makes events report the wrong hand.
    /// </summary>
    public static readonly string[] PlayerBackhandValues = ["1-Handed", "2-Handed"];
    public static readonly string[] PlayerGenderValues = ["MALE", "FEMALE"];
    public static readonly string[] PlayerMainhandValues = ["Right", "Left"];
    /// <summary>
    /// CurrentMatchTypeValue indexes this array directly, so removing a row would make it throw or
    /// report the wrong type.
    /// </summary>
    public static readonly string[] MatchTypeValues = ["N/A", "Friendly", "Official"];
    public static readonly string[] TacticsCraftingSourceValues = ["Tactics", "PostMatch"];
    public static readonly string[] SettingsScreenSourceValues = ["World Map", "Tab_GameOptions", "Tab_GameSave", "Tab_CustomerSupport"];

    /// <summary>The remote prediction keys and the event each sends.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, EventName>> PredictionEvents =
    [
        new("predict_churn", EventName.predict_churn),
        new("predict_spend", EventName.predict_spend),
        new("predict_cumulativeAmountSpent0499", EventName.predict_cumulativeAmountSpent0499),
        new("predict_cumulativeAmountSpent0999", EventName.predict_cumulativeAmountSpent0999),
        new("predict_cumulativeAmountSpent1999", EventName.predict_cumulativeAmountSpent1999),
        new("predict_cumulativeAmountSpent4999", EventName.predict_cumulativeAmountSpent4999),
        new("predict_nochurn", EventName.predict_nochurn),
    ];

    /// <summary>The analytics names of the redeem-code reward types, by the type's member name.</summary>
    private static readonly IReadOnlyDictionary<string, contentCodeType> s_ContentCodeTypes = new Dictionary<string, contentCodeType>
    {
        ["CREDIT_SC"] = contentCodeType.SCadded,
        ["CREDIT_HC"] = contentCodeType.HCadded,
        ["CREDIT_XP"] = contentCodeType.XPadded,
        ["SET_XP_LEVEL"] = contentCodeType.XPset,
        ["CREDIT_ENERGY"] = contentCodeType.EnergyAdded,
        ["CREDIT_UNLIMITED_ENERGY"] = contentCodeType.UnlimitedEnergyAdded,
        ["CREDIT_ENERGY_RELOAD"] = contentCodeType.EnergyReloadAdded,
        ["DISCOUNT_STAFF"] = contentCodeType.StaffSpecificDiscount,
        ["DISCOUNT_STAFF_ALL"] = contentCodeType.StaffGlobalDiscount,
        ["DISCOUNT_TRAINING_CATEGORY"] = contentCodeType.TrainingCategoryDiscount,
        ["DISCOUNT_TRAINING_ALL"] = contentCodeType.TrainingGlobalDiscount,
        ["SET_TRAINING_LEVEL"] = contentCodeType.TrainingLevelSet,
        ["CREDIT_TACTICS"] = contentCodeType.TacticsAdded,
        ["CREDIT_CHEST"] = contentCodeType.ChestAdded,
    };

    /// <summary>
    /// The cast gives the position handed to TableText: _2Handed is 1, the place of "2-Handed". The
    /// three methods below work the same way with their own tables.
    /// </summary>
    public static string GetPlayerBackhandValue(PlayerBackhand value) => TableText(PlayerBackhandValues, (int)value);
    public static string GetPlayerGenderValue(PlayerGender value) => TableText(PlayerGenderValues, (int)value);
    public static string GetPlayerMainhandValue(PlayerMainhand value) => TableText(PlayerMainhandValues, (int)value);
    public static string GetTacticsCraftingSourceValue(TacticsCraftingSource value) => TableText(TacticsCraftingSourceValues, (int)value);

    /// <summary>"Friendly" during a practice match, else "Official".</summary>
    public static string CurrentMatchTypeValue()
        => MatchTypeValues[(int)(PersistentData.Instance.GrindingMatchStarted ? MatchType.Friendly : MatchType.Official)];

    /// <summary>
    /// The analytics name of a redeem-code reward type, given by its member name ("CREDIT_SC"); the empty text for the
    /// types without one (None, FREE_STAFF, ERROR) and for a name that is no type.
    /// </summary>
    public static string GetContentCodeTypeValue(string? codeContentType)
        => codeContentType is not null && s_ContentCodeTypes.TryGetValue(codeContentType, out contentCodeType type) ? type.ToString() : "";
}
