/*
 * Checks the static GameConfiguration service against the built-in asset files and against small
 * files written by the tests. The registration is static, so the constructor and Dispose both
 * clear it and each test starts without a service. A test that needs data fills a
 * GameConfigurationImpl through LoadBuiltInSections, then either registers it and asks the static
 * getters or asks the instance itself. Tests with assets of their own point
 * BuiltInConfiguration.folder at a temporary folder before the loading and set it back in a
 * finally. Faults in the assets show up as log lines, which m_Log collects.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Config;

[Collection(GameServiceCollection.Name)]
public sealed class GameConfigurationTests : IDisposable
{
    // other test classes log in parallel: only this test's own lines count
    private readonly LogCapture m_Log = new();

    public GameConfigurationTests() => GameConfiguration.Unregister(null);

    public void Dispose()
    {
        m_Log.Dispose();
        GameConfiguration.Unregister(null);
    }

    [Fact]
    public void GettersAnswerFromTheBuiltInAssets()
    {
        var impl = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(impl);
        GameConfiguration.Register(impl);

        Assert.NotNull(GameConfiguration.economicsConfigurationObject);
        Assert.NotNull(GameConfiguration.skillInterpolation);
        Assert.NotEmpty(GameConfiguration.matchTacticCardClasses!);
        // The short getter hands out the section's own list, not a copy, so a change made through
        // one shows in the other.
        Assert.Same(GameConfiguration.matchTacticCardClassObject!.m_Definitions, GameConfiguration.matchTacticCardClasses);
        Assert.Contains(GameConfiguration.endOfCareerParameters!.m_Definitions, d => d.endOfCareerParameterId == EndOfCareerParametersObject.SoftCurrencyTransferPercent);
        Assert.True(GameConfiguration.backupSaveObject!.definition.numberWeekBeforeBackup > 0);
        Assert.True(GameConfiguration.saveParametersObject!.definition.numberOfSecondsFeedbackMinimum > 0f);
        Assert.NotNull(GameConfiguration.initialPlayerBuilder!.playerProfile);
        Assert.NotEmpty(GameConfiguration.configurationVersion!);
        // every reader gets the same object
        Assert.Same(GameConfiguration.economicsConfigurationObject, GameConfiguration.economicsConfigurationObject);
    }

    /// <summary>Every asset type has its generated reader: one without would be logged unreadable and its section left absent.</summary>
    [Fact]
    public void EveryBuiltInAssetIsReadByItsGeneratedReader()
    {
        // Nothing is registered: loading alone runs the readers. The check is for a line that must
        // be absent, so the capture has to be open before the loading, which the field initializer
        // sees to.
        GameConfigurationHost.LoadBuiltInSections(new GameConfigurationImpl());
        _Tournaments.TournamentsHost.LoadBuiltInCalendar(new _Tournaments.TournamentsImpl());
        Assert.DoesNotContain(m_Log.Lines, l => l.Contains("Cannot read configuration asset"));
    }

    [Fact]
    public void WithoutAServiceGettersWarnBarelyAndLookupsNameTheService()
    {
        Assert.False(GameConfiguration.isAvailable);
        Assert.Null(GameConfiguration.skillInterpolation);
        Assert.Null(GameConfiguration.GetMatchDifficultyConfiguration(0));
        var warnings = m_Log.Messages(LogLevel.Warning);
        // Two reads give two warnings, in this order: the property leaves the service name empty,
        // the lookup method gives it. isAvailable adds no line, so it can be asked freely.
        Assert.Equal(["Access to unavailable service: ", "Access to unavailable service: GameConfiguration"], warnings);
    }

    [Fact]
    public void UnregisterClearsWhateverIsPassed()
    {
        GameConfiguration.Register(new GameConfigurationImpl());
        // A second instance, not the registered one: the argument is not compared, which is why
        // the constructor can pass null.
        GameConfiguration.Unregister(new GameConfigurationImpl());
        Assert.False(GameConfiguration.isAvailable);
    }

    [Fact]
    public void AMissingAssetLeavesItsSectionAbsent()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tennis-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The new folder is empty, so no asset file is found in it. It has to be set before
        // LoadBuiltInSections, which reads the files.
        BuiltInConfiguration.folder = folder;
        try
        {
            var impl = new GameConfigurationImpl();
            GameConfigurationHost.LoadBuiltInSections(impl);
            Assert.Null(impl.economicsConfigurationObject);
            Assert.Null(impl.energyConfiguration);
            Assert.Null(impl.GetAllSurfaces());
            Assert.Null(impl.GetSurfaceSkin("id_SURFACE_CLAY"));
            Assert.Contains(m_Log.Lines, l => l.Contains("Missing configuration asset \"Default.economics.asset\""));
        }
        finally
        {
            // The folder is static. Left as it is, it would send the tests that load the standard
            // assets to a deleted folder.
            BuiltInConfiguration.folder = null!;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void ATournamentDefinitionReadFromAnAssetBuildsTheRangesOfItsOwnDistribution()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tennis-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // an event tournament, with no dynamic difficulty: its authored distribution decides its draw
        File.WriteAllText(Path.Combine(folder, "Events.tournamentDefinition.json"),
            "{\"m_Definitions\":[{\"_tournamentDefinitionId\":\"EVENT_1\",\"_participantDistribution\":[1,40,100,60,101,60,300,40,7]}]}");
        BuiltInConfiguration.folder = folder;
        try
        {
            var impl = new GameConfigurationImpl();
            GameConfigurationHost.LoadBuiltInSections(impl);

            // The distribution is read four numbers at a time: 1, 40, 100, 60 gives the first
            // range and 101, 60, 300, 40 the second. The ninth number, 7, begins a group that is
            // not complete and gives no range.
            TournamentDefinition definition = Assert.Single(impl.m_EventTournamentsDefinitionsObject!.m_Definitions);
            Assert.Equal([new TournamentDefinition.ParticipantDistributionRange(1, 40f, 100, 60f), new TournamentDefinition.ParticipantDistributionRange(101, 60f, 300, 40f)],
                definition.participantDistributionRanges);
        }
        finally
        {
            BuiltInConfiguration.folder = null!;
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("id_SURFACE_CLAY", "ID_LOADING_CLAY")]
    [InlineData("ID_SURFACE_CLAY", null)] // the id is compared exactly
    [InlineData("id_SURFACE_MOON", null)]
    public void ASurfaceSkinIsFoundByItsExactId(string surfaceId, string? loading)
    {
        var impl = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(impl);
        GameConfiguration.Register(impl);

        Assert.Equal(loading, GameConfiguration.GetSurfaceSkin(surfaceId)?.loadingID);
        // The count is that of the built-in assets, so a surface added there changes it here too.
        Assert.Equal(4, GameConfiguration.GetAllSurfaces()!.Count);
    }

    /// <summary>
    /// A count of 0 fits both "first" and "second" and gives the earlier one. 99 is above all the
    /// counts listed and gives null, not the last entry, so there is no falling back to the nearest
    /// count.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "first")]
    [InlineData(1, "third")]
    [InlineData(99, null)]
    public void DifficultyIsTheFirstEntryForExactlyThatCount(int played, string? expected)
    {
        var impl = new GameConfigurationImpl
        {
            m_MatchSimulationDifficultyConfiguration = new Tennis.MatchSimulationDifficultyConfigurationObject
            {
                m_Configurations =
                [
                    Difficulty(0, "first"), Difficulty(0, "second"), Difficulty(1, "third"),
                ],
            },
        };
        MatchDifficultyConfiguration? found = impl.GetMatchDifficultyConfiguration(played);
        Assert.Equal(expected, found is null ? null : Names[found]);
    }

    /// <summary>
    /// Keyed by reference, so that "first" and "second", which hold the same count, stay two keys
    /// whatever equality their type has.
    /// </summary>
    private static readonly Dictionary<MatchDifficultyConfiguration, string> Names = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Also enters the new entry in Names; one built without this method would make the lookup in
    /// the test throw.
    /// </summary>
    private static MatchDifficultyConfiguration Difficulty(int played, string name)
    {
        var entry = new MatchDifficultyConfiguration { numberOfMatchesPlayed = played };
        Names[entry] = name;
        return entry;
    }
}
