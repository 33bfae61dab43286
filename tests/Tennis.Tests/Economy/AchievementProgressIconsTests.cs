/*
 * Checks the two halves of AchievementProgressIcons: For turns saved progress and a definition
 * into art names with a lit flag, and a built row draws them through Show or SetListIcons. The
 * display type decides what is read: saved strings for staff, trainings and tournaments, saved
 * counts against a target for surfaces. A CareerWorld supplies the tournaments and the staff
 * configuration and is disposed after each test, while each row's parent object is destroyed by
 * the test that made it.
 */
using DataModel;
using Platform;
using Tennis.Tests.Career;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Display = DataModel.VelmoraAchievement.DisplayType;

namespace Tennis.Tests.Economy;

/// <summary>Achievement progress drawn as icons: which icons a saved progress gives, lit or greyed, and a row that refuses mismatched lists.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class AchievementProgressIconsTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 50, playerRank: 10);

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Omitted ints leave the saved counts empty, which is a case of its own for surfaces.
    /// </summary>
    private static GameState.AchievementData Saved(string[] strings, int[]? ints = null)
    {
        var data = new GameState.AchievementData { achievementId = "A" };
        data.savedArgsString.AddRange(strings);
        data.savedArgsInt.AddRange(ints ?? []);
        return data;
    }

    /// <summary>
    /// The target matters to surfaces; args name the surfaces or tournaments and fix the order of
    /// their icons.
    /// </summary>
    private static VelmoraAchievement Definition(Display display, int target = 0, params string[] args)
    {
        var definition = new VelmoraAchievement { achievementId = "A", displayType = display, validationArgInt = target, progressLocaFormatId = "ID_ACHIEVEMENT_PROGRESS" };
        definition.validationArgsString.AddRange(args);
        return definition;
    }

    /// <summary>
    /// Being static, this table cannot use m_World, so the tournament kind has its own test. The
    /// first string only labels the case. Counts pair with surfaces by position: with target 5,
    /// clay at 2 stays grey and grass at 5 is lit, so reaching the target is enough. A missing
    /// count gives grey, not an error.
    /// </summary>
    public static TheoryData<string, GameState.AchievementData, VelmoraAchievement, string[], bool[]> Cases => new()
    {
        { "a staff member and an empty place, padded to five", Saved(["ID_STAFF_X", ""]), Definition(Display.Staff),
            ["icons/staff-coach", "icons/staff-coach", "icons/staff-coach", "icons/staff-coach", "icons/staff-coach"], [true, false, false, false, false] },
        { "the physical trainings done", Saved(["Physical"]), Definition(Display.Trainings),
            ["icons/training-physical", "icons/training-technical", "icons/training-mental"], [true, false, false] },
        { "a surface below its target, one at it", Saved([], [2, 5]), Definition(Display.Surfaces, 5, "id_SURFACE_CLAY", "id_SURFACE_GRASS"),
            ["icons/surface-clay", "icons/surface-grass"], [false, true] },
        { "a surface without a saved count", Saved([], []), Definition(Display.Surfaces, 1, "id_SURFACE_HARD"), ["icons/surface-hard"], [false] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_saved_progress_gives_its_icons_each_lit_or_greyed(string _, GameState.AchievementData data, VelmoraAchievement definition, string[] art, bool[] valid)
    {
        List<AchievementProgressIcons.Icon> icons = AchievementProgressIcons.For(data, definition)!;

        Assert.Equal(art, icons.Select(i => i.art));
        Assert.Equal(valid, icons.Select(i => i.valid));
    }

    [Fact]
    public void A_tournament_is_lit_once_won_and_a_bar_kind_has_no_icons()
    {
        TournamentDefinition[] all = m_World.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.tournaments);
        // The second tournament comes from another category, so the trophies belong to different
        // categories and a lit flag on the wrong one would show.
        TournamentDefinition won = all[0], other = all.First(d => d.categoryId != won.categoryId);
        VelmoraAchievement definition = Definition(Display.Tournaments, 0, won.tournamentDefinitionId, other.tournamentDefinitionId);

        List<AchievementProgressIcons.Icon> icons = AchievementProgressIcons.For(Saved([won.tournamentDefinitionId]), definition)!;

        Assert.Equal([(KitArt.Trophy(won.categoryId), true), (KitArt.Trophy(other.categoryId), false)], icons.Select(i => (i.art, i.valid)));
        // A bar kind gives null, not an empty list, so callers must check before they draw.
        Assert.Null(AchievementProgressIcons.For(Saved([]), Definition(Display.ProgressBar)));
    }

    [Fact]
    public void A_row_draws_its_icons_and_refuses_lists_of_different_lengths()
    {
        var parent = new GameObject("Row");
        AchievementProgressIcons row = AchievementProgressIcons.Build(parent, "Icons");
        using var log = new LogCapture();

        row.SetListIcons(["icons/star", "icons/star"], [true, false], "m_ListIconsStaff");
        // One art name against two flags: the call is refused with an error, and the states
        // asserted below are still those of the first call.
        row.SetListIcons(["icons/star"], [true, false], "m_ListIconsStaff");

        Assert.Equal([AchievementProgressIcons.Unlocked, AchievementProgressIcons.Locked], row.states);
        // The message gives the number of art names, then the number of flags, then the name
        // passed by the caller.
        Assert.Contains("CRITICAL ERROR 1 VS 2 m_ListIconsStaff", log.Messages(LogLevel.Error));
        GameObject.DestroyImmediate(parent);
    }

    [Fact]
    public void A_saved_member_is_lit_with_his_own_face_which_goes_when_the_row_draws_other_icons()
    {
        StaffFaces.Load(m_World.configuration);
        // A member without a portrait would have no face to show, so the first one with a
        // portraitId is taken.
        DataModel.StaffClass member = GameConfiguration.staffClasses!.First(c => c.portraitId.Length > 0);
        // The staff views are held statically, so they are reset here and again at the end to keep
        // one test's staff out of another's.
        DataModelView.StaffClass.ResetForTests();
        var parent = new GameObject("Row");
        AchievementProgressIcons row = AchievementProgressIcons.Build(parent, "Icons");

        // The saved string is the member's portraitId, which leads to his face; the empty string
        // beside it is an unfilled place.
        row.Show(AchievementProgressIcons.For(Saved([member.portraitId, ""]), Definition(Display.Staff))!, "m_ListIconsStaff");

        StaffFaces.AssertWears(parent.Find("Icons/Icon0")!, member);
        // The face replaces the staff icon, so the image object itself must be switched off; for
        // the empty place below, the image and all its parents must be on.
        Assert.False(parent.Find("Icons/Icon0/Art/Image")!.activeSelf, "the staff icon under his face");
        // Staff rows are padded to five places, so only the first two states are compared.
        Assert.Equal([AchievementProgressIcons.Unlocked, AchievementProgressIcons.Locked], row.states.Take(2));
        Assert.True(parent.Find("Icons/Icon1/Art/Image")!.activeInHierarchy, "the empty place's icon");

        // the same row reused for trainings: icons only
        row.Show(AchievementProgressIcons.For(Saved(["Physical"]), Definition(Display.Trainings))!, "m_ListIconsTraining");
        // The search includes inactive objects, so a face slot may stay in the row for reuse as
        // long as it is not visible.
        Assert.DoesNotContain(parent.GetComponentsInChildren<PlayerSlotIdentifier>(true), slot => slot.gameObject.activeInHierarchy);
        Assert.True(parent.Find("Icons/Icon0/Art/Image")!.activeInHierarchy);
        GameObject.DestroyImmediate(parent);
        DataModelView.StaffClass.ResetForTests();
    }
}
