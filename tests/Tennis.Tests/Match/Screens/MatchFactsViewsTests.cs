/*
 * Tests what the player reads after a match: the statistics table with its bars, the match time,
 * the split of the earnings and the layout of the result card. Match builds a finished match with
 * the player in either seat, and Table makes an empty table on the shared canvas. Assigning a
 * match to a table fills its lines and adds the generated facts to the career state, which the
 * tests then compare with the lines. The card tests build a PostMatchFlowView, show it, and only
 * then display a result.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>The post-match facts: generated once per match, shown in participant order, and the outcome and earnings lines.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class MatchFactsViewsTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Match");

    /// <summary>
    /// Sets the lower and upper bounds the generated facts draw on, then seeds the random generator
    /// so that each test gets the same figures on every run. This must happen before a table
    /// receives a match, because the facts are made at that point.
    /// </summary>
    public MatchFactsViewsTests()
    {
        (string, float)[] factors =
        [
            ("PERCENT_GAMES_WON_MIN", 0f), ("PERCENT_GAMES_WON_MAX", 100f), ("BASE_ACES_GAME_MIN", 0.1f), ("BASE_ACES_GAME_MAX", 0.5f),
            ("BASE_FIRST_SERVE_PERCENT_MIN", 50f), ("BASE_FIRST_SERVE_PERCENT_MAX", 70f),
        ];
        m_Fixture.configuration.m_matchFactsFactors = new MatchFactsFactorsObject
        {
            m_Definitions = factors.Select(f => new MatchFactsFactors { factorID = f.Item1, factorValue = f.Item2 }).ToArray(),
        };
        GlobalRandom.InitState(5);
    }

    /// <summary>
    /// The canvas goes first, taking the tables and views built on it along, while the fixture they
    /// read from still exists.
    /// </summary>
    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_Fixture.Dispose();
    }

    /// <summary>A 6-4 6-4 match between the player and a computer player, the player at <paramref name="playerIndex"/>.</summary>
    private TournamentMatch Match(int playerIndex, int winner)
    {
        DataModel.PlayerProfile npc = m_Fixture.AddNpc("npc", 40);
        var log = MatchLog.New();
        // Two sets of 6-4 give 12 games to the player and 8 to the other side. The counters follow
        // the seat, so with playerIndex 1 the 12 sits at index 1.
        log.playerStatistics![playerIndex, PlayerStatistic.StatisticType.GameWon] = 12;
        log.playerStatistics[1 - playerIndex, PlayerStatistic.StatisticType.GameWon] = 8;
        // Team and participant indexes are the same here, since each participant gets its own
        // position as teamId below. One winner value therefore serves both fields.
        log.winningPlayerIndex = log.winningTeamIndex = winner;
        log.matchTotalDuration = 65 * 60 + 30;
        var match = new TournamentMatch { matchLog = log };
        PlayerProfileId[] ids = playerIndex == 0 ? [m_Fixture.player.id, npc.id] : [npc.id, m_Fixture.player.id];
        for (int i = 0; i < 2; i++)
            match.participants.Add(new TournamentMatch.Participant { profileId = ids[i], teamId = i });
        return match;
    }

    /// <summary>
    /// The list is both the host of the component and the parent of its rows, so a test can count
    /// the rows as children of m_List. Each call makes a separate table on the same canvas.
    /// </summary>
    private MatchPlayerStatisticsTable Table()
    {
        RectTransform list = UIBuilder.Rect(m_Canvas.gameObject, "List");
        MatchPlayerStatisticsTable table = list.gameObject.AddComponent<MatchPlayerStatisticsTable>();
        table.m_List = list;
        return table;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_columns_follow_participant_order_and_the_bar_stays_the_players_share(int playerIndex)
    {
        MatchPlayerStatisticsTable table = Table();
        table.match = Match(playerIndex, playerIndex);

        // Assigning the match has already generated the facts; exactly one record must be there to
        // compare with.
        MatchFactsStats facts = Assert.Single(m_Fixture.state.matchFactsCareer);
        Assert.Equal(MatchPlayerStatisticsTable.LabelIds.Length, table.lines.Count);
        MatchPlayerStatisticsTable._LineData aces = table.lines[0];
        (int first, int second) = playerIndex == 0 ? (facts.acesPlayer, facts.acesOpponent) : (facts.acesOpponent, facts.acesPlayer);
        // The facts are stored as player and opponent, but the columns as first and second
        // participant, so the expected pair is swapped when the player sits at index 1.
        Assert.Equal((first.ToString(), second.ToString()), (aces._1stPlayerValue, aces._2ndPlayerValue));
        // The share does not swap with the columns: with 3 aces for the player and 1 for the
        // opponent it is 0.75 in either seat.
        Assert.Equal((float)facts.acesPlayer / (facts.acesPlayer + facts.acesOpponent), aces.percent, 4);
        Assert.Equal(playerIndex == 0, aces.player1Won);
        Assert.Equal(MatchPlayerStatisticsTable.LabelIds.Length, table.m_List!.gameObject.childCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_line_has_a_bar_filled_to_the_left_values_share(int playerIndex)
    {
        MatchPlayerStatisticsTable table = Table();
        table.match = Match(playerIndex, 0);

        GameObject[] rows = table.m_List!.gameObject.children.ToArray();
        Assert.Equal(MatchPlayerStatisticsTable.LabelIds.Length, rows.Length);
        for (int i = 0; i < rows.Length; i++)
        {
            MatchPlayerStatisticsTable._LineData line = table.lines[i];
            KitProgressBar? bar = rows[i].Find("Share")?.GetComponentInChildren<KitProgressBar>();
            Assert.True(bar is not null, line.label + " has no bar");
            // the shown values lead with their number: "12", "64.3%", "4 / 12", a speed in the player's unit
            float expected = MatchPlayerStatisticsTable.FirstShare(Leading(line._1stPlayerValue), Leading(line._2ndPlayerValue));
            Assert.True(Math.Abs(expected - bar!.fraction) < 0.02f, $"{line.label}: {line._1stPlayerValue} vs {line._2ndPlayerValue} fills {bar.fraction}");
        }
    }

    /// <summary>
    /// Reads digits and points up to the first other character: "64.3%" gives 64.3 and "4 / 12"
    /// gives 4. A text that does not begin with a number leaves nothing to parse and throws. The
    /// invariant culture keeps the point a decimal separator on every machine.
    /// </summary>
    private static float Leading(string shown) =>
        float.Parse(new string(shown.TakeWhile(c => char.IsDigit(c) || c == '.').ToArray()), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// 3 against 1 gives 3 / 4 = 0.75. A negative value counts as zero, so -2 against 2 gives 0 and
    /// not the even bar, although the two add up to zero. NaN and infinity have no usable share and
    /// fall back to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(3f, 1f, 0.75f)]
    [InlineData(0f, 5f, 0f)]
    [InlineData(-2f, 2f, 0f)]
    [InlineData(float.NaN, 1f, 0.5f)]
    [InlineData(float.PositiveInfinity, 1f, 0.5f)]
    public void A_bar_shows_the_left_share_and_an_even_bar_for_nothing_to_compare(float first, float second, float share) =>
        Assert.Equal(share, MatchPlayerStatisticsTable.FirstShare(first, second), 4);

    [Fact]
    public void A_match_shown_again_reuses_its_facts_and_the_history_gets_one_record()
    {
        TournamentMatch match = Match(0, 0);
        MatchPlayerStatisticsTable screen = Table(), popup = Table();
        screen.match = match;
        // A copy, because the later Refresh works on the same table: comparing screen.lines with
        // itself would prove nothing.
        List<MatchPlayerStatisticsTable._LineData> first = [.. screen.lines];
        popup.match = match;
        // Neither the second table nor the refresh may generate facts again; new random figures
        // would differ from the first lines and add a second record to the career.
        screen.Refresh();

        Assert.Single(m_Fixture.state.matchFactsCareer);
        Assert.Equal(first, popup.lines);
        Assert.Equal(first, screen.lines);
    }

    [Fact]
    public void Without_aces_on_either_side_the_bar_is_even()
    {
        MatchPlayerStatisticsTable table = Table();
        table.InsertLine("Aces", 0, 0, false, true);
        // The values come in as 3 and 1 and are shown swapped, 1 on the left and 3 on the right,
        // while percent stays the share of the first value passed: 3 / 4 = 0.75.
        table.InsertLine("Aces", 3, 1, true, true);

        Assert.Equal(0.5f, table.lines[0].percent);
        Assert.Equal(("1", "3", 0.75f), (table.lines[1]._1stPlayerValue, table.lines[1]._2ndPlayerValue, table.lines[1].percent));
    }

    /// <summary>
    /// Seconds are dropped, not rounded: 3930 s is 65 minutes and 30 seconds and reads 1h05.
    /// Minutes are padded to two digits, and a negative duration reads as zero.
    /// </summary>
    [Theory]
    [InlineData(65 * 60 + 30, "1h05")]
    [InlineData(9 * 60, "0h09")]
    [InlineData(2 * 3600 + 10 * 60, "2h10")]
    [InlineData(-5, "0h00")]
    public void The_match_time_reads_hours_and_two_digit_minutes(float seconds, string shown)
        => Assert.Equal(shown, MatchGameOverView.MatchTime(seconds));

    [Fact]
    public void The_earning_splits_into_the_rewards_and_the_staff_salary()
    {
        var earning = new DataModel.PlayerProfile.PlayerEarning();
        earning.AddSoftCurrencyEntry(EarningType.STAFF_SALARY, -40);
        Assert.Equal(0, MatchPlayerEarningView.GetBaseSCReward(earning));
        Assert.Equal(-40, MatchPlayerEarningView.GetStaffSalary(earning));

        // The two rewards add up to 160 with the salary left out, while the total counts it: 160 -
        // 40 = 120. A missing earning counts as no reward.
        earning.AddSoftCurrencyEntry(EarningType.BASE_REWARD, 100).AddSoftCurrencyEntry(EarningType.ROUND_REWARD, 60);
        Assert.Equal(160, MatchPlayerEarningView.GetBaseSCReward(earning));
        Assert.Equal(120, earning.GetSoftCurrency());
        Assert.Equal(0, MatchPlayerEarningView.GetBaseSCReward(null));
    }
    /// <summary>The line under the coins says what they are made of only when a salary took its share: else it repeats the total.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-40, true)]
    public void The_earnings_detail_shows_only_when_a_salary_is_taken(int salary, bool shown)
    {
        PostMatchFlowView view = PostMatchFlowView.Build(m_Canvas.gameObject, () => { }, () => { }, () => { });
        view.Show(true);
        var earning = new DataModel.PlayerProfile.PlayerEarning();
        // The salary entry is added in both cases, so a salary of 0 must hide the detail even
        // though its entry exists.
        earning.AddSoftCurrencyEntry(EarningType.BASE_REWARD, 500).AddSoftCurrencyEntry(EarningType.STAFF_SALARY, salary)
            .AddExperienceEntry(EarningType.MATCH_EXPERIENCE_REWARD, 40);

        view.DisplayResult(Match(0, 0), 0, earning, new Tournament { definition = new TournamentDefinition { nameId = "Open" } });

        // Inactive objects are searched too, so the detail is found when it is hidden, and the
        // next check decides whether it can be seen.
        Text detail = view.gameObject.Find("Card")!.GetComponentsInChildren<Text>(true).Single(t => t.gameObject.parent?.name == "EarningsDetail");
        Assert.Equal(shown, detail.isActiveAndEnabled && !string.IsNullOrWhiteSpace(detail.text));
        if (shown)
            Assert.Equal(ShellText.Get("ID_POSTMATCH_EARNINGS_DETAIL", "500", "-40"), detail.text);
        PopupBands.AssertFilled(view.gameObject.Find("Card")!.GetComponent<RectTransform>()!);
    }

    [Fact]
    public void The_result_stands_under_the_players_names_and_between_none_of_them()
    {
        PostMatchFlowView view = PostMatchFlowView.Build(m_Canvas.gameObject, () => { }, () => { }, () => { });
        view.Show(true);

        // Without an earning or a tournament the card must still display, as after a match that
        // paid nothing.
        view.DisplayResult(Match(0, 0), 0, null, null);

        GameObject card = view.gameObject.Find("Card")!;
        Rect result = card.Find("Result")!.GetComponent<RectTransform>()!.GetWorldRect();
        foreach (string side in new[] { "Player", "Opponent" })
        {
            Rect name = card.Find(side + "/Name")!.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.False(name.Overlaps(result), $"{side}'s name {name} over the result {result}");
        }
    }

    public static TheoryData<string, bool, bool> ResultCards => new()
    {
        // name, a tournament's match, earnings paid
        { "a tournament's match with its earnings", true, true },
        { "a practice match: no tournament's line", false, true },
        { "a match that paid nothing: no coins, details or experience", true, false },
    };

    [Theory]
    [MemberData(nameof(ResultCards))]
    public void The_result_card_stacks_the_lines_it_shows_and_ends_under_them_with_its_buttons(string name, bool inATournament, bool paid)
    {
        PostMatchFlowView view = PostMatchFlowView.Build(m_Canvas.gameObject, () => { }, () => { }, () => { });
        view.Show(true);
        TournamentMatch match = Match(0, 0);
        // Match fills only the counters and the duration, so the sets are added here: 6-4 and 7-5,
        // both for team 0, which is the player's.
        foreach (int[] games in new[] { new[] { 6, 4 }, [7, 5] })
        {
            SetLog set = SetLog.New();
            (set.teamSetScores![0], set.teamSetScores[1]) = (games[0], games[1]);
            match.matchLog!.setLogs.Add(set);
        }
        var tournament = new Tournament { definition = new TournamentDefinition { nameId = "Open" } };
        var earning = new DataModel.PlayerProfile.PlayerEarning();
        earning.AddSoftCurrencyEntry(EarningType.BASE_REWARD, 500).AddExperienceEntry(EarningType.MATCH_EXPERIENCE_REWARD, 40);

        view.DisplayResult(match, 0, paid ? earning : null, inATournament ? tournament : null);

        // Only texts that are active and not blank count as lines of the card, so a hidden line is
        // treated as absent.
        Text[] lines = view.gameObject.Find("Card")!.GetComponentsInChildren<Text>().Where(t => !string.IsNullOrWhiteSpace(t.text)).ToArray();
        // Compares both ways: the tournament's name must be there when one is passed and missing
        // when none is. The next line does the same for the experience.
        Assert.True(inATournament == lines.Any(t => t.text == ShellText.Get("Open")), name);
        Assert.True(paid == lines.Any(t => t.text == ShellText.Get("ID_POSTMATCH_EXPERIENCE", 40)), name);
        PopupBands.AssertFilled(view.gameObject.Find("Card")!.GetComponent<RectTransform>()!);
    }
}
