using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.AdRewardedVideoObject.asset", as stored.</summary>
public sealed class AdRewardedVideoObject
{
    public AdsWorldMapRewardObject? adsWorldMapRewardObject { get; set; }
    public AdsPostMatchTournamentProbabilitiesObject? adsPostMatchTournamentProbabilitiesObject { get; set; }
    public AdsPostMatchVictoryProbabilitiesObject? adsPostMatchVictoryProbabilitiesObject { get; set; }
    public AdsPostMatchAdditionalRewardObject? adsPostMatchAdditionalRewardObject { get; set; }
    public AdsSponsorLikesObject? adsSponsorLikesObject { get; set; }
}
