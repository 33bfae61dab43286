/*
 * Groups five nested configuration assets that together drive the rating popup; each part is
 * nullable and starts as null, so a reader has to check a part before using its rows.
 */
using Tennis;

namespace DataModel;

/// <summary>The configuration asset "AppRatingObject.asset", as stored.</summary>
public sealed class AppRatingObject
{
    public BaseAppRatingProbabilitiesObject? baseAppRatingProbabilitiesObject { get; set; }
    public DontAskAgainProbabilitiesObject? dontAskAgainProbabilitiesObject { get; set; }
    public TournamentPlayerProbabilityModifiersObject? tournamentPlayerProbabilityModifiersObject { get; set; }
    public TournamentRoundProbabilityModifiersObject? tournamentRoundProbabilityModifiersObject { get; set; }
    public StarRatingMatchingObject? starRatingMatchingObject { get; set; }
}
