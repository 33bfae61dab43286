/*
 * Follows an achievement from its definition to the picture on screen. AchievementIcons.Of picks
 * an icon name, KitArt.Icon turns it into an art name, and a file for it must lie in the assets
 * folder beside the test binaries. The shipped definitions show whether an icon stands for more
 * than one validation group, and the last test drives the notification banner frame by frame and
 * reads the art it shows.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Data;
using Tennis.Tests.Game;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis.Tests.Economy;

/// <summary>An achievement's icon comes from what it asks, and the banner of a completed one shows it.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class AchievementIconsTests
{
    private static readonly string s_Art = Path.Combine(AppContext.BaseDirectory, "assets", "art");

    [Fact]
    public void NoTwoKindsOfTheShippedAchievementsShareAnIcon()
    {
        List<VelmoraAchievement> shipped = Assets.Records<VelmoraAchievement>("default.achievements.asset");
        // Groups by icon first, then counts distinct validation groups: several achievements of
        // one kind may share an icon, but two kinds under one icon fail, and the message names
        // them.
        var kindsOfIcon = shipped.GroupBy(AchievementIcons.Of).ToDictionary(g => g.Key, g => g.Select(a => a.validationGroup).Distinct().ToList());

        Assert.All(kindsOfIcon, pair => Assert.True(pair.Value.Count == 1, $"\"{pair.Key}\" is the icon of {string.Join(", ", pair.Value)}"));
        // Single also fails when one of these ids is missing from the shipped list or appears
        // twice.
        Assert.Equal(
            [("ID_ACHIEVEMENT_WIN_MATCHES_1", "racket"), ("ID_ACHIEVEMENT_RANK_1", "nav-ranking"), ("ID_ACHIEVEMENT_BIG_SERVE", "speedometer"), ("ID_ACHIEVEMENT_BAGEL", "bagel"),
                ("ID_ACHIEVEMENT_CLAY_TITLE", "surface-clay")],
            new[] { "ID_ACHIEVEMENT_WIN_MATCHES_1", "ID_ACHIEVEMENT_RANK_1", "ID_ACHIEVEMENT_BIG_SERVE", "ID_ACHIEVEMENT_BAGEL", "ID_ACHIEVEMENT_CLAY_TITLE" }
                .Select(id => (id, AchievementIcons.Of(shipped.Single(a => a.achievementId == id)))));
    }

    public static TheoryData<Group, string> EveryKind()
    {
        var data = new TheoryData<Group, string>();
        // The surface can decide the icon, as the clay title shows, so every group is crossed with
        // every listed surface. Groups come from the enum itself, so a new value is tested without
        // an edit here.
        foreach (Group group in Enum.GetValues<Group>())
            foreach (string surface in new[] { "", "id_SURFACE_CLAY", "id_SURFACE_GRASS", "id_SURFACE_HARD", "id_SURFACE_INDOOR" })
                data.Add(group, surface);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void EveryKindsIconShips(Group group, string surface)
    {
        var definition = new VelmoraAchievement { validationGroup = group };
        definition.validationArgsString.Add(surface);

        string icon = AchievementIcons.Of(definition);

        Assert.True(File.Exists(Path.Combine(s_Art, KitArt.Icon(icon) + ArtCache.FileEnding)), icon + " is missing");
    }

    [Fact]
    public void TheBannerOfACompletedAchievementShowsItsIcon()
    {
        using var fixture = new AchievementsFixture();
        fixture.Use(AchievementsFixture.Def("SERVE", Group.ServeSpeed, 200), AchievementsFixture.Def("BAGEL", Group.WinSetWithoutLosingGame, 1));
        var root = new GameObject("Banners");
        AchievementNotification banner = AchievementNotification.Build(root);
        banner.AllowNotifications = true;
        // Looks the image up on each call, since the art changes from one request to the next.
        string Shown() => root.Find("AchievementNotification/Banner/Icon")!.GetComponentInChildren<ArtImage>()!.art!;
        try
        {
            // UNKNOWN has no definition in the fixture, so its banner must fall back to the
            // trophy.
            foreach ((string id, string icon) in new[] { ("SERVE", "speedometer"), ("BAGEL", "bagel"), ("UNKNOWN", "trophy") })
            {
                banner.RequestDisplayAchievement(id);
                // The banner needs frames to show a request, so the loop runs until the id
                // appears. The cap of 100 frames makes a banner that never comes fail the
                // assertion below, not hang the run.
                for (int frame = 0; frame < 100 && banner.shownId != id; frame++)
                    Engine.RunFrame(0.1f);
                Assert.Equal(id, banner.shownId);
                Assert.Equal(KitArt.Icon(icon), Shown());
            }
        }
        finally
        {
            // Runs after a failed assertion too, so the banner does not stay in the scene for
            // later tests.
            GameObject.DestroyImmediate(root);
        }
    }
}
