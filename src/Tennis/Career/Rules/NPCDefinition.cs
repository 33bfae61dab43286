/*
 * Holds the plain data of one starting NPC, which NPCGenerator.Next copies into a new non-playable
 * profile. Next also hands out the definition itself, so values it does not copy, such as the
 * starting points and rank, can still be read beside the profile.
 */
using System.Text.Json.Serialization;
using DataModel;

namespace Tennis;

/// <summary>One hand-made computer-controlled player of the starting field.</summary>
public sealed class NPCDefinition
{
    public string m_ID { get; set; } = "";
    public string m_FirstName { get; set; } = "";
    public string m_LastName { get; set; } = "";
    public string m_CountryCode { get; set; } = "";
    public PlayerProfile.PersonalInformation.MainHand m_MainHand { get; set; }
    public string m_Forehand { get; set; } = "";
    public PlayerProfile.PersonalInformation.BackHand m_Backhand { get; set; }
    /// <summary>Centimetres.</summary>
    public int m_Height { get; set; }
    /// <summary>Kilograms.</summary>
    public int m_Weight { get; set; }
    public int m_Age { get; set; }
    public string m_PortraitSpriteId { get; set; } = "";
    public List<string> _m_PortraitListIDBodyParts { get; set; } = new();
    public float m_Energy { get; set; }
    public int m_Potential { get; set; }
    public string m_PlayStyle { get; set; } = "";
    /// <summary>Starting ranking score.</summary>
    public int m_InitialPoints { get; set; }
    public int m_InitialRank { get; set; }
    public int m_MaxRankAttained { get; set; }
    /// <summary>
    /// Next copies this into both potentialRank and currentPotentialRank, so the two start out
    /// equal.
    /// </summary>
    public int m_PotentialRank { get; set; }
    public string m_PotentialRankTemplate { get; set; } = "";
    /// <summary>
    /// Becomes the profile's retirementAge as it stands; Next draws nothing between the minimum and
    /// the maximum.
    /// </summary>
    public int m_MinRetirementAge { get; set; }
    public int m_MaxRetirementAge { get; set; }

    [JsonIgnore] public string id => m_ID;
    [JsonIgnore] public List<string> portraitListIDBodyParts => _m_PortraitListIDBodyParts;
    [JsonIgnore] public int initialPoints => m_InitialPoints;
}
