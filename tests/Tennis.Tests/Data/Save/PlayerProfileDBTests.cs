/*
 * Checks the table of player profiles, which keeps playable and non-playable ones in separate
 * lists and finds them by id and type or by position. Tables are built through AddOrUpdateProfile,
 * which picks the list from the id's type and replaces a profile already stored under that id.
 * Several tests pass a table through a save first, because lookups, additions and new ids must
 * work on a freshly read table without any preparing call. The rest cover refreshing a generated
 * NPC without losing its career, and swapping a whole list.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.Save;

public class PlayerProfileDBTests
{
    /// <summary>
    /// The age tells two profiles of the same id apart when a test checks which one was kept.
    /// </summary>
    private static PlayerProfile Profile(PlayerProfileId id, int age = 20)
    {
        var profile = new PlayerProfile { id = id };
        profile.personal.age = age;
        return profile;
    }

    private static PlayerProfileDB Table(params PlayerProfile[] profiles)
    {
        var table = new PlayerProfileDB();
        foreach (var profile in profiles)
            table.AddOrUpdateProfile(profile);
        return table;
    }

    [Fact]
    public void TableReadFromTheSaveAnswersLookupsAtOnce()
    {
        // The NPC looked up is the second in its list, so returning merely the first entry would
        // not pass.
        var read = RoundTrip(Table(Profile(Player), Profile(Npc(1)), Profile(Npc(2))));
        Assert.Equal("AIPlayerN2", read.GetPlayerProfile("AIPlayerN2", ProfileType.NONPLAYABLE)!.id.id);
        Assert.Equal("player", read.player!.id.id);
    }

    /// <summary>
    /// The same id is stored once in each list. Asking with NONE searches both, and the playable
    /// profile wins.
    /// </summary>
    [Theory]
    [InlineData(ProfileType.NONE, ProfileType.PLAYABLE)]
    [InlineData(ProfileType.PLAYABLE, ProfileType.PLAYABLE)]
    [InlineData(ProfileType.NONPLAYABLE, ProfileType.NONPLAYABLE)]
    public void IdInBothListsResolvesByTypeWithPlayableFirst(ProfileType asked, ProfileType found)
    {
        var table = Table(Profile(Id("twin", ProfileType.PLAYABLE)), Profile(Id("twin", ProfileType.NONPLAYABLE)));
        Assert.Equal(found, table.GetPlayerProfile("twin", asked)!.id.type);
    }

    /// <summary>
    /// The table has one playable profile and two NPCs, so index 2 is just past the NPCs and 1 just
    /// past the playable ones. NONE names no list, so even index 0 gives null.
    /// </summary>
    [Theory]
    [InlineData(-1, ProfileType.NONPLAYABLE)]
    [InlineData(2, ProfileType.NONPLAYABLE)]
    [InlineData(0, ProfileType.NONE)]
    [InlineData(1, ProfileType.PLAYABLE)]
    public void PositionalLookupOutsideItsListIsNull(int index, ProfileType type)
    {
        var table = Table(Profile(Player), Profile(Npc(1)), Profile(Npc(2)));
        Assert.Null(table.GetPlayerProfile(index, type));
    }

    [Fact]
    public void AddingAStoredIdReplacesItInPlace()
    {
        var table = Table(Profile(Npc(1)), Profile(Npc(2)), Profile(Npc(3)));
        var replacement = Profile(Npc(2), age: 33);
        table.AddOrUpdateProfile(replacement);
        Assert.Equal(3, table.npcCount);
        // The replacement takes the old position, so positional lookups of the other NPCs stay
        // valid.
        Assert.Same(replacement, table.npcs[1]);
        Assert.Same(replacement, table.GetPlayerProfile(Npc(2)));
    }

    [Fact]
    public void AddingToATableReadFromTheSaveReplacesInsteadOfDuplicating()
    {
        var read = RoundTrip(Table(Profile(Npc(1)), Profile(Npc(2))));
        var replacement = Profile(Npc(1), age: 40);
        // If the stored ids were not known right after reading, this would append a second Npc(1)
        // and the final count would be 4 instead of 3.
        read.AddOrUpdateProfile(replacement);
        read.AddOrUpdateProfile(Profile(Npc(9)));

        Assert.Equal(3, read.npcCount);
        Assert.Same(replacement, read.npcs[0]);
        Assert.Same(read.npcs[2], read.GetPlayerProfile("AIPlayerN9", ProfileType.NONPLAYABLE));
    }

    /// <summary>
    /// NONE belongs to neither list, so the profile is dropped without an exception.
    /// </summary>
    [Fact]
    public void ProfileOfTypeNoneIsNotAdded()
    {
        var table = Table(Profile(Id("ghost", ProfileType.NONE)));
        Assert.Equal(0, table.npcCount);
        Assert.Empty(table.pcs);
        Assert.Null(table.GetPlayerProfile("ghost", ProfileType.NONE));
    }

    /// <summary>
    /// The expected ids fit a search upwards from the NPC count plus one. With three NPCs it starts
    /// at 4: 1, 4, 2 finds 4 taken and gives 5, and 4, 5, 6 gives 7. Gaps below the start are not
    /// filled, so 3 is not returned in the first case.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 4, 2 }, "AIPlayerN5")]
    [InlineData(new[] { 1, 2, 3 }, "AIPlayerN4")]
    [InlineData(new[] { 7, 8, 9 }, "AIPlayerN4")]
    [InlineData(new[] { 4, 5, 6 }, "AIPlayerN7")]
    public void NewNpcIdSkipsIdsInUse(int[] numbers, string expected)
    {
        var table = Table(numbers.Select(n => Profile(Npc(n))).ToArray());
        Assert.Equal(expected, table.GenerateNewNPCId());
    }

    [Fact]
    public void NewNpcIdOnATableReadFromTheSaveSeesItsNpcs()
    {
        var read = RoundTrip(Table(Profile(Npc(2)), Profile(Npc(3))));
        // Two NPCs start the search at 3, which is taken, so the answer is 4. A table unaware of
        // its loaded ids would hand out one in use.
        Assert.Equal("AIPlayerN4", read.GenerateNewNPCId());
    }

    [Fact]
    public void RefreshedNpcKeepsItsCareerState()
    {
        var stored = Profile(Npc(1), age: 27);
        stored.gameplay.rank = 12;
        stored.maxRankAttained = 8;
        var table = Table(stored);

        // The regenerated profile object takes the slot, but age, gameplay and best rank attained
        // come from the stored one. The play style is taken from the new data.
        var regenerated = Profile(Npc(1), age: 18);
        regenerated.currentPotentialRank = 30;
        regenerated.maxRankAttained = 15;
        regenerated.playStyle = "id_ServeVolley";
        table.UpdateNPCProfileExceptGameplay(regenerated);

        var now = table.npcs[0];
        Assert.Same(regenerated, now);
        Assert.Equal(27, now.personal.age);
        Assert.Same(stored.gameplay, now.gameplay);
        Assert.Equal(12, now.gameplay.rank);
        // The stored profile never had a potential rank set, so the regenerated 30 is used.
        Assert.Equal(30, now.currentPotentialRank);
        // A lower rank is better, so the earlier best of 8 is not overwritten by 15.
        Assert.Equal(8, now.maxRankAttained);
        Assert.Equal("id_ServeVolley", now.playStyle);
    }

    [Fact]
    public void RefreshKeepsAnAllottedPotentialRank()
    {
        var stored = Profile(Npc(1));
        stored.currentPotentialRank = 44;
        var table = Table(stored);
        var regenerated = Profile(Npc(1));
        regenerated.currentPotentialRank = 30;
        table.UpdateNPCProfileExceptGameplay(regenerated);
        // Once a potential rank has been given, a refresh keeps it: 44 stays and 30 is ignored.
        Assert.Equal(44, table.npcs[0].currentPotentialRank);
    }

    /// <summary>
    /// A refresh only updates; unlike AddOrUpdateProfile, it never inserts an NPC whose id is not
    /// stored.
    /// </summary>
    [Fact]
    public void RefreshOfAnUnknownNpcAddsNothing()
    {
        var table = Table(Profile(Npc(1)));
        table.UpdateNPCProfileExceptGameplay(Profile(Npc(2)));
        Assert.Equal(1, table.npcCount);
        Assert.Null(table.GetPlayerProfile(Npc(2)));
    }

    [Fact]
    public void ReplacedEntriesAreFoundAfterwards()
    {
        var table = Table(Profile(Npc(1)));
        // Looking the NPC up before the swap makes sure that any lookup state is already built, so
        // a stale entry for the old id would show afterwards.
        table.GetPlayerProfile(Npc(1));
        table.ReplaceEntries(new List<PlayerProfile> { Profile(Npc(5)) }, ProfileType.NONPLAYABLE);
        Assert.Null(table.GetPlayerProfile(Npc(1)));
        Assert.NotNull(table.GetPlayerProfile(Npc(5)));
    }
}
