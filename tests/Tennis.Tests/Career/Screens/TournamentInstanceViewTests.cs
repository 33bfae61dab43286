/*
 * Checks how the end-of-week view sums up the player's tournament: how many rounds he played, the
 * name of the round or group place he reached, and the calendar cell it fills. The first tests
 * feed hand-made tournaments to static helpers; the last two make a tournament the active one,
 * build the view, give it a value and read the cell after PerformUpdate. The active tournament and
 * PersistentData are static, so Dispose clears them and the class shares a collection with other
 * tests that use them.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Progression;
using TournamentInstanceView = DataModelView.TournamentInstanceView;

namespace Tennis.Tests.Career.Screens;

/// <summary>The week's tournament at the end of the week: its calendar cell marked as just played, the year, the run's round.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TournamentInstanceViewTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 100, playerRank: 50);
    private readonly FakeRouter m_Router = new();
    private readonly GameObject m_Root = new("EndOfWeek");

    /// <summary>
    /// The active tournament is cleared through m_World.state, so this has to happen before the
    /// world is disposed.
    /// </summary>
    public void Dispose()
    {
        PersistentData data = PersistentData.Instance;
        (data.lastActiveTournament, data.forceActualTournamentEnded) = (null, false);
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal, m_World.state);
        GameObject.DestroyImmediate(m_Root);
        m_Router.Dispose();
        m_World.Dispose();
    }

    /// <summary>
    /// One opponent id serves as each NPC in Run, since only the player's own id matters to the
    /// count.
    /// </summary>
    private static readonly PlayerProfileId s_Npc = new() { id = "npc", type = ProfileType.NONPLAYABLE };

    // a round holding one match of the player: won, lost, or none of his
    private Tournament Run(params bool?[] rounds)
    {
        var tournament = new Tournament { definition = new TournamentDefinition { turnCount = rounds.Length } };
        foreach (bool? won in rounds)
        {
            var turn = new TournamentTurn();
            // Each round gets a match between others, so a round without the player is not an
            // empty one; counting rounds that merely have matches would give wrong results.
            var other = new TournamentMatch();
            other.AddParticipant(s_Npc, 0, 0, 0);
            turn.matches.Add(other);
            if (won is { } playerWon)
            {
                // The player joins with index 0 and the NPC with 1, so a winning index of 0 means
                // that the player won.
                var match = new TournamentMatch { matchLog = new MatchLog { winningTeamIndex = playerWon ? 0 : 1, winningPlayerIndex = playerWon ? 0 : 1 } };
                match.AddParticipant(m_World.player.id, 0, 0, 0);
                match.AddParticipant(s_Npc, 1, 0, 0);
                turn.matches.Add(match);
            }
            tournament.turns.Add(turn);
        }
        return tournament;
    }

    /// <summary>
    /// The rounds, then how many he played and whether he won. A null round has no match of his and
    /// is not counted: true, false, null gives 2 played and no win.
    /// </summary>
    public static TheoryData<bool?[], int, bool> Runs => new()
    {
        { [true, true, true], 3, true },
        { [true, false, null], 2, false },
        { [false, null, null], 1, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheRunCountsTheRoundsWithAMatchOfThePlayerAndStopsBeingAWinAtHisFirstLoss(bool?[] rounds, int played, bool winner)
        => Assert.Equal((played, winner), TournamentInstanceView.RunOf(Run(rounds), m_World.player.id));

    /// <summary>
    /// Without groups the name takes the round count and the saved matches, 5 and 3; with no saved
    /// week it falls back to the last round, 5 and 5. With two group rounds both numbers drop by 2,
    /// so 5 and 4 become 3 and 2. If the saved matches do not go beyond the groups, his place in
    /// the group is named instead, and nothing if he is not in the table.
    /// </summary>
    [Theory]
    // rounds, groups, matches of the player saved last (-1: no saved week), the player's place in his group, id
    [InlineData(5, 0, 3, 0, "ID_TOURNAMENT_ROUNDNAME_5_3")]
    [InlineData(5, 0, -1, 0, "ID_TOURNAMENT_ROUNDNAME_5_5")]
    [InlineData(5, 2, 4, 0, "ID_TOURNAMENT_ROUNDNAME_3_2")]
    [InlineData(5, 2, 2, 3, "ID_TOURNAMENT_GROUP_PLACE_3")]
    [InlineData(5, 2, 1, -1, "")]
    public void TheRoundReachedIsNamedFromTheLastSavedWeekOrTheGroupPlace(int turns, int groups, int saved, int place, string id)
    {
        var tournament = new Tournament { definition = new TournamentDefinition { turnCount = turns, groupCount = groups } };
        if (groups > 0)
        {
            var group = new GroupPlayerResults();
            // The table is in order of place, starting at 1, so the player lands on row "place";
            // with 0 or -1 no row is his.
            for (int i = 1; i <= 4; i++)
                group.results.Add(new GroupPlayerResult { playerId = i == place ? m_World.player.id : new PlayerProfileId { id = "npc" + i, type = ProfileType.NONPLAYABLE } });
            tournament.groupPhaseResults.Add(group);
            tournament.playerGroup = 1;
        }
        // A count of -1 adds no calendar entry at all, which is a different case from an entry
        // without matches.
        if (saved >= 0)
        {
            var save = new TournamentCalendarSave();
            // Blank entries are enough, as only their number decides the name.
            for (int i = 0; i < saved; i++)
                save.playerTournamentMatchs.Add(new TournamentMatchCalendarSave());
            m_World.state.calendarTournaments.Add(save);
        }

        Assert.Equal(id, TournamentInstanceView.GetStringForRound(tournament));
    }

    [Fact]
    public void AWeekLostInTheGroupsReadsThePlayersPlaceInHisGroupAsTheWeeksResultAboveIt()
    {
        // Takes a real definition with a group phase from the world's calendar; First throws if
        // there is none, so the test cannot pass without testing anything.
        TournamentDefinition definition = m_World.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.tournaments)
            .First(d => d.weekPlayable != 0 && d.groupCount > 0);
        // his last match lost on a group day, fourth in his group's table
        Tournament tournament = Run(false);
        // Replaces the one-round definition that Run made, while keeping the turn with his lost
        // match.
        tournament.definition = definition;
        // Marks the loss as a group match, so the result must come from the table and not from a
        // knock-out round name.
        tournament.turns[0].isGroupTurn = true;
        var group = new GroupPlayerResults();
        for (int i = 1; i <= 4; i++)
            group.results.Add(new GroupPlayerResult { playerId = i == 4 ? m_World.player.id : new PlayerProfileId { id = "npc" + i, type = ProfileType.NONPLAYABLE } });
        tournament.groupPhaseResults.Add(group);
        tournament.playerGroup = 1;
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, m_World.state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        RectTransform holder = TournamentInstanceView.Build(m_Root, 0f);
        TournamentInstanceView view = holder.gameObject.GetComponent<TournamentInstanceView>()!;

        view.value = new DataModelView.TournamentInstance(tournament);
        view.PerformUpdate();

        TournamentSimpleView cell = holder.gameObject.GetComponentInChildren<TournamentSimpleView>(true)!;
        // The id is checked apart from the cell's text, so a failure tells whether the place or
        // its display is wrong. The search for the cell includes inactive objects.
        Assert.Equal("ID_TOURNAMENT_GROUP_PLACE_4", EndOfWeekResultView.GroupPlaceId(tournament));
        Assert.Equal(ShellText.Get("ID_TOURNAMENT_GROUP_PLACE_4"), cell.m_TextResult!.text);
    }

    [Fact]
    public void TheWeekCellShowsTheWeeksTournamentAsJustPlayedWithoutPointsUnderTheCurrentYear()
    {
        // No group phase, so the result is a plain knock-out run, and a week after the first.
        TournamentDefinition definition = m_World.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.tournaments)
            .First(d => d.weekPlayable != 0 && d.groupCount == 0 && d.weekNumber > 1);
        Tournament tournament = m_World.Draw(definition);
        // The whole draw is played, so the tournament is finished by the time the view reads it.
        m_World.PlayOut(tournament);
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, m_World.state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        m_World.state.currentSeason = 2;
        RectTransform holder = TournamentInstanceView.Build(m_Root, 0f);
        TournamentInstanceView view = holder.gameObject.GetComponent<TournamentInstanceView>()!;
        // The year text is made by hand and linked to the view, which passes it the current
        // season, 2 here.
        global::UI.YearDisplayer year = new GameObject("Year", m_Root).AddComponent<global::UI.YearDisplayer>();
        year.m_YearToDisplay = Kit.Label(year.gameObject, "", TextRole.Title);
        view.m_ActualYearText = year;

        view.value = new DataModelView.TournamentInstance(tournament);
        view.PerformUpdate();

        TournamentSimpleView cell = holder.gameObject.GetComponentInChildren<TournamentSimpleView>(true)!;
        Assert.True(cell.m_HidePointVariation);
        Assert.False(cell.m_PointsEarned!.gameObject.activeSelf);
        // Assert.Same asks for the very same objects: the cell has to hold the world's definition,
        // and PersistentData the tournament that was active.
        Assert.Same(definition, cell.m_ThisWeekTournamentPlayed);
        Assert.Same(tournament, PersistentData.Instance.lastActiveTournament);
        Assert.Equal(ShellText.Get("ID_CALENDAR_MAIN_YEAR", 2), year.m_YearToDisplay.text);

        // once the week's tournament is closed, a refresh keeps the one recorded
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal, m_World.state);
        view.PerformUpdate();
        Assert.Same(tournament, PersistentData.Instance.lastActiveTournament);
    }
}
