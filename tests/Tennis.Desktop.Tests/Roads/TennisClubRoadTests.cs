using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The tennis club once created, opened by the world map's button, the player signed in to the social network.</summary>
public sealed class TennisClubRoadTests
{
    [Fact]
    public void WithNoServerTheCreatedClubTellsItsFriendsCouldNotBeReachedAndRetriesByItsButton()
    {
        using Road road = OpenTheCreatedClub(withServer: false);
        SocialTennisClubAppFlowView club = GameObject.FindObjectsByType<SocialTennisClubAppFlowView>().Single();
        GameObject lost = FacebookManager.Instance.m_ConnectionLostAppFlowView!.gameObject;
        string body = ShellText.Get("ID_TENNIS_CLUB_NO_CONNECTION_BODY");
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // this machine's game server has no address: the friends' data are refused at once, as a lost connection
            road.WaitUntil(() => lost.activeInHierarchy, $"the connection-lost popup (attempt {attempt + 1})");
            road.Step(Road.SettleFrames);
            Assert.Equal(club.m_ClubOpenButNoConnexionTrigger, club.currentLook);
            Assert.False(club.m_Looks[club.m_ClubOpenTrigger].activeSelf, "the friends' list waiting behind the notice");
            road.Tap("OK");
            road.WaitUntil(() => !lost.activeInHierarchy, "the connection-lost popup closed");
            Assert.True(road.Shows(body));
            road.WaitForControl(ShellText.Get("ID_TENNIS_CLUB_RETRY"));
            road.Tap(ShellText.Get("ID_TENNIS_CLUB_RETRY"));
        }
    }

    [Fact]
    public void WithTheServerTheCreatedClubListsEveryFriendOfTheNetworkOnACardOfHisMatchData()
    {
        using Road road = OpenTheCreatedClub(withServer: true);
        SocialTennisClubAppFlowView club = GameObject.FindObjectsByType<SocialTennisClubAppFlowView>().Single();
        road.WaitUntil(() => club.m_CurrentTennisClubState == SocialTennisClubAppFlowView.TennisClubState.TennisClubOpenDisplaying, "the friends' cards filled");
        int friends = FacebookManager.Instance.AllFacebookFriendsIds.Count;
        Assert.True(friends > 0, "the network's friends");
        Assert.Equal(friends.ToString(System.Globalization.CultureInfo.InvariantCulture), club.m_SocialClubFriendCount!.text);
        Assert.Equal(club.m_ClubOpenTrigger, club.currentLook);
        Assert.False(FacebookManager.Instance.m_ConnectionLostAppFlowView!.gameObject.activeInHierarchy);
        road.Step(Road.SettleFrames);
        // each card names its friend by the server's data
        Assert.Contains(road.VisibleTexts(), t => t.text == QuenaroServerManager.Instance.FriendsInfosBase.Values.First().Name);
    }

    /// <summary>
    /// Every friend's three actions done just before the club opens: each card shows its action's cool-down, whose bar
    /// fills with the share of the cool-down gone, by half once half of it has passed.
    /// </summary>
    [Fact]
    public void AFriendsCooldownBarFillsAsItsTimePasses()
    {
        using Road road = OpenTheCreatedClub(withServer: true, () =>
        {
            foreach (string friend in FacebookManager.Instance.AllFacebookFriendsIds)
            {
                PersistentData.CreateTennisClubFriendDataStructureIfNecessary(friend);
                foreach (PersistentData.TennisClubAction action in Enum.GetValues<PersistentData.TennisClubAction>())
                    PersistentData.TennisClubActionDone(friend, action);
            }
        });
        SocialTennisClubAppFlowView club = GameObject.FindObjectsByType<SocialTennisClubAppFlowView>().Single();
        road.WaitUntil(() => club.m_CurrentTennisClubState == SocialTennisClubAppFlowView.TennisClubState.TennisClubOpenDisplaying, "the friends' cards filled");
        TennisClubGameDataPlayerView card = club.m_ClubFriendsList!.itemInstances.Select(i => i.GetComponent<TennisClubGameDataPlayerView>()!).First(c => c.value is not null);
        PersistentData.TennisClubAction shown = card.value!.ClubAction;
        Assert.False(PersistentData.IsTennisClubActionCooldownCompleted(card.value.FacebookId, shown, out TimeLimit window));
        UI.TimeLimitProgressBar bar = (shown switch
        {
            PersistentData.TennisClubAction.Encourage => card.m_EncourageCooldownProgressBar,
            PersistentData.TennisClubAction.LeaveMessage => card.m_LeaveMessageCooldownProgressBar,
            _ => card.m_GetRevenueCooldownProgressBar,
        })!;

        foreach (float gone in new[] { 0.5f, 0.9f })
        {
            FrameDriver.DriveTheDate(window.startDate + (window.endDate - window.startDate) * gone);
            // the bar looks at the clock every second
            road.Step(90);
            Assert.True(bar.gameObject.activeInHierarchy, shown + "'s cool-down shown");
            Image fill = bar.gameObject.Find("FillArea/Fill")!.GetComponent<Image>()!;
            float drawn = fill.rectTransform.GetWorldRect().width / bar.GetComponent<RectTransform>()!.GetWorldRect().width;
            Assert.True(fill.enabled && Math.Abs(drawn - gone) < 0.05f, $"{shown}: {gone:P0} of the cool-down gone, the fill drawn {(fill.enabled ? drawn : 0f):P0}");
        }
    }

    /// <summary>
    /// Every friend's three actions done just before the club opens; the date then passes the end of the gift's
    /// cool-down (the reminder's still running): the card shown asks the server for its friend's data once, then offers
    /// his gift with no cool-down bar left running, and asks nothing more while it waits.
    /// </summary>
    [Fact]
    public void AFriendsCooldownThatEndsAsksForHisDataOnceThenOffersHisGift()
    {
        using Road road = OpenTheCreatedClub(withServer: true, DoEveryFriendsActions);
        TennisClubGameDataPlayerView card = FirstFilledCard(road);
        string id = card.value!.FacebookId;
        Assert.Equal(PersistentData.TennisClubAction.Collect, card.value.ClubAction);
        Assert.False(PersistentData.IsTennisClubActionCooldownCompleted(id, PersistentData.TennisClubAction.Collect, out TimeLimit window));
        road.Step(Road.SettleFrames);
        int asked = LoopbackGameServer.SyncsOf(id);

        FrameDriver.DriveTheDate(window.endDate.AddMinutes(1));
        road.WaitUntil(() => card.m_TennisClubFriendAnimator.IsSet(card.m_CanGetRevenueTrigger), "the friend's gift offered");
        // several of the bars' one-second looks at the clock
        road.Step(5 * Road.SettleFrames);

        Assert.Equal(asked + 1, LoopbackGameServer.SyncsOf(id));
        Assert.True(card.m_TennisClubFriendAnimator.IsSet(card.m_CanGetRevenueTrigger), "the gift still offered");
        AssertNoCooldownBarShown(card);
    }

    /// <summary>
    /// Every friend's three actions done three days before the club opens, all their cool-downs over since: each
    /// card opens on its friend's gift, no cool-down bar shown, and no card asks the server for its friend again.
    /// </summary>
    [Fact]
    public void ACooldownAlreadyOverWhenTheClubOpensShowsTheGiftAndAsksNothing()
    {
        using Road road = OpenTheCreatedClub(withServer: true, () =>
        {
            DateTime now = SystemClock.UtcNow;
            FrameDriver.DriveTheDate(now.AddDays(-3));
            DoEveryFriendsActions();
            FrameDriver.DriveTheDate(now);
        });
        TennisClubGameDataPlayerView[] cards = FilledCards(road);
        road.Step(Road.SettleFrames);
        Dictionary<string, int> asked = cards.ToDictionary(c => c.value!.FacebookId, c => LoopbackGameServer.SyncsOf(c.value!.FacebookId));

        road.Step(5 * Road.SettleFrames);

        Assert.All(cards, card =>
        {
            Assert.True(card.m_TennisClubFriendAnimator.IsSet(card.m_CanGetRevenueTrigger), card.value!.Name + "'s gift offered");
            AssertNoCooldownBarShown(card);
            Assert.Equal(asked[card.value!.FacebookId], LoopbackGameServer.SyncsOf(card.value.FacebookId));
        });
    }

    private static void DoEveryFriendsActions()
    {
        foreach (string friend in FacebookManager.Instance.AllFacebookFriendsIds)
        {
            PersistentData.CreateTennisClubFriendDataStructureIfNecessary(friend);
            foreach (PersistentData.TennisClubAction action in Enum.GetValues<PersistentData.TennisClubAction>())
                PersistentData.TennisClubActionDone(friend, action);
        }
    }

    private static TennisClubGameDataPlayerView[] FilledCards(Road road)
    {
        SocialTennisClubAppFlowView club = GameObject.FindObjectsByType<SocialTennisClubAppFlowView>().Single();
        road.WaitUntil(() => club.m_CurrentTennisClubState == SocialTennisClubAppFlowView.TennisClubState.TennisClubOpenDisplaying, "the friends' cards filled");
        return [.. club.m_ClubFriendsList!.itemInstances.Select(i => i.GetComponent<TennisClubGameDataPlayerView>()!).Where(c => c.value is not null && c.isActiveAndEnabled)];
    }

    private static TennisClubGameDataPlayerView FirstFilledCard(Road road) => FilledCards(road).First();

    private static void AssertNoCooldownBarShown(TennisClubGameDataPlayerView card)
    {
        foreach (UI.TimeLimitProgressBar? bar in new[] { card.m_GetRevenueCooldownProgressBar, card.m_EncourageCooldownProgressBar, card.m_LeaveMessageCooldownProgressBar })
            Assert.False(bar!.isActiveAndEnabled, bar.gameObject.name + " shown on " + card.value!.Name + "'s card");
    }

    /// <summary>
    /// The club created in the save, the player signed in, the game's server on the loopback or none; the club opened by
    /// the world map's button, once <paramref name="signedIn"/> has run.
    /// </summary>
    public static Road OpenTheCreatedClub(bool withServer, Action? signedIn = null)
    {
        Road road = CareerRoads.Home(() =>
        {
            if (withServer)
                ServerSettings.current = LoopbackGameServer.Settings(new ServerSettings());
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            GameState state = UserData.LoadSavegame(ReviewOptions.SaveId)!;
            state.socialInfo!.tennisClubCreated = true;
            Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
        });
        SocialLoginRoadTests.SignedInAlready(road);
        road.Step(Road.SettleFrames);
        signedIn?.Invoke();
        road.Tap(GameObject.FindObjectsByType<WorldMapFlowView>().Single().m_TennisClubButton!.gameObject.Find("Button")!, "the world map's club");
        road.WaitFor(SocialTennisClubAppFlow.Route);
        return road;
    }
}
