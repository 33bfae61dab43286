using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A tournament match played by taps, listened to and timed: its opening line, a drink, the clock, and the players leaving the court.</summary>
public sealed class MatchSoundsRoadTests
{
    [Fact]
    public void TheMatchScreenIsHeardFromItsOpeningLineToThePlayersLeaving()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30(energy: 90f);
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        player.inventory.energyDrinkCount = 2;
        using var heard = new HeardSounds();

        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        int before = heard.played.Count;
        road.Tap("Play the match");
        // every button clicks
        Assert.Contains(SoundIds.ButtonGeneric, heard.played.Skip(before));
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        Assert.Contains(MatchSimulationFlowView.BeginsTextAppearsSound, heard.played);
        // a drink at 90 energy fills the player up
        road.Tap("Energy drink (2)");
        road.WaitUntil(() => player.inventory.energyDrinkCount == 1, "the drink taken");
        Assert.Equal(MatchSimulationFlowView.DrinkFullSound, heard.played.Last(id => id.StartsWith("ID_AUDIO_SFX_BANK_ENERGY_DRINK", StringComparison.Ordinal)));
        // the drink's bottle takes its place on the button, then rises to the energy bars
        road.WaitUntil(() => heard.played.Contains("ID_AUDIO_MATCH_ENERGY_RELOAD_MOVES"), "the bottle on its way", 120);
        Assert.Equal(["ID_AUDIO_MATCH_ENERGY_RELOAD_POSITIONNED", "ID_AUDIO_MATCH_ENERGY_RELOAD_MOVES"],
            heard.played.Where(id => id.StartsWith("ID_AUDIO_MATCH_ENERGY_RELOAD", StringComparison.Ordinal)));

        MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        road.WaitUntil(() => match.runner?.matchLog is { hasAWinner: true }, "the end of the match", 60_000);
        // the header's clock has eased to the match's length while the banner holds
        LerpedTimeView clock = match.gameObject.GetComponentInChildren<LerpedTimeView>()!;
        float length = match.runner!.matchLog!.matchTotalDuration;
        road.WaitUntil(() => Math.Abs(clock.shown - length) < 1f, "the clock at the match's length", 60);
        Assert.Equal(ShellText.Get("ID_MATCH_CLOCK", MatchGameOverView.MatchTimeParts(clock.shown).hours, MatchGameOverView.MatchTimeParts(clock.shown).minutes),
            clock.m_Text!.text);
        Assert.True(length > 600f, $"a match of {length} s");
        road.WaitFor(MatchScreens.GameOverRoute);

        // the opening line goes with the first point's; the bottom player leaves the court before the top one
        int opening = heard.played.IndexOf(MatchSimulationFlowView.BeginsTextAppearsSound);
        Assert.True(heard.played.IndexOf(MatchSimulationFlowView.BeginsTextDisappearsSound) > opening, "the opening line's leaving heard after it");
        int bottom = heard.played.IndexOf(MatchSimulationFlowView.BottomPlayerLeavesSound);
        Assert.True(bottom > heard.played.IndexOf(GameSetMatchSounds.MatchSoundId), "the players leave after the banner's words");
        Assert.True(heard.played.IndexOf(MatchSimulationFlowView.TopPlayerLeavesSound) > bottom, "the top player leaves after the bottom one");
    }
}
