using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The social feed's post over the world map, as a second career's player meets it: its parts laid out apart.</summary>
public sealed class FeedPostRoadTests
{
    private static Rect RectOf(GameObject card, string name) => card.Find(name)!.GetComponent<RectTransform>()!.GetWorldRect();

    [Fact]
    public void TheFormerPlayersWelcomeKeepsItsBroadcastMarkOnThePictureClearOfTheText()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        // a new career's first showing of the map brings the former player's welcome: the map shown again after the profile
        PersistentData.Instance.TweetOldPlayerWelcomeToDisplay = true;
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.Step(Road.SettleFrames);
        road.Back();
        TweetInstanceview? post = null;
        road.WaitUntil(() => (post = GameObject.FindObjectsByType<TweetInstanceview>().FirstOrDefault(p => p.gameObject.activeInHierarchy
            && p.m_Broadcast!.activeInHierarchy)) is not null, "the former player's welcome");
        road.Step(Road.SettleFrames);

        GameObject card = post!.gameObject;
        Rect mark = post.m_Broadcast!.GetComponent<RectTransform>()!.GetWorldRect(), picture = RectOf(card, "Picture");
        Assert.True(mark.xMin >= picture.xMin && mark.xMax <= picture.xMax && mark.yMin >= picture.yMin && mark.yMax <= picture.yMax,
            mark + " off the picture " + picture);
        foreach (string text in new[] { "Name", "Handle", "Text" })
            Assert.False(mark.Overlaps(RectOf(card, text)), mark + " over the post's " + text + " " + RectOf(card, text));
        Assert.True(TournamentWalk.CloseTheFeed(road));
    }
}
