using Platform;
using Platform.UI;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The profile's header card reached by the portrait: its figures and the player's hands in aligned columns.</summary>
public sealed class ProfileHeaderRoadTests
{
    [Fact]
    public void EachHandSitsUnderItsColumnInsideTheCard()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        PlayerProfileCommonInformations header = GameObject.FindObjectsByType<PlayerProfileCommonInformations>().Single(h => h.gameObject.activeInHierarchy);
        road.Step(Road.SettleFrames);

        Rect RectOf(string name) => header.gameObject.Find(name)!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect card = header.GetComponent<RectTransform>()!.GetWorldRect();
        (string hand, string column)[] columns = [("MainHand", "RankCaption"), ("BackHand", "TennisLevelCaption")];
        foreach ((string hand, string column) in columns)
        {
            Rect under = RectOf(hand), above = RectOf(column);
            Assert.True(header.gameObject.Find(hand)!.GetComponent<Text>()!.text.Length > 0, hand + " is empty");
            Assert.True(Math.Abs(under.xMin - above.xMin) < 1f, $"{hand} starts at {under.xMin}, its column {column} at {above.xMin}");
            Assert.True(under.xMin >= card.xMin && under.xMax <= card.xMax, under + " out of the card " + card);
        }
        Assert.False(RectOf("MainHand").Overlaps(RectOf("BackHand")), "the two hands overlap");
    }
}
