using DataModel;

namespace Tennis;

/// <summary>Portrait item weights per ethnic group; newcomers get a fixed portrait whatever the rows say.</summary>
public sealed class ProfileEthnicCharacteristicObject
{
    private static readonly string[] s_FixedParts =
    [
        "ID_PLAYER_NOSE_2_SHAPE_3", "ID_PLAYER_MOUTH_2_SHAPE_1", "ID_PLAYER_EYES_3_SHAPE_5",
        "ID_PLAYER_HAIR_BACK_5_SHAPE_4", "ID_PLAYER_HAIR_FRONT_5_SHAPE_4", "ID_PLAYER_FACIAL_HAIR_5_SHAPE_1",
        "ID_PLAYER_EYEBROWS_4_SHAPE_4", "ID_PLAYER_MORPHOLOGY_2_SHAPE_2", "ID_PLAYER_EARS_2_SHAPE_2",
        "ID_PLAYER_JAW_2_SHAPE_2", "ID_PLAYER_JERSEY_3_SHAPE_1", "ID_PLAYER_HEADBAND_2_SHAPE_0",
        "ID_PLAYER_SUNGLASSES_3_SHAPE_0", "ID_PLAYER_NECKLACE_0", "ID_PLAYER_FACIAL_TATOO_0",
        "ID_PLAYER_NECK_TATOO_0", "ID_PLAYER_EARRINGS_0", "ID_PLAYER_TENNISCAP_1",
    ];

    public ProfileEthnicCharacteristic[] m_Definitions { get; set; } = [];

    /// <summary>The skin of the ethnic group, then the same face, hair and outfit for everybody; draws nothing.</summary>
    public static List<PlayerBodyPart> GetRandomBodyParts(int ethnicGroup)
    {
        var parts = new List<PlayerBodyPart>(s_FixedParts.Length + 1)
        {
            new() { playerPortraitId = "ID_PLAYER_SKIN_" + ethnicGroup },
        };
        foreach (string id in s_FixedParts)
            parts.Add(new PlayerBodyPart { playerPortraitId = id });
        return parts;
    }
}
