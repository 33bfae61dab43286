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

    /// <summary>Percent of the match's base earnings the post-match video adds for that victory; 0 for no victory.</summary>
    public int GetAdditionalRewardPercent(MatchStatusHelpers.VictoryStatus status)
        => ByVictory(status, adsPostMatchAdditionalRewardObject?.definitions is { } r ? (r.easyVictory, r.normalVictory, r.tightVictory) : default);

    /// <summary>Percent chance of the post-match video offer for that victory; 0 for no victory.</summary>
    public int GetProbabilitiesByVictory(MatchStatusHelpers.VictoryStatus status)
        => ByVictory(status, adsPostMatchVictoryProbabilitiesObject?.definitions is { } p ? (p.easyVictory, p.normalVictory, p.tightVictory) : default);

    private static int ByVictory(MatchStatusHelpers.VictoryStatus status, (int easy, int normal, int tight) values) => status switch
    {
        MatchStatusHelpers.VictoryStatus.EASY => values.easy,
        MatchStatusHelpers.VictoryStatus.NORMAL => values.normal,
        MatchStatusHelpers.VictoryStatus.TIGHT => values.tight,
        _ => 0,
    };
}
