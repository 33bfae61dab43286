using System.Security.Cryptography;
using System.Text.Json;
using DataModel;
using Platform;
using Tennis.Tests.MatchEngine;
using Stat = DataModel.PlayerStatistic.StatisticType;

namespace Tennis.Tests.Data.Save;

/// <summary>
/// Counters are held as values until a record's list is first read: the same counting gives the same counters,
/// in the same order, the same saved bytes and JSON, whenever the list is read (before, during, never).
/// </summary>
public class PlayerStatisticsValuesTests
{
    private const int Steps = 400;

    public enum Keys
    {
        /// <summary>Players 0 and 1, the engine's types: every counter has a slot in the index.</summary>
        Indexed,

        /// <summary>Players and types outside the index mixed in: those are scanned.</summary>
        Mixed,

        /// <summary>Some three hundred counters first, then indexed ones past the last indexed position.</summary>
        PastTheIndex,

        /// <summary>Now and then a player index or type far outside the engine's: the list is made then.</summary>
        Wide,
    }

    [Theory]
    [InlineData(Keys.Indexed, -1)]
    [InlineData(Keys.Indexed, 0)]
    [InlineData(Keys.Indexed, 150)]
    [InlineData(Keys.Mixed, -1)]
    [InlineData(Keys.Mixed, 37)]
    [InlineData(Keys.PastTheIndex, -1)]
    [InlineData(Keys.PastTheIndex, 320)]
    [InlineData(Keys.Wide, -1)]
    public void CountersHeldAsValuesMatchTheListAtEveryStep(Keys keys, int listReadAt)
    {
        var random = new Random(17 + (int)keys);
        var reference = new PlayerStatistics();
        _ = reference.statistics.Count;
        var subject = new PlayerStatistics();
        var next = new PlayerStatistics();
        for (int step = 0; step < Steps; step++)
        {
            if (step == listReadAt)
                _ = subject.statistics.Count;
            if (step == Steps / 2)
            {
                // a finished record hands its index on and is read again afterwards
                subject.HandIndexTo(next);
                next.AddOne(1, Stat.Ace);
            }
            var (player, type) = Key(keys, step, random);
            switch (random.Next(4))
            {
                case 0:
                    reference.AddOne(player, type);
                    subject.AddOne(player, type);
                    break;
                case 1:
                    int value = random.Next(-3, 50);
                    reference[player, type] = value;
                    subject[player, type] = value;
                    break;
                case 2:
                    // another record's counters added in, held as values or as a list
                    var other = new PlayerStatistics();
                    if (random.Next(2) == 0)
                        _ = other.statistics.Count;
                    other.AddOne(player, type);
                    other[1 - Math.Clamp(player, 0, 1), Stat.PointWon] = 2;
                    reference.Add(other);
                    subject.Add(other);
                    break;
                default:
                    Assert.Equal(reference[player, type], subject[player, type]);
                    break;
            }
            Assert.True(reference[player, type] == subject[player, type], $"step {step}");
        }

        Assert.Equal(1, next[1, Stat.Ace]);
        // a copy is refused where the save is: counters of types outside the enumeration fail it
        if (reference.statistics.All(s => Enum.IsDefined(s.type)))
            Assert.Equal(Save(reference), Save(subject.DeepCopy()));
        else
            Assert.Throws<ProtoException>(() => subject.DeepCopy());
        Assert.Equal(JsonSerializer.Serialize(Writable(reference)), JsonSerializer.Serialize(Writable(subject)));
        Assert.Equal(Save(reference), Save(subject));
        Assert.Equal(reference.statistics.Select(s => (s.playerIndex, s.type, s.value)), subject.statistics.Select(s => (s.playerIndex, s.type, s.value)));
        subject.AddOne(0, Stat.MatchWon);
        reference.AddOne(0, Stat.MatchWon);
        Assert.Equal(Save(reference), Save(subject));
    }

    [Fact]
    public void ARecordAddedToItselfDoublesEachCounter()
    {
        var statistics = new PlayerStatistics();
        statistics.AddOne(0, Stat.Ace);
        statistics[1, Stat.PointWon] = 4;
        statistics.Add(statistics);
        Assert.Equal((2, 8), (statistics[0, Stat.Ace], statistics[1, Stat.PointWon]));
        Assert.Equal(2, statistics.statistics.Count);
    }

    private static (int player, Stat type) Key(Keys keys, int step, Random random) => keys switch
    {
        Keys.Indexed => (random.Next(2), (Stat)random.Next(1, 34)),
        Keys.Mixed => random.Next(3) == 0 ? (random.Next(-1, 4), (Stat)random.Next(30, 60)) : (random.Next(2), (Stat)random.Next(1, 34)),
        Keys.PastTheIndex => step < 300 ? (2 + step, Stat.Ace) : (random.Next(2), (Stat)random.Next(1, 34)),
        _ => random.Next(60) == 0 ? (random.Next(2) == 0 ? 40_000 + step : -70_000, (Stat)random.Next(1, 34)) : random.Next(90) == 0 ? (0, (Stat)70_000) : (random.Next(2), (Stat)random.Next(1, 34)),
    };

    private static byte[] Save(PlayerStatistics statistics)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, Writable(statistics));
        return stream.ToArray();
    }

    /// <summary>Counters of types outside the enumeration have no saved form: the comparisons keep the others.</summary>
    private static PlayerStatistics Writable(PlayerStatistics statistics)
    {
        var writable = new PlayerStatistics();
        foreach (var statistic in statistics.statistics.Where(s => Enum.IsDefined(s.type)))
            writable.statistics.Add(statistic);
        return writable;
    }
}

/// <summary>A seeded match whose game, set and match counters are read and saved while it is played keeps its log.</summary>
[Collection("Game service")]
public sealed class StatisticsReadMidMatchTests : IDisposable
{
    private readonly MatchSimulatorFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Fact]
    public void ReadingTheCountersDuringAMatchChangesNothing()
    {
        GlobalRandom.InitState(2024);
        MatchSimulator simulator = m_Fixture.Build(Tennis.ConfiguredMatch.NewOpponent("AIPlayer1", "A", 20), Tennis.ConfiguredMatch.NewOpponent("AIPlayer2", "B", 60),
            MatchSimulator.SimulationDepth.Point,
            builder => builder.SetTennisRules(m_Fixture.configuration.tennisRules with { match = new TennisRules.MatchRule { minSetToWin = 2 } }));
        int steps = 0;
        while (simulator.HasNext())
        {
            simulator.Next(-1f, -1f, false, -1, false);
            if (++steps % 7 != 0 || simulator.matchLog.setLogs.Count == 0)
                continue;
            SetLog set = simulator.matchLog.setLogs[^1];
            _ = set.playerStatistics?.statistics.Count;
            _ = set.gameLogs.Count > 0 ? set.gameLogs[^1].playerStatistics?.statistics.Count : 0;
            if (steps % 21 == 0)
                new ProtoSerializer().Serialize(Stream.Null, simulator.matchLog);
        }

        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, simulator.matchLog);
        // the log of the same seeded match played without a read (pinned with the other seeded matches)
        Assert.Equal("18064C9F5AE23392", Convert.ToHexString(SHA256.HashData(stream.ToArray()))[..16]);
    }
}
