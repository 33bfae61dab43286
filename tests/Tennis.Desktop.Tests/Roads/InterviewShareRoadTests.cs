using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The weekly interview by taps: the answer makes the cover, the login under it, the cover posted as a photo.</summary>
public sealed class InterviewShareRoadTests
{
    [Fact]
    public void TheCoverAsksForTheLoginThenPostsItselfAsAPhoto()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
            SocialLoginRoadTests.SignedOut();
        });
        road.WaitFor("/home");
        // this week's interview is offered: the world map shows its button from its next showing on
        DataModel.GameState state = Game.currentGameState!;
        (state.stateButtonInterviewInitForThisWeek, state.stateButtonInterview, state.gaveInterviewThisWeek) = (true, true, false);
        road.Step(Road.SettleFrames);
        road.Tap("Training");
        road.Step(Road.SettleFrames);
        road.Tap("World Tour");
        GameObject button = GameObject.FindObjectsByType<WorldMapFlowView>().Single().m_InterviewButton!;
        road.WaitUntil(() => button.activeInHierarchy, "the interview button");
        road.Step(Road.SettleFrames);
        road.Tap(button.Find("Button")!, "the interview button");
        road.WaitFor(ShareImageAppFlow.Route);

        ShareImageInterviewPlayerManager manager = GameObject.FindObjectsByType<ShareImageInterviewPlayerManager>().Single();
        road.WaitUntil(() => manager.m_PlayerSentenceChoice[0].gameObject.activeInHierarchy, "the answers");
        road.Tap(manager.m_PlayerSentenceChoice[0].gameObject.parent!, "the first answer");
        GameObject facebook = manager.m_ShareMenu!.Find("Facebook")!;
        road.WaitUntil(() => facebook.Find("Login/Connect")!.activeInHierarchy, "the cover's login offer");
        Assert.False(facebook.Find("Post")!.activeInHierarchy);
        road.Tap(facebook.Find("Login/Connect")!, "the cover's connect button");
        SocialLoginRoadTests.SignIn(road);

        road.WaitFor(ShareImageAppFlow.Route);
        GameObject post = facebook.Find("Post")!;
        // the cloud's look-up after a first login covers the screen for a moment
        road.WaitUntil(() => road.Blocker(post, Road.ClickTarget) is null, "the cover's Facebook share");
        road.Tap(post, "the cover's Facebook share");
        var network = (LocalSocialNetwork)FacebookManager.Instance.sdk;
        road.WaitUntil(() => network.postedKinds.Contains("photos"), "the cover posted as a photo");
        road.WaitUntil(() => manager.m_RewardGot!.activeInHierarchy, "the share's reward");
    }
}
