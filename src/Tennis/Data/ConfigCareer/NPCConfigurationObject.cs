/*
 * Groups the tables that describe generated NPCs, from retirement ages to body traits, in one
 * object. Each property names its own converter, which System.Text.Json uses in place of its
 * default handling of that type. A property stays null when the JSON has no member for it, so
 * readers must check before use.
 */
using DataModel;
using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The configuration asset "NPCConfigurationObject.asset", as stored.</summary>
public sealed class NPCConfigurationObject
{
    /// <summary>
    /// The converter's type argument repeats the property's type; keep the two in step, because the
    /// serializer rejects a converter that cannot handle the property.
    /// </summary>
    [JsonConverter(typeof(BuiltInAssetReference<RetirementAgeObject>))]
    public RetirementAgeObject? retirementAgeObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<RankingPotentialsNPCObject>))]
    public RankingPotentialsNPCObject? rankingPotentialsNPCObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<ProfileCountriesObject>))]
    public ProfileCountriesObject? profileCountryObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<ProfileEthnicGroupsPerCountryObject>))]
    public ProfileEthnicGroupsPerCountryObject? profileEthnicGroupsPerCountryObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<ProfileNamesObject>))]
    public ProfileNamesObject? profileNameObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<ProfileHeightObject>))]
    public ProfileHeightObject? profileHeightObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<ProfileWeightObject>))]
    public ProfileWeightObject? profileWeightObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<ProfileCharacteristicsObject>))]
    public ProfileCharacteristicsObject? profileCharacteristicsObject { get; set; }
}
