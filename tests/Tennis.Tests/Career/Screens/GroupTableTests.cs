/*
 * Checks the standings table of a tournament's group phase in three places: the two-group view,
 * the single table, and the calendar's details page. Each test starts from a group tournament of
 * season 1, week 47, drawn by the constructor in a small career world. The expected names come
 * from that draw through the helpers, and the shown texts are read back from the view's
 * components. Views take their data first and show it on PerformUpdate, so each test calls the two
 * in that order. Dispose clears the shared registrations and singletons the tests touch.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Progression;

namespace Tennis.Tests.Career.Screens;

/// <summary>A group's standings table: its rows, its title, and where the bracket and the calendar's details show it.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class GroupTableTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 100, playerRank: 3);
    private readonly FakeRouter m_Router = new();
    private readonly GameObject m_Root = new("Groups");
    private readonly TournamentDefinition m_Finals;
    private readonly Tournament m_Drawn;

    /// <summary>
    /// Runs after the field initialisers, so the world exists before the draw. Of the group names
    /// just NAME_2 is registered, which is why the titled tests use that id.
    /// </summary>
    public GroupTableTests()
    {
        TestTexts.RegisterEnglish(new() { ["ID_TOURNAMENT_GROUP"] = "Group", ["ID_TOURNAMENT_GROUP_NAME_2"] = "Rod Laver" });
        // First throws if the week has no tournament with groups, so a calendar change shows up
        // here and not in a later assertion.
        m_Finals = Tournaments.GetTournaments(1, 47).First(d => d.groupCount > 0);
        m_Drawn = m_World.Draw(m_Finals);
    }

    /// <summary>
    /// xUnit builds a new instance for each test, but PersistentData and the text registration
    /// outlive it. They are cleared here so the next test doesn't see this one's list or words.
    /// </summary>
    public void Dispose()
    {
        PersistentData.Instance.m_TournamentsListToDetails = null;
        QuenaroEngine.I18N.Unregister(null);
        GameObject.DestroyImmediate(m_Root);
        m_Router.Dispose();
        m_World.Dispose();
    }

    /// <summary>
    /// Gives the list held by the draw with no copy made here. Tests that write to an entry change
    /// what later calls in the same test read.
    /// </summary>
    private List<GroupPlayerResult> Group(int index) => m_Drawn.groupPhaseResults[index].results;

    /// <summary>
    /// The expected name for a result, with the format flag taken from the profile's type. The id
    /// must be in the profile database: an unknown one has no profile to read and throws.
    /// </summary>
    private string NameOf(GroupPlayerResult result)
    {
        DataModel.PlayerProfile profile = m_World.state.playerProfileDB.GetPlayerProfile(result.playerId)!;
        return PlayerHelpers.GetFullShortName(profile.personal, profile.id!.type == ProfileType.NONPLAYABLE);
    }

    /// <summary>
    /// Row names in hierarchy order. The true argument includes inactive rows, so a hidden row
    /// still counts in the comparison.
    /// </summary>
    private static List<string> Names(GroupPhaseResultsView view)
        => view.gameObject.GetComponentsInChildren<GroupPhasePlayerResultView>(true).Select(row => row.m_PlayerName!.text).ToList();

    /// <summary>
    /// Profiles in the order of the group's results. An id without a profile gives a null entry and
    /// doesn't shorten the list, so indexes still match the lines.
    /// </summary>
    private List<DataModel.PlayerProfile?> Players(int group) => Group(group).Select(r => m_World.state.playerProfileDB.GetPlayerProfile(r.playerId)).ToList();

    /// <summary>
    /// Texts of the active lines, in list order. Each line is updated before its text is read,
    /// because updating the table alone may leave a line's own refresh pending.
    /// </summary>
    private static List<string> Lines(global::UI.UILimitedListNoData list)
        => list.ItemInstances.Where(r => r.gameObject.activeSelf).Select(r => r.GetComponent<global::UI.PlayerLineView>()!).Select(l => { l.PerformUpdate(); return l.m_DisplayName!.text; }).ToList();

    [Fact]
    public void TheGroupTableListsEachGroupUnderItsTitleAndAnEmptyEntryKeepsItsLine()
    {
        GroupTableView view = GroupTableView.Build(new GameObject("Table", m_Root), 60f);
        List<DataModel.PlayerProfile?> first = Players(0), second = Players(1);
        // The second group gets an empty name id on purpose, to check the title without a name.
        view.DisplayPlayersResults(first, "ID_TOURNAMENT_GROUP_NAME_2", second, "");
        view.PerformUpdate();

        // The flag is true for each player here, whereas NameOf derives it from the profile type.
        Assert.Equal(first.Select(p => PlayerHelpers.GetFullShortName(p!.personal, true)), Lines(view.m_Group1!));
        Assert.Equal(second.Select(p => PlayerHelpers.GetFullShortName(p!.personal, true)), Lines(view.m_Group2!));
        Assert.Equal("Group <color=#" + Theme.RichHex(Theme.Accent) + ">Rod Laver</color>", view.m_GroupNameField1!.text);
        // An empty id still gives the group word and an empty pair of colour tags, not a bare
        // word.
        Assert.Equal("Group <color=#" + Theme.RichHex(Theme.Accent) + "></color>", view.m_GroupNameField2!.text);

        // the same lines again, the second player gone from the first group: his line keeps the player it showed
        string kept = Lines(view.m_Group1!)[1];
        // The null stands at index 1 with the others in their places, so it tests a gap within the
        // list and not a shorter list.
        view.DisplayPlayersResults([first[0], null, first[2], first[3]], "ID_TOURNAMENT_GROUP_NAME_2", second, "");
        view.PerformUpdate();
        Assert.Equal(kept, Lines(view.m_Group1!)[1]);
    }

    /// <summary>
    /// Losing one list must not throw. The titles are still written, but the first group stays
    /// without lines too, although its four players were passed.
    /// </summary>
    [Fact]
    public void AGroupTableWithoutItsSecondListChangesOnlyItsTitles()
    {
        GroupTableView view = GroupTableView.Build(new GameObject("Table", m_Root), 60f);
        view.m_Group2 = null;
        view.DisplayPlayersResults(Players(0), "ID_TOURNAMENT_GROUP_NAME_2", Players(1), "ID_TOURNAMENT_GROUP_NAME_2");
        view.PerformUpdate();

        Assert.Contains("Rod Laver", view.m_GroupNameField2!.text);
        Assert.Empty(Lines(view.m_Group1!));
    }

    [Fact]
    public void RowsFollowTheStandingsAndTooFewResultsLeaveTheLastRowsAsTheyWere()
    {
        GroupPhaseResultsView table = GroupTable.Build(m_Root, 0f, 4, title: false);
        List<GroupPlayerResult> group = Group(0);
        // Just four numbers are set on the first result. The sets won and matches lost keep their
        // starting zeros, which gives 2-0 in matches, 0-1 in sets and 25-19 in games.
        group[0].matchesWon = 2;
        group[0].setsLost = 1;
        group[0].gamesWon = 25;
        group[0].gamesLost = 19;
        // Capture starts after the table is built, so the log holds just what displaying the
        // results writes.
        using var log = new LogCapture();

        // Three results for a table of four rows: the first three rows are filled and the fourth
        // keeps the empty name it was built with.
        table.DisplayPlayersResults(group.Take(3).ToList(), "ID_TOURNAMENT_GROUP_NAME_2");
        table.PerformUpdate();

        Assert.Equal(group.Take(3).Select(NameOf).Append(""), Names(table));
        GroupPhasePlayerResultView first = table.gameObject.GetComponentsInChildren<GroupPhasePlayerResultView>(true)[0];
        Assert.Equal(("2-0", "0-1", "25-19"), (first.m_MatchesScore!.text, first.m_SetsScore!.text, first.m_GamesScore!.text));
        Assert.Single(log.Messages(LogLevel.Error), "GroupPhaseResultView: Not enough instances of results to display all the received results");
    }

    [Fact]
    public void APlayerMissingFromTheProfilesKeepsHisRowAndTheOthersAreFilled()
    {
        GroupPhaseResultsView table = GroupTable.Build(m_Root, 0f, 4, title: false);
        // Fills the rows with the first group, so that a row skipped by the next display has a
        // name to keep.
        table.DisplayPlayersResults(Group(0), "");
        table.PerformUpdate();
        // New entries carrying just the ids. Replacing an id in them leaves the drawn group as it
        // was, so Group(1) stays valid.
        List<GroupPlayerResult> second = Group(1).Select(r => new GroupPlayerResult { playerId = r.playerId }).ToList();
        second[1].playerId = new PlayerProfileId { id = "ghost", type = ProfileType.NONPLAYABLE };
        using var log = new LogCapture();

        table.DisplayPlayersResults(second, "");
        table.PerformUpdate();

        // Row 1 still names the first group's second player. Rows 2 and 3 show the new group, so
        // the failed lookup doesn't stop the loop.
        Assert.Equal([NameOf(second[0]), NameOf(Group(0)[1]), NameOf(second[2]), NameOf(second[3])], Names(table));
        Assert.Equal(["GroupPhasePlayerResultView> Unable to find player profile ghost"], log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The colour is written as two hex digits per channel, alpha last: 255, 0, 16 gives FF0010,
    /// and the alpha left out gives the final FF.
    /// </summary>
    [Theory]
    [InlineData("ID_TOURNAMENT_GROUP_NAME_2", "Group <color=#FF0010FF>Rod Laver</color>")]
    [InlineData("", "Group <color=#FF0010FF></color>")]
    public void TheTitleIsTheGroupWordThenTheNameInTheGroupColour(string nameId, string title)
        => Assert.Equal(title, GroupPhaseResultsView.Title(GroupPhaseResultsView.GroupWordId, new Color32(255, 0, 16), nameId));

    [Fact]
    public void TheBracketHeadsItsGroupColumnsItselfAndItsTablesHaveNoTitle()
    {
        GroupPhaseResultsView table = GroupTable.Build(m_Root, 0f, 4, title: false);
        Assert.Null(table.m_GroupNameField);
        Assert.False(table.m_MustDisplayTitle);
        // A title needs height of its own. Callers that place something under a titled table must
        // pass title: true, as the details test does.
        Assert.True(GroupTable.Height(4, title: true) > GroupTable.Height(4));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlayedFinalsDetailsShowTheGroupAboveTheMatchesAndAKnockOutShowsNeither(bool groups)
    {
        // The knock-out case needs a week 10 tournament with no groups and a nonzero weekPlayable.
        TournamentDefinition definition = groups ? m_Finals : Tournaments.GetTournaments(1, 10).First(d => d.groupCount == 0 && d.weekPlayable != 0);
        var save = new TournamentCalendarSave { seasonNumber = 1, weekNumber = definition.weekNumber, tournamentDefinitionId = definition.tournamentDefinitionId };
        save.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { player = m_World.player.id, npc = Group(0)[1].playerId, playerWon = false });
        if (groups)
        {
            // The group's results and its name id are saved just in the groups case. Without them
            // the page has no group to show.
            save.playerGroupResult.AddRange(Group(0));
            save.playerGroupId = "ID_TOURNAMENT_GROUP_NAME_2";
        }
        // The save is added before InitializeSavedData. The week then moves to 48, past both weeks
        // the definitions are taken from, so the tournament counts as played.
        m_World.state.calendarTournaments.Add(save);
        m_World.tournaments.InitializeSavedData(false);
        m_World.state.currentWeek = 48;
        // The page takes its tournaments from this shared list and not from an argument, so it is
        // set before Initialize.
        PersistentData.Instance.m_TournamentsListToDetails = [definition];
        CalendarDetailsPageAppFlowView view = CalendarDetailsPageAppFlowView.Build(m_Root, "Details");
        view.gameObject.SetActive(true);

        view.Initialize();
        view.m_GroupPhaseView!.PerformUpdate();

        Assert.Equal(groups, view.m_GroupPhaseView.gameObject.activeSelf);
        RectTransform rows = view.m_MatchResultDetails!.m_ContentTemplateMatch!.GetComponent<RectTransform>()!;
        // offsetMax.Y is negative downwards: the match rows start below the titled table's height
        // plus one gutter. With the table hidden they go back to the top, at 0.
        Assert.Equal(groups ? -(GroupTable.Height(4, title: true) + Theme.Gutter) : 0f, rows.offsetMax.Y);
        if (!groups)
            return;
        Assert.Equal(Group(0).Select(NameOf), Names(view.m_GroupPhaseView));
        Assert.Equal("Group <color=#" + Hex(Theme.Accent) + ">Rod Laver</color>", view.m_GroupPhaseView.m_GroupNameField!.text);
    }

    /// <summary>
    /// Writes a colour as RRGGBBAA in capitals, so 255, 0, 16 with full alpha is FF0010FF. The X2
    /// format keeps the leading zero of small values.
    /// </summary>
    private static string Hex(Color32 c) => $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
}
