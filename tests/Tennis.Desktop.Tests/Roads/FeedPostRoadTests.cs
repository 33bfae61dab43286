using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The social feed's post over the world map, as a second career's player meets it: its parts laid out apart.</summary>
public sealed class FeedPostRoadTests
{
    private static Rect RectOf(GameObject card, string name) => card.Find(name)!.GetComponent<RectTransform>()!.GetWorldRect();

    // a new career's first showing of the map brings the former player's welcome: the map shown again after the profile
    private static TweetInstanceview Welcome(Road road)
    {
        PersistentData.Instance.TweetOldPlayerWelcomeToDisplay = true;
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.Step(Road.SettleFrames);
        road.Back();
        TweetInstanceview? post = null;
        road.WaitUntil(() => (post = GameObject.FindObjectsByType<TweetInstanceview>().FirstOrDefault(p => p.gameObject.activeInHierarchy
            && p.m_Broadcast!.activeInHierarchy)) is not null, "the former player's welcome");
        road.Step(Road.SettleFrames);
        return post!;
    }

    [Fact]
    public void TheFeedIsOnePanelHoldingItsHeaderItsPostsAndOneCloseAndItsAuthorHasAFace()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        TweetInstanceview post = Welcome(road);
        ZazededView feed = GameObject.FindAnyObjectByType<ZazededView>()!;
        Rect panel = feed.m_Panel!.GetWorldRect();
        Assert.NotEmpty(feed.instances);
        foreach (GameObject part in feed.instances.Append(feed.m_CloseControl!))
        {
            Rect rect = part.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(rect.xMin > panel.xMin && rect.xMax < panel.xMax && rect.yMin > panel.yMin && rect.yMax < panel.yMax,
                $"{part.name} {rect} outside the feed's panel {panel}");
        }
        Assert.Single(feed.gameObject.GetComponentsInChildren<Button>(), b => b.isActiveAndEnabled);
        // the former player is drawn, not a faceless badge: his composed portrait, with eyes among its parts
        Assert.True(post.portraitHolder!.activeInHierarchy, "the composed portrait");
        Assert.False(post.portrait!.gameObject.activeInHierarchy, "the author's badge");
        Assert.Contains(post.portraitCreation!.gameObject.GetComponentsInChildren<PlayerSlotIdentifier>(),
            slot => slot.bodyPart == DataModel.SlotPortrait.EYES && slot.spriteID.Length > 0);
        Assert.True(TournamentWalk.CloseTheFeed(road));
    }

    // the parts a composed face shows, slot by slot
    private static string[] FaceOf(PortraitCreation face) => [.. face.gameObject.GetComponentsInChildren<PlayerSlotIdentifier>()
        .Where(slot => slot.spriteID.Length > 0).Select(slot => slot.bodyPart + "=" + slot.spriteID).Order()];

    /// <summary>A staff member's post wears the face his row on the staff screen shows, not a stranger's.</summary>
    [Fact]
    public void AStaffMembersPostShowsTheFaceOfHisStaffRow()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        DataModel.StaffInstance coach = ReviewStaff.HireCoach(DataModel.StaffInstance.Status.Hired)!;
        string name = UI.StaffNameView.GetFullName(DataModelView.StaffClass.GetById(coach.staffClassId)!._source!);
        road.Tap("Staff");
        road.WaitFor("/home#staff");
        road.Step(Road.SettleFrames);
        StaffRibbonView row = GameObject.FindObjectsByType<StaffRibbonView>().Single(r => r.gameObject.activeInHierarchy);
        string[] face = FaceOf(row.gameObject.GetComponentsInChildren<PortraitCreation>().Single());
        Assert.NotEmpty(face);
        road.Back();
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);
        // a post the map brought first is closed as a player would
        while (TournamentWalk.CloseTheFeed(road))
            road.Step(Road.SettleFrames);

        ZazededManager feed = GameObject.FindAnyObjectByType<ZazededManager>()!;
        // the burst of a new ranking bracket, by the staff member alone
        BaseLikesNewRankObject likes = GameConfiguration.zazededObject!.baseLikesNewRankObject!;
        int bracket = likes.GetRankIndex(PlayerHelpers.GetCurrentPlayerRank());
        feed.DisplayTweets(feed.GenerateTweetsWorldMap([ZazededManager.StaffAuthor], bracket, likes.GetRankFromIndex(bracket)), false);
        TweetInstanceview? post = null;
        road.WaitUntil(() => (post = GameObject.FindObjectsByType<TweetInstanceview>().FirstOrDefault(p => p.gameObject.activeInHierarchy
            && p.m_NameAuthor!.text == name)) is not null, "the staff member's post");
        road.Step(Road.SettleFrames);
        Assert.True(post!.portraitHolder!.activeInHierarchy, "the composed portrait");
        Assert.Equal(face, FaceOf(post.portraitCreation!));
        Assert.True(TournamentWalk.CloseTheFeed(road));
    }

    /// <summary>
    /// The next opponent's post over the draw wears the face the match's preparation then shows him with, not the
    /// player's default face.
    /// </summary>
    [Fact]
    public void TheNextOpponentsPostShowsTheFaceOfHisPreMatch()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        (TweetInstanceview post, DataModel.PlayerProfile next) = TheNextOpponentsPostOverTheDraw(road);
        road.Step(Road.SettleFrames);
        Assert.True(post!.portraitHolder!.activeInHierarchy, "the composed portrait");
        string[] inTheFeed = FaceOf(post.portraitCreation!);
        Assert.True(TournamentWalk.CloseTheFeed(road));

        TournamentWalk.TapPastAChanceCover(road, "Play");
        road.WaitFor(MatchScreens.TournamentPlayRoute);
        road.WaitForControl("Play the match");
        UI.PlayerLineView opponent = GameObject.FindObjectsByType<UI.PlayerLineView>().Single(l => l.isActiveAndEnabled && ReferenceEquals(l.value, next));
        Assert.Equal(FaceOf(opponent.playerPortrait!), inTheFeed);
    }

    [Fact]
    public void TheFormerPlayersWelcomeKeepsItsBroadcastMarkOnThePictureClearOfTheText()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        TweetInstanceview post = Welcome(road);

        GameObject card = post.gameObject;
        Rect mark = post.m_Broadcast!.GetComponent<RectTransform>()!.GetWorldRect(), picture = RectOf(card, "Picture");
        Assert.True(mark.xMin >= picture.xMin && mark.xMax <= picture.xMax && mark.yMin >= picture.yMin && mark.yMax <= picture.yMax,
            mark + " off the picture " + picture);
        foreach (string text in new[] { "Name", "Handle", "Text" })
            Assert.False(mark.Overlaps(RectOf(card, text)), mark + " over the post's " + text + " " + RectOf(card, text));
        Assert.True(TournamentWalk.CloseTheFeed(road));
    }

    /// <summary>The feed closed over the draw gives the draw back at once: no dim stays, and Play takes the next tap.</summary>
    [Fact]
    public void TheDrawTakesTapsAsSoonAsTheFeedOverItIsClosed()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        TheNextOpponentsPostOverTheDraw(road);
        road.Step(Road.SettleFrames);
        Assert.False(road.CanTap("Play"), "Play under the feed");

        Assert.True(TournamentWalk.CloseTheFeed(road));
        road.Step(10);
        Assert.True(road.CanTap("Play"), "Play a moment after the feed closed: " + road.Blocker(road.Control("Play"), Road.ClickTarget));
        road.Tap("Play");
        road.WaitFor(MatchScreens.TournamentPlayRoute);
    }

    // from the map, Antalya's draw with the burst after a match over it, by the next opponent alone: his post, and him
    private static (TweetInstanceview post, DataModel.PlayerProfile next) TheNextOpponentsPostOverTheDraw(Road road)
    {
        Game.currentGameState!.playerProfileDB.player!.gameplay.energy = 100f;
        CareerRoads.ToTheBracket(road, "Antalya");
        while (TournamentWalk.CloseTheFeed(road))
            road.Step(Road.SettleFrames);
        DataModel.Tournament tournament = Tournaments.GetActiveTournament(DataModel.Tournament.TournamentType.Normal, Game.currentGameState)!;
        DataModel.PlayerProfile next = PlayerHelpers.GetNextOpponentProfile(tournament)!;
        ZazededManager feed = GameObject.FindAnyObjectByType<ZazededManager>()!;
        feed.DisplayTweets(feed.GenerateTweets([ZazededManager.NextOpponentAuthor], PlayerHelpers.GetCurrentPlayerRank(), next.gameplay.rank, 1,
            new MatchStatusHelpers.MatchStatus(), null, next), false);
        TweetInstanceview? post = null;
        road.WaitUntil(() => (post = GameObject.FindObjectsByType<TweetInstanceview>().FirstOrDefault(p => p.gameObject.activeInHierarchy
            && ReferenceEquals(p.value?.playerProfile, next))) is not null, "the next opponent's post");
        return (post!, next);
    }
}
