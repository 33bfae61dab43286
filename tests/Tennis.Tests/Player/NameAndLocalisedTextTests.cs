/*
 * Checks the texts PlayerHelpers builds for display: player names with or without a seed, country
 * names, speed units and Arabic text. Each test starts from a new PlayerFixture and a small
 * English table, then sets only the language, the date or the setting that its case depends on.
 * The class shares its test collection with the match and tournament tests, because both register
 * texts and services through the same static facades.
 */
using _I18N;
using DataModel;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

[Collection(GameServiceCollection.Name)]
public sealed class NameAndLocalisedTextTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly I18NImpl m_I18N;

    public NameAndLocalisedTextTests()
    {
        m_I18N = TestTexts.RegisterEnglish(new Dictionary<string, string>
        {
            ["ID_SEED_DISPLAYER"] = "{0} [{1}]",
            ["ID_COUNTRY_FRA"] = "France",
            ["ID_STATISTICS_MPH"] = "mph",
            ["ID_STATISTICS_KPH"] = "km/h",
            ["ID_STAT_FASTEST_SERVE_MPH"] = "fastest serve (mph)",
            ["ID_STAT_FASTEST_SERVE_KPH"] = "fastest serve (km/h)",
        });
    }

    /// <summary>
    /// The texts are the one service registered here that the fixture does not unregister.
    /// </summary>
    public void Dispose()
    {
        I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Only shouldOverrideNameDisplay sets this language apart; its id stays "en". It is listed in
    /// the translate system and then made current, so that the helpers find the flag on the current
    /// language.
    /// </summary>
    private void FamilyNameFirst()
    {
        var language = new TranslateSystemObject { QuenaroIDSystem = "ID_Xx", IDQuenaro = "en", shouldOverrideNameDisplay = true };
        m_I18N.m_TranslateSystem = new I18NTranslateSystem { m_Dictionary = [language] };
        m_I18N.SetLanguage(language, null, false, false);
    }

    private static PlayerProfile.PersonalInformation Person(string first, string last) => new() { firstName = first, lastName = last };

    /// <summary>
    /// The short form cuts the first name to a capital initial, so "ann" becomes "A." while the
    /// full name keeps its lower case. A first name of one letter has nothing to cut and gets no
    /// dot: "A Smith".
    /// </summary>
    [Theory]
    [InlineData("Ann", "Lee", false, "Ann Lee", "A. Lee")]
    [InlineData("A", "Smith", false, "A Smith", "A Smith")]
    [InlineData("ann", "Lee", true, "ann Lee", "A. Lee")]
    public void Names_are_written_first_name_first(string first, string last, bool isNpc, string full, string shortName)
    {
        Assert.Equal(full, PlayerHelpers.GetFullName(Person(first, last), isNpc));
        Assert.Equal(shortName, PlayerHelpers.GetFullShortName(Person(first, last), isNpc));
        Assert.Equal("", PlayerHelpers.GetFullName(null, isNpc));
    }

    /// <summary>
    /// For the managed player the short form is not cut either and equals the full "Lee Ann". The
    /// same name flagged as a computer player keeps the usual "A. Lee".
    /// </summary>
    [Fact]
    public void A_language_that_writes_the_family_name_first_turns_only_the_managed_players_name()
    {
        FamilyNameFirst();

        Assert.Equal("Lee Ann", PlayerHelpers.GetFullName(Person("Ann", "Lee"), false));
        Assert.Equal("Lee Ann", PlayerHelpers.GetFullShortName(Person("Ann", "Lee"), false));
        Assert.Equal("A. Lee", PlayerHelpers.GetFullShortName(Person("Ann", "Lee"), true));
    }

    /// <summary>
    /// Registers a calendar whose active tournament has four seeds and a single match between the
    /// given player and the managed one. The fixture unregisters it on disposal.
    /// </summary>
    private Tournament ActiveSeededTournament(DataModel.PlayerProfile npc)
    {
        var tournament = new Tournament { definition = new TournamentDefinition { seedCount = 4 } };
        var match = new TournamentMatch();
        match.AddParticipant(npc.id, 0, 0, 0);
        match.AddParticipant(m_Fixture.player.id, 1, 0, 0);
        var turn = new TournamentTurn();
        turn.matches.Add(match);
        tournament.turns.Add(turn);
        Tennis.Tournaments.Register(new FakeTournaments { activeTournament = tournament });
        return tournament;
    }

    /// <summary>
    /// In season 1 the seed is shown in week 2 but not in weeks 1 and 3; in season 2 it is shown
    /// from week 1. Seed 5 is hidden even in week 2, because the tournament has only four seeds.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, "B. Borg [2]")]
    [InlineData(1, 1, 2, "B. Borg")]
    [InlineData(1, 3, 2, "B. Borg")]
    [InlineData(2, 1, 2, "B. Borg [2]")]
    [InlineData(1, 2, 5, "B. Borg")]
    public void The_seed_is_shown_in_a_seeded_tournament_after_the_first_weeks(int season, int week, int forcedSeed, string shown)
    {
        (m_Fixture.state.currentSeason, m_Fixture.state.currentWeek) = (season, week);
        var npc = m_Fixture.AddNpc("AIPlayer1");
        npc.personal.firstName = "Bjorn";
        npc.personal.lastName = "Borg";
        npc.overridingSeed = forcedSeed;
        ActiveSeededTournament(npc);

        Assert.Equal(shown, PlayerHelpers.GetNameToDisplayWithSeed(npc, true));
    }

    [Fact]
    public void No_seed_is_shown_during_a_practice_match()
    {
        (m_Fixture.state.currentSeason, m_Fixture.state.currentWeek) = (2, 5);
        var npc = m_Fixture.AddNpc("AIPlayer1");
        npc.personal.firstName = "Bjorn";
        npc.personal.lastName = "Borg";
        npc.overridingSeed = 1;
        ActiveSeededTournament(npc);
        // This flag is what hides the seed, since seed 1 is within the four. PersistentData
        // outlives the test, and the fixture resets it on disposal.
        PersistentData.Instance.GrindingMatchStarted = true;

        Assert.Equal("B. Borg", PlayerHelpers.GetNameToDisplayWithSeed(npc, true));
    }

    [Fact]
    public void Country_names_and_speed_units_are_localised()
    {
        // The setting is changed between the assertions, so the unit must be read at each call and
        // not remembered from the first.
        m_Fixture.state.settings = new Settings { playerWantMPH = true };

        Assert.Equal("France", PlayerHelpers.GetCountryNameLocalized("FRA"));
        Assert.Equal("mph", PlayerHelpers.GetMeasurementOfSpeed());
        Assert.Equal("fastest serve (mph)", PlayerHelpers.GetMeasurementOfSpeedDuringMatch());
        m_Fixture.state.settings.playerWantMPH = false;
        Assert.Equal("km/h", PlayerHelpers.GetMeasurementOfSpeed());
        Assert.Equal("fastest serve (km/h)", PlayerHelpers.GetMeasurementOfSpeedDuringMatch());
    }

    [Fact]
    public void Arabic_text_is_shaped_when_asked_or_when_the_language_is_arabic()
    {
        const string text = "\u0633\u0644\u0627\u0645";

        Assert.Equal(text, PlayerHelpers.GetFormattedTranslation(text, false));
        Assert.Equal(ArabicShaper.Shape(text), PlayerHelpers.GetFormattedTranslation(text, true));
        // Proves that shaping really changes this text; otherwise the comparison above would also
        // pass with a shaper that does nothing.
        Assert.NotEqual(text, PlayerHelpers.GetFormattedTranslation(text, true));
        // With Arabic as the current language the text is shaped even though the flag is false.
        m_I18N.SetCurrentLanguage("ar", null, false);
        Assert.Equal(ArabicShaper.Shape(text), PlayerHelpers.GetFormattedTranslation(text, false));
    }
}
