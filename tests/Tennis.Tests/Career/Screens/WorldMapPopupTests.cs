/*
 * Checks the popups that start or continue a tournament, along with the definition view and the
 * hall of fame button of the same home screen. The constructor builds the view without a hub and
 * gives it a WorldMapFlow as owner. A test sets the rank, the week or the active tournament first,
 * opens a popup, steps two frames and then reads its widgets. Starting a tournament is judged by
 * the routes that the recorder puts in m_Sent and by the active tournament in the world's state.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.UI;

namespace Tennis.Tests.Career.Screens;

/// <summary>The start popup and the tournament definition it shows, on the home screen built as the game builds it.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class WorldMapPopupTests : IDisposable
{
    private readonly ViewFixture m_Fixture = new();
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 100);
    private readonly RouterImpl m_Router = new();
    private readonly List<string> m_Sent = [];
    private readonly WorldMapFlowView m_View;
    private readonly WorldMapFlow m_Flow;

    public WorldMapPopupTests()
    {
        // The router is registered before the view is built, so the recorder hears whatever the
        // popups send from the first test step on.
        Router.Register(m_Router);
        m_Router.Register(new Recorder(m_Sent), false);
        m_View = WorldMapScreens.BuildView(UIBuilder.Canvas("Sections").gameObject, UIBuilder.Canvas("Popups").gameObject);
        m_Flow = new GameObject("WorldMap").AddComponent<WorldMapFlow>();
        // No hub links the two here, so the view gets its flow by hand before a popup is opened.
        m_View.owner = m_Flow;
    }

    /// <summary>
    /// Takes down in the reverse order of creation: the static router first, then the world, then
    /// the fixture the world was created after.
    /// </summary>
    public void Dispose()
    {
        Router.Unregister((IRouter?)null);
        m_World.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Writes into the list that the tests read as m_Sent and answers false to each request, so a
    /// test sees that the bracket's route was sent without needing the bracket screen.
    /// </summary>
    private sealed class Recorder(List<string> sent) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            sent.Add(request.url);
            return false;
        }
    }

    /// <summary>
    /// Opens the popup through the view, as the home screen does, and steps two frames before
    /// handing it over. Set ranks and week before calling it, since the popup is filled from the
    /// world as it stands at that moment.
    /// </summary>
    private WorldMapStartTournamentPopupView Popup(TournamentDefinition definition)
    {
        m_View.StartPopupStartTournament(definition, m_World.player);
        m_Fixture.frames.Step(2);
        return m_View.m_StartTournamentPopup!;
    }

    [Fact]
    public void PlayStartsTheTournamentAndOpensItsBracket()
    {
        // The world's player has rank 100, which this tournament accepts, hence the live button
        // and the empty refusal.
        WorldMapStartTournamentPopupView popup = Popup(Tournaments.GetTournaments(1, 1).First(d => d.cityId == "BRISBANE"));
        Assert.True(popup.GetPlayButton()!.interactable);
        Assert.Equal("", popup.m_RefusalText!.text);

        popup.StartTournament();

        Assert.Equal(["/tournament/bracket"], m_Sent);
        Assert.Equal("ID_TOURNAMENT_BRISBANE", Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, m_World.state)?.definition?.tournamentDefinitionId);
    }

    [Fact]
    public void ATournamentForbiddenByRankCannotBePlayed()
    {
        m_World.state.ranking.GetRank(m_World.player.id)!.rank = 450;
        WorldMapStartTournamentPopupView popup = Popup(Tournaments.GetTournaments(1, 1).First(d => d.cityId == "BRISBANE"));

        Assert.False(popup.GetPlayButton()!.interactable);
        Assert.Equal("ID_WORLDMAP_REFUSED_RANK", popup.m_RefusalText!.text);
        // Calls the method directly, past the disabled button: the refusal must hold in
        // StartTournament itself, so no route is sent.
        popup.StartTournament();
        Assert.Empty(m_Sent);
    }

    // the finals take the best eight of the ranking: the player among them when his rank is one of theirs, else not at all
    [Theory]
    [InlineData(3, true)]
    [InlineData(100, false)]
    public void TheFinalsPreviewBothGroupsOfTheBestEightUnderTheirNames(int rank, bool listed)
    {
        (m_World.state.ranking.GetRank(m_World.player.id)!.rank, m_World.player.gameplay.rank) = (rank, rank);
        // The ranking entry and the player's profile each hold a rank and are set together above;
        // the check below reads the profiles' ranks, so they must agree. A definition with groups
        // is what marks the finals.
        TournamentDefinition finals = Tournaments.GetTournaments(1, 47).First(d => d.groupCount > 0);
        WorldMapStartTournamentPopupView popup = Popup(finals);

        Assert.True(popup.m_GroupView!.activeSelf);
        GroupTableView table = popup.m_GroupTable!;
        Assert.Equal((4, 4), (table.playersGroup1.Count, table.playersGroup2.Count));
        // Sorted, the two groups of four must give exactly 1 to 8, with no gap and no double. In
        // the rank 3 row the player himself is that single 3; in the rank 100 row he is absent and
        // computer players fill all eight places. Which group a player falls in is left open.
        Assert.Equal(Enumerable.Range(1, 8), table.playersGroup1.Concat(table.playersGroup2).Select(p => p!.gameplay.rank).Order());
        Assert.Equal(listed, table.playersGroup1.Concat(table.playersGroup2).Contains(m_World.player));
        Assert.NotEqual(table.groupName1Id, table.groupName2Id);
    }

    // the frame ends under what it shows: with or without the groups, with or without the refusal over the button
    [Theory]
    [InlineData(47, 3)]
    [InlineData(47, 100)]
    [InlineData(1, 100)]
    [InlineData(1, 450)]
    public void TheStartPopupFitsItsContent(int week, int rank)
    {
        m_World.state.currentWeek = week;
        (m_World.state.ranking.GetRank(m_World.player.id)!.rank, m_World.player.gameplay.rank) = (rank, rank);
        // Week 47 picks a definition with groups and week 1 one without. The bound on the minimum
        // rank guarantees that a player ranked 450 is refused.
        TournamentDefinition definition = Tournaments.GetTournaments(1, week).First(d => (d.groupCount > 0) == (week == 47) && d.minimumRankRequired < 450);
        WorldMapStartTournamentPopupView popup = Popup(definition);

        // A larger number is a worse rank, so the refusal shows only when the rank is strictly
        // greater than the minimum.
        Assert.Equal(rank > definition.minimumRankRequired, popup.m_RefusalText!.text.Length > 0);
        Tennis.Tests.App.Kit.PopupBands.AssertFitted(popup.m_Frame!);
    }

    [Fact]
    public void TheFinalsStartOnlyOnceTheirOpeningHasPlayed()
    {
        m_World.state.currentWeek = 47;
        m_World.state.ranking.GetRank(m_World.player.id)!.rank = 1;
        TournamentDefinition finals = Tournaments.GetTournaments(1, 47).First(d => d.groupCount > 0);
        WorldMapStartTournamentPopupView popup = Popup(finals);
        WorldMapStartVODFinalsAnimationView opening = popup.m_StartAnimationHolder!;
        Assert.True(popup.GetPlayButton()!.interactable);

        popup.StartTournament();
        // Counts at 60 frames a second and stops 10 frames before the end of the opening: it is
        // still on screen and no route has been sent.
        m_Fixture.frames.Step((int)(WorldMapScreens.FinalsAnimationSeconds * 60f) - 10);
        Assert.Empty(m_Sent);
        Assert.True(opening.gameObject.activeSelf);
        // Falls back to the name's id when there is no translation for it.
        Assert.Equal(QuenaroEngine.I18N.GetFormat(finals.nameId) ?? finals.nameId, opening.m_Title!.text);

        // These 20 frames end 10 past the opening's length, by which time the route must be out.
        // The opening itself is only required to be hidden 40 frames later, 50 past its length.
        m_Fixture.frames.Step(20);
        Assert.Equal(["/tournament/bracket"], m_Sent);
        m_Fixture.frames.Step(40);
        Assert.False(opening.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(47, true)]
    [InlineData(1, false)]
    public void TheContinuePopupOfTheFinalsShowsThePlayersGroup(int week, bool finals)
    {
        m_World.state.currentWeek = week;
        m_World.state.ranking.GetRank(m_World.player.id)!.rank = 1;
        TournamentDefinition definition = Tournaments.GetTournaments(1, week).First(d => (d.groupCount > 0) == finals);
        // The tournament is drawn and made active before the popup opens, since the popup shows
        // the player's place in an existing draw. Rank 1 makes sure that he is among the
        // finalists.
        Tournament tournament = m_World.Draw(definition);
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, m_World.state);

        m_View.StartPopupContinueTournament(tournament, m_World.player);
        m_Fixture.frames.Step(2);

        WorldMapContinueTournamentPopupView popup = m_View.m_ContinueTournamentPopup!;
        // Exactly one of the two round views is active, depending on whether the tournament has
        // groups.
        Assert.Equal(finals, popup.m_RoundViewVODFinals!.gameObject.activeSelf);
        Assert.Equal(!finals, popup.m_RoundView!.gameObject.activeSelf);
        // The group table is a child of the phase view, so having no child at all is the expected
        // result outside the finals.
        GameObject? table = popup.m_GroupPhaseView!.gameObject.children.FirstOrDefault();
        Assert.Equal(finals, table is not null);
        if (finals)
            Assert.Contains(table!.GetComponentsInChildren<Text>(true), t => t.text == PlayerHelpers.GetFullShortName(m_World.player.personal, false));
    }

    // each side of the match-up shows its player's face and his country's flag before his name
    [Fact]
    public void TheContinuePopupShowsEachPlayersFaceAndFlag()
    {
        // The opponent is known only once the popup has been opened, so the test opens it, gives
        // him a country, and opens it again to refresh the flags. The two codes differ, so a flag
        // shown on the wrong side would fail.
        Tournament tournament = m_World.Draw(Tournaments.GetTournaments(1, 1).First(d => d.groupCount == 0));
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, m_World.state);
        m_World.player.personal!.countryCode = "ESP";
        m_View.StartPopupContinueTournament(tournament, m_World.player);
        m_Fixture.frames.Step(2);
        WorldMapContinueTournamentPopupView popup = m_View.m_ContinueTournamentPopup!;
        // the test world's computer players have no country: the opponent gets one, and the popup opens again
        popup.m_2ndPlayerDisplay!.value!.personal!.countryCode = "CZE";

        m_View.StartPopupContinueTournament(tournament, m_World.player);
        m_Fixture.frames.Step(2);

        Assert.Same(m_World.player, popup.m_1stPlayerDisplay!.value);
        foreach (global::UI.PlayerLineView line in new[] { popup.m_1stPlayerDisplay, popup.m_2ndPlayerDisplay! })
        {
            PlayerProfile shown = line.value!;
            // The expected flag is worked out from the player that this very line shows, not from
            // a fixed side.
            Assert.Equal(KitArt.Flag(shown.personal!.countryCode), line.m_FlagImage!.GetComponent<ArtImage>()!.art);
            Assert.True(line.playerPortrait!.gameObject.activeSelf, "a face beside " + shown.personal.lastName);
        }
    }

    /// <summary>
    /// A tournament with nothing drawn still gets a pair of names instead of failing on the missing
    /// groups.
    /// </summary>
    [Fact]
    public void WithoutTwoDrawnGroupsTheNamesFallBack()
        => Assert.Equal(("TORVE", "QUENARO"), WorldMapStartTournamentPopupView.GroupNames(new Tournament()));

    /// <summary>
    /// Counterpart of the finals test: the group view exists in the popup but stays inactive.
    /// </summary>
    [Fact]
    public void ATournamentWithoutGroupsShowsNoGroupTable()
        => Assert.False(Popup(Tournaments.GetTournaments(1, 1)[0]).m_GroupView!.activeSelf);

    /// <summary>
    /// The limit is inclusive: 150 passes a minimum of 150 and fails one of 149. A rank of 0 gets
    /// no special treatment and passes as a number below the minimum.
    /// </summary>
    [Theory]
    [InlineData(150, 150, true)]
    [InlineData(150, 149, false)]
    [InlineData(0, 1, true)]
    public void ThePlayerIsAllowedUpToTheMinimumRank(int rank, int minimum, bool allowed)
        => Assert.Equal(allowed, TournamentDefinitionView.IsRankAboveMinimum(rank, minimum));

    [Fact]
    public void TheLocationNamesTheCityAndItsCountry()
    {
        var view = new GameObject("Definition").AddComponent<TournamentDefinitionView>();
        // The component is added bare, without the screen builder, so the format must be supplied
        // before GetLocation is called.
        view.m_TournamentLocationFormat = "{0}, {1}";
        CityDefinition city = GameConfiguration.GetCity("BRISBANE")!;

        Assert.Equal("ID_CITY_BRISBANE, ID_COUNTRY_AUS", view.GetLocation(city, GameConfiguration.GetCountryOfCity(city)));
        // Without a country the whole text is empty, rather than a city followed by a stray comma.
        Assert.Equal("", view.GetLocation(city, null));
    }

    [Fact]
    public void ThePreviousWinnerComesFromTheFirstSeasonTableThenFromLastSeasonsLog()
    {
        DataModel.PlayerProfile configured = m_World.state.playerProfileDB.npcs[5];
        // The first-season table names its winner by id, so one computer player is given that id
        // for the lookup to find him.
        configured.id.id = "NPC_0006";
        Assert.Same(configured, TournamentDefinitionView.GetPreviousWinner("ID_TOURNAMENT_BRISBANE"));

        // From the second season on, the log of the season before decides. The configured player
        // still exists with his id, so getting the player back shows that the log is the one being
        // used.
        m_World.state.currentSeason = 2;
        m_World.state.tournamentLogsDB.AddWeekLog(1, 1, "ID_TOURNAMENT_BRISBANE", m_World.player.id.id);
        Assert.Same(m_World.player, TournamentDefinitionView.GetPreviousWinner("ID_TOURNAMENT_BRISBANE"));
    }

    /// <summary>
    /// In a first career the badge stays hidden although the hall is unseen, because its button is
    /// hidden too. In a second career the button stays, and only the badge goes once the hall has
    /// been seen.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, false, true, true)]
    [InlineData(2, true, true, false)]
    public void TheHallOfFameComesWithTheSecondCareerAndItsBadgeUntilSeen(int career, bool seen, bool button, bool badge)
    {
        m_World.state.currentCareer = career;
        m_World.state.hallOfFameSeen = seen;

        m_View.HallOfFameButtonManager();

        Assert.Equal(button, m_View.m_HallOfFameButton!.activeSelf);
        Assert.Equal(badge, m_View.m_HallOfFamePastille!.activeSelf);
    }
}
