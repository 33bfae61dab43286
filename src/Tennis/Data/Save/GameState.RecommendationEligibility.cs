namespace DataModel;

public partial class GameState
{
    /// <summary>Pacing of the recommendation of the bank's regular chest at its three places.</summary>
    [ProtoRecord]
    public partial class RecommendationEligibility
    {
        /// <summary>Cooldown of the recommendation before a match (display place 2).</summary>
        [ProtoField(1)] public partial GameState.RecommendationEligibilityCD? prematchCD { get; set; }

        /// <summary>Cooldown of the recommendation popup (display place 0).</summary>
        [ProtoField(2)] public partial GameState.RecommendationEligibilityCD? popupCD { get; set; }

        /// <summary>Cooldown of the visual indication in the bank (display place 1).</summary>
        [ProtoField(3)] public partial GameState.RecommendationEligibilityCD? indicationCD { get; set; }

        /// <summary>Matches played while the player was not eligible, plus 1. A factor of the eligibility score (base score times this times the configured match factor). +1 after each match that leaves the player ineligible; back to 1 when a previously eligible player becomes ineligible and when the recommendation is seen at any place.</summary>
        [ProtoField(4, Default = 1)] public partial int nbCurrentMatchPlayedWhenIneligible { get; set; }
    }
}
