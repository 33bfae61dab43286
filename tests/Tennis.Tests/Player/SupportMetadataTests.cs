/*
 * Checks what PlayerHelpers gathers about the player for a support request: an e-mail body, where
 * data texts are HTML-escaped, and the support desk's metadata, where they stay plain. The
 * constructor builds one scene of player, money, play time and tactic cards, and the expected
 * strings below are worked out from it, so a changed value there alters several of them.
 * MetadataPlayer returns a map of texts, an ordered set of custom fields and a list of tags.
 * Texts, tournaments and tactic classes are registered statically, outside the fixture.
 */
using System.Text;
using _I18N;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

[Collection(GameServiceCollection.Name)]
public sealed class SupportMetadataTests : IDisposable
{
    /// <summary>
    /// The line end of the e-mail body, a break for HTML followed by a newline.
    /// </summary>
    private const string S = "<br/>\n";
    /// <summary>
    /// The separator between entries in the support desk's texts.
    /// </summary>
    private const string Bar = " \u25AE ";

    private readonly PlayerFixture m_Fixture = new();
    private readonly FakeTournaments m_Tournaments = new();
    private readonly I18NImpl m_I18N;

    public SupportMetadataTests()
    {
        // The tactic classes are held statically, so they are reset before the scene is built as
        // well as in Dispose; otherwise cards of an earlier test could show up in the lists.
        DataModelView.TacticClass.ResetForTests();
        Tournaments.Register(m_Tournaments);
        // The tournament's name contains characters that HTML escapes, which lets the tests tell
        // an escaped text from a plain one.
        m_I18N = TestTexts.RegisterEnglish(new Dictionary<string, string>
        {
            ["ID_OPEN"] = "Open <Paris> & Co",
            ["ID_TOURNAMENT_ROUNDNAME_5_3"] = "Quarter-final",
            ["ID_TOURNAMENT_FINALRESULT_6"] = "Finalist",
        });

        GameState state = m_Fixture.state;
        state.currentSeason = 2;
        state.currentWeek = 5;
        state.amountPaidInApp = 4.99f;
        // 3600 + 2 * 60 + 3 seconds, shown as 0d 1h 2m 3s.
        state.appStatistics.totalUpTime = 3723.0;
        // Four days before the fixture's clock, which gives the 4 in the calendar time played.
        state.appStatistics.firstLaunchTickDate = (PlayerFixture.StartUtc - TimeSpan.FromDays(4)).Ticks;
        DataModel.PlayerProfile player = m_Fixture.player;
        player.personal.firstName = "Ana";
        player.personal.lastName = "Lima";
        player.gameplay.score = 345;
        player.currency.experienceLevel = 7;
        player.currency.softCurrency = 1500;
        player.currency.hardCurrency = 40;
        player.inventory.numberOfCardSlots = 2;
        // The rank shown in the texts is found through this entry, whose profile id has to be the
        // player's.
        state.ranking.entries.Add(new RankingEntry { profileId = player.id, rank = 12 });

        // Two card classes exist but the player owns copies of A only, so the lists must also name
        // a card held zero times.
        m_Fixture.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            m_Definitions =
            [
                new MatchTacticCardClass { matchTacticCardClassId = "A", matchTacticCardId = "CARD_A", level = 1 },
                new MatchTacticCardClass { matchTacticCardClassId = "B", matchTacticCardId = "CARD_<B>&", level = 1 },
            ],
        };
        player.inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "A", count = 3 });
    }

    public void Dispose()
    {
        I18N.Unregister(null);
        m_Fixture.Dispose();
        DataModelView.TacticClass.ResetForTests();
    }

    /// <summary>
    /// Taken from the inventory itself, so the body test checks where the staff section stands and
    /// not what it says.
    /// </summary>
    private string StaffEmail => m_Fixture.view.inventory.GetStaffDataForEmail();

    [Fact]
    public void Email_body_is_filled_byte_for_byte_with_data_texts_escaped()
    {
        // The numbered places are, in order, rank, score, experience level, season, week, soft
        // currency and hard currency; the last one receives the whole block of detail lines.
        string body = PlayerHelpers.FormatBody("{3}|{4}|{5}|{7}|{8}|{9}|{10}|{11}");

        string expected = "12|345|7|2|5|1500|40|"
            + S + "TCFriends: 0" + S + "Total Time Played: 0d 1h 2m 3s" + S + "CalendarTimePlayed: D4" + S + S
            + "Tournament - Y2 W5: None (~~~ wip ~~~)" + S + S
            + StaffEmail + S
            + S
            + "Tactics - Deck Slots  1 (1), 2 (1), 3 (0), 4 (0)" + S
            + "Tactics - CARD_A: x3" + S + "Tactics - CARD_&lt;B&gt;&amp;: x0" + S
            + "CV00AZVM4.99AZ00" + S;
        Assert.Equal(expected, body);
    }

    [Fact]
    public void Email_body_is_empty_without_a_game_state_and_its_head_is_escaped()
    {
        // The configuration is unknown in this scene, and its angle brackets must arrive escaped.
        Assert.Equal(WebUtilityEncoded(DeviceInfo.deviceModel) + "/" + WebUtilityEncoded(BuildInfo.version + " / Conf : <unknown>"),
            PlayerHelpers.FormatBody("{0}/{2}"));
        // Takes the game state away after the first check, so the second call has nothing to read
        // and returns an empty body.
        Tennis.Game.Unregister(null);
        Assert.Equal("", PlayerHelpers.FormatBody("{11}"));
    }

    // a translated template that asks for a value it is not given, or is not a template at all: the mail goes with it
    // as it stands, and the log says why
    [Theory]
    [InlineData("Rank {3}, then {12}")]
    [InlineData("Rank {3")]
    [InlineData("{x}")]
    public void A_malformed_email_template_is_sent_as_it_stands_and_logged(string template)
    {
        // The three templates fail in different ways: an index beyond the last value, 11, a brace
        // that is never closed, and an index that is no number. None of them may throw.
        using var log = new LogCapture();
        Assert.Equal(template, PlayerHelpers.FormatBody(template));
        Assert.Contains(log.Messages(LogLevel.Error), line => line.StartsWith("PlayerHelpers> The e-mail body's template cannot be filled", StringComparison.Ordinal));
    }

    private static string WebUtilityEncoded(string text) => System.Net.WebUtility.HtmlEncode(text);

    /// <summary>
    /// Builds season 1, week 3 with one match per argument, all against the same opponent. His last
    /// name holds an apostrophe and a tag, so both the e-mail and the plain form have something to
    /// show.
    /// </summary>
    private TournamentCalendarSave FinishedWeek(params bool[] wins)
    {
        TournamentDefinition definition = m_Tournaments.Week(1, 3, stars: 2);
        definition.nameId = "ID_OPEN";
        // Together with the three matches of the calling test this selects the text ending in 5_3,
        // registered as Quarter-final.
        definition.turnCount = 5;
        DataModel.PlayerProfile npc = m_Fixture.AddNpc("npc");
        npc.personal.lastName = "O'Neil<script>";
        var save = new TournamentCalendarSave { seasonNumber = 1, weekNumber = 3, tournamentDefinitionId = definition.tournamentDefinitionId };
        foreach (bool won in wins)
            save.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { npc = npc.id, playerWon = won });
        return save;
    }

    [Fact]
    public void Finished_week_lines_of_the_email_and_of_the_support_desk()
    {
        TournamentCalendarSave week = FinishedWeek(true, true, false);
        Assert.Equal("Tournament - Y1 W3: Open &lt;Paris&gt; &amp; Co (2*) => Quarter-final vs O&#39;Neil&lt;script&gt;", PlayerHelpers.GetTournamentInfo(week));
        var text = new StringBuilder();
        // The same week for the support desk: name and opponent appear unescaped, since this text
        // is not HTML.
        PlayerHelpers.FillPastTournamentInfo(week, text);
        Assert.Equal("Y1 W3 / Tournament: ID Open <Paris> & Co / Star: 2 / Round: Quarter-final / Versus: O'Neil<script>" + Bar, text.ToString());
    }

    [Fact]
    public void A_finished_week_without_matches_has_no_opponent()
    {
        TournamentCalendarSave week = FinishedWeek();
        Assert.EndsWith(" vs ", PlayerHelpers.GetTournamentInfo(week));
        var text = new StringBuilder();
        PlayerHelpers.FillPastTournamentInfo(week, text);
        // With no match played the bar follows without a space after it, so the Bar constant would
        // not match here.
        Assert.EndsWith(" / Versus: N/A \u25AE", text.ToString());
    }

    [Fact]
    public void Tactic_slots_and_cards_of_the_support_desk()
    {
        var text = new StringBuilder();
        PlayerHelpers.FillTacticSlotInfo(text);
        PlayerHelpers.FillTacticsInfos(text);
        // The scene opens two card slots, so the first two show 1 and the others 0. The missing
        // space between slots 3 and 4 belongs to the expected text.
        Assert.Equal("Slots :1(1) Slots :2(1) Slots :3(0)Slots :4(0)" + Bar + "CARD_A: x3" + Bar + "CARD_<B>&: x0", text.ToString());
        Assert.Equal(3, PlayerHelpers.GetPlayerTacticsInDeck());
    }

    [Fact]
    public void Player_info_without_a_live_event_or_segmentation_data()
    {
        // One ended career gives the leading 1 in the career, season and week numbers.
        m_Fixture.state.careerHistory.Add(new GameState.CareerHistory());
        PlayerHelpers.MetadataPlayer(out var map, out var fields, out _);

        // Values that cannot be found keep their place in the text as none, <unknown> or -1, so
        // the line has the same entries for every player.
        string expected = "Career-Season-Week: 1-2-5" + Bar + "XpLevel: 7" + Bar + "Tennis Level: 0" + Bar + "Rank: 12 (345)"
            + Bar + "SC: 1500" + Bar + "HC: 40" + Bar + "Total Time Played: 0d 1h 2m 3s" + Bar + "CalendarTimePlayed: 4"
            + Bar + "TCFriends: 0" + Bar + "playerFirstName: Ana" + Bar + "playerLastName: Lima"
            + Bar + "Current Collectable Event: none" + Bar + "Current EC Id: none" + Bar + "Current EC Amount: -1"
            + Bar + "igEventReputation: 0" + Bar + "igEventbestResult: <unknown>" + Bar + "igEventBestResultNbTimes: -1"
            + Bar + "igEventNbAchievementsComplete: -1" + Bar + "igEventNbTournamentsPlayed: -1" + Bar + "igEventNbMatchesPlayed: -1";
        Assert.Equal(expected, map["Player Info"]);
        Assert.Equal("Y2 W5 / Tournament: None / Star: None / Round: None / Versus: None" + Bar, map["Recent tournaments"]);
        Assert.Equal(4.99f, map["Amount Paid In App"]);
        // A field is a pair of type code and value, both as text.
        Assert.Equal(["ml", "<unknown>"], fields["SEG"]);
        Assert.Equal(["sl", "<unknown>"], fields["CC"]);
        Assert.Equal(["sl", "<unset>"], fields["FbLI"]);
        Assert.Equal(["n", "-1"], fields["NbTCF"]);
    }

    // a hand-edited first-launch tick: before the calendar, past it, or never set
    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MaxValue)]
    [InlineData(0L)]
    public void An_impossible_first_launch_tick_gives_the_zero_date_and_the_request_is_built(long ticks)
    {
        // DateTime.MaxValue.Ticks is not a constant and cannot stand in an attribute, so
        // long.MaxValue marks the case and is replaced here by the first tick past the calendar.
        m_Fixture.state.appStatistics.firstLaunchTickDate = ticks == long.MaxValue ? DateTime.MaxValue.Ticks + 1 : ticks;

        PlayerHelpers.MetadataPlayer(out _, out var fields, out _);

        // The fallback is the default DateTime, far before the Unix epoch, so the expected number
        // of milliseconds is negative.
        Assert.Equal(["dt", PlayerHelpers.GetUnixTimeStampMilliseconds(default).ToString(System.Globalization.CultureInfo.InvariantCulture)], fields["FLD"]);
        // the fields after it are there too
        Assert.True(fields.ContainsKey("NTP"));
    }

    [Fact]
    public void Custom_issue_fields_keep_their_order_in_the_save_information()
    {
        m_Fixture.state.appStatistics.nbRvAdsWatched = 6;
        PlayerHelpers.MetadataPlayer(out _, out var fields, out _);

        // Compares the keys as a sequence, so a field that is added, removed or moved fails here.
        // GetSaveInfo writes them out in this same order.
        Assert.Equal(["Version", "CTP", "TTP", "TTPh", "TAW", "TIS", "CAS", "NBP", "IntSId", "IntSName", "SCRaw", "HC", "IsVIP", "AB",
            "Conf", "isTD", "UDID", "AdId", "OS", "DevMod", "ProcType", "ProcCount", "DevType", "SysMemSize", "GDN", "GDT", "GDV",
            "GDVer", "GMemSize", "DevLang", "GamLang", "FLD", "CC", "SEG", "SEGt", "Rk", "XPL", "CSW", "NMP", "NTP", "TL", "ECId", "EC",
            "FbLI", "FbAS", "NbTCF"], fields.Keys);
        // the first launch, four days before the clock of the fixture
        Assert.Equal(["dt", "1903521600000"], fields["FLD"]);
        // The play time of 3723 seconds appears twice, in full and as 1 whole hour.
        Assert.StartsWith("Version: " + BuildInfo.version + " | CTP: 4 | TTP: 0d 1h 2m 3s | TTPh: 1 | TAW: 6 | TIS: - | CAS: 4.99 | ",
            PlayerHelpers.GetSaveInfo(fields));
    }

    [Fact]
    public void Without_app_statistics_gathering_stops_at_the_rewarded_videos_field()
    {
        // The field after TTPh needs these statistics. The four fields gathered before it remain,
        // no tag is made, and the map still receives its texts.
        m_Fixture.state.appStatistics = null!;
        PlayerHelpers.MetadataPlayer(out var map, out var fields, out var tags);

        Assert.Equal(["Version", "CTP", "TTP", "TTPh"], fields.Keys);
        Assert.Empty(tags);
        Assert.True(map.ContainsKey("Tactics"));
    }

    /// <summary>
    /// Tags add up: each threshold passed gives its own. Amounts must exceed the limit, so 2 gives
    /// spender but not spender&gt;2usd. Hours are compared whole: 2 hours and 59 seconds still
    /// count as cts&lt;2h, and 3 hours as cts&gt;2h. Days change tag after the second, with 2
    /// giving ctp&lt;2d and 3 giving ctp&gt;2d, while 0 gives two tags.
    /// </summary>
    public static TheoryData<float, double, int, string[]> TagCases => new()
    {
        { 0f, 3600 * 2 + 59, 1, ["cts<2h", "ctp<2d"] },
        { 5f, 3600 * 3, 0, ["spender", "spender>2usd", "cts>2h", "ctp=0d", "ctp<2d"] },
        { 1500f, 3600 * 49, 3, ["spender", "spender>2usd", "spender>5usd", "spender>20usd", "spender>100usd", "spender>200usd",
            "spender>500usd", "spender>1000usd", "cts>2h", "cts>6h", "cts>12h", "cts>24h", "cts>48h", "ctp>2d"] },
        { 2f, 3600 * 13, 2, ["spender", "cts>2h", "cts>6h", "cts>12h", "ctp<2d"] },
    };

    [Theory]
    [MemberData(nameof(TagCases))]
    public void Tags_by_amount_paid_hours_and_days_played(float paid, double secondsPlayed, int days, string[] expected)
    {
        m_Fixture.state.amountPaidInApp = paid;
        m_Fixture.state.appStatistics.totalUpTime = secondsPlayed;
        // Zero days is written as tick 0, a first launch that was never recorded, and it has to
        // count as no days played.
        m_Fixture.state.appStatistics.firstLaunchTickDate = days == 0 ? 0 : (PlayerFixture.StartUtc - TimeSpan.FromDays(days)).Ticks;
        PlayerHelpers.MetadataPlayer(out _, out _, out var tags);
        Assert.Equal(expected, tags);
    }
}
