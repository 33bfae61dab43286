using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The boards of this machine hold the player's own scores alone: neither their screen nor the hall of fame's header
/// crowns him "#1" on them; the header says he has no place yet, the board shows his score without a position.
/// </summary>
public sealed class LeaderboardPlaceRoadTests
{
    [Fact]
    public void ABoardWithThePlayersOwnScoreAloneGivesHimNoPlace()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), width: 540, height: 960);
        Router.DispatchTo(new Request(HallOfFameAppFlow.Route + LeaderboardReview.BoardsFragment));
        GamesServiceLeaderboardPanel panel = GameObject.FindAnyObjectByType<GamesServiceLeaderboardPanel>()!;
        road.WaitUntil(() => panel.gameObject.activeInHierarchy && panel.m_Boards.Any(b => b.score.text.Length > 0), "the boards' screen with the player's scores");
        road.Step(Road.SettleFrames);

        Assert.All(panel.m_Boards.Where(b => b.title.isActiveAndEnabled), board =>
        {
            Assert.Equal("", board.rank.text);
            // the name takes the empty position's room: it starts left of that column's middle
            Rect name = board.name.rectTransform.GetWorldRect(), rank = board.rank.rectTransform.GetWorldRect();
            Assert.True(name.xMin < rank.center.X, $"the name starts at {name.xMin}, beside an empty position column centred at {rank.center.X}");
        });
        Assert.DoesNotContain(road.VisibleTexts(), t => t.text.Trim() == "#1");
        LeaderBoardDisplayManager header = GameObject.FindObjectsByType<LeaderBoardDisplayManager>().First(d => d.gameObject.activeInHierarchy);
        Assert.Equal(("No place yet", "No place yet"), (header.m_ThisCareersVelmoraRankValue!.text, header.m_AllCareersVelmoraRankValue!.text));
    }
}
