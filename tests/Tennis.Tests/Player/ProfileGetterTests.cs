/*
 * Checks the PlayerHelpers getters for career numbers, currency, age, seeding, body parts and
 * skin. Each test first sets values on a PlayerFixture, whose game state, player and configuration
 * the static helpers then read, and compares the answers. Fallbacks get as much attention as
 * normal results: -1 or false without a game state, null for an unknown player, and an empty id or
 * NOCOLOR when no skin can be named. The final test needs no fixture, since it loads the portrait
 * catalogue from its built-in file.
 */
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// Shares the collection with the other users of the static game state, so they run one after
/// another.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class ProfileGetterTests
{
    [Fact]
    public void Before_any_game_state_the_getters_give_neutral_values()
    {
        Assert.Equal(-1, PlayerHelpers.GetSeasonNb());
        Assert.Equal(-1, PlayerHelpers.GetWeekNb());
        Assert.Equal(-1, PlayerHelpers.GetCareerNb());
        Assert.Equal(-1, PlayerHelpers.GetCurrentPlayerRank());
        Assert.Equal(-1, PlayerHelpers.GetXPLevel());
        Assert.Equal(-1, PlayerHelpers.GetPlayerAge());
        // Even a price of 0 is refused, because without a player there is no balance to compare it
        // with.
        Assert.False(PlayerHelpers.HasEnoughSC(0));
        Assert.False(PlayerHelpers.HasEnoughHC(0));
    }

    [Fact]
    public void The_getters_read_the_current_career_and_the_managed_player()
    {
        // The values set below all differ from one another, so a getter that read a neighbouring
        // field would fail.
        using var fixture = new PlayerFixture();
        (fixture.state.currentSeason, fixture.state.currentWeek) = (3, 17);
        // The career number follows the history entries: with this one added, GetCareerNb is
        // expected to give 1.
        fixture.state.careerHistory.Add(new GameState.CareerHistory());
        fixture.player.gameplay.rank = 245;
        fixture.player.personal.age = 19;
        fixture.player.currency.experienceLevel = 6;
        fixture.player.currency.softCurrency = 300;
        fixture.player.currency.hardCurrency = 12;

        Assert.Equal((3, 17, 1), (PlayerHelpers.GetSeasonNb(), PlayerHelpers.GetWeekNb(), PlayerHelpers.GetCareerNb()));
        Assert.Equal(245, PlayerHelpers.GetCurrentPlayerRank());
        Assert.Equal(19, PlayerHelpers.GetPlayerAge());
        Assert.Equal(6, PlayerHelpers.GetXPLevel());
        // The comparison is inclusive: a balance of 300 pays a price of 300 but not 301.
        Assert.True(PlayerHelpers.HasEnoughSC(300));
        Assert.False(PlayerHelpers.HasEnoughSC(301));
        Assert.True(PlayerHelpers.HasEnoughHC(12));
        Assert.False(PlayerHelpers.HasEnoughHC(13));
    }

    [Fact]
    public void The_age_of_a_season_starts_at_the_start_age()
    {
        using var fixture = new PlayerFixture();
        fixture.economics.m_InitialPlayerParameters.startAge = 17;

        // Seasons count from 1, so the age is startAge + season - 1: season 5 gives 17 + 5 - 1 =
        // 21.
        Assert.Equal(17, PlayerHelpers.GetAgeFromSeason(1));
        Assert.Equal(21, PlayerHelpers.GetAgeFromSeason(5));
    }

    /// <summary>
    /// Builds the smallest tournament that contains the player: one turn holding one match with the
    /// player as a participant. Only the seed count varies between cases.
    /// </summary>
    private static Tournament SeededTournament(PlayerFixture fixture, int seedCount)
    {
        var tournament = new Tournament { definition = new TournamentDefinition { seedCount = seedCount } };
        var match = new TournamentMatch();
        match.AddParticipant(fixture.player.id, 0, 0, 0);
        var turn = new TournamentTurn();
        turn.matches.Add(match);
        tournament.turns.Add(turn);
        return tournament;
    }

    /// <summary>
    /// The limit is inclusive: with 4 seeds, a forced seed of 4 or 3 is returned as it is, while 5
    /// lies outside and gives -1.
    /// </summary>
    [Theory]
    [InlineData(5, 4, true, -1)]
    [InlineData(3, 4, true, 3)]
    [InlineData(4, 4, true, 4)]
    public void A_forced_seed_counts_only_within_the_seed_count(int forced, int seedCount, bool canOverride, int seed)
    {
        using var fixture = new PlayerFixture();
        fixture.player.overridingSeed = forced;

        Assert.Equal(seed, PlayerHelpers.GetSeedForPlayer(SeededTournament(fixture, seedCount), fixture.player, canOverride));
    }

    [Fact]
    public void Body_parts_come_from_the_player_the_starting_players_or_the_database()
    {
        using var fixture = new PlayerFixture();
        // Every source below holds different ids, so the returned list shows which source was
        // used.
        fixture.player.personal.bodyPartsIds.Add("ID_SKIN_2");
        fixture.configuration.m_StartingPlayers = new NPCDefinitionObject
        {
            m_Definitions = [new NPCDefinition { m_ID = "NPC_1", _m_PortraitListIDBodyParts = ["ID_SKIN_4", "ID_HAIR_1"] }],
        };
        // NPC_1 exists both as a starting player and in the database. The expected result is the
        // starting player's list, so ID_SKIN_5 must not appear.
        fixture.AddNpc("NPC_1").personal.bodyPartsIds.Add("ID_SKIN_5");
        fixture.AddNpc("AIPlayer7").personal.bodyPartsIds.Add("ID_SKIN_1");

        Assert.Equal(["ID_SKIN_2"], PlayerHelpers.GetBodyPartsOfPlayer(fixture.player.id)!);
        Assert.Equal(["ID_SKIN_4", "ID_HAIR_1"], PlayerHelpers.GetBodyPartsOfPlayer(new PlayerProfileId { id = "NPC_1", type = ProfileType.NONPLAYABLE })!);
        Assert.Equal(["ID_SKIN_1"], PlayerHelpers.GetBodyPartsOfPlayer(new PlayerProfileId { id = "AIPlayer7", type = ProfileType.NONPLAYABLE })!);
        // An id found in no source gives null, not an empty list.
        Assert.Null(PlayerHelpers.GetBodyPartsOfPlayer(new PlayerProfileId { id = "NOBODY", type = ProfileType.NONPLAYABLE }));
    }

    private static PlayerBodyPart Part(string id, ColorPortrait color, bool isDefault = false) =>
        new() { playerPortraitId = id, playerPortraitColor = color, isDefault = isDefault ? DefaultEntryPortrait.ISDEFAULT : DefaultEntryPortrait.OTHER };

    [Fact]
    public void The_skin_is_the_first_part_naming_it_else_the_catalogue_default()
    {
        using var fixture = new PlayerFixture();
        // Asked before this test assigns a catalogue: even an id that names a skin gives an empty
        // id and NOCOLOR.
        Assert.Equal("", PlayerHelpers.GetIDElementSkin(["ID_PORTRAIT_FACE_00_BLACKSKIN"]));
        Assert.Equal(ColorPortrait.NOCOLOR, PlayerHelpers.GetSkinColorOfPlayer(["ID_PORTRAIT_FACE_00_BLACKSKIN"]));

        // The hair part is also a default and comes first, so taking the first default of any kind
        // would be wrong. The yellow skin precedes the white one but is not a default, so the
        // expected default skin is white.
        fixture.configuration.m_PlayerPortraitObject = new PlayerPortraitObject
        {
            m_Definitions =
            [
                Part("ID_PORTRAIT_HAIR_00", ColorPortrait.NOCOLOR, isDefault: true),
                Part("ID_PORTRAIT_FACE_00_YELLOWSKIN", ColorPortrait.YELLOWSKIN),
                Part("ID_PORTRAIT_FACE_00_WHITESKIN", ColorPortrait.WHITESKIN, isDefault: true),
                Part("ID_PORTRAIT_FACE_00_BLACKSKIN", ColorPortrait.BLACKSKIN),
            ],
        };

        Assert.Equal("ID_PORTRAIT_FACE_00_BLACKSKIN", PlayerHelpers.GetIDElementSkin(["ID_PORTRAIT_HAIR_00", "ID_PORTRAIT_FACE_00_BLACKSKIN"]));
        Assert.Equal(ColorPortrait.BLACKSKIN, PlayerHelpers.GetSkinColorOfPlayer(["ID_PORTRAIT_FACE_00_BLACKSKIN"]));
        // An empty or null list falls back to the catalogue default. A list that has parts but no
        // skin, as in the last two checks, gives an empty id and NOCOLOR instead.
        Assert.Equal("ID_PORTRAIT_FACE_00_WHITESKIN", PlayerHelpers.GetIDElementSkin([]));
        Assert.Equal(ColorPortrait.WHITESKIN, PlayerHelpers.GetSkinColorOfPlayer(null));
        Assert.Equal("", PlayerHelpers.GetIDElementSkin(["ID_PORTRAIT_HAIR_00"]));
        Assert.Equal(ColorPortrait.NOCOLOR, PlayerHelpers.GetSkinColorOfPlayer(["ID_PORTRAIT_HAIR_00"]));
    }

    [Fact]
    public void The_portrait_catalogue_loads_from_its_built_in_file()
    {
        var catalogue = BuiltInConfiguration.Load<PlayerPortraitObject>("default.PlayerPortrait.asset");

        Assert.NotNull(catalogue);
        Assert.Equal(ColorPortrait.YELLOWSKIN, catalogue!.GetColorPortraitForIDElement("ID_PORTRAIT_FACE_00_YELLOWSKIN"));
        // An id missing from the catalogue gives NOCOLOR rather than an exception.
        Assert.Equal(ColorPortrait.NOCOLOR, catalogue.GetColorPortraitForIDElement("ID_UNKNOWN"));
    }
}
