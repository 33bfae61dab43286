/*
 * Checks which calendars the tournaments service takes and what it keeps after refusing one. One
 * test hands SetCalendar small calendars built from letters. The other packs JSON assets into an
 * in-memory bundle, passes it through the configuration loaders and then initializes the
 * registered service. Both read the result from the service and from captured error messages. The
 * registration is static, so it is undone in a finally block and the class runs in a shared xUnit
 * collection.
 */
using System.Text;
using _GameConfiguration;
using _Tournaments;
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

/// <summary>How a calendar reaches the tournaments service: the built-in assets, a tournaments bundle, and the refusal of a calendar that cannot be played.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TournamentCalendarLoadTests
{
    /// <summary>A calendar of one season per letter: P a playable week, U an unplayable one, E no tournament at all.</summary>
    private static TournamentCareerObject Calendar(string seasons) => new()
    {
        definitions = seasons.Select((kind, i) => new TournamentDefinitionObject
        {
            m_Definitions = kind == 'E' ? [] : [new TournamentDefinition { tournamentDefinitionId = "T" + i, seasonNumber = i + 1, weekNumber = 1, weekPlayable = kind == 'P' ? 1 : 0 }],
        }).ToArray(),
    };

    /// <summary>
    /// Only the last season decides: "UP" is accepted although its first season is unplayable,
    /// while "PU" and "PE" are refused despite a good first season. The empty string gives a
    /// calendar without seasons, which is refused too.
    /// </summary>
    [Theory]
    [InlineData("P", true)]
    [InlineData("UP", true)]
    [InlineData("PU", false)]
    [InlineData("PE", false)]
    [InlineData("U", false)]
    [InlineData("", false)]
    public void ACalendarWhoseLastSeasonCannotBePlayedIsRefused(string seasons, bool accepted)
    {
        var service = new TournamentsImpl();
        TournamentCareerObject current = Calendar("P");
        // A playable calendar has to be in place first, because a refusal is recognised by this
        // same object still being there afterwards.
        service.SetCalendar(current);
        using var log = new LogCapture();

        TournamentCareerObject offered = Calendar(seasons);
        Assert.Equal(accepted, service.SetCalendar(offered));
        Assert.Same(accepted ? offered : current, service.m_DefaultTournamentSeasonsObject);
        Assert.Equal(!accepted, log.Messages(LogLevel.Error).Any(line => line.StartsWith("TournamentsImpl> Calendar refused")));
    }

    [Theory]
    [InlineData(true, true, null)]
    [InlineData(false, true, "TournamentsImpl> Calendar refused: its last season (2 seasons) has no playable week")]
    // a season left out would move the next ones up a place: the whole calendar is refused instead
    [InlineData(true, false, "TournamentCareerObject> Calendar refused: season 2 (Bundle.Season2.asset) did not load")]
    public void ATournamentsBundleReplacesTheCalendarUnlessOneOfItsSeasonsIsMissingOrTheLastCannotBePlayed(bool lastSeasonPlayable, bool withLastSeason, string? refusal)
    {
        // Order matters from here on: the built-in calendar is loaded and the service registered
        // before the bundle arrives, so a refused bundle leaves the built-in seasons to check
        // against.
        ConfigurationAssetTypes.Register();
        var service = new TournamentsImpl();
        TournamentsHost.LoadBuiltInCalendar(service);
        Tournaments.Register(service);
        try
        {
            AssetBundle bundle = TournamentsBundle(lastSeasonPlayable, withLastSeason);
            using var log = new LogCapture();
            // The callback supplies a bundle for the Tournament type and null for the others, so
            // the rest of the configuration gets nothing from this load. Initialize follows
            // because the lookups below read what it prepares from the loaded assets.
            ConfigurationBundleLoaders.LoadAll(type => type == LiveOpsConfigurationBundle.Tournament ? bundle : null);
            service.Initialize();

            Assert.Equal(refusal is not null, log.Messages(LogLevel.Error).Contains(refusal));
            if (refusal is null)
            {
                Assert.Equal(2, service.maxSeason);
                // B2 is the second season's tournament, placed in week 3 by TournamentsBundle, so
                // finding it there shows that both season and week came from the bundle.
                Assert.Equal(["B2"], service.GetTournaments(2, 3)!.Select(d => d.tournamentDefinitionId));
                // the bundle's category gives its tournaments their draw
                Assert.Equal((300, 5), (service.GetTournament(1, "B1").minimumRankRequired, service.GetTournament(1, "B1").turnCount));
            }
            else
            {
                // After a refusal the season count equals the career length computed from the
                // built-in unlock asset, and season 2 has its 52 weeks, where the bundle would
                // have given two seasons with one tournament each.
                Assert.Equal(CalendarSeasons.CareerLength(BuiltInConfiguration.Load<SectionUnlockPlaythroughObject>("default.SectionUnlockPlaythrough.asset")), service.maxSeason);
                Assert.Equal(52, service.GetSeasonMaxWeek(2));
            }
            // the categories come with the bundle in both cases
            Assert.Equal(["BUNDLE_CAT"], service.GetAllBasicTournamentsCategory()!.Select(c => c.tournamentCategoryId));
        }
        finally
        {
            Tournaments.Unregister(null);
        }
    }

    private static AssetBundle TournamentsBundle(bool lastSeasonPlayable, bool withLastSeason)
    {
        static byte[] Utf8(string json) => Encoding.UTF8.GetBytes(json);
        // In this raw string the doubled braces insert values and the single ones are literal
        // JSON. The category and configuration ids must match those of the category asset below,
        // which is where the tournaments get their rank limit and turn count.
        static string Season(int season, string id, int week, bool playable) =>
            $$"""{"m_Definitions":[{"_tournamentDefinitionId":"{{id}}","_seasonNumber":{{season}},"_weekNumber":{{week}},"_weekPlayable":{{(playable ? 1 : 0)}},"_categoryId":"BUNDLE_CAT","_categoryConfigurationID":"BUNDLE_CONF"}]}""";
        var writer = new AssetBundleWriter("tournaments")
            .Add("Default.tournamentCareer.asset", nameof(TournamentCareerObject), "Default.tournamentCareer.asset.json",
                Utf8("""{"m_Definitions":["Bundle.Season1.asset","Bundle.Season2.asset"]}"""))
            .Add("Bundle.Season1.asset", nameof(TournamentDefinitionObject), "Bundle.Season1.asset.json", Utf8(Season(1, "B1", 1, true)));
        // The career asset names both seasons either way, so leaving this one out produces a
        // season that is listed but cannot be loaded.
        if (withLastSeason)
            writer.Add("Bundle.Season2.asset", nameof(TournamentDefinitionObject), "Bundle.Season2.asset.json", Utf8(Season(2, "B2", 3, lastSeasonPlayable)));
        return AssetBundle.LoadFromMemory(writer
            .Add("Default.tournamentCategory.asset", nameof(TournamentCategoryObject), "Default.tournamentCategory.asset.json",
                Utf8("""{"m_Definitions":[{"_tournamentCategoryId":"BUNDLE_CAT","_tournamentCategoryConfigurationId":"BUNDLE_CONF","_minRank":300,"_turnCount":5,"_seedCount":8,"_starCount":2}]}"""))
            .ToBytes())!;
    }
}
