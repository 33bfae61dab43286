/*
 * Checks by reference, not by value, that equal strings produced by one read are the same object.
 * Two tests use small AllKinds records, written by Bytes and read twice by Read, to show that
 * sharing spans a whole read but does not pass from one read to the next, even after a failed one.
 * The other two load the built-in calendar and the starting players, group their strings by value
 * and require one instance per group.
 */
using _Tournaments;
using DataModel;

namespace Tennis.Tests.Serialization;

/// <summary>A read holds each text it repeats once: a save or the calendar repeats the same ids thousands of times.</summary>
public class SharedTextsTests
{
    private readonly TestSerializer m_Serializer = new();

    [Fact]
    public void EqualTextsOfOneReadAreOneInstanceAndNoneIsKeptForTheNextRead()
    {
        var source = new AllKinds { name = "ID_PORTRAIT_MASK_00" };
        source.names.AddRange(["ID_PORTRAIT_MASK_00", "other", "ID_PORTRAIT_MASK_00", ""]);
        source.children.Add(new AllKinds.Child { label = "other" });
        // Both reads start from the same bytes, so any difference in instances comes from the
        // reads alone.
        byte[] bytes = Bytes(source);

        AllKinds first = Read(bytes);
        AllKinds second = Read(bytes);

        Assert.Equal(["ID_PORTRAIT_MASK_00", "other", "ID_PORTRAIT_MASK_00", ""], first.names);
        Assert.Same(first.name, first.names[0]);
        Assert.Same(first.name, first.names[2]);
        // The two equal texts sit in different record types, a list of the parent and a label of
        // its child, so sharing must span nested records.
        Assert.Same(first.names[1], first.children[0].label);
        // the sharing ends with its read: the next read holds texts of its own
        Assert.NotSame(first.name, second.name);
        Assert.NotSame(first.names[1], second.names[1]);
    }

    [Fact]
    public void AFailedReadLeavesTheNextReadItsOwnTexts()
    {
        var source = new AllKinds { name = "kept" };
        byte[] bytes = Bytes(source);
        // Without its last byte the data ends inside a field, so the read throws partway through.
        byte[] cut = bytes[..^1];

        Assert.ThrowsAny<Exception>(() => Read(cut));
        AllKinds first = Read(bytes);
        AllKinds second = Read(bytes);

        Assert.Equal("kept", first.name);
        // Two good reads follow the failure; they would hold the same instance if texts outlived
        // the read that made them.
        Assert.NotSame(first.name, second.name);
    }

    [Fact]
    public void EverySeasonOfTheBuiltInCalendarHoldsTheOneInstanceOfEachId()
    {
        var tournaments = new TournamentsImpl();
        TournamentsHost.LoadBuiltInCalendar(tournaments);
        // Flattening the seasons into one array lets the groups below span seasons, not just the
        // tournaments within one.
        TournamentDefinition[] definitions = [.. tournaments.m_DefaultTournamentSeasonsObject!.definitions.SelectMany(s => s.m_Definitions)];

        // With a single season the checks below would say nothing about sharing between seasons.
        Assert.True(tournaments.m_DefaultTournamentSeasonsObject.definitions.Length > 1);
        foreach (Func<TournamentDefinition, string> id in new Func<TournamentDefinition, string>[] { d => d.categoryId, d => d.iconId, d => d.surfaceId, d => d.categoryConfigurationID })
        {
            // Empty ids are left out of the comparison.
            foreach (IGrouping<string, TournamentDefinition> same in definitions.GroupBy(id).Where(g => g.Key.Length > 0))
                Assert.All(same, d => Assert.Same(id(same.First()), id(d)));
        }
    }

    [Fact]
    public void TheStartingFieldHoldsTheOneInstanceOfEachPortraitPart()
    {
        var impl = new _GameConfiguration.GameConfigurationImpl();
        _GameConfiguration.GameConfigurationHost.LoadBuiltInSections(impl);
        NPCDefinition[] players = impl.startingPlayers!;

        IGrouping<string, string>[] parts = [.. players.SelectMany(p => p.portraitListIDBodyParts).GroupBy(part => part)];
        // At least one part must occur twice; otherwise each group would hold one string and the
        // next check would pass without proving anything.
        Assert.Contains(parts, same => same.Count() > 1);
        Assert.All(parts, same => Assert.All(same, part => Assert.Same(same.First(), part)));
        Assert.All(players.GroupBy(p => p.m_PlayStyle), same => Assert.All(same, p => Assert.Same(same.First().m_PlayStyle, p.m_PlayStyle)));
    }

    private byte[] Bytes(AllKinds record)
    {
        using var stream = new MemoryStream();
        m_Serializer.Serialize(stream, record);
        return stream.ToArray();
    }

    private AllKinds Read(byte[] bytes) => m_Serializer.Deserialize<AllKinds>(new MemoryStream(bytes));
}
