/*
 * Describes one magazine cover: its title texts, the rank that unlocks it, and a list of layout
 * numbers for each interview condition, such as a new season or a tournament won on a given
 * surface. It is a data record; no cover or layout is chosen here.
 */
namespace DataModel;

/// <summary>Magazine cover of the interview share image for a rank band, with the layouts allowed per interview condition.</summary>
[ProtoRecord]
public partial class CoverMagazine
{
    [ProtoField(1)] public partial string titleTopCoverMagazine { get; set; }
    [ProtoField(2)] public partial string subtitleCoverMagazine { get; set; }
    [ProtoField(3)] public partial int rankToUnlock { get; set; }
    /// <summary>
    /// This list and the other condition lists have no setter, so they are filled in place; one
    /// without entries stays empty.
    /// </summary>
    [ProtoField(4)] public partial List<int> afterUnlockingRank { get; }
    [ProtoField(5)] public partial List<int> afterUnlockingTournamentCategory { get; }
    [ProtoField(6)] public partial List<int> afterWinningClayTournament { get; }
    [ProtoField(7)] public partial List<int> afterWinningHardTournament { get; }
    [ProtoField(8)] public partial List<int> afterWinningGrassTournament { get; }
    [ProtoField(9)] public partial List<int> afterWinningIndoorTournament { get; }
    [ProtoField(10)] public partial List<int> afterNewSeasonStart { get; }
    [ProtoField(11)] public partial string titleBottomCoverMagazine { get; set; }
    [ProtoField(12)] public partial List<int> ultimateInterview { get; }
}
