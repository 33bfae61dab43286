using _Router;
using Platform;
using Platform.UI;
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
        });
        road.WaitFor("/home");
        ShareImageInterviewPlayerManager manager = OpenTheWeeklyInterview(road);
        road.Tap(manager.m_PlayerSentenceChoice[0].gameObject.parent!, "the first answer");
        GameObject facebook = manager.m_ShareMenu!.Find("Facebook")!;
        road.WaitUntil(() => facebook.Find("Login/Connect")!.activeInHierarchy, "the cover's login offer");
        Assert.False(facebook.Find("Post")!.activeInHierarchy);
        // the first login's reward reads on the bar, above the connect button, not across the bar's edge
        Text reward = facebook.Find("Login/Caption/RewardPill/Reward")!.GetComponent<Text>()!;
        Assert.True(reward.gameObject.activeInHierarchy);
        Assert.NotEqual("", reward.text);
        Rect bar = manager.m_ShareMenu.GetComponent<RectTransform>()!.GetWorldRect(), caption = reward.rectTransform.GetWorldRect();
        Rect connect = facebook.Find("Login/Connect")!.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(caption.yMin >= bar.yMin && caption.yMax <= bar.yMax && caption.xMin >= bar.xMin && caption.xMax <= bar.xMax, caption + " outside the bar " + bar);
        Assert.False(caption.Overlaps(connect), caption + " over the connect button " + connect);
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
        AssertShared("Facebook", "OK");

        // the row under the cover: Share, the Facebook share and the collected reward side by side inside the screen's margins
        Rect screen = manager.GetComponent<RectTransform>()!.GetWorldRect();
        Rect[] row = [.. new[] { manager.m_ShareMenu.Find("Share")!, facebook, manager.m_RewardGot.parent! }.Select(p => p.GetComponent<RectTransform>()!.GetWorldRect())];
        Assert.All(row, part => Assert.True(part.xMin >= screen.xMin + Theme.Margin - 1f && part.xMax <= screen.xMax - Theme.Margin + 1f, part + " outside the margins of " + screen));
        for (int i = 1; i < row.Length; i++)
            Assert.False(row[i - 1].Overlaps(row[i]), row[i - 1] + " over " + row[i]);
    }

    // the weekly interview answered by its first answer, up to its cover's menu with the login offer shown
    private static ShareImageInterviewPlayerManager ToTheCoversMenu(Road road)
    {
        ShareImageInterviewPlayerManager manager = OpenTheWeeklyInterview(road);
        road.Tap(manager.m_PlayerSentenceChoice[0].gameObject.parent!, "the first answer");
        road.WaitUntil(() => manager.m_ShareMenu!.Find("Facebook/Login/Connect")!.activeInHierarchy, "the cover's login offer");
        road.Step(Road.SettleFrames);
        return manager;
    }

    /// <summary>
    /// The cover's menu asks for one thing at a time: Share is its one main action, the login beside it an outline;
    /// the login's first reward and the share's reward each read in a pill, at body size or more and at the body
    /// text's contrast over what lies behind them.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheCoversMenuHasOneMainActionAndItsRewardsReadInPills(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), null, width, height);
        ShareImageInterviewPlayerManager manager = ToTheCoversMenu(road);
        GameObject menu = manager.m_ShareMenu!;

        List<KitButton> buttons = [.. menu.GetComponentsInChildren<KitButton>().Where(b => b.gameObject.activeInHierarchy)];
        Assert.Equal([ShellText.Get("ID_SHARE_IMAGE_SHARE_BUTTON")], buttons.Where(b => b.style == ButtonStyle.Primary).Select(b => b.label!.text));
        Assert.Equal(ButtonStyle.Secondary, buttons.Single(b => b.gameObject.name == "Connect").style);

        Color32 shade = menu.Find("Shade")!.GetComponent<Image>()!.color;
        foreach (Text reward in new[] { menu.Find("Facebook/Login/Caption/RewardPill/Reward")!.GetComponent<Text>()!, manager.m_GoldBarRewardTextShareSection! })
        {
            string what = $"\"{reward.text}\"";
            Assert.True(reward.gameObject.activeInHierarchy && reward.text.Length > 0, what + " shown");
            Image pill = reward.gameObject.parent!.Find("Fill")!.GetComponent<Image>()!;
            Assert.Equal(KitArt.Pill, pill.GetComponent<ArtImage>()!.art);
            Assert.True(reward.fontSizeUsedForBestFit >= Theme.BodySize, what + " at " + reward.fontSizeUsedForBestFit);
            Color32 behind = Over(pill.color, Over(shade, Theme.BackgroundBottom));
            float contrast = Theme.ContrastRatio(reward.color, behind);
            Assert.True(contrast >= 4.5f, $"{what}: {contrast:0.00}:1");
            // the words inside their pill
            Rect box = pill.rectTransform.GetWorldRect(), words = reward.rectTransform.GetWorldRect();
            Assert.True(words.xMin >= box.xMin - 1f && words.xMax <= box.xMax + 1f && words.yMin >= box.yMin - 1f && words.yMax <= box.yMax + 1f, what + " " + words + " outside its pill " + box);
        }
    }

    /// <summary>
    /// Once shared, the cover says so at body size on one line, on the menu's caption line over the Share button: inside
    /// the menu, clear of the cover above it, of the buttons and of the login's reward beside it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheShareSaysItWentThroughAtBodySizeOverTheShareButton(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), null, width, height);
        ShareImageInterviewPlayerManager manager = ToTheCoversMenu(road);
        GameObject menu = manager.m_ShareMenu!;
        road.Tap(menu.Find("Share/Button")!, "the cover's Share button");
        Text result = manager.m_ShareResultText!;
        road.WaitUntil(() => menu.activeInHierarchy && result.text.Length > 0, "the share's result");
        road.Step(Road.SettleFrames);

        Assert.Equal(ShellText.Get("ID_SHARE_IMAGE_SHARE_DONE"), result.text);
        // the share sheet never says what became of the share
        AssertShared("NoFacebook", "N/A");
        Assert.True(result.gameObject.activeInHierarchy);
        Assert.True(result.fontSizeUsedForBestFit >= Theme.BodySize, "at " + result.fontSizeUsedForBestFit);
        Assert.Equal(1, result.lineCount);
        Rect words = result.rectTransform.GetWorldRect(), bar = menu.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(words.xMin >= bar.xMin && words.xMax <= bar.xMax && words.yMin >= bar.yMin && words.yMax <= bar.yMax, words + " outside the menu " + bar);
        GameObject cover = manager.m_CoverPanel!.GetComponentsInChildren<InterviewFrontCoverLayout>().Single(l => l.gameObject.activeInHierarchy).gameObject;
        foreach (GameObject part in new[] { cover, menu.Find("Share/Button")!, menu.Find("Facebook")!, menu.Find("Facebook/Login/Caption")!, manager.m_RewardGot!.parent! })
        {
            Rect other = part.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.False(words.Overlaps(other), $"{words} over {part.name} {other}");
        }
    }

    // the share's analytics lines, as each service received them, all reporting the same result
    private static void AssertShared(string network, string result)
    {
        string[] lines = [.. DataFolder.ReadAllText(AnalyticsSink.FileName)!.Split('\n').Where(l => l.Contains("\"interviewCoverShared\"", StringComparison.Ordinal))];
        Assert.NotEmpty(lines);
        Assert.All(lines, l => Assert.Contains($"[\"socialNetwork\",\"{network}\"],[\"shareResult\",\"{result}\"]", l));
    }

    // a translucent colour drawn over an opaque one
    private static Color32 Over(Color32 top, Color32 under) => ColorMath.Lerp(under, top with { a = 255 }, top.a / 255f) with { a = 255 };

    [Fact]
    public void TheBackKeyLeavesTheWeeklyInterviewAskingOnceAnsweredAndNeverLeavesTheClosingOne()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        ShareImageInterviewPlayerManager manager = OpenTheWeeklyInterview(road);
        // nothing answered, nothing to lose: the key goes home at once
        road.Back();
        road.WaitFor("/home");

        OpenTheWeeklyInterview(road);
        road.Tap(manager.m_PlayerSentenceChoice[0].gameObject.parent!, "the first answer");
        GameObject quit = manager.gameObject.Find("QuitPopup")!;
        road.Step(Road.SettleFrames);
        road.Back();
        road.WaitUntil(() => quit.activeInHierarchy, "the quit confirmation");
        // a second press closes the confirmation, not the screen
        road.Step(Road.SettleFrames);
        road.Back();
        road.WaitUntil(() => !quit.activeInHierarchy, "the quit confirmation closed");
        road.Step(Road.SettleFrames);
        Assert.Equal(ShareImageAppFlow.Route, road.route);

        Router.DispatchTo(new Request(EndOfCareerAppFlowView.InterviewRoute), true);
        road.WaitFor(EndOfCareerAppFlowView.InterviewRoute);
        road.Step(Road.SettleFrames);
        road.Back();
        road.Step(Road.SettleFrames);
        Assert.True(EndOfCareerAppFlowView.InterviewRoute == road.route, string.Join(" ", road.routes));
        Assert.False(quit.activeInHierarchy);
    }

    /// <summary>Offers this week's interview and opens it by the world map's button; the answers shown.</summary>
    private static ShareImageInterviewPlayerManager OpenTheWeeklyInterview(Road road)
    {
        // the world map shows the interview's button from its next showing on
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
        return manager;
    }
}
