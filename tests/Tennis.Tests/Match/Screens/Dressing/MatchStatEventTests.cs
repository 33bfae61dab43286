/*
 * Tests MatchStatEventManager, which decides after a simulated step whether to show a statistic
 * panel, and ClockSeededDraw, a random source seeded from the tick count. Steps enter through
 * OnStepSimulated and time through Update and a clock delegate, so a test moves a local variable
 * instead of waiting. The serve, rally and counting formulas are called directly with small
 * records whose results can be added up by hand. Several tests also compare the thread's allocated
 * bytes before and after a loop, always after a first call has paid the costs of first use.
 */
using DataModel;
using Tennis.Tests.Data;

namespace Tennis.Tests.MatchScreens;

/// <summary>The statistic panels: when one shows, which statistic, the drawn serves and rallies, the counted values.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchStatEventTests
{
    /// <summary>
    /// Lets the manager run without a real animator: trigger names are kept in order and SetBool
    /// calls are dropped.
    /// </summary>
    private sealed class Recorder : IBannerAnimator
    {
        public readonly List<string> triggers = [];

        public void SetTrigger(string name) => triggers.Add(name);

        public void SetBool(string name, bool value)
        {
        }
    }

    private static MatchSimulator.StepLog Step(int sets, bool matchWon = false)
    {
        var match = new MatchLog();
        for (int i = 0; i < sets; i++)
            match.setLogs.Add(new SetLog());
        if (matchWon)
            match.winningTeamIndex = 0;
        // With zero sets the step still gets a set log of its own, one that is not part of the
        // match, so the manager does not meet a null.
        return new MatchSimulator.StepLog(null, new GameLog(), match.setLogs.LastOrDefault() ?? new SetLog(), match, []);
    }

    private static MatchStatSerializeObject Configuration(MatchStatProbability probability, params MatchStatDefinition[] stats) => new()
    {
        m_MatchStatProbabilityObject = new MatchStatProbabilityObject { m_Definitions = [probability] },
        m_MatchStatDefinitionObject = new MatchStatDefinitionObject { m_Definitions = stats },
    };

    /// <summary>
    /// Equal weights favour neither statistic, and 2 s of display plus 1 s of cooldown give the 3 s
    /// rhythm that the panel test counts on.
    /// </summary>
    private static MatchStatDefinition Stat(string id) => new() { id = id, baseWeight = 10, timeToBeDisplayed = 2f, cooldown = 1f };

    /// <summary>
    /// The terms are the base of 10, then 1, 5 or 3 for one, two or three sets, 20 for an empty
    /// hand and 30 while no panel has been shown. The first case is 10 + 5 + 20 + 30 = 65; with a
    /// card in hand it loses 20 and gives 45, and after a first panel it loses 30 and gives 35.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 65)]
    [InlineData(2, 1, 0, 45)]
    [InlineData(2, 0, 1, 35)]
    [InlineData(1, 1, 1, 11)]
    [InlineData(3, 1, 1, 13)]
    public void The_show_probability_adds_the_set_the_empty_hand_and_the_first_panel_terms(int sets, int handCards, int panelsShown, int expected)
    {
        var probability = new MatchStatProbability { baseProba = 10, set1 = 1, set2 = 5, set3 = 3, weightZeroTactics = 20, noStats = 30 };
        var manager = new MatchStatEventManager(() => 0f) { configuration = () => Configuration(probability), playerHandCount = () => handCards };
        manager.numberOfMatchStatsdisplayed = panelsShown;
        Assert.Equal(expected, manager.ShowProbability(Step(sets)));
        // Without a configuration the probability is 0, so no panel can be drawn.
        Assert.Equal(0, new MatchStatEventManager(() => 0f) { configuration = () => null }.ShowProbability(Step(sets)));
    }

    [Fact]
    public void A_panel_stays_its_time_then_waits_its_cooldown_never_repeats_the_last_and_none_follows_the_final_point()
    {
        // The manager's clock delegate captures this variable, so each assignment below moves the
        // manager's time.
        float now = 0f;
        var certain = new MatchStatProbability { baseProba = 100 };
        var recorder = new Recorder();
        var manager = new MatchStatEventManager(() => now)
        {
            configuration = () => Configuration(certain, Stat("ID_STAT_ACES"), Stat("ID_STAT_DOUBLE_FAULTS")),
            random = () => new SeededDraw(3),
            m_Animator = recorder,
        };
        var shown = new List<string>();
        for (int frame = 0; frame < 600; frame++)
        {
            now = frame / 60f;
            // The state is read before the step so that a panel is counted once, on the frame it
            // starts, and not on each frame it stays up.
            bool wasIdle = !manager.isDisplaying;
            manager.OnStepSimulated(Step(1));
            if (wasIdle && manager.isDisplaying)
                shown.Add(manager.m_statEventInProgress);
            manager.Update(1f / 60f);
        }
        // 2 s shown + 1 s cooldown: a panel every 3 s, alternating
        Assert.InRange(shown.Count, 3, 4);
        for (int i = 1; i < shown.Count; i++)
            Assert.NotEqual(shown[i - 1], shown[i]);

        // The final point and one update must clear whatever panel is up, even if its two seconds
        // are not over.
        manager.OnStepSimulated(Step(2, matchWon: true));
        manager.Update(1f / 60f);
        Assert.Equal("", manager.m_statEventInProgress);
        // Ten more seconds follow, more than three times the display and cooldown together, so an
        // unchanged count shows that a won match starts no more panels.
        int panels = manager.numberOfMatchStatsdisplayed;
        for (int frame = 0; frame < 600; frame++)
        {
            now += 1f / 60f;
            manager.OnStepSimulated(Step(2, matchWon: true));
            manager.Update(1f / 60f);
        }
        Assert.Equal(panels, manager.numberOfMatchStatsdisplayed);
    }

    [Fact]
    public void A_counted_panel_follows_the_points_and_its_frames_between_two_points_make_no_garbage()
    {
        float now = 0f;
        var statistics = new PlayerStatistics();
        statistics.SetValue(0, PlayerStatistic.StatisticType.Ace, 1);
        var match = new MatchLog();
        match.setLogs.Add(new SetLog());
        match.setLogs[0].gameLogs.Add(new GameLog { playerStatistics = statistics });
        // The step refers to the same log objects as the match, so a later change to statistics
        // reaches the manager without a new step being built.
        var step = new MatchSimulator.StepLog(null, match.setLogs[0].gameLogs[0], match.setLogs[0], match, []);
        // Sixty seconds on screen keep this one panel up for the whole test, which plays only 150
        // frames, or 2.5 s.
        var shown = new MatchStatDefinition { id = "ID_STAT_ACES", baseWeight = 10, timeToBeDisplayed = 60f, cooldown = 1f };
        var manager = new MatchStatEventManager(() => now)
        {
            configuration = () => Configuration(new MatchStatProbability { baseProba = 100 }, shown),
            sides = () => (null, 0, null, 1),
            m_Animator = new Recorder(),
        };
        manager.OnStepSimulated(step);
        Assert.Equal(("1", "0"), (manager.playerText, manager.opponentText));
        // Half a second of frames lets the first refreshes happen before the bytes are counted.
        Frames(manager, ref now, 30);

        // a second of frames, four refreshes of the live values, with no point played
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(manager, ref now, 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // a point that changes none of its figures: the refresh after it, a frame of no point, makes nothing either
        manager.OnStepSimulated(step);
        // The count restarts after the step, so only the frames and their refresh are measured,
        // not the point itself.
        before = GC.GetAllocatedBytesForCurrentThread();
        Frames(manager, ref now, 30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // an ace: the next refresh shows it
        statistics.SetValue(0, PlayerStatistic.StatisticType.Ace, 2);
        manager.OnStepSimulated(step);
        // The new ace is not read by the step itself: the text stays at 1 until a refresh comes,
        // within the 30 frames that follow.
        Assert.Equal("1", manager.playerText);
        Frames(manager, ref now, 30);
        Assert.Equal(("2", "0"), (manager.playerText, manager.opponentText));
        Assert.Equal("ID_STAT_ACES", manager.m_statEventInProgress);
    }

    /// <summary>
    /// Moves the clock and the frame time together. The clock is passed by reference because the
    /// manager's delegate reads the caller's own variable, and a copy would leave it standing
    /// still.
    /// </summary>
    private static void Frames(MatchStatEventManager manager, ref float now, int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            now += 1f / 60f;
            manager.Update(1f / 60f);
        }
    }

    [Fact]
    public void The_serve_and_rally_panels_work_out_each_sides_level_once_and_read_the_rally_records_without_a_closure_each()
    {
        var opponent = new PlayerProfile { id = new PlayerProfileId { id = "NPC", type = ProfileType.NONPLAYABLE } };
        // many records of each kind, as the configuration holds them
        LongestRallyComputationVariable[] records = [.. Enumerable.Range(0, 60).Select(i => new LongestRallyComputationVariable
        {
            contextKey = 1 + i % 3, surfaceId = "CLAY", tacticId = "LOB", tlRangeMin = 0, tlRangeMax = 1000, rallyRangeMin = 1, rallyRangeMax = 2,
        })];
        var configuration = new MatchStatSerializeObject
        {
            m_LongestRallyComputationVariableObject = new LongestRallyComputationVariableObject { m_Definitions = records },
            m_FastestServeComputationVariableObject = new FastestServeComputationVariableObject
            {
                m_Definitions = [new FastestServeComputationVariable { minServe = 150, maxServe = 225, randomRange = 2 }],
            },
        };
        var manager = new MatchStatEventManager(() => 0f)
        {
            configuration = () => configuration,
            sides = () => (null, 0, opponent, 1),
            surfaceId = () => "CLAY",
            playerCardsUsed = () => s_CardsUsed,
        };
        // each draw in [1, 2) is 1: 20 surface draws and 20 of the level gap, two for each of the 20 card records: 1 each
        Assert.Equal(80, manager.LongestRally());
        // The rally panel has just run once and the serve panel runs here, so what the manager
        // works out once is done before measuring.
        manager.DrawFastestServe(false);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            manager.DrawFastestServe(false);
            manager.LongestRally();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // the list of the cards used is all a rally panel makes
        Assert.True(allocated < 10 * 128, $"{allocated} bytes over 10 serve and rally panels");
    }

    /// <summary>
    /// LOB stands twice and counts twice in a rally sum, while ICE matches no record.
    /// </summary>
    private static readonly string[] s_CardsUsed = ["LOB", "ICE", "LOB"];

    [Fact]
    public void A_fastest_serve_beats_the_previous_one_and_a_range_that_cannot_gives_the_previous_plus_a_tenth()
    {
        var variables = new FastestServeComputationVariable { minServe = 150, maxServe = 225, randomRange = 2 };
        // step 1 km/h per skill point from 125: a skill of 60 serves about 185
        float served = MatchStatEventManager.NextFastestServe(variables, 60f, 100f, new SeededDraw(1));
        // The skill gives about 185 and the random range moves it by up to 2 either way. That is
        // already above the previous 100, so the fallback does not apply.
        Assert.InRange(served, 183f, 187f);
        // A served speed carries one decimal, so rounding it again must leave it as it is.
        Assert.Equal(Math.Round(served, 1), served, 3);

        // Equal limits and no random range can only give 100, below the previous 150, so the
        // result is 150 + 0.1.
        var flat = new FastestServeComputationVariable { minServe = 100, maxServe = 100, randomRange = 0 };
        Assert.Equal(150.1f, MatchStatEventManager.NextFastestServe(flat, 80f, 150f, new SeededDraw(1)), 3);
    }

    [Fact]
    public void The_rally_adds_a_draw_per_matching_surface_gap_and_used_card_and_a_smaller_sum_shows_the_last_plus_one()
    {
        // contextKey selects what a record is matched on: 1 the surface, 2 the level gap, 3 a used
        // card. Each range spans a single whole number because its upper end is excluded, so the
        // sums are exact whatever the draw.
        LongestRallyComputationVariable[] records =
        [
            new() { contextKey = 1, surfaceId = "CLAY", rallyRangeMin = 4, rallyRangeMax = 5 },
            new() { contextKey = 1, surfaceId = "GRASS", rallyRangeMin = 100, rallyRangeMax = 101 },
            new() { contextKey = 2, tlRangeMin = 0, tlRangeMax = 10, rallyRangeMin = 3, rallyRangeMax = 4 },
            new() { contextKey = 3, tacticId = "LOB", rallyRangeMin = 2, rallyRangeMax = 3 },
        ];
        // CLAY gives 4, a gap of 5 lies within 0 to 10 and gives 3, and the two LOB cards give 2
        // each, 11 in all. The GRASS record would add 100 if the surface were ignored.
        Assert.Equal(4 + 3 + 2 + 2, MatchStatEventManager.RallySum(records, "CLAY", 5f, ["LOB", "ICE", "LOB"], new SeededDraw(1)));
        // A gap of 11 is outside the range and no card was used, which leaves only the 4 of the
        // surface.
        Assert.Equal(4, MatchStatEventManager.RallySum(records, "CLAY", 11f, [], new SeededDraw(1)));

        var manager = new MatchStatEventManager(() => 0f)
        {
            configuration = () => new MatchStatSerializeObject { m_LongestRallyComputationVariableObject = new LongestRallyComputationVariableObject { m_Definitions = records } },
            surfaceId = () => "CLAY",
        };
        // These records add up to less than 20, so the panel shows 20 + 1. Asking again gives 21
        // and not 22, because LongestRally does not store what it returns.
        manager.m_PreviousLongestRally = 20;
        Assert.Equal(21, manager.LongestRally());
        Assert.Equal(21, manager.LongestRally());
        Assert.Equal(20, manager.m_PreviousLongestRally);
    }

    /// <summary>
    /// Player 0 has no first serves at all, and the percentage must then read 0.0% instead of
    /// failing on a division by zero.
    /// </summary>
    [Theory]
    [InlineData(MatchStatEventManager.MatchStatId.ID_STAT_PERCENT_FIRST_SERVE, 0, "0.0%")]
    [InlineData(MatchStatEventManager.MatchStatId.ID_STAT_PERCENT_FIRST_SERVE, 1, "66.7%")]
    [InlineData(MatchStatEventManager.MatchStatId.ID_STAT_BREAK_POINT, 1, "2/4")]
    [InlineData(MatchStatEventManager.MatchStatId.ID_STAT_ACES, 1, "4")]
    [InlineData(MatchStatEventManager.MatchStatId.ID_STAT_DOUBLE_FAULTS, 0, "0")]
    public void Counted_values_add_every_game_of_every_set(MatchStatEventManager.MatchStatId id, int player, string expected)
    {
        var match = new MatchLog();
        // Sets of two games and one make a partial sum show: the first set alone has 3 aces and
        // the last game alone has 1, but all three games have 4.
        foreach (int games in new[] { 2, 1 })
        {
            var set = new SetLog();
            for (int g = 0; g < games; g++)
            {
                var statistics = new PlayerStatistics();
                statistics.SetValue(1, PlayerStatistic.StatisticType.FirstServe, 1);
                statistics.SetValue(1, PlayerStatistic.StatisticType.FirstServeWon, g == 0 ? 1 : 0);
                statistics.SetValue(1, PlayerStatistic.StatisticType.Ace, g + 1);
                statistics.SetValue(1, PlayerStatistic.StatisticType.BreakPointWon, g == 0 ? 1 : 0);
                statistics.SetValue(1, PlayerStatistic.StatisticType.BreakPointPlayed, 1 + g);
                set.gameLogs.Add(new GameLog { playerStatistics = statistics });
            }
            match.setLogs.Add(set);
        }
        // player 1 over three games: first serves 3 of which 2 won, aces 1+2+1, break points 2 won of 1+2+1; player 0 nothing
        Assert.Equal(expected, MatchStatEventManager.CountedText(id, MatchStatEventManager.CountedFigures(match, id, player)));
    }
    [Fact]
    public void A_clock_seeded_draw_follows_the_devices_tick_count_so_a_steady_clock_gives_the_same_draws()
    {
        try
        {
            // With the tick count held still, a new draw, a refreshed one and one seeded with that
            // number by hand must all give the same eight values.
            Platform.SystemClock.SetTickCount(() => 123_456);
            int[] Draws(ClockSeededDraw draw) => Enumerable.Range(0, 8).Select(_ => draw.Range(0, 1000)).ToArray();
            int[] first = Draws(new ClockSeededDraw());

            Assert.Equal(first, Draws(new ClockSeededDraw().Fresh()));
            Assert.Equal(first, Draws(new ClockSeededDraw(123_456)));
        }
        finally
        {
            // The tick source is shared by the process, so it is given back even when an assertion
            // fails.
            Platform.SystemClock.SetTickCount(null);
        }
    }

    [Fact]
    public void A_clock_seeded_draw_seeded_again_repeats_its_draws_keeps_them_in_range_and_spreads_them_evenly()
    {
        var draw = new ClockSeededDraw(42);
        int[] first = Enumerable.Range(0, 20).Select(_ => draw.Range(0, 100)).ToArray();
        // Seeding again with the same number restarts the sequence from its first value, whatever
        // has been drawn since.
        draw.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => draw.Range(0, 100)));
        draw.Seed(43);
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => draw.Range(0, 100)));

        var counts = new int[10];
        for (int i = 0; i < 20_000; i++)
        {
            // The upper end is excluded, so there are ten possible values, -5 to 4, and adding 5
            // turns them into the indexes 0 to 9.
            int value = draw.Range(-5, 5);
            Assert.InRange(value, -5, 4);
            counts[value + 5]++;
            Assert.InRange(draw.Range(2.5f, 3.5f), 2.5f, 3.5f);
        }
        // 20,000 draws over ten values are 2,000 each on average; a tenth more or less is allowed.
        Assert.All(counts, count => Assert.InRange(count, 1_800, 2_200));
        // An empty range returns its lower end.
        Assert.Equal(7, draw.Range(7, 7));
        // The width of this range does not fit in an int, so a plain int subtraction inside Range
        // would overflow.
        Assert.InRange(draw.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void The_managers_own_draws_start_afresh_without_a_new_generator_each()
    {
        var manager = new MatchStatEventManager(() => 0f);
        // The first call may create what the manager keeps; the hundred after it must allocate
        // nothing, so they have to reuse one generator.
        manager.random().Range(0, 100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            manager.random().Range(0, 100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
