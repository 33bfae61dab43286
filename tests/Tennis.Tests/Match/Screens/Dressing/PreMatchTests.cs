using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Tests.MatchScreens;

/// <summary>The pre-match screen: the comparison from the save's history, the staff trigger, the card widths and the way to the match.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class PreMatchTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();
    private readonly RouterImpl m_Router = new();
    private readonly Recorder m_Sent = new();

    public PreMatchTests()
    {
        Router.Register(m_Router);
        m_Router.Register(m_Sent, false);
    }

    public void Dispose()
    {
        MatchTacticCard.Unregister();
        Router.Unregister((IRouter?)null);
        m_World.Dispose();
    }

    private sealed class Recorder : IRouteHandler
    {
        public readonly List<Request> requests = [];

        public bool OnURL(Request request)
        {
            requests.Add(request);
            return false;
        }
    }

    private PlayerProfile Player => m_World.career.player;

    private PlayerProfile Opponent
        => m_World.career.state.playerProfileDB.GetPlayerProfile(m_World.match.participants.First(p => p.profileId != Player.id).profileId)!;

    /// <summary>A finished week of the player's: his matches against the given opponents, won or lost in order.</summary>
    private void Week(int season, params (PlayerProfileId opponent, bool won)[] matches)
    {
        var week = new TournamentCalendarSave { seasonNumber = season, tournamentDefinitionId = "T" };
        foreach ((PlayerProfileId opponent, bool won) in matches)
            week.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { player = Player.id, npc = opponent, playerWon = won });
        m_World.career.state.calendarTournaments.Add(week);
    }

    private Dictionary<string, (string? first, string? second)> Lines()
        => PreMatchStatistics.Statistics(m_World.career.state, Player, Opponent, m_World.tournament).ToDictionary(l => l.label, l => (l.first, l.second));

    [Fact]
    public void Without_history_no_head_to_head_or_share_shows_and_nobody_has_a_title_never_a_made_up_figure()
    {
        m_World.career.state.calendarTournaments.Clear();
        m_World.career.state.tournamentLogsDB.weekLogs.Clear();
        Dictionary<string, (string? first, string? second)> lines = Lines();
        Assert.Contains(PreMatchStatistics.CurrentRankingId, lines.Keys);
        Assert.DoesNotContain(PreMatchStatistics.DirectConfrontationId, lines.Keys);
        Assert.Equal(("0", "0"), lines[PreMatchStatistics.TitlesThisSeasonId]);
        Assert.DoesNotContain(PreMatchStatistics.VictoryShareThisSeasonId, lines.Keys);
        Assert.Equal(Numbers.Place(m_World.career.state.ranking.GetRank(Player.id)!.rank), lines[PreMatchStatistics.CurrentRankingId].first);
    }

    [Theory]
    // the weeks whose bracket names no seed name none on the pre-match either
    [InlineData(1, 1, false)]
    [InlineData(1, 3, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, true)]
    public void The_seed_line_shows_in_the_weeks_whose_bracket_shows_seeds(int season, int week, bool shown)
    {
        GameState state = m_World.career.state;
        (state.currentSeason, state.currentWeek) = (season, week);
        Assert.True(m_World.tournament.GetSeedOfPlayer(Opponent, state.playerProfileDB, false) > 0 || m_World.tournament.GetSeedOfPlayer(Player, state.playerProfileDB, false) > 0,
            "a seeded player in the match");
        Dictionary<string, (string? first, string? second)> lines = Lines();
        Assert.Equal(shown, lines.ContainsKey(PreMatchStatistics.SeedId));
        if (!shown)
            return;
        // an unseeded side says so rather than leaving a gap
        string Side(PlayerProfile profile) => m_World.tournament.GetSeedOfPlayer(profile, state.playerProfileDB, false) is var seed and > 0
            ? seed.ToString(System.Globalization.CultureInfo.InvariantCulture) : ShellText.Get(PreMatchStatistics.UnseededId);
        Assert.Equal((Side(Player), Side(Opponent)), lines[PreMatchStatistics.SeedId]);
    }

    /// <summary>A player the ranking does not hold (an event's) stands at his profile's place, as his card above the table shows it.</summary>
    [Fact]
    public void A_player_outside_the_ranking_reads_the_place_of_his_card()
    {
        RankingModel ranking = m_World.career.state.ranking;
        ranking.entries.Remove(ranking.GetRank(Opponent.id)!);
        Opponent.gameplay.rank = 1000;

        Assert.Equal("1,000", Lines()[PreMatchStatistics.CurrentRankingId].second);
    }

    [Theory]
    // the players' places, the texts of the ranking line and the side it highlights (-1 none): the better place is the
    // smaller number, whatever its text, and an unranked player is behind every ranked one
    [InlineData(1000, 12, "1,000", "12", 1)]
    [InlineData(9, 1000, "9", "1,000", 0)]
    [InlineData(1500, 12, "Unranked", "12", 1)]
    [InlineData(0, 999, "Unranked", "999", 1)]
    [InlineData(7, 1001, "7", "Unranked", 0)]
    [InlineData(1200, 3000, "Unranked", "Unranked", -1)]
    [InlineData(40, 40, "40", "40", -1)]
    public void The_ranking_line_writes_places_as_the_game_does_and_highlights_the_better_one(int playerRank, int opponentRank, string first, string second, int better)
    {
        RankingModel ranking = m_World.career.state.ranking;
        ranking.GetRank(Player.id)!.rank = playerRank;
        ranking.GetRank(Opponent.id)!.rank = opponentRank;

        PreMatchStatistics.Line line = PreMatchStatistics.Statistics(m_World.career.state, Player, Opponent, null)
            .Single(l => l.label == PreMatchStatistics.CurrentRankingId);
        string Shown(string text) => text == "Unranked" ? ShellText.Get("ID_SHELL_UNRANKED") : text;
        Assert.Equal((Shown(first), Shown(second), better), (line.first, line.second, line.better));
    }

    [Theory]
    // the better side compares the numbers behind the texts: grouped thousands, a percentage, a missing value
    [InlineData("1,500", 1500.0, "999", 999.0, true, 0)]
    [InlineData("12.5%", 12.5, "100.0%", 100.0, true, 1)]
    [InlineData("3", 3.0, null, null, true, -1)]
    [InlineData("2", 2.0, "2", 2.0, true, -1)]
    public void The_better_value_of_a_line_is_read_from_its_numbers(string firstText, double firstValue, string? secondText, double? secondValue, bool higherIsBetter, int better)
    {
        PreMatchStatistics.Figure? second = secondText is null ? null : new PreMatchStatistics.Figure(secondText, secondValue!.Value);
        var line = new PreMatchStatistics.Line("L", new PreMatchStatistics.Figure(firstText, firstValue), second, higherIsBetter);
        Assert.Equal(better, line.better);
    }

    [Fact]
    public void The_head_to_head_titles_and_victories_come_from_the_players_finished_weeks()
    {
        PlayerProfileId other = new() { id = "someone-else", type = ProfileType.NONPLAYABLE };
        int season = m_World.career.state.currentSeason;
        Week(season, (other, true), (Opponent.id, true), (other, true));
        Week(season, (Opponent.id, false));
        Week(season - 1, (Opponent.id, true), (other, true));
        // the weeks' winners: the opponent won two tournaments this season and one the season before, someone else one
        TournamentLogsDB logs = m_World.career.state.tournamentLogsDB;
        logs.weekLogs.Clear();
        logs.AddWeekLog(season, 3, "A", Opponent.id.id);
        logs.AddWeekLog(season, 5, "B", other.id);
        logs.AddWeekLog(season, 8, "C", Opponent.id.id);
        logs.AddWeekLog(season - 1, 8, "C", Opponent.id.id);

        Dictionary<string, (string? first, string? second)> lines = Lines();
        Assert.Equal(("2", "1"), lines[PreMatchStatistics.DirectConfrontationId]);
        // one week of this season ended on a won match: a title; the opponent's from the season's winners
        Assert.Equal(("1", "2"), lines[PreMatchStatistics.TitlesThisSeasonId]);
        // the opponent has played no match of a finished draw this season
        Assert.Equal(("75.0%", null), lines[PreMatchStatistics.VictoryShareThisSeasonId]);
    }

    /// <summary>The match just won in the tournament under way counts in this season's share, beside the finished weeks'.</summary>
    [Fact]
    public void The_victory_share_counts_the_matches_decided_in_the_tournament_under_way()
    {
        PlayerProfileId other = new() { id = "someone-else", type = ProfileType.NONPLAYABLE };
        Week(m_World.career.state.currentSeason, (other, true), (other, false));
        MatchLog won = MatchLog.New();
        won.winningPlayerIndex = won.winningTeamIndex = m_World.match.participants.FindIndex(p => p.profileId == Player.id);
        m_World.match.matchLog = won;
        Assert.True(m_World.match.GetWinner() == Player.id);

        // two wins of three: the won match of the week counts
        Assert.Equal("66.7%", Lines()[PreMatchStatistics.VictoryShareThisSeasonId].first);
    }

    [Theory]
    [InlineData(0f, "NoStaff", 0f)]
    [InlineData(-3f, "NoStaff", 0f)]
    [InlineData(2.5f, "Staff", 2.5f)]
    public void The_tennis_level_shows_the_staff_trigger_only_with_a_bonus(float bonus, string trigger, float shown)
        => Assert.Equal((trigger, shown), PreMatchFlowView.StaffBonusState(bonus));

    [Theory]
    // the match's surface and the bonus of the one hired member (none: nobody hired), the tennis level the line shows;
    // a clay coach adds nothing on grass
    [InlineData("id_SURFACE_CLAY", null, 0f)]
    [InlineData("id_SURFACE_INDOOR", null, 0f)]
    [InlineData("id_SURFACE_CLAY", UniqueBonusCategory.TENNIS_LEVEL_CLAY, 1.5f)]
    [InlineData("id_SURFACE_GRASS", UniqueBonusCategory.TENNIS_LEVEL_CLAY, 0f)]
    [InlineData("id_SURFACE_HARD", UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS, 1.5f)]
    public void The_staff_bonus_line_names_the_matchs_surface_and_what_the_staff_add_there(string surface, UniqueBonusCategory? bonus, float shown)
    {
        m_World.tournament.definition!.surfaceId = surface;
        if (bonus is { } category)
        {
            m_World.career.configuration.m_StaffClassObject = new _Staff.StaffClassObject
            {
                m_Definitions = [new StaffClass { staffClassId = "COACH", uniqueBonusType = category, uniqueBonusValue = 1.5f }],
            };
            Player.inventory.inventoryStaff.Add(new StaffInstance { staffClassId = "COACH", status = StaffInstance.Status.Hired });
        }
        UniqueBonusManager.ResetForTests();
        TestTexts.RegisterEnglish(TestTexts.Shipped("en"));
        try
        {
            PreMatchFlowView view = PreMatchFlowView.Build(Platform.UI.UIBuilder.Canvas("Sections").gameObject);
            new GameObject("PreMatch").AddComponent<PreMatchFlow>().Dispatch(new Request(PreMatchFlow.TournamentPlayRoute).SetPost("match", m_World.match));

            Text line = view.gameObject.GetComponentsInChildren<Text>(true).First(t => t.gameObject.parent?.name == "StaffBonus");
            string name = ShellText.Get(surface);
            Assert.NotEqual(surface, name);
            Assert.StartsWith(name, line.text);
            Assert.Equal(shown > 0f ? ShellText.Get("ID_PREMATCH_STAFF_BONUS", name, shown) : ShellText.Get("ID_PREMATCH_NO_STAFF_BONUS", name), line.text);
            // only a bonus opens the popup of who gives it
            Assert.Equal(shown > 0f, line.gameObject.GetComponentInParent<Button>()!.interactable);
        }
        finally
        {
            I18N.Unregister(null);
            UniqueBonusManager.Instance.SetTennisLevelUniqueBonusToBaseTL(0f);
            UniqueBonusManager.ResetForTests();
        }
    }

    [Theory]
    [InlineData(new[] { 140f, 120f, 135f }, -1f, 120f)]
    [InlineData(new[] { 140f }, 100f, 100f)]
    [InlineData(new float[0], -1f, -1f)]
    public void The_opponents_cards_take_the_narrowest_width_which_never_grows(float[] widths, float kept, float expected)
        => Assert.Equal(expected, PreMatchFlowView.NarrowestWidth(widths, kept));

    [Fact]
    public void A_tournament_match_goes_on_to_the_match_screen_with_its_match_and_the_opponents_deck_kept()
    {
        var flow = new GameObject("PreMatch").AddComponent<PreMatchFlow>();
        var request = new Request(PreMatchFlow.TournamentPlayRoute);
        request.SetPost("match", m_World.match);
        Assert.True(flow.IsURLMatching(request.baseURL));
        Assert.True(flow.IsURLMatching(PreMatchFlow.PreparationRoute));
        Assert.False(flow.IsURLMatching(Tennis.MatchScreens.PlayRoute));
        flow.Dispatch(request);

        Request sent = Assert.Single(m_Sent.requests);
        Assert.Equal(Tennis.MatchScreens.PlayRoute, sent.url);
        Assert.Same(m_World.match, sent.GetPost<TournamentMatch?>("match", null));
        Assert.True(sent.GetPost(PreMatchFlow.OpponentDeckChosenPostKey, false));
        Assert.False(sent.GetPost("FTUE", true));
    }

    /// <summary>The titles of the cards shown in a deck area of the screen, in order.</summary>
    private static List<string> Shown(PreMatchFlowView view, string area)
        => view.gameObject.Find(area)!.GetComponentsInChildren<Text>(false).Select(t => t.text).ToList();

    private static List<string> Titles(PlayerProfile profile)
        => PreMatchFlow.EquippedDeck(profile).Select(id => ShellText.Get(MatchTacticCard.GetTacticCardClass(id)!.titleId)).ToList();

    [Theory]
    // "Your tactics" shows the player's own cards whether he is listed first or second in the match
    [InlineData(0)]
    [InlineData(1)]
    public void Each_deck_shows_under_its_owners_caption_whatever_the_order_of_the_match(int playerTeam)
    {
        MatchTacticCard.Register(new _MatchTacticCard.MatchTacticCardImpl());
        var deck = new MatchTacticCardDeck();
        deck.matchTacticCardIds.AddRange(["ID_TACTIC_BIG_SERVE", "ID_TACTIC_KICK_SERVE", "ID_TACTIC_CHIP_RETURN"]);
        Player.inventory.matchTacticCardDecks.Clear();
        Player.inventory.matchTacticCardDecks.Add(deck);
        Player.inventory.equippedMatchTacticCardDeckIndex = 0;
        foreach (TournamentMatch.Participant participant in m_World.match.participants)
            participant.teamId = participant.profileId == Player.id ? playerTeam : 1 - playerTeam;
        GameObject canvas = Platform.UI.UIBuilder.Canvas("Sections").gameObject;
        PreMatchFlowView view = PreMatchFlowView.Build(canvas);
        var flow = new GameObject("PreMatch").AddComponent<PreMatchFlow>();
        var request = new Request(PreMatchFlow.TournamentPlayRoute);
        request.SetPost("match", m_World.match);
        flow.Dispatch(request);

        List<string> player = Titles(Player), opponent = Titles(Opponent);
        Assert.NotEmpty(player);
        Assert.NotEqual(player, opponent);
        Assert.Equal(player, Shown(view, "PlayerDeck"));
        Assert.Equal(opponent, Shown(view, "OpponentDeck"));
        // the player's half, in his colours, shows him; the other half his opponent
        Assert.Same(Player, view.gameObject.Find("Versus/Player")!.GetComponent<global::UI.PlayerLineView>()!.value);
        Assert.Same(Opponent, view.gameObject.Find("Versus/Opponent")!.GetComponent<global::UI.PlayerLineView>()!.value);
        Assert.Contains(Player.personal.lastName, view.gameObject.Find("Versus/Player/Name")!.GetComponentInChildren<Text>()!.text);
    }

    [Theory]
    // the player's level (his uniform skills), whether the tutorial match is played, the two levels shown: the opponent,
    // whose level at rank 11 is 85.7, is shown at the level he plays at, 2.5 % lower past a gap of 80 %
    [InlineData(40f, true, "40", "83.6")]
    [InlineData(40f, false, "40", "85.7")]
    public void The_opponents_tennis_level_is_shown_balanced_against_the_players(float playerLevel, bool tutorialDone, string player, string opponent)
    {
        foreach (SkillType type in Enum.GetValues<SkillType>().Where(t => t < SkillType._NEGATIVE_STATES))
            Player.skills[type] = playerLevel;
        PerformanceOptimizer.Instance.ResetTennisLevelCached();
        Opponent.gameplay.rank = 11;
        if (tutorialDone)
            m_World.career.state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted | AppStatistics.FTUE.FTUEType.MatchCompleted;
        new GameObject("Services").AddComponent<_Scheduler.SchedulerHost>();
        PreMatchFlowView view = PreMatchFlowView.Build(Platform.UI.UIBuilder.Canvas("Sections").gameObject);
        new GameObject("PreMatch").AddComponent<PreMatchFlow>().Dispatch(new Request(PreMatchFlow.TournamentPlayRoute).SetPost("match", m_World.match));
        Engine.RunFrame(0.1f);

        Assert.Equal(player, view.gameObject.Find("Versus/Player/Level")!.GetComponentInChildren<Text>()!.text);
        Assert.Equal(opponent, view.gameObject.Find("Versus/Opponent/Level")!.GetComponentInChildren<Text>()!.text);
    }

    [Theory]
    // the tournament's category, whether the header shows the finals' name and place instead of the category and round
    [InlineData("ID_TOURNAMENT_FINALS", true)]
    [InlineData("ID_TOURNAMENT_FINALS_NEXTGEN", true)]
    [InlineData(null, false)]
    public void The_finals_header_names_the_finals_and_where_they_are_played(string? category, bool finals)
    {
        TournamentDefinition definition = m_World.tournament.definition!;
        if (category is not null)
            definition.categoryId = category;
        GameObject canvas = Platform.UI.UIBuilder.Canvas("Sections").gameObject;
        PreMatchFlowView view = PreMatchFlowView.Build(canvas);
        var flow = new GameObject("PreMatch").AddComponent<PreMatchFlow>();
        flow.Dispatch(new Request(PreMatchFlow.TournamentPlayRoute).SetPost("match", m_World.match));
        string Header(string part) => view.gameObject.GetComponentsInChildren<Text>(true).First(t => t.gameObject.parent?.name == part).text;

        Assert.Equal(finals ? ShellText.Get(definition.nameId) : TournamentHeaderText.Title(m_World.tournament), Header("Title"));
        Assert.Equal(finals ? TournamentHeaderText.CityAndCountry(definition.cityId) : TournamentHeaderText.Description(m_World.tournament, forceRound: true),
            Header("Subtitle"));
        Assert.NotEqual("", Header("Subtitle"));
    }

    [Fact]
    public void Without_a_match_to_prepare_the_player_goes_home()
    {
        using var log = new LogCapture();
        PersistentData.Instance.GrindingMatchStarted = true;
        var flow = new GameObject("PreMatch").AddComponent<PreMatchFlow>();
        flow.Dispatch(new Request(PreMatchFlow.PreparationRoute));
        PersistentData.Instance.GrindingMatchStarted = false;

        Assert.Equal(["/home"], m_Sent.requests.Select(r => r.url));
        Assert.Contains("PreMatchFlow> No match to prepare: back home.", log.Lines);
    }
}
