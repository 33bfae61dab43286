/*
 * Numbers the badge zones from 0 to 25 without gaps; protobuf encodes an enum by number, so
 * renumbering changes what stored values mean.
 */
namespace DataModel;

/// <summary>The in-game notification zones (badges).</summary>
[ProtoEnum]
public enum InGameNotificationZoneType
{
    /// <summary>
    /// Zero is also the C# default, so an unassigned variable of this type reads as Invalid.
    /// </summary>
    Invalid = 0,
    SettingsTabGameOptions = 1,
    SettingsTabGameSave = 2,
    SettingsTabCustomerSupport = 3,
    SettingsSaveCloud = 4,
    SettingsSupport = 5,
    SupportDeskNotification = 6,
    SupportDeskMailBoxNotification = 7,
    FacebookLikeNotification = 8,
    FacebookAutosaveNotification = 9,
    SettingsMain = 10,
    BankWorldmapButton = 11,
    BankScAdUnitNotification = 12,
    BankHcAdUnitNotification = 13,
    BankSpecialCoachNotification = 14,
    BankSpecialAgentNotification = 15,
    BankUnlimitedChestsNotification = 16,
    /// <summary>
    /// Zones are not grouped by number: this settings zone sits between bank zones 16 and 18, so a
    /// range test would misclassify it.
    /// </summary>
    SettingsSaveFacebook = 17,
    BankWorldMapChestGoodDeal = 18,
    BankHeaderChestGoodDeal = 19,
    BankHeaderChestNotification = 20,
    SettingsDownloadPersistentAssets = 21,
    InGameEventButtonWorldMap = 22,
    RegChestRecommendationNotification = 23,
    SettingsDataPrivacy = 24,
    SettingsDataPrivacySettings = 25,
}
