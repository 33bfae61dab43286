/*
 * Gathers the eight tables from which NPCGenerator.GenerateNewNPC draws a newcomer. LoadBuiltIn
 * first reads a hub holding only asset names, then loads each table by its name, so one table can
 * be absent while the others work. The generator checks each table for null on its own and falls
 * back for that trait alone.
 */
namespace Tennis;

/// <summary>The tables from which newcomer NPCs are drawn ("NPCConfigurationObject.asset"); each table is an asset of its own.</summary>
public sealed class NPCConfigurationObject
{
    public RetirementAgeObject? retirementAgeObject;
    /// <summary>
    /// When null, the generator draws from a new empty object instead; a potential rank of -1 is
    /// then replaced by 500.
    /// </summary>
    public RankingPotentialsNPCObject? rankingPotentialsNPCObject;
    public ProfileCountriesObject? profileCountryObject;
    /// <summary>
    /// Drawn for the country already chosen; the resulting group, 0 when this is null, also steers
    /// the names and body parts.
    /// </summary>
    public ProfileEthnicGroupsPerCountryObject? profileEthnicGroupsPerCountryObject;
    /// <summary>
    /// When null, the newcomer keeps the preset name John Doe.
    /// </summary>
    public ProfileNamesObject? profileNameObject;
    public ProfileHeightObject? profileHeightObject;
    /// <summary>
    /// Weight is drawn for a given height, so the height must be drawn first.
    /// </summary>
    public ProfileWeightObject? profileWeightObject;
    public ProfileCharacteristicsObject? profileCharacteristicsObject;

    /// <summary>The asset names of the tables, as the hub asset lists them.</summary>
    public sealed class AssetNames
    {
        public string retirementAgeObject { get; set; } = "";
        public string rankingPotentialsNPCObject { get; set; } = "";
        public string profileCountryObject { get; set; } = "";
        public string profileEthnicGroupsPerCountryObject { get; set; } = "";
        public string profileNameObject { get; set; } = "";
        public string profileHeightObject { get; set; } = "";
        public string profileWeightObject { get; set; } = "";
        public string profileCharacteristicsObject { get; set; } = "";
    }

    /// <summary>The hub and each table it names from the built-in assets; null without the hub, a missing table left null.</summary>
    public static NPCConfigurationObject? LoadBuiltIn(string assetName)
    {
        var names = BuiltInConfiguration.Load<AssetNames>(assetName);
        // Without the hub no table name is known. GenerateNewNPC answers a null configuration with
        // an error log and preset attributes.
        if (names == null)
            return null;
        return new NPCConfigurationObject
        {
            retirementAgeObject = BuiltInConfiguration.Load<RetirementAgeObject>(names.retirementAgeObject),
            rankingPotentialsNPCObject = BuiltInConfiguration.Load<RankingPotentialsNPCObject>(names.rankingPotentialsNPCObject),
            profileCountryObject = BuiltInConfiguration.Load<ProfileCountriesObject>(names.profileCountryObject),
            profileEthnicGroupsPerCountryObject = BuiltInConfiguration.Load<ProfileEthnicGroupsPerCountryObject>(names.profileEthnicGroupsPerCountryObject),
            profileNameObject = BuiltInConfiguration.Load<ProfileNamesObject>(names.profileNameObject),
            profileHeightObject = BuiltInConfiguration.Load<ProfileHeightObject>(names.profileHeightObject),
            profileWeightObject = BuiltInConfiguration.Load<ProfileWeightObject>(names.profileWeightObject),
            profileCharacteristicsObject = BuiltInConfiguration.Load<ProfileCharacteristicsObject>(names.profileCharacteristicsObject),
        };
    }
}
