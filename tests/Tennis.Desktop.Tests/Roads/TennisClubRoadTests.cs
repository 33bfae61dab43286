using DataModel;
using Platform;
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

    /// <summary>The club created in the save, the player signed in, the game's server on the loopback or none; the club opened by the world map's button.</summary>
    public static Road OpenTheCreatedClub(bool withServer)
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
        road.Tap(GameObject.FindObjectsByType<WorldMapFlowView>().Single().m_TennisClubButton!.gameObject.Find("Button")!, "the world map's club");
        road.WaitFor(SocialTennisClubAppFlow.Route);
        return road;
    }
}
