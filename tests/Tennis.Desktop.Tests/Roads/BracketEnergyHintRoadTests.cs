using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The bracket's energy line under Play, left open while the energy comes back.</summary>
public sealed class BracketEnergyHintRoadTests
{
    /// <summary>A minute and a half on the bracket: the line under Play reads the energy the header reads, point for point.</summary>
    [Fact]
    public void TheEnergyUnderPlayFollowsTheHeaderWhileTheEnergyComesBack()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30(ReviewEnergy.WearyEnergy);
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        CareerRoads.ToTheBracket(road, "Kassel");
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.m_EnergyHint is { isActiveAndEnabled: true }, "the energy under Play");
        float start = player.gameplay.energy;
        Text header = GameObject.FindByPath("Frame/MainMenu")!.GetComponentsInChildren<Text>().First(t => t.isActiveAndEnabled && t.text.EndsWith("/100", StringComparison.Ordinal));
        for (int frame = 0; frame < 90 * 60; frame++)
        {
            road.Step();
            string energy = header.text[..header.text.IndexOf('/')];
            Assert.True(bracket.m_EnergyHint!.text == "Energy " + energy, $"\"{bracket.m_EnergyHint.text}\" under Play while the header reads {header.text} at frame {frame}");
        }
        Assert.True(player.gameplay.energy >= start + 1f, $"the energy came back from {start} to {player.gameplay.energy}");
    }
}
