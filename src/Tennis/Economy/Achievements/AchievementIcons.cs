using DataModel;
using Platform.UI;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

/// <summary>An achievement's icon, from what it asks of the player: a racket for match wins, the speedometer for serves, a bagel for a 6-0 set.</summary>
public static class AchievementIcons
{
    /// <summary>Draws the icon of <paramref name="definition"/> (the trophy without one) in the accent, or in its own colours.</summary>
    public static void Show(Image icon, VelmoraAchievement? definition)
    {
        string name = definition is null ? Trophy : Of(definition);
        icon.GetComponent<ArtImage>()!.art = KitArt.Icon(name);
        icon.color = Kit.IconTint(name, Theme.Accent);
    }

    public const string Trophy = "trophy";

    /// <summary>The icon of the kit's set ("racket", "surface-clay") for <paramref name="definition"/>.</summary>
    public static string Of(VelmoraAchievement definition) => definition.validationGroup switch
    {
        Group.WinTournamentMatches => "racket",
        Group.BreakThroughRank or Group.BreakthroughTop100BeforeAge or Group.BecomeNumber1WithNumberOfTimeDifferentPlayers => "nav-ranking",
        Group.ServeSpeed => "speedometer",
        Group.WinSetWithoutLosingGame => "bagel",
        Group.WinMatchesInStraightSet => "fast-forward",
        Group.SaveBreakpointInSameSet or Group.SaveBreakpointInSameSetTop10 => "training-fightingspirit",
        Group.BreakOpponentInSameSet or Group.BreakOpponentInSameSetTop10 => "training-return",
        Group.WinTieBreakInTournamentMatches => "training-pressurecontrol",
        Group.WinTournamentOnSurfaceType or Group.WinMatchesOnSurfaceType
            => "surface-" + Theme.SurfaceOf(definition.validationArgsString.FirstOrDefault()).ToString().ToLowerInvariant(),
        Group.BeatPlayerBeforeRetirement => "nav-profile",
        Group.BeatHigherRankedPlayer => "thumb-up",
        Group.ActivateFacebookAutoSave => "cloud-upload",
        Group.GetMoneyFromNumberOfTimeDifferentFriends => "nav-club",
        Group.CompleteNumberOfTimeWeeksOfSponsorship => "gift",
        Group.AssembleFullStaffOfLevel => "nav-staff",
        Group.BringAllCategorySkillsToMaxLevelBeforeAge or Group.BringAllSkillsToMaxLevel => "nav-training",
        Group.ShareInterviewNumberOfTime => "share",
        Group.PlayGrinding or Group.PlayGrindingWithDifferentOpponents => "ball",
        Group.PlayTacticsFavorableContext => "nav-cards",
        Group.QualifyVodNumberOfTimes => "video",
        Group.EventsGetReputationXFromEvent => "star",
        Group.EventsCollectXRewardFromEvent => "chest",
        Group.EventsWinAllEventsFromList or Group.WinXTournamentsFromEvents => "event-token",
        _ => Trophy,
    };
}
