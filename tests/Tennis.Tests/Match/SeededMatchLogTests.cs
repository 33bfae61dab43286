/*
 * Plays whole matches from a fixed random seed and compares a hash of the serialized log with a
 * stored value. One theory lets the simulator run alone, the other has HandsAutoPlayer play cards
 * for both sides, and both finish in AssertLogHash. Each test seeds GlobalRandom before it creates
 * profiles and simulator, so draws made while building are repeatable too. The card registry,
 * tactic classes and final set manager are static, so Dispose resets them.
 */
using System.Security.Cryptography;
using _MatchTacticCard;
using DataModel;
using Platform;
using Tennis;
using Tennis.Tests.MatchCards;
using Depth = Tennis.MatchSimulator.SimulationDepth;

namespace Tennis.Tests.MatchEngine;

/// <summary>
/// Pins the logs of seeded matches on the built-in configuration: any change to the draws, the weights or the
/// tennis levels they are computed from (a cache, a rewritten loop) changes the hash. A deliberate change of the
/// engine's results updates these figures.
/// </summary>
[Collection("Game service")]
public sealed class SeededMatchLogTests : IDisposable
{
    private readonly MatchSimulatorFixture m_Fixture = new();

    public void Dispose()
    {
        // Undoes the registration made by the card test, which would otherwise reach matches that
        // are meant to run without it.
        MatchTacticCard.Unregister();
        DataModelView.TacticClass.ResetForTests();
        FinalSetTacticManager.Instance.Reset();
        m_Fixture.Dispose();
    }

    [Theory]
    [InlineData(Depth.Point, 2, false, 2024, "18064C9F5AE23392")]
    [InlineData(Depth.Point, 3, false, 7, "FB85EBAC143C1012")]
    [InlineData(Depth.Point, 2, true, 77, "9264DB1381A4BAF4")]
    [InlineData(Depth.Point, 3, true, 5, "5F5C056491A0B722")]
    [InlineData(Depth.Game, 2, false, 2024, "2AAC071187AFF4DB")]
    [InlineData(Depth.Game, 3, true, 11, "7553692FDBE7F842")]
    public void ASeededMatchKeepsItsLog(Depth depth, int setsToWin, bool managed, int seed, string expectedHash)
    {
        // Must come before the profiles: a draw made ahead of the seed would differ from run to
        // run and change the hash.
        GlobalRandom.InitState(seed);
        PlayerProfile first = managed ? MatchSimulatorFixture.Managed(skill: 62f, energy: 80f) : ConfiguredMatch.NewOpponent("AIPlayer1", "A", 20);
        PlayerProfile second = ConfiguredMatch.NewOpponent("AIPlayer2", "B", managed ? 30 : 60);
        MatchSimulator simulator = m_Fixture.Build(first, second, depth,
            builder => builder.SetTennisRules(m_Fixture.configuration.tennisRules with { match = new TennisRules.MatchRule { minSetToWin = setsToWin } }));
        // The managed flag goes into every step as well as into the choice of the first profile,
        // so the two must agree.
        while (simulator.HasNext())
            simulator.Next(-1f, -1f, false, -1, managed);
        AssertLogHash(simulator, expectedHash);
    }

    /// <summary>Both sides play the built-in cards: their modifiers come and go under their sources through the match.</summary>
    [Theory]
    [InlineData(Depth.Point, 2, 2024, "CDF453079C652C5F")]
    [InlineData(Depth.Point, 3, 9, "4DE0DC5503F5334F")]
    [InlineData(Depth.Game, 2, 31, "053C33C16F96AB4B")]
    public void ASeededMatchWithBothHandsKeepsItsLog(Depth depth, int setsToWin, int seed, string expectedHash)
    {
        MatchTacticCard.Register(new MatchTacticCardImpl());
        DataModelView.TacticClass.ResetForTests();
        GlobalRandom.InitState(seed);
        PlayerProfile user = HandsAutoPlayer.WithDeck(MatchSimulatorFixture.Managed(skill: 62f, energy: 80f), 3,
            "ID_TACTIC_BIG_SERVE", "ID_TACTIC_CHIP_RETURN_II", "ID_TACTIC_HEAVY_TOPSPIN", "ID_TACTIC_KICK_SERVE_III");
        PlayerProfile opponent = HandsAutoPlayer.WithDeck(ConfiguredMatch.NewOpponent("AIPlayer2", "B", 30), 2,
            "ID_TACTIC_AGGRESSIVE_RETURN", "ID_TACTIC_BIG_SERVE_II", "ID_TACTIC_KICK_SERVE");
        MatchSimulator simulator = m_Fixture.Build(user, opponent, depth,
            builder => builder.SetTennisRules(m_Fixture.configuration.tennisRules with { match = new TennisRules.MatchRule { minSetToWin = setsToWin } }));
        var hands = new HandsAutoPlayer(simulator, user, opponent);
        while (simulator.HasNext())
            hands.Next();
        // Guards the meaning of the hash: a match in which hardly any card was played would pin
        // little of the modifiers' coming and going.
        Assert.True(hands.cardsPlayed > 10, "cards played: " + hands.cardsPlayed);
        AssertLogHash(simulator, expectedHash);
    }

    /// <summary>
    /// Checks completion first, so a match that stopped early fails by its status and not by an
    /// unexplained hash. The 16 hex digits kept are the first 8 bytes of the SHA-256, and since the
    /// serialized bytes are hashed, a change in how the log is written alters them too.
    /// </summary>
    private static void AssertLogHash(MatchSimulator simulator, string expectedHash)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, simulator.matchLog);
        Assert.Equal(MatchSimulator.SimulationStatus.Complete, simulator.builder.state.status);
        Assert.Equal(expectedHash, Convert.ToHexString(SHA256.HashData(stream.ToArray()))[..16]);
    }
}
