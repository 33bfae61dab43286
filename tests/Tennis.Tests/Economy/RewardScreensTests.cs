/*
 * Covers two reward screens: the achievement row with its texts, stars and collect animation, and
 * the sponsors popup with its day tiles, steps and post. The row tests load definitions into
 * AchievementsFixture, refresh the progress, fill a row and run engine frames, because a collect
 * pays at once but moves the row on only when its animation settles. The sponsors tests set the
 * configuration and the day count first, then call Show, Initialize and OnNextState in that order.
 * A recording route handler shows where the popup leads at its end.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;
using UI;
using static Tennis.Tests.Economy.AchievementsFixture;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis.Tests.Economy;

/// <summary>The achievement row, its texts and collect, and the sponsors popup's days and steps.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class RewardScreensTests : IDisposable
{
    private readonly AchievementsFixture m_Fixture = new();
    private readonly RouterImpl m_Router = new();
    private readonly Recorder m_Sent = new();

    /// <summary>
    /// The router is made the current one for the static Router, and the recorder listens on it, so
    /// a URL opened by a screen ends up in m_Sent.
    /// </summary>
    public RewardScreensTests()
    {
        Router.Register(m_Router);
        m_Router.Register(m_Sent, false);
    }

    public void Dispose()
    {
        // The router is registered statically and would outlive the test. The cast tells the
        // compiler which overload the null is meant for.
        Router.Unregister((IRouter?)null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Notes each URL and answers false, so it watches requests without claiming to have handled
    /// them.
    /// </summary>
    private sealed class Recorder : IRouteHandler
    {
        public readonly List<string> urls = [];

        public bool OnURL(Request request)
        {
            urls.Add(request.url);
            return false;
        }
    }

    /// <summary>
    /// Only exactly 1 takes the singular; 0 reads in the plural like 3.
    /// </summary>
    [Theory]
    [InlineData(1, "ID_WIN_SINGULAR")]
    [InlineData(0, "ID_WIN_PLURAL")]
    [InlineData(3, "ID_WIN_PLURAL")]
    public void A_target_of_one_reads_in_the_singular(int target, string id)
    {
        VelmoraAchievement definition = Def("A", Group.WinTournamentMatches, target);
        // The token at the end of the id is what DescriptionId replaces, here by the singular or
        // the plural ending, according to the target.
        definition.descriptionLocaId = "ID_WIN" + AchievementTexts.PluralOrSingularToken;

        Assert.Equal(id, AchievementTexts.DescriptionId(definition, target));
    }

    // the chip's amount reads as every other amount of the game, with its grouping; a chest's id is no amount
    [Theory]
    [InlineData(EffectTypes.SC, "5000", "ID_REWARD_COINS", "5,000 coins")]
    [InlineData(EffectTypes.HC, "10", "ID_REWARD_GEMS", "10 gems")]
    [InlineData(EffectTypes.SC, "5000", "", "5,000")]
    [InlineData(EffectTypes.CHEST, "ID_CHEST_GOLD", "", "ID_CHEST_GOLD")]
    public void A_reward_amount_reads_with_its_thousands_grouped(EffectTypes reward, string value, string format, string expected)
    {
        // These texts belong to this test alone and Dispose doesn't clear them, so the finally
        // block below does, even when the assertion fails.
        TestTexts.RegisterEnglish(new() { ["ID_REWARD_COINS"] = "{0} coins", ["ID_REWARD_GEMS"] = "{0} gems" });
        try
        {
            VelmoraAchievement definition = Def("A", Group.WinTournamentMatches, 1, reward: reward, rewardValue: value);
            // With a format id the amount is put into its text; with an empty one the amount
            // stands alone, still grouped.
            definition.rewardLocaFormatId = format;

            Assert.Equal(expected, AchievementTexts.Reward(definition));
        }
        finally
        {
            I18N.Unregister(null);
        }
    }

    /// <summary>
    /// Each star stands for 100 points: 250 fills two and half of the third, and 900 stops at five
    /// full stars because the fills are capped at 1.
    /// </summary>
    [Theory]
    [InlineData(250, new[] { 1f, 1f, 0.5f, 0f, 0f })]
    [InlineData(0, new[] { 0f, 0f, 0f, 0f, 0f })]
    [InlineData(900, new[] { 1f, 1f, 1f, 1f, 1f })]
    public void Reputation_fills_its_five_stars_in_turn(int saved, float[] fills)
        => Assert.Equal(fills, AchievementItemDisplayer.StarFills(saved));

    [Fact]
    public void A_collected_level_gives_its_row_to_the_next_level_with_the_progress_made()
    {
        // Two levels of one family, needing 1 and 4 wins. The 2 wins refreshed below complete the
        // first and leave the second at 2 / 4, the 0.5 checked at the end.
        AchievementsManager manager = m_Fixture.Use(Def("W1", Group.WinTournamentMatches, 1, family: 1, level: 1),
            Def("W2", Group.WinTournamentMatches, 4, family: 1, level: 2));
        manager.RefreshProgress(Group.WinTournamentMatches, 2);
        AchievementItemDisplayer row = AchievementItemDisplayer.Build(new GameObject("List"), "Row");
        int gems = m_Fixture.inventory.hardCurrency;

        row.SetAchievementItemStateAndInfos(m_Fixture.Entry("W1"), AchievementsManager.Definition("W1")!, false);
        Assert.True(row.isCollectable);
        // shown, as on screen before any tap
        Frames(2);
        row.OnClickCollect();

        // No reward was given to Def, and its default pays 10 gems.
        Assert.Equal(gems + 10, m_Fixture.inventory.hardCurrency);
        // paid at once; the row moves on as its collect animation settles
        Assert.False(row.isCollectable);
        Assert.Equal("W1", row.shownDefinition!.achievementId);
        Frames(2);
        // The tap only queues the animator's trigger, so frames have to run before the collecting
        // state is reached.
        Assert.True(row.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(AchievementItemDisplayer.CollectingState));
        // The animation's length in frames at 60 a second, with two more so that it has surely
        // ended.
        Frames((int)(AchievementItemDisplayer.CollectSeconds * 60f) + 2);
        Assert.Equal("W2", row.shownDefinition!.achievementId);
        Assert.False(row.isCollectable);
        Assert.Contains("NotCollectable", row.m_TriggersStateItem);
        Assert.Equal(0.5f, m_Fixture.Entry("W2").achievementProgress);
    }

    /// <summary>
    /// Runs the whole engine in steps of a sixtieth of a second, so seconds times 60 gives the
    /// count to pass.
    /// </summary>
    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.RunFrame(1f / 60f);
    }

    // a row given another achievement (the tab filled again) while its collect still waits, hidden before it could play,
    // or while it plays: the collect must not go on with the new one and move it on as if it had been collected
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_row_given_another_achievement_drops_the_collect_of_the_last(bool hiddenBeforeItPlays)
    {
        // S1 is of another family and its progress isn't refreshed. It is therefore neither the
        // next level after W1 nor collectable, and a row that ended on W2 would show that the old
        // collect had gone on.
        AchievementsManager manager = m_Fixture.Use(Def("W1", Group.WinTournamentMatches, 1, family: 1, level: 1),
            Def("W2", Group.WinTournamentMatches, 4, family: 1, level: 2), Def("S1", Group.ServeSpeed, 200, family: 2, level: 1));
        manager.RefreshProgress(Group.WinTournamentMatches, 2);
        AchievementItemDisplayer row = AchievementItemDisplayer.Build(new GameObject("List"), "Row");
        row.SetAchievementItemStateAndInfos(m_Fixture.Entry("W1"), AchievementsManager.Definition("W1")!, false);
        Frames(2);
        row.OnClickCollect();
        // Hiding the row before a frame runs keeps the collect's trigger waiting in its list; left
        // active, the row starts to play it within the next frames.
        row.gameObject.SetActive(!hiddenBeforeItPlays);
        Frames(3);
        // Makes sure each case reached the situation it is meant for: the collect playing when the
        // row stayed visible, not yet playing when it was hidden.
        Assert.Equal(!hiddenBeforeItPlays, row.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(AchievementItemDisplayer.CollectingState));

        // The new achievement is set while the row may still be hidden, and only then is it shown,
        // as a trigger left waiting would fire at that moment.
        row.SetAchievementItemStateAndInfos(m_Fixture.Entry("S1"), AchievementsManager.Definition("S1")!, false);
        row.gameObject.SetActive(true);
        Frames(2);

        Assert.DoesNotContain("Collect", row.GetComponent<LateUpdateAnimatorTrigger>()!.m_ListTriggersToLaunch);
        // Watched on each frame for longer than a whole collect, since a single look at the end
        // would miss one that started late and finished.
        for (int frame = 0; frame < AchievementItemDisplayer.CollectSeconds * 60f + 4; frame++)
        {
            Frames(1);
            Assert.False(row.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(AchievementItemDisplayer.CollectingState), $"a collect plays at frame {frame}");
        }
        Assert.Equal("S1", row.shownDefinition!.achievementId);
    }

    [Fact]
    public void A_rows_name_description_and_progress_stop_a_gutter_short_of_its_reward_and_collect_button()
    {
        AchievementsManager manager = m_Fixture.Use(Def("W1", Group.WinTournamentMatches, 1, family: 1, level: 1));
        manager.RefreshProgress(Group.WinTournamentMatches, 1);
        AchievementItemDisplayer row = AchievementItemDisplayer.Build(new GameObject("List"), "Row");
        RectTransform root = row.GetComponent<RectTransform>()!;
        // No parent lays the row out here, so it gets by hand the width it would have on a screen
        // 1080 wide with a margin on both sides.
        root.sizeDelta = new System.Numerics.Vector2(1080f - 2f * Theme.Margin, AchievementItemDisplayer.Height);
        row.SetAchievementItemStateAndInfos(m_Fixture.Entry("W1"), AchievementsManager.Definition("W1")!, false);
        Assert.True(row.isCollectable);

        // The left edge of the reward column is the limit that each part to its left must keep a
        // gutter away from, give or take half a unit.
        float reward = root.gameObject.Find("Reward")!.GetComponent<RectTransform>()!.GetWorldRect().xMin;
        foreach (string part in new[] { "Name", "Description", "Progress", "ProgressIcons", "Reputation" })
        {
            Rect left = root.gameObject.Find(part)!.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(left.xMax <= reward - Theme.Gutter + 0.5f, $"{part} ends at {left.xMax}, the reward column starts at {reward}");
        }
    }

    [Fact]
    public void The_last_day_of_the_cycle_ends_on_its_completion_and_goes_home()
    {
        m_Fixture.bank.player.configuration.m_DailyRewardsObjectObject = BuiltInConfiguration.Load<DailyRewardsClassObject>("default.dailyRewards.asset");
        // The count starts at 0, so 4 is the fifth and last day: the tiles at 0 to 3 are done and
        // the one at 4 is the current day.
        m_Fixture.state.dailyRewardsInfo = new GameState.DailyRewardsInfo { consecutiveDayCount = 4 };
        SponsorsAppFlowView view = SponsorsAppFlowView.Build(new GameObject("Popups"), "Sponsors");
        // shown first, as its flow shows it before filling it
        view.Show();

        view.Initialize();

        Assert.Equal(["NormalDayDone", "NormalDayDone", "NormalDayDone", "NormalDayDone", "CurrentDay"], view.m_DayContainer.Select(d => d.dayTrigger));
        Assert.NotEqual("", view.m_DayContainer[4].coinsText);
        Assert.False(view.bonusShown);
        // Each call moves the popup one step: the first ticks off the current day, the second
        // plays the completion of the cycle, and the third leaves for the home screen.
        view.OnNextState();
        Assert.Equal("CheckCurrentDay", view.m_DayContainer[4].dayTrigger);
        view.OnNextState();
        Assert.Equal("CompleteAll", view.popupTrigger);
        view.OnNextState();
        Assert.Equal(["/home"], m_Sent.urls);
    }

    /// <summary>
    /// Day 1 has a next day to preview. Day 4 is the last, so its next-day title appears without a
    /// tile for tomorrow.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void The_popup_fits_each_step_and_stacks_its_parts_without_overlap(int day, bool tomorrowShown)
    {
        m_Fixture.bank.player.configuration.m_DailyRewardsObjectObject = BuiltInConfiguration.Load<DailyRewardsClassObject>("default.dailyRewards.asset");
        m_Fixture.state.dailyRewardsInfo = new GameState.DailyRewardsInfo { consecutiveDayCount = day };
        SponsorsAppFlowView view = SponsorsAppFlowView.Build(new GameObject("Popups"), "Sponsors");
        view.Show();
        view.Initialize();
        RectTransform frame = view.gameObject.Find("Popup/Frame")!.GetComponent<RectTransform>()!;
        // Taken before any step, as the height to compare with once the next-day part has been
        // added.
        float initial = frame.sizeDelta.Y;
        AssertStacked(view, frame, ["Today", "Tweet"]);

        // Two steps bring the popup past the ticking of the day to what comes next.
        view.OnNextState();
        view.OnNextState();

        Assert.True(frame.sizeDelta.Y > initial, "tomorrow's preview makes the popup taller");
        AssertStacked(view, frame, tomorrowShown ? ["Today", "NextTitle", "Tomorrow", "Tweet"] : ["Today", "NextTitle", "Tweet"]);
        // The tile exists on the last day too and is only switched off, so its active flag is
        // checked, not its absence.
        Assert.Equal(tomorrowShown, view.gameObject.Find("Popup/Frame/Content/Tomorrow")!.activeSelf);
    }

    /// <summary>
    /// The tiles stand in one row but pay different rewards, so each is checked for filling its own
    /// height.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Every_day_tile_of_the_row_ends_under_its_amounts_whichever_it_pays(int day)
    {
        m_Fixture.bank.player.configuration.m_DailyRewardsObjectObject = BuiltInConfiguration.Load<DailyRewardsClassObject>("default.dailyRewards.asset");
        m_Fixture.state.dailyRewardsInfo = new GameState.DailyRewardsInfo { consecutiveDayCount = day };
        // A canvas of this test's own gives the row something to be laid out in. Dispose knows
        // nothing of it, so it is destroyed at the end of the test.
        Canvas canvas = UIBuilder.Canvas("Popups");
        SponsorsAppFlowView view = SponsorsAppFlowView.Build(canvas.gameObject, "Sponsors");
        view.Show();
        view.Initialize();
        // Lays the row out at once, so the tiles have their final sizes without any frame being
        // run.
        LayoutRebuilder.ForceRebuildLayoutImmediate(view.gameObject.Find("Popup/Frame/Content/Days")!.GetComponent<RectTransform>()!);

        // each tile holds its title and amounts with no empty line
        foreach (DailyRewardItemView tile in view.m_DayContainer)
            Tennis.Tests.App.Kit.PopupBands.AssertFilled(tile.GetComponent<RectTransform>()!);
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Fact]
    public void The_sponsors_post_names_the_player_under_todays_gift_and_comes_in_with_its_sound()
    {
        m_Fixture.bank.player.configuration.m_DailyRewardsObjectObject = BuiltInConfiguration.Load<DailyRewardsClassObject>("default.dailyRewards.asset");
        m_Fixture.bank.player.configuration.m_ZazededObject = BuiltInConfiguration.Load<ZazededObject>("ZazededObject.asset");
        TestTexts.RegisterEnglish(new() { ["ID_DAILY_REWARDS_TWEET_BODY"] = "Proud to back {0}" });
        m_Fixture.state.dailyRewardsInfo = new GameState.DailyRewardsInfo { consecutiveDayCount = 1 };
        DataModel.PlayerProfile player = m_Fixture.bank.player.player;
        SponsorsAppFlowView view = SponsorsAppFlowView.Build(new GameObject("Popups"), "Sponsors");
        view.Show();
        // The sound is played during Initialize, so the recorder has to be in place before that
        // call.
        using var audio = new Tennis.Tests.App.RecordingAudio();

        view.Initialize();

        // The handle is an @ followed by the first and last name with no space between them.
        Assert.Equal("Proud to back @" + player.personal.firstName + player.personal.lastName, view.m_DailyRewardTweetView.m_BodyText?.text);
        Assert.Contains("ID_AUDIO_DAILY_REWARD_SPONSOR_ZAZEDED_APPEARS", audio.played);
        RectTransform frame = view.gameObject.Find("Popup/Frame")!.GetComponent<RectTransform>()!;
        AssertStacked(view, frame, ["Today", "Tweet"]);
        I18N.Unregister(null);
    }

    /// <summary>
    /// An entry's rank is the last rank it covers: 722 lies beyond 100 and so takes the entry of
    /// 1000, 40 + 5 = 45, while rank 100 still belongs to its own entry, 900 + 5 = 905. The entry
    /// of 1000 comes first in the list, so taking the first one that covers rank 100 would give 45.
    /// </summary>
    [Fact]
    public void The_feed_post_has_the_likes_of_the_players_rank_plus_five_and_none_without_the_feed()
    {
        // Asked before the feed's configuration is set, which gives 0 without the five extra
        // likes.
        Assert.Equal(0, DailyRewardTweetView.Likes(722));
        m_Fixture.bank.player.configuration.m_ZazededObject = new ZazededObject
        {
            baseLikesRankObject = new BaseLikesRankObject { m_Definitions = [new BaseLikesRank { rank = 1000, likes = 40 }, new BaseLikesRank { rank = 100, likes = 900 }] },
        };
        Assert.Equal(45, DailyRewardTweetView.Likes(722));
        Assert.Equal(905, DailyRewardTweetView.Likes(100));
    }

    // the named parts run down the content in order, apart, and end above the button at its foot
    private static void AssertStacked(SponsorsAppFlowView view, RectTransform frame, string[] parts)
    {
        // The frame's height for an empty content is what its borders and title take, so
        // subtracting it leaves the height of the content alone.
        float contentHeight = frame.sizeDelta.Y - KitPopup.FrameHeightFor(0f);
        float bottom = 0f;
        foreach (string name in parts)
        {
            RectTransform part = view.gameObject.Find("Popup/Frame/Content/" + name)!.GetComponent<RectTransform>()!;
            // Positions count upwards from the top of the content, so a part lower down has a
            // negative Y and is negated to give its distance from the top.
            float top = -part.anchoredPosition.Y;
            Assert.True(top >= bottom, name + " overlaps the part above it");
            bottom = top + part.sizeDelta.Y;
        }
        // The last MinTouch of the content's height belongs to the button, so the parts must end
        // above it. The next check limits the gap left there to one gutter, so the frame can't be
        // too tall either.
        Assert.True(bottom <= contentHeight - Theme.MinTouch, "the last part runs under the button");
        Assert.True(contentHeight - Theme.MinTouch - bottom <= Theme.Gutter, "an empty band is left above the button");
    }
}
