/*
 * Checks how CommunityGiftManager announces a gift, starts it, turns it into a bonus or a price
 * reduction and completes it, and how the gift views draw the result. A test builds definitions
 * with Gift, installs them through Manager, then reads the manager or a view; moving m_Fixture.now
 * carries a gift past the end of its window. The manager's static Instance and the current culture
 * are shared by the whole process, so the constructor sets up the first and Dispose puts both
 * back. The manager keeps what a gift has become in the player's inventory history, which is why
 * several tests read that list after their queries.
 */
using System.Globalization;
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;
using History = DataModel.PlayerProfile.Inventory.CommunityGiftHistory;

namespace Tennis.Tests.Economy;

[Collection(Tests.Game.GameServiceCollection.Name)]
public sealed class CommunityGiftTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Season 2, week 5 and rank 50 are the position the rows of
    /// RanksAndFirstWeeksBoundTheAnnouncement are chosen around: changing any of them changes which
    /// rows expect an announcement.
    /// </summary>
    public CommunityGiftTests()
    {
        m_Fixture.state.currentSeason = 2;
        m_Fixture.state.currentWeek = 5;
        m_Fixture.player.gameplay.rank = 50;
        CommunityGiftManager.Instance = new CommunityGiftManager();
    }

    /// <summary>
    /// The static manager is dropped before the fixture whose player and configuration it was
    /// working on, so no later test meets a manager left over from this one.
    /// </summary>
    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_Culture;
        CommunityGiftManager.Instance = null;
        m_Fixture.Dispose();
    }

    private static DateTime UtcNow => SystemClock.UtcNow;

    /// <summary>A gift of every player whose window is around now.</summary>
    private static CommunityGift Gift(string id, CommunityGift.CommunityGiftType type, string value, string campaign = "C1", int code = 0)
    {
        // A bound of -1 sets no limit, so the gift fits any season, week and rank until a test
        // narrows it. The window opened a day ago and lasts three days (3 * 86400 seconds), which
        // leaves two days: the time-left test depends on exactly these numbers.
        var gift = new CommunityGift
        {
            communityGiftId = id, giftCampaignId = campaign, isEnabled = 1, communityGiftType = type, activeWithCode = code,
            firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1, firstAvailableRank = -1, lastAvailableRank = -1,
            startDate = UtcNow.AddDays(-1).ToOADate(), timeDuration = 3 * 86400,
        };
        // The value is handed over as text, so a test can pass one that is no number and see how
        // the manager parses it.
        gift.giftArguments.Add(value);
        return gift;
    }

    /// <summary>
    /// Replaces the configured gifts with the given ones and returns the instance the constructor
    /// made. The definitions are the same objects the test holds. Some tests call it only for this
    /// installation and ignore the result.
    /// </summary>
    private CommunityGiftManager Manager(params CommunityGift[] gifts)
    {
        m_Fixture.configuration.m_CommunityGiftObject = new CommunityGiftObject { m_Definitions = gifts };
        // Nothing is announced to a beginner who has not finished the tutorial, so it is marked
        // completed here; otherwise an empty id could come from the tutorial instead of the rule
        // under test.
        m_Fixture.state.appStatistics.ftue = new AppStatistics.FTUE { performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted };
        return CommunityGiftManager.Instance!;
    }

    [Fact]
    public void AGiftIsAnnouncedOnceAndIsActiveAfterItsButton()
    {
        CommunityGift gift = Gift("SUMMER", CommunityGift.CommunityGiftType.MatchScBonus, "1.5");
        CommunityGiftManager manager = Manager(gift);
        // Being announced is not being active: until the button is pressed the match bonus stays
        // at 1, the factor that changes nothing.
        Assert.Equal("SUMMER", manager.GetToDisplayCommunityGiftId());
        Assert.Equal(1f, manager.GetMatchScBonus());

        // Stands for the press of the button. It writes the history entry that both takes the gift
        // off the announcement and lets its 1.5 count.
        manager.CommunityGiftHasBeenUsed(gift);
        Assert.Equal("", manager.GetToDisplayCommunityGiftId());
        Assert.Equal(1.5f, manager.GetMatchScBonus());
        History history = Assert.Single(m_Fixture.player.inventory.listIDCommunityGiftsUsed);
        Assert.Equal(("SUMMER", "C1", History.CommunityGiftState.Active), (history.idCommunityGift, history.giftCampaignId, history.communityGiftState));
    }

    /// <summary>
    /// The ranks run from the worst to the best, so the first number is the larger. Rank 50 lies
    /// within 100 to 1, is too good for 100 to 60 and too poor for 40 to 1. The first week is
    /// inclusive: in season 2, week 5, a gift from week 5 is announced and one from week 6 is not.
    /// </summary>
    [Theory]
    [InlineData(100, 1, -1, -1, true)]
    [InlineData(100, 60, -1, -1, false)]
    [InlineData(40, 1, -1, -1, false)]
    [InlineData(-1, -1, 2, 6, false)]
    [InlineData(-1, -1, 2, 5, true)]
    public void RanksAndFirstWeeksBoundTheAnnouncement(int worstRank, int bestRank, int firstSeason, int firstWeek, bool announced)
    {
        CommunityGift gift = Gift("G", CommunityGift.CommunityGiftType.TrainingScPriceReduction, "10");
        (gift.firstAvailableRank, gift.lastAvailableRank, gift.firstAvailableYear, gift.firstAvailableWeek) = (worstRank, bestRank, firstSeason, firstWeek);
        Assert.Equal(announced ? "G" : "", Manager(gift).GetToDisplayCommunityGiftId());
    }

    [Fact]
    public void NothingIsAnnouncedBeforeTheTutorialNorADeepLinkGiftWithoutItsLink()
    {
        // The gift is otherwise available, so only the missing link can explain the first empty
        // id. The link added below ends in the gift's id.
        CommunityGift linked = Gift("LINKED", CommunityGift.CommunityGiftType.MatchScBonus, "2");
        linked.activeWithDeepLink = 1;
        CommunityGiftManager manager = Manager(linked);
        Assert.Equal("", manager.GetToDisplayCommunityGiftId());
        PersistentData.CommunityGiftsToDisplay.Add("velmora://gift/LINKED");
        Assert.Equal("LINKED", manager.GetToDisplayCommunityGiftId());
        // The link is still in the list here: it is being in the first week of season 1 with no
        // tutorial action done that hides the gift again.
        m_Fixture.state.currentSeason = 1;
        m_Fixture.state.currentWeek = 1;
        m_Fixture.state.appStatistics.ftue!.performedActions = 0;
        Assert.Equal("", manager.GetToDisplayCommunityGiftId());
    }

    [Fact]
    public void ReductionsCombineAsAProductAndParseTheSameInEveryLanguage()
    {
        // a French culture reads "20.5" as twenty thousand and five: the gift's value must not depend on it
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        CommunityGift a = Gift("A", CommunityGift.CommunityGiftType.TrainingScPriceReduction, "20");
        CommunityGift b = Gift("B", CommunityGift.CommunityGiftType.TrainingScPriceReduction, "10");
        // A value that cannot be parsed must neither throw nor spoil the product: it counts as no
        // reduction. The match gift is there to show that another type stays out of the product
        // too.
        CommunityGift broken = Gift("X", CommunityGift.CommunityGiftType.TrainingScPriceReduction, "lots");
        CommunityGift match = Gift("M", CommunityGift.CommunityGiftType.MatchScBonus, "1.5");
        CommunityGiftManager manager = Manager(a, b, broken, match);
        foreach (CommunityGift gift in new[] { a, b, broken, match })
            manager.CommunityGiftHasBeenUsed(gift);

        // What is left to pay multiplies: 0.8 * 0.9 = 0.72, so the reduction is 0.28 and not the
        // 0.30 a sum would give. A price of 1000 becomes 720.
        float reduction = manager.GetPriceReductionBonus(CommunityGift.CommunityGiftType.TrainingScPriceReduction, StaffCategory.DOCTOR, TrainingCategory.Mental, true);
        Assert.Equal(0.28f, reduction, 5);
        Assert.Equal(720, (int)MathF.Round((1f - reduction) * 1000));
        Assert.Equal(28, (int)MathF.Round(reduction * 100f));
        Assert.Equal(1.5f, manager.GetMatchScBonus());
        // With no active gift of the asked type a reduction is 0, while a bonus without a gift is
        // 1: each is the neutral value of its own formula.
        Assert.Equal(0f, manager.GetPriceReductionBonus(CommunityGift.CommunityGiftType.StaffHireScPriceReduction, StaffCategory.DOCTOR, TrainingCategory.Mental, true));
    }

    [Fact]
    public void ACodeGiftOfACampaignStartsAndAppliesOnlyToItsCategory()
    {
        // the configured code gifts carry a campaign: they are found by id and campaign like every other gift
        CommunityGift code = Gift("CODE_STAFF", CommunityGift.CommunityGiftType.StaffHireScPriceReduction, "20", campaign: "CODE", code: 1);
        CommunityGiftManager manager = Manager(code);
        Assert.Equal("", manager.GetToDisplayCommunityGiftId());

        // A code brings its own terms: 7200 seconds in place of the definition's three days, and
        // 30 in place of its 20, which is why the doctor's reduction below is 0.3. Only the doctor
        // is named, so the coach gets nothing.
        manager.CommunityGiftHasBeenUsed("CODE_STAFF", 2 * 3600, 30f, true, StaffCategory.DOCTOR, false, TrainingCategory.Physical);
        float Reduction(StaffCategory category) => manager.GetPriceReductionBonus(CommunityGift.CommunityGiftType.StaffHireScPriceReduction, category, TrainingCategory.Physical, true);
        Assert.Equal(0.3f, Reduction(StaffCategory.DOCTOR), 5);
        Assert.Equal(0f, Reduction(StaffCategory.TENNIS_COACH));

        // two hours later the code's own window is over and the gift completes
        m_Fixture.now = m_Fixture.now.AddHours(2).AddMinutes(1);
        // The query comes before the look at the history, since completion is noticed when the
        // gifts are asked for and not by the clock moving.
        Assert.Equal(0f, Reduction(StaffCategory.DOCTOR));
        Assert.Equal(History.CommunityGiftState.Completed, m_Fixture.player.inventory.listIDCommunityGiftsUsed.Single().communityGiftState);
    }

    [Fact]
    public void AnActiveGiftPastItsEndIsCompletedByARefreshingQueryOnly()
    {
        CommunityGift gift = Gift("G", CommunityGift.CommunityGiftType.MatchScBonus, "2");
        CommunityGiftManager manager = Manager(gift);
        manager.CommunityGiftHasBeenUsed(gift);
        // Three days on is one day past the end, as the window had two days left. The query
        // without refresh has to come first: the refreshing one completes the gift, and the list
        // would then be empty for both.
        m_Fixture.now = m_Fixture.now.AddDays(3);
        Assert.Single(manager.GetAllActiveGifts(CommunityGift.CommunityGiftType.Any, false));
        Assert.Empty(manager.GetAllActiveGifts(CommunityGift.CommunityGiftType.Any, true));
        Assert.Equal(1f, manager.GetMatchScBonus());
    }

    [Fact]
    public void TheAnnouncementsTimeLeftIsTruncatedAndClamped()
    {
        CommunityGift gift = Gift("G", CommunityGift.CommunityGiftType.MatchScBonus, "2");
        // Two of three days are left, 66.67 percent, which is cut to 66 and not rounded to 67. The
        // same window is passed again after the clock moves, so Remaining measures against the
        // current time, and three days past the end it gives zeros rather than negative numbers.
        QuenaroEngine.TimeLimit window = Manager(gift).GetTimeLeftCommunityGift(gift);
        (int seconds, int percent) = CommunityGiftAppFlowView.Remaining(window, gift);
        Assert.Equal(2 * 86400, seconds);
        Assert.Equal(66, percent);
        m_Fixture.now = m_Fixture.now.AddDays(5);
        Assert.Equal((0, 0), CommunityGiftAppFlowView.Remaining(window, gift));
    }
    /// <summary>
    /// The type alone picks the look and the picture; a type without its own falls back to an empty
    /// look and the plain gift icon. The cup comes twice, as its tint differs between a running
    /// gift and an ended one.
    /// </summary>
    [Theory]
    [InlineData(CommunityGift.CommunityGiftType.StaffHireScPriceReduction, "StaffHireScPriceReduction", "icons/nav-staff", false)]
    [InlineData(CommunityGift.CommunityGiftType.TrainingScPriceReduction, "TrainingScPriceReduction", "icons/nav-training", false)]
    [InlineData(CommunityGift.CommunityGiftType.MatchScBonus, "MatchScBonus", "trophies/grand-slam", false)]
    [InlineData(CommunityGift.CommunityGiftType.MatchScBonus, "MatchScBonus", "trophies/grand-slam", true)]
    [InlineData(CommunityGift.CommunityGiftType.Any, "", "icons/gift", false)]
    public void TheGiftViewShowsItsKindAndGreysOnceTheGiftHasEnded(CommunityGift.CommunityGiftType type, string look, string art, bool ended)
    {
        CommunityGift gift = Gift("G", type, "2");
        // Called to install the definition: SetValue below is given only the id and has to find
        // the gift in the configuration.
        Manager(gift);
        if (ended)
            m_Fixture.now = m_Fixture.now.AddDays(5);
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Popups");
        CommunityGiftView view = CommunityGiftAppFlowView.Build(canvas.gameObject, "CommunityGift").m_GiftView!;

        view.SetValue("G");

        Assert.Equal((look, art, ended), (view.kindLook, view.m_Icon!.GetComponent<Platform.UI.ArtImage>()!.art, view.expired));
        Assert.Equal(ended ? Theme.TextSecondary : Theme.SoftCurrency, view.m_BonusTitle!.color);
        // the cup keeps its own colours; an icon takes the accent; an ended gift greys either
        Color32 tint = ended ? Theme.TextSecondary : art.StartsWith("trophies/", StringComparison.Ordinal) ? Color32.white : Theme.Accent;
        Assert.Equal(tint, view.m_Icon.color);
        // no picture of the gift's on the device: the kit's icon stays
        Assert.Equal((true, false), (view.m_Icon.enabled, view.m_IconPicture!.enabled));
        // Dispose knows nothing of this canvas, so the test destroys it itself.
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAnnouncementFitsItsLegendBonusAndTimeAndTheEndsLegendOnceOver(bool ended)
    {
        // The first legend is long on purpose of the layout check, and the second replaces it once
        // the gift is over; AssertFitted then measures the frame in both cases.
        CommunityGift gift = Gift("G", CommunityGift.CommunityGiftType.MatchScBonus, "2");
        gift.popupLegend = "The community reached its goal: every match pays more coins this week.";
        gift.popupExpiredLegend = "This gift has ended.";
        Manager(gift);
        if (ended)
            m_Fixture.now = m_Fixture.now.AddDays(5);
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Popups");
        CommunityGiftAppFlowView popup = CommunityGiftAppFlowView.Build(canvas.gameObject, "CommunityGift");
        // The popup is made active and its frame shown before the value is set, so that the bands
        // are measured on a popup that is really on display.
        popup.gameObject.SetActive(true);
        popup.m_Frame!.Show();

        popup.m_GiftView!.SetValue("G");

        Assert.Equal(ended, popup.m_GiftView.m_ExpiredLegend!.gameObject.activeSelf);
        Tests.App.Kit.PopupBands.AssertFitted(popup.m_Frame);
        // its button is the one way out, the back key's too
        Assert.Null(popup.m_Frame.gameObject.Find("Frame/TitleBand/Close"));
        Assert.Same(popup.m_GiftView.m_Button, popup.m_Frame.backKeyButton);
        GameObject.DestroyImmediate(canvas.gameObject);
    }
}
