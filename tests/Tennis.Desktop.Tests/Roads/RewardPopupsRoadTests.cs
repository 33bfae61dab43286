using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The reward screens used by taps: the sponsors' gift of the day, the gem discount's popup and the hall of fame with a past career.</summary>
public sealed class RewardPopupsRoadTests
{
    [Fact]
    public void TheSponsorsGiftIsTakenByTapsUnderTheSponsorsPostAndTheMapComesBack()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        // as the map sends it on the first arrival of a day
        Router.DispatchTo(new Request(WorldMapFlowView.SponsorsRoute), true);
        road.WaitForControl(ShellText.Get("ID_DAILY_REWARDS_COLLECT"));
        SponsorsAppFlowView sponsors = GameObject.FindAnyObjectByType<SponsorsAppFlowView>()!;
        Assert.Contains("@" + Game.currentGameState!.playerProfileDB.player!.personal.firstName, sponsors.m_DailyRewardTweetView.m_BodyText!.text);

        using (var heard = new HeardSounds())
        {
            road.Tap(ShellText.Get("ID_DAILY_REWARDS_COLLECT"));
            road.WaitForControl(ShellText.Get("ID_DAILY_REWARDS_CLOSE"));
            // tomorrow's gift comes, then settles in its place
            road.WaitUntil(() => heard.played.Contains("ID_AUDIO_SFX_DAILY_REWARD_NEXT_IN_POSITION"), "tomorrow's gift in position", 120);
            Assert.True(heard.played.IndexOf("ID_AUDIO_SFX_DAILY_REWARD_NEXT_APPEARS") is >= 0 and var appears
                && appears < heard.played.IndexOf("ID_AUDIO_SFX_DAILY_REWARD_NEXT_IN_POSITION"), string.Join(", ", heard.played));
        }
        road.Tap(ShellText.Get("ID_DAILY_REWARDS_CLOSE"));
        road.WaitFor("/home");
        road.WaitUntil(() => !sponsors.gameObject.activeSelf, "the sponsors popup closed");
    }

    /// <summary>
    /// A new day's first arrival at the world map, by its tab, shows the sponsors' gift over the map; the back key takes
    /// the gift, then closes the popup onto the map.
    /// </summary>
    [Fact]
    public void TheSponsorsGiftOfANewDayStandsOverTheWorldMapAndTheBackKeyClosesItOntoIt()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Training");
        road.WaitFor("/home#training");
        Game.currentGameState!.dailyRewardsInfo!.lastDayTicks = SystemClock.Now.AddDays(-1).Ticks;
        road.Tap("World Tour");
        road.WaitForControl(ShellText.Get("ID_DAILY_REWARDS_COLLECT"));
        road.Step(Road.SettleFrames);
        SponsorsAppFlowView sponsors = GameObject.FindAnyObjectByType<SponsorsAppFlowView>()!;
        Assert.True(sponsors.gameObject.activeInHierarchy, "the sponsors popup");
        Assert.True(MapShown(), "the world map under the sponsors popup");

        road.Back();
        road.WaitForControl(ShellText.Get("ID_DAILY_REWARDS_CLOSE"));
        Assert.True(MapShown(), "the world map under the gift taken");
        road.Step(Road.SettleFrames); // the key rests a moment after a press
        road.Back();
        road.WaitUntil(() => !sponsors.gameObject.activeSelf, "the sponsors popup closed");
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);
        Assert.True(MapShown(), "the world map after the sponsors popup");
    }

    /// <summary>
    /// With a time server set, a new day on the device alone gives no sponsors' gift: the arrival asks the server, and
    /// the next arrival, the server's time come near the device's, shows the gift. The game left running into the next
    /// day, past the time the server last told, asks it again and gives the next day's gift on its answer.
    /// </summary>
    [Fact]
    public void EachDaysGiftWaitsForTheTimeServersAnswerAlsoInALongRun()
    {
        using Road road = CareerRoads.Home(() =>
        {
            ServerSettings settings = LoopbackGameServer.Settings(new ServerSettings());
            settings.serverTimeUrl = LoopbackGameServer.url;
            ServerSettings.current = settings;
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
        });
        try
        {
            PersistentData.LastServerTime = null;
            // past the pause the client keeps between two questions to the time server
            FrameDriver.DriveTheDate(SystemClock.UtcNow.AddSeconds(31));
            road.Tap("Training");
            road.WaitFor("/home#training");
            GameState.DailyRewardsInfo info = Game.currentGameState!.dailyRewardsInfo!;
            info.lastDayTicks = SystemClock.Now.AddDays(-1).Ticks;
            road.Tap("World Tour");
            road.WaitFor("/home");
            Assert.Equal(LoopbackGameServer.url, QuenaroServerManager.Instance.m_ServerTimeUrl);
            TakeTheGiftOnTheServersAnswer(road, () => PersistentData.LastServerTime is not null);
            int day = info.consecutiveDayCount;
            DataModelView.PlayerProfile player = PlayerHelpers.GetManagedPlayerProfile()!;
            int coins = player.inventory.softCurrency;

            // the game left running: the date goes on from the next day's evening, more than 20 hours past the server's
            // last time and before the streak's day would be missed
            DateTime told = PersistentData.LastServerTime!.Value;
            FrameDriver.DriveTheDate(SystemClock.Now.Date.AddDays(1).AddHours(22).ToUniversalTime());
            Assert.True(SystemClock.UtcNow - told > WorldMapDailyReward.TrustedClockWindow);
            road.Tap("Training");
            road.WaitFor("/home#training");
            road.Tap("World Tour");
            road.WaitFor("/home");
            TakeTheGiftOnTheServersAnswer(road, () => PersistentData.LastServerTime > told);

            Assert.Equal((day + 1) % QuenaroConstants.DailyRewardsMaxDay, info.consecutiveDayCount);
            Assert.True(player.inventory.softCurrency > coins, $"the next day's coins: {player.inventory.softCurrency} after {coins}");
        }
        finally
        {
            // the next road goes on from the wall's date, not from the day this one reached
            SystemClock.Set(null);
            ServerSettings.current = new ServerSettings();
        }
    }

    // the arrival made, no gift until the time server's answer; then the gift of the next arrival taken by its buttons
    private static void TakeTheGiftOnTheServersAnswer(Road road, Func<bool> answered)
    {
        string collect = ShellText.Get("ID_DAILY_REWARDS_COLLECT");
        bool giftBeforeTheAnswer = false;
        // the server answers in wall time: the frames go a millisecond apart meanwhile
        road.WaitUntil(() =>
        {
            Thread.Sleep(1);
            giftBeforeTheAnswer |= !answered() && road.Shows(collect);
            return answered();
        }, "the time server's answer", 30_000);
        Assert.False(giftBeforeTheAnswer, "a gift on the device's clock alone");

        // the next arrival at the map, if the game has not made one itself since, gives the day's gift
        road.Step(Road.SettleFrames);
        if (!road.Shows(collect))
        {
            road.Tap("Training");
            road.WaitFor("/home#training");
            road.Tap("World Tour");
        }
        road.WaitForControl(collect);
        road.Tap(collect);
        road.WaitForControl(ShellText.Get("ID_DAILY_REWARDS_CLOSE"));
        road.Tap(ShellText.Get("ID_DAILY_REWARDS_CLOSE"));
        road.WaitFor("/home");
    }

    private static bool MapShown() => GameObject.FindByPath("Sections/WorldMap/SeasonLine") is { activeInHierarchy: true };

    [Fact]
    public void TheGemDiscountsPopupShowsItsArtAndIsLeftByMaybeLater()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Router.DispatchTo(ReviewShopReminders.RequestFor(new Request(HCDiscountAppFlowView.Route)), true);
        HCDiscountAppFlowView popup = GameObject.FindAnyObjectByType<HCDiscountAppFlowView>()!;
        road.WaitUntil(() => popup.isShown, "the discount popup");
        road.Step(30);
        Assert.True(popup.layout.m_HeaderHolder.activeSelf, "the campaign's header picture");
        Assert.Equal(HCDiscountAppFlowView.TriggerSource, BankManager.m_BankScreenTriggerSourceName);

        road.Tap(ShellText.Get("ID_HCDISCOUNT_LATER"));
        road.WaitUntil(() => !popup.isShown, "the discount popup closed");
        road.WaitFor("/home");
        Assert.Equal("", BankManager.m_BankScreenTriggerSourceName);
    }

    [Fact]
    public void TheCommunityGiftsAnnouncementIsTakenByItsButtonAndTheGiftIsActiveBackOnTheMap()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        using AnnouncedGift announced = new();
        // as the map sends it on an arrival while a gift is announced
        Router.DispatchTo(ReviewCommunityGift.RequestFor(new Request(CommunityGiftAppFlow.Route)), true);
        road.WaitUntil(() => GameObject.FindAnyObjectByType<CommunityGiftAppFlowView>() is { gameObject.activeInHierarchy: true }, "the gift's announcement");
        road.Step(Road.SettleFrames);
        CommunityGiftAppFlowView popup = GameObject.FindAnyObjectByType<CommunityGiftAppFlowView>()!;
        Assert.Equal(announced.gift.communityGiftId, popup.lastDisplayedId);

        road.Tap(popup.m_GiftView!.m_Button!.label!.text);
        road.WaitUntil(() => !popup.gameObject.activeSelf, "the announcement closed");
        road.WaitFor("/home");
        Assert.Equal(PlayerProfile.Inventory.CommunityGiftHistory.CommunityGiftState.Active, announced.history.communityGiftState);
    }

    /// <summary>A finished career put in the history, then by taps the hall of fame's trophy, up to that career's card.</summary>
    private static void ToAPastCareersCard(Road road)
    {
        GameState state = Game.currentGameState!;
        var past = new GameState.CareerHistory { oldPlayer = state.playerProfileDB.player, bestRank = 12, bestTennisLevel = 55.5f, restartDateTicks = new DateTime(2026, 3, 1).Ticks };
        past.rankHistory.AddRange([40, 30, 20]);
        state.careerHistory.Add(past);
        state.currentCareer = 2;
        GameObject.FindAnyObjectByType<WorldMapFlowView>()!.HallOfFameButtonManager();
        road.Step(10);
        road.Tap(Road.ControlOf(GameObject.FindAnyObjectByType<WorldMapFlowView>()!.m_HallOfFameButton!)!, "the hall of fame's trophy");
        road.WaitFor(WorldMapScreens.HallOfFameRoute);
        road.WaitUntil(() => GameObject.FindAnyObjectByType<OldPlayersView>() is { gameObject.activeInHierarchy: true }, "the past career's card");
    }

    [Fact]
    public void AFinishedCareersCardShowsItsPointsAndTheBackKeyReturnsToTheMap()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        ToAPastCareersCard(road);
        OldPlayersView card = GameObject.FindAnyObjectByType<OldPlayersView>()!;
        string points = LeaderBoardDisplayManager.GetFormatVelmoraPoints(LeaderBoardManager.Instance.GetCachedVelmoraPointsThisPlayer(0));
        Assert.Equal(points, card.careerPoints);
        Assert.True(road.Shows(points));

        road.Back();
        road.WaitFor("/home");
    }

    [Fact]
    public void APastCareersProfileShowsThePlayersAchievements()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        ToAPastCareersCard(road);
        road.Tap(Road.ControlOf(GameObject.FindAnyObjectByType<OldPlayersView>()!.gameObject)!, "the past career's card");
        road.WaitFor("/home/playerprofile");
        road.WaitForControl("Achievements");
        road.Tap("Achievements");
        road.WaitUntil(() => GameObject.FindObjectsByType<AchievementItemDisplayer>().Any(r => r.gameObject.activeInHierarchy), "the achievements' rows");
        Assert.False(road.Shows(ShellText.Get("ID_PLAYER_PROFILE_NO_ACHIEVEMENTS")));
        Assert.True(GameObject.FindAnyObjectByType<PlayerProfileAppFlowView>()!.m_OldCareerDisplayed, "the past career shown");
    }

    [Fact]
    public void APastCareersPortraitIsAPictureOnlyAndTheRunningCareersOpensTheCustomisation()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        PlayerCustomizationManager.GetListUnlockedItemsFromSaveUnseen().Add("ID_HAIR_UNSEEN");
        ToAPastCareersCard(road);
        road.Tap(Road.ControlOf(GameObject.FindAnyObjectByType<OldPlayersView>()!.gameObject)!, "the past career's card");
        road.WaitFor("/home/playerprofile");
        road.Step(60);
        PlayerProfileAppFlowView view = GameObject.FindAnyObjectByType<PlayerProfileAppFlowView>()!;
        GameObject portrait = view.m_PlayerCommonInformations!.m_PlayerPortrait!.gameObject.parent!;
        Assert.True(portrait.activeInHierarchy, "the past player's portrait shows");
        Assert.Null(Road.ControlOf(portrait));
        Assert.False(view.m_RedBadgeNewCustomizableItem!.gameObject.activeInHierarchy, "no unseen-parts count on a past player");

        // back in the hall of fame, then to the running career's profile: its portrait opens the customisation
        road.Tap("Back");
        road.WaitFor(WorldMapScreens.HallOfFameRoute);
        road.Back();
        road.WaitFor("/home");
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.Step(60);
        Assert.False(view.m_OldCareerDisplayed);
        Assert.True(view.m_RedBadgeNewCustomizableItem.gameObject.activeInHierarchy, "the unseen-parts count on the running player");
        road.Tap(Road.ControlOf(portrait)!, "the running career's portrait");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<PlayerPortraitAppFlowView>() is { gameObject.activeInHierarchy: true }, "the portrait customisation");
    }

    /// <summary>Collecting a row pays at once, plays the row's collect, and only then shows what comes next.</summary>
    [Fact]
    public void CollectingAnAchievementPaysThenPlaysTheRowsCollectBeforeItMovesOn()
    {
        using Road road = ToTheProfilesAchievements();
        AchievementItemDisplayer? Collectable() => GameObject.FindObjectsByType<AchievementItemDisplayer>()
            .FirstOrDefault(r => r.gameObject.activeInHierarchy && r.isCollectable);
        road.WaitUntil(() => Collectable() is not null, "a row to collect");
        AchievementItemDisplayer row = Collectable()!;
        string collected = row.shownDefinition!.achievementId;
        Animator animator = row.GetComponent<Animator>()!;

        road.Tap(Road.ControlOf(row.gameObject.Find("Reward/Collect")!)!, "the row's Collect");

        Assert.True(AchievementsManager.Instance.GetAchievementData(collected)!.achievementRewardCollected, "paid at the tap");
        Assert.False(row.isCollectable, "no second collect while it plays");
        road.WaitUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName(AchievementItemDisplayer.CollectingState), "the row's collect");
        Assert.Equal(collected, row.shownDefinition!.achievementId);
        road.WaitUntil(() => !animator.GetCurrentAnimatorStateInfo(0).IsName(AchievementItemDisplayer.CollectingState), "the collect's end");
        // the family's next level, a new daily, or the same achievement now collected
        Assert.True(row.shownDefinition!.achievementId != collected || row.statusText.Length > 0, $"the row after {collected}: {row.statusText}");
        Assert.False(row.m_TriggersStateItem.Contains("Collect"), "the collect is over");

        road.Back();
        road.WaitUntil(() => road.route == "/home", "home by the back key");
    }

    /// <summary>From the world map, by the header's portrait, the running career's profile on its achievements tab.</summary>
    private static Road ToTheProfilesAchievements()
    {
        Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.WaitForControl("Achievements");
        road.Tap("Achievements");
        return road;
    }

    [Fact]
    public void TheProfilesAchievementsShowASurfacesProgressAsItsIcon()
    {
        using Road road = ToTheProfilesAchievements();
        road.WaitUntil(() => GameObject.FindObjectsByType<AchievementItemDisplayer>().Any(r => r.gameObject.activeInHierarchy
            && r.shownDefinition?.displayType == VelmoraAchievement.DisplayType.Surfaces), "a surface achievement's row");
        AchievementItemDisplayer row = GameObject.FindObjectsByType<AchievementItemDisplayer>()
            .First(r => r.gameObject.activeInHierarchy && r.shownDefinition?.displayType == VelmoraAchievement.DisplayType.Surfaces);
        Assert.True(row.progressIcons.gameObject.activeInHierarchy);
        Assert.Single(row.progressIcons.shown);
        Assert.StartsWith("icons/surface-", row.progressIcons.shown[0].art);
    }
}
