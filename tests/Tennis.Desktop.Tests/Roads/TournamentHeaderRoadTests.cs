using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The header over a finished draw, at both sizes: it names the round the player went out in, not the final that
/// two other players played, and its surface band takes the configured colour of the court.
/// </summary>
public sealed class TournamentHeaderRoadTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AFinishedDrawsHeaderNamesTheRoundThePlayerReached(int width, int height)
    {
        using Road road = CareerRoads.LostFuturesBracket(width, height, out TournamentBracketGUI bracket);
        DataModel.Tournament tournament = bracket.tournament!;
        DataModel.PlayerProfileId player = Game.currentGameState!.playerProfileDB.player!.id;
        int rounds = tournament.definition!.turnCount;
        // the knock-out rounds in which the player had a match
        int reached = tournament.turns.Count(turn => turn.matches.Any(m => m.participants.Any(p => p.profileId == player)));
        Assert.True(tournament.isOver && reached < rounds, $"the player out in round {reached} of {rounds}");

        TournamentView header = GameObject.FindObjectsByType<TournamentView>().Single(v => v.isActiveAndEnabled);
        string description = header.m_TournamentDescriptionText!.text;
        Assert.True(road.Shows(description), "the header's round on the screen");
        Assert.EndsWith(" - " + I18N.GetFormat($"ID_TOURNAMENT_ROUNDNAME_{rounds}_{reached}"), description);
        Assert.DoesNotContain(I18N.GetFormat($"ID_TOURNAMENT_ROUNDNAME_{rounds}_{rounds}")!, description);
        // the court's band in the configured colour of the draw's surface, which the colour of the court its layout
        // dresses, where it names one, stands over
        TournamentSurfaceSkin skin = GameConfiguration.GetSurfaceSkin(tournament.definition.surfaceId)!;
        Assert.True(InGameEventsManager.TryParseColor(skin.tournamentBracketSurfaceBackgroundColor, out Color32 court));
        string? dressed = GameConfiguration.TournamentLayoutObject!.GetLayoutConfigForTournament(tournament.definition)?
            .GetValueOrDefault(TournamentBracketAppFlowView.CourtItemId)?.spriteColor;
        if (!string.IsNullOrEmpty(dressed))
            Assert.True(InGameEventsManager.TryParseColor(dressed, out court));
        Assert.Equal(court, header.m_TournamentBackgroundColorImage.Single().color);

        TournamentWalk.CloseTheFeed(road);
        road.Tap("Continue");
        road.WaitFor("/endofweek");
    }

    /// <summary>A tournament's first match names its round in the match's header as the bracket's column does.</summary>
    [Fact]
    public void TheMatchsHeaderNamesTheRoundAsTheBracketDoes()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        CareerRoads.ToKasselsPreMatch(road);
        int rounds = Tournaments.GetActiveTournament()!.definition!.turnCount;
        road.WaitForControl("Play the match");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        road.Step(Road.SettleFrames);
        Assert.True(road.Shows(I18N.GetFormat($"ID_TOURNAMENT_ROUNDNAME_{rounds}_1")!), "the first round named in the header");
        Assert.False(road.Shows("Round 1"), "the header's round by its number");
    }
}
