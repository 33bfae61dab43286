/*
 * Checks that views over player profile records behave as values or as windows onto one record,
 * depending on the view. Id views are compared by text and type, even when they wrap separate
 * records, while a profile view is tied to the one record object it wraps. Views over a missing
 * record must still be usable: they report themselves invalid and give neutral values instead of
 * throwing. The last tests go through the static PlayerHelpers, which finds the managed player
 * only while a PlayerFixture is alive, so those tests create one and dispose it at the end.
 */
using DataModel;
using Tennis.Tests.Game;
using IdView = DataModelView.PlayerProfile.Id;
using ProfileView = DataModelView.PlayerProfile;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because
/// PlayerHelpers reads game state shared by the whole process.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class PlayerProfileViewTests
{
    private static PlayerProfileId Id(string id, ProfileType type) => new() { id = id, type = type };

    /// <summary>
    /// Rows are id and type of both sides, then the expected equality. "P1" against "p1" fails, so
    /// case counts, and an empty id of type NONE still equals another one like it.
    /// </summary>
    public static TheoryData<string, ProfileType, string, ProfileType, bool> IdPairs => new()
    {
        { "P1", ProfileType.PLAYABLE, "P1", ProfileType.PLAYABLE, true },
        { "P1", ProfileType.PLAYABLE, "P1", ProfileType.NONPLAYABLE, false },
        { "P1", ProfileType.NONPLAYABLE, "p1", ProfileType.NONPLAYABLE, false },
        { "", ProfileType.NONE, "", ProfileType.NONE, true },
    };

    [Theory]
    [MemberData(nameof(IdPairs))]
    public void Ids_over_different_records_compare_by_text_and_type(string a, ProfileType typeA, string b, ProfileType typeB, bool equal)
    {
        // Relies on the implicit conversion from record to view. Each side gets its own record, so
        // equality cannot come from sharing one object.
        IdView first = Id(a, typeA);
        IdView second = Id(b, typeB);

        Assert.Equal(equal, first.Equals(second));
        Assert.Equal(equal, first.Equals((object)second));
        // The record stands on the left here and on the right below, so both operand orders are
        // covered.
        Assert.Equal(equal, Id(b, typeB) == first);
        Assert.Equal(equal, first == Id(b, typeB));
        Assert.Equal(!equal, first != Id(b, typeB));
        // Hash codes must agree only for equal ids; unequal ids are allowed to collide, so nothing
        // is asserted for them.
        if (equal)
            Assert.Equal(first.GetHashCode(), second.GetHashCode());
    }

    [Fact]
    public void Ids_key_a_hash_map()
    {
        var map = new Dictionary<IdView, int> { [Id("AIPlayer3", ProfileType.NONPLAYABLE)] = 3 };

        // The lookup key wraps a new record, so it is found only if hashing and equality use the
        // contents.
        Assert.Equal(3, map[Id("AIPlayer3", ProfileType.NONPLAYABLE)]);
        Assert.False(map.ContainsKey(Id("AIPlayer3", ProfileType.PLAYABLE)));
    }

    [Fact]
    public void An_id_over_no_record_is_absent_for_comparisons()
    {
        // The cast sends a null record through the conversion, which gives a view object without a
        // record rather than a null view.
        IdView empty = (PlayerProfileId?)null;
        IdView present = Id("P1", ProfileType.PLAYABLE);

        Assert.False(empty.IsValid());
        Assert.False(Id("P1", ProfileType.PLAYABLE) == empty);
        Assert.True((PlayerProfileId?)null == (IdView?)null);
        Assert.False((PlayerProfileId?)null == present);
        Assert.True(present != (PlayerProfileId?)null);
        Assert.False(present.Equals(empty));
        Assert.Equal("", empty.id);
        Assert.Equal(ProfileType.NONE, empty.type);
    }

    [Fact]
    public void Id_texts_name_the_type_and_the_id()
    {
        Assert.Equal("(PlayerProfile.Id) (Invalid)", new IdView(null).ToString());
        Assert.Equal("(PlayerProfile.Id) (PLAYABLE, P1)", new IdView(Id("P1", ProfileType.PLAYABLE)).ToString());
    }

    [Fact]
    public void A_view_over_no_record_has_invalid_nested_views()
    {
        var view = new ProfileView(null, 0);

        Assert.False(view.IsValid());
        Assert.NotNull(view.id);
        Assert.NotNull(view.inventory);
        Assert.NotNull(view.gameplay);
        Assert.False(view.id.IsValid());
        Assert.False(view.inventory.IsValid());
        Assert.False(view.gameplay.IsValid());
        Assert.Equal(0, view.gameplay.rank);
        Assert.Equal(0, view.gameplay.score);
        Assert.Null(view.inventory.playerProfile);
    }

    [Fact]
    public void A_record_without_gameplay_gives_invalid_gameplay_and_inventory()
    {
        var record = PlayerFixture.NewProfile("P1", ProfileType.PLAYABLE);
        // Only gameplay is removed, yet the inventory view is expected to become invalid too,
        // while the profile view itself stays valid.
        record.gameplay = null!;

        var view = new ProfileView(record, 4);

        Assert.True(view.IsValid());
        Assert.False(view.gameplay.IsValid());
        Assert.Equal(0, view.gameplay.rank);
        Assert.False(view.inventory.IsValid());
        Assert.Equal(4, view.sourceIndex);
    }

    [Fact]
    public void Views_read_and_write_the_record_in_place()
    {
        var record = PlayerFixture.NewProfile("P1", ProfileType.NONPLAYABLE);
        record.gameplay.rank = 12;
        record.gameplay.score = 950;
        var view = new ProfileView(record);

        Assert.Equal(12, view.gameplay.rank);
        Assert.Equal(950, view.gameplay.score);
        Assert.Same(view, view.inventory.playerProfile);
        Assert.True(view.Equals(new ProfileView(record)));
        // Same id and type but another record object, so the profile views differ, unlike id
        // views.
        Assert.False(view.Equals(new ProfileView(PlayerFixture.NewProfile("P1", ProfileType.NONPLAYABLE))));
    }

    [Fact]
    public void The_managed_player_is_reached_through_the_game()
    {
        using var fixture = new PlayerFixture();

        var view = PlayerHelpers.GetManagedPlayerProfile();

        Assert.NotNull(view);
        Assert.Same(fixture.player, view!._source);
        Assert.Same(fixture.player, PlayerHelpers.GetManagedPlayerProfileDB());
    }

    [Fact]
    public void After_a_database_reset_the_managed_view_stays_and_new_players_get_views()
    {
        using var fixture = new PlayerFixture();
        var before = PlayerHelpers.GetManagedPlayerProfile();
        var players = fixture.game.gameState!.players;
        // Added after the managed view was fetched, so the lookup below must find a player that is
        // newer than that view.
        fixture.AddNpc("AIPlayer9");

        players.ResetPlayerProfileDBView();

        Assert.Same(before, PlayerHelpers.GetManagedPlayerProfile());
        Assert.NotNull(players.GetById("AIPlayer9", ProfileType.NONPLAYABLE));
    }

    /// <summary>
    /// Creates no fixture on purpose: it holds only if earlier tests disposed theirs and left no
    /// game state behind.
    /// </summary>
    [Fact]
    public void Without_a_game_state_there_is_no_managed_player()
    {
        Assert.Null(PlayerHelpers.GetManagedPlayerProfile());
        Assert.Null(PlayerHelpers.GetManagedPlayerProfileDB());
    }
}
