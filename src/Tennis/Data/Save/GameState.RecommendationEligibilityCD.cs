namespace DataModel;

public partial class GameState
{
    /// <summary>Cooldown of the chest recommendation at one place.</summary>
    [ProtoRecord]
    public partial class RecommendationEligibilityCD
    {
        [ProtoField(1, Default = -1)] public partial int nbCurrentMatchPlayed { get; set; }

        /// <summary>Times the recommendation was seen at this place.</summary>
        [ProtoField(2)] public partial int timesSeen { get; set; }
    }
}
