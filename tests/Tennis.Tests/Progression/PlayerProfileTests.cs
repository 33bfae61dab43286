/*
 * Checks the profile screen from the career data up to what its panels show. Most screen tests
 * build a view under a root object, point a PlayerProfileAppFlow at it by path, dispatch a request
 * and then inspect flow.instance; FakeRouter records where taps lead. Others drive one panel
 * manager directly, or call the static graph functions. PersistentData.playerInfosToDisplay
 * decides between a past career and the running one, and must be set before the dispatch. The
 * career, achievements and PersistentData are shared state, which is why Dispose resets what the
 * tests touch.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Career;
using UI;

namespace Tennis.Tests.Progression;

/// <summary>The player's profile: its frozen snapshot, the back road, the titles per category and the statistics panels.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class PlayerProfileTests : IDisposable
{
    /// <summary>
    /// The world is created first and disposed last, as the screens and helpers read the career it
    /// sets up.
    /// </summary>
    private readonly CareerWorld m_World = new(npcCount: 50, playerRank: 20);
    private readonly FakeRouter m_Router = new();
    private readonly GameObject m_Root = new("Profile");

    public void Dispose()
    {
        // Clears what outlives a test object: achievements, the past career on display, the I18N
        // registration and the router. The scene objects go before the world they were built from.
        AchievementsManager.ResetForTests();
        PersistentData.Instance.playerInfosToDisplay = null;
        QuenaroEngine.I18N.Unregister(null);
        GameObject.DestroyImmediate(m_Root);
        m_Router.Dispose();
        m_World.Dispose();
    }

    /// <summary>
    /// Takes the first playable definition of a category from the first tournament set. Those with
    /// weekPlayable 0 are passed over, and a category without a match throws.
    /// </summary>
    private TournamentDefinition First(string categoryId)
        => m_World.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.tournaments).First(d => d.categoryId == categoryId && d.weekPlayable != 0);

    /// <summary>
    /// Builds the save of a tournament won outright: one won match for each group match plus one
    /// for each round. With 3 group matches and a turnCount of 2 that makes five wins; fewer would
    /// not amount to a title.
    /// </summary>
    private TournamentCalendarSave Won(TournamentDefinition definition)
    {
        var save = new TournamentCalendarSave { seasonNumber = 1, weekNumber = definition.weekNumber, tournamentDefinitionId = definition.tournamentDefinitionId };
        for (int i = 0; i < PlayerHelpers.GetGroupMatchesPerPlayer(definition) + definition.turnCount; i++)
            save.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { player = m_World.player.id, npc = new PlayerProfileId { id = "npc1", type = ProfileType.NONPLAYABLE }, playerWon = true });
        return save;
    }

    [Fact]
    public void TheSnapshotKeepsItsOwnCopyOfTheCareer()
    {
        TournamentDefinition futures = First("ID_TOURNAMENT_FUTURES");
        m_World.state.calendarTournaments.Add(Won(futures));

        // The snapshot is taken between the first save and the edits below, so whatever they
        // change must not show in it.
        PlayerProfileInfos snapshot = PlayerProfileInfos.OfRunningCareer();
        m_World.state.calendarTournaments.Add(Won(futures));
        // Emptying the matches inside the first save tests the depth of the copy: a new list
        // holding the same save objects would pass the count check but lose its matches here.
        m_World.state.calendarTournaments[0].playerTournamentMatchs.Clear();
        m_World.player.personal.firstName = "Changed";

        Assert.Single(snapshot.listTournamentDone);
        Assert.NotEmpty(snapshot.listTournamentDone[0].playerTournamentMatchs);
        Assert.NotEqual("Changed", snapshot.playerProfile!.personal.firstName);
        Assert.Equal(m_World.state.careerHistory.Count, snapshot.careerNumber);
    }

    [Theory]
    [InlineData(true, "dispatch /home/halloffame")]
    [InlineData(false, "dispatch /home")]
    public void BackLeadsToTheHallOfFameForAPastCareerAndHomeForTheRunningOne(bool pastCareer, string sent)
    {
        // The flow finds its view by path, so the path joins the root's name "Profile" and the
        // view's name "View". The view has to exist and both settings be made before the dispatch.
        var flow = new GameObject("Flow", m_Root).AddComponent<PlayerProfileAppFlow>();
        PlayerProfileAppFlowView.Build(m_Root, "View");
        flow.m_UseInjection = true;
        flow.m_PathToView = "Profile/View";
        // Having infos to display is what marks the profile as a past career; left null, the flow
        // shows the running one.
        if (pastCareer)
            PersistentData.Instance.playerInfosToDisplay = new PlayerProfileInfos([], m_World.player, null, null, [], 3, 12, 40f, [1000, 800], 0);

        flow.Dispatch(new _Router.Request(PlayerProfileAppFlow.Route));
        flow.instance!.OnClickBack();

        Assert.Equal(sent, m_Router.sent[^1]);
        // Going back drops the past career, so the next opening of the profile starts with the
        // running one again.
        Assert.Null(PersistentData.Instance.playerInfosToDisplay);
        // The objects to hide for a past career must all be active for the running one. For a past
        // career the check asks that at least one is off.
        Assert.Equal(!pastCareer, flow.instance.m_ObjectsToDeactivateIfHallOfFame.All(o => o.activeSelf));
    }

    /// <summary>
    /// Builds the view and a flow pointing at it, but does not dispatch, so that a test can still
    /// change the career or the displayed infos first.
    /// </summary>
    private PlayerProfileAppFlow Flow()
    {
        var flow = new GameObject("Flow", m_Root).AddComponent<PlayerProfileAppFlow>();
        PlayerProfileAppFlowView.Build(m_Root, "View");
        flow.m_UseInjection = true;
        flow.m_PathToView = "Profile/View";
        return flow;
    }

    [Theory]
    // season of the running career, past career shown, button text id (null: hidden), status after the tap
    [InlineData(1, false, null, PersistentData.EndOfCareerStatus.None)]
    [InlineData(2, false, PlayerProfileAppFlowView.StartOverId, PersistentData.EndOfCareerStatus.StartOver)]
    [InlineData(14, false, PlayerProfileAppFlowView.RetireNowId, PersistentData.EndOfCareerStatus.CanRetire)]
    [InlineData(14, true, null, PersistentData.EndOfCareerStatus.None)]
    public void TheRetirementButtonOffersRetiringOnceItOpensElseStartingOverAndNeverForAPastCareer(int season, bool pastCareer, string? textId, PersistentData.EndOfCareerStatus status)
    {
        // The season decides the button: hidden in season 1, starting over in season 2, retiring
        // in season 14.
        m_World.state.currentSeason = season;
        // Two waiting warnings make it visible whether opening the profile uses them up: the
        // running career shows 2 and leaves 0, a past one shows 0 and leaves 2.
        m_World.state.endOfCareerNotificationCount = 2;
        // Both values live on the shared instance, so they start from a known state here and are
        // put back at the end of the test.
        PersistentData data = PersistentData.Instance;
        (data.EndOfCareerRequestedStatus, data.RetirementOpenFromPlayerProfile) = (PersistentData.EndOfCareerStatus.None, false);
        if (pastCareer)
            data.playerInfosToDisplay = new PlayerProfileInfos([], m_World.player, null, null, [], 3, 12, 40f, [1000, 800], 0);
        PlayerProfileAppFlow flow = Flow();

        flow.Dispatch(new _Router.Request(PlayerProfileAppFlow.Route));
        PlayerProfileAppFlowView view = flow.instance!;

        Assert.Equal(textId is not null, view.m_RetirementButton!.activeSelf);
        if (textId is not null)
            Assert.Equal(ShellText.Get(textId), view.m_RetirementButtonText!.text);
        // the running career shows its end-of-career warnings once; a past career leaves them for the running one
        Assert.Equal(pastCareer ? 0 : 2, view.m_RetirementNotification!.count);
        Assert.Equal(pastCareer ? 2 : 0, m_World.state.endOfCareerNotificationCount);
        // Opening the profile may already have sent something, so the count is taken just before
        // the tap and compared after it.
        int sentBefore = m_Router.sent.Count;
        if (textId is null)
        {
            // with neither choice open the tap does nothing
            if (!pastCareer)
            {
                view.OnRetirementClicked();
                Assert.Equal((sentBefore, PersistentData.EndOfCareerStatus.None), (m_Router.sent.Count, data.EndOfCareerRequestedStatus));
            }
            return;
        }
        view.OnRetirementClicked();
        // The tap leaves the chosen status and the mark that it came from the profile in
        // PersistentData, next to the plain route it sends; the route itself does not carry the
        // choice.
        Assert.Equal((status, true), (data.EndOfCareerRequestedStatus, data.RetirementOpenFromPlayerProfile));
        Assert.Equal("dispatch " + PlayerProfileAppFlowView.EndOfCareerRoute, m_Router.sent[^1]);
        (data.EndOfCareerRequestedStatus, data.RetirementOpenFromPlayerProfile) = (PersistentData.EndOfCareerStatus.None, false);
    }

    [Fact]
    public void TheFirstTabAndTheCurrentOneAgainShowAtOnceAndAChangeOfTabSlidesIn()
    {
        PlayerProfileAppFlowView view = PlayerProfileAppFlowView.Build(m_Root, "View");
        PlayerProfileTabAnimator tabs = view.m_TabManager!;
        // The tab's enum value is its index in m_Contents, so the order of the contents must
        // follow the enum.
        Animator Content(PlayerPortraitState tab) => tabs.m_Contents[(int)tab].GetComponent<Animator>()!;

        // With no tab shown before there is nothing to slide from, so the instant trigger is set
        // and the sliding one is not.
        tabs.TabClicked(PlayerPortraitState.Record);
        Assert.True(Content(PlayerPortraitState.Record).GetBool(PlayerProfileTabAnimator.InstantShowTrigger));
        Assert.False(Content(PlayerPortraitState.Record).GetBool(PlayerProfileTabAnimator.ShowTrigger));

        tabs.TabClicked(PlayerPortraitState.Statistics);
        Assert.True(Content(PlayerPortraitState.Statistics).GetBool(PlayerProfileTabAnimator.ShowTrigger));
        // Changing the tab also switches the contents: Statistics has index 1, so the middle one
        // alone is active.
        Assert.Equal([false, true, false], tabs.m_Contents.Select(c => c.activeSelf));

        // Tapping the current tab again must clear the sliding trigger left from the tap before as
        // well as set the instant one.
        tabs.TabClicked(PlayerPortraitState.Statistics);
        Assert.True(Content(PlayerPortraitState.Statistics).GetBool(PlayerProfileTabAnimator.InstantShowTrigger));
        Assert.False(Content(PlayerPortraitState.Statistics).GetBool(PlayerProfileTabAnimator.ShowTrigger));
    }

    [Fact]
    public void TheBadgesCountUnseenCustomisationItemsAndTheAchievementsTabUntilItIsVisited()
    {
        // Not having visited the achievements tab counts as one on its badge, whatever the number
        // of achievements.
        m_World.state.hasSeenAchievementInPlayerProfile = false;
        // The items are added to the returned list itself, which is the list the portrait's badge
        // counts, hence 2.
        PlayerCustomizationManager.GetListUnlockedItemsFromSaveUnseen().AddRange(["ID_HAIR_A", "ID_HAIR_B"]);
        PlayerProfileAppFlow flow = Flow();

        flow.Dispatch(new _Router.Request(PlayerProfileAppFlow.Route));
        PlayerProfileAppFlowView view = flow.instance!;
        Assert.Equal(1, view.m_NotifAchievement!.count);
        Assert.Equal(2, view.m_RedBadgeNewCustomizableItem!.count);
        // the count sits on the portrait, whose one control opens the customisation
        GameObject portrait = view.m_PlayerCommonInformations!.m_PlayerPortrait!.gameObject.parent!;
        Assert.Same(portrait, view.m_RedBadgeNewCustomizableItem.gameObject.parent!.parent);
        portrait.GetComponentsInChildren<Platform.UI.Button>().Single().onClick.Invoke();
        Assert.Equal("dispatch " + PlayerProfileAppFlowView.CustomizationRoute, m_Router.sent[^1]);

        // The visit has to take the badge away at once, without the profile being opened again.
        view.OnButtonAchievementClicked();
        Assert.Equal(0, view.m_NotifAchievement.count);

        // opened straight on the achievements, the tab counts as visited
        m_World.state.hasSeenAchievementInPlayerProfile = false;
        // The same flow is dispatched a second time, now with the tab named by the hash at the end
        // of the route. The flag was set back to false, so the badge would return if this way in
        // did not count as a visit.
        flow.Dispatch(new _Router.Request(PlayerProfileAppFlow.Route + PlayerProfileAppFlow.AchievementsHash));
        Assert.Equal((PlayerPortraitState.Achievement, 0), (view.m_TabManager!.m_CurrentState, view.m_NotifAchievement.count));
        Assert.True(m_World.state.hasSeenAchievementInPlayerProfile);
    }

    /// <summary>
    /// The tab the profile opens on: with an achievement waiting to be collected the achievements, unless the link asks
    /// for the record; without one the configured first tab (the record).
    /// </summary>
    [Theory]
    [InlineData(true, "", PlayerPortraitState.Achievement)]
    [InlineData(true, PlayerProfileAppFlow.RecordHash, PlayerPortraitState.Record)]
    [InlineData(true, PlayerProfileAppFlow.AchievementsHash, PlayerPortraitState.Achievement)]
    [InlineData(false, "", PlayerPortraitState.Record)]
    [InlineData(false, PlayerProfileAppFlow.AchievementsHash, PlayerPortraitState.Achievement)]
    public void TheProfileOpensOnTheAchievementsToCollectUnlessTheLinkNamesAnotherTab(bool toCollect, string hash, PlayerPortraitState opened)
    {
        // Starts from fresh achievements, so that none left waiting by earlier steps can change
        // which tab opens in the cases without one.
        AchievementsManager.ResetForTests();
        if (toCollect)
        {
            // An achievement waits to be collected when it is active and done but its reward is
            // not yet taken; the three flags are needed together.
            GameState.AchievementData entry = AchievementsManager.Instance.entries.First();
            (entry.achievementActive, entry.achievementDone, entry.achievementRewardCollected) = (true, true, false);
        }
        PlayerProfileAppFlow flow = Flow();

        flow.Dispatch(new _Router.Request(PlayerProfileAppFlow.Route + hash));

        PlayerProfileTabAnimator tabs = flow.instance!.m_TabManager!;
        Assert.Equal(opened, tabs.m_CurrentState);
        // Builds the expected flags from the index of the opened tab: for index 1 that is false,
        // true, false. More than one visible content would fail too.
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == (int)opened)], tabs.m_Contents.Select(c => c.activeSelf));
    }

    [Fact]
    public void BothFinalsCountOnOneRowAndTheTotalCountsEveryTitle()
    {
        var titles = new GameObject("Titles", m_Root).AddComponent<PlayerProfileTitlesWonManager>();
        GameObject rows = new("Rows", m_Root);
        // The factory supplies the rows the manager fills, which lets the panel work here without
        // the rest of the profile screen.
        titles.m_RowFactory = () => PlayerProfileCategoryItem.Build(rows, "Row", 1);
        TournamentDefinition finals = First("ID_TOURNAMENT_FINALS"), nextGen = First("ID_TOURNAMENT_FINALS_NEXTGEN"), futures = First("ID_TOURNAMENT_FUTURES");

        // Four titles over three categories: one finals and one next-gen final share a row and
        // make 2 there, two futures make 2 on theirs, and the total is 4.
        titles.SetPlayerProfileTitlesWonInformations([Won(finals), Won(nextGen), Won(futures), Won(futures)], 0);

        (List<TournamentCategory> categories, Dictionary<string, int> rowOf) = PlayerProfileTitlesWonManager.Categories();
        Assert.Equal(rowOf["ID_TOURNAMENT_FINALS"], rowOf["ID_TOURNAMENT_FINALS_NEXTGEN"]);
        // The next-gen finals have an entry in rowOf but none in the category list, so code
        // walking the categories must look up the row by id.
        Assert.DoesNotContain(categories, c => c.tournamentCategoryId == "ID_TOURNAMENT_FINALS_NEXTGEN");
        Assert.Equal(4, titles.m_NbTotalTrophiesWon);
        Assert.Equal(2, titles.m_CategoryContainer[rowOf["ID_TOURNAMENT_FINALS"]].count);
        Assert.Equal(2, titles.m_CategoryContainer[rowOf["ID_TOURNAMENT_FUTURES"]].count);
        // each cup is its own title's trophy: the next-gen finals' stands on the finals' row
        Assert.Equal(["trophies/finals", "trophies/next-gen"], titles.m_CategoryContainer[rowOf["ID_TOURNAMENT_FINALS"]].m_LogosContainer
            .Where(cup => cup.activeSelf).Select(cup => cup.GetComponentInChildren<ArtImage>()!.art));
    }

    /// <summary>
    /// On the record tab a category's row shows a cup for every title it counts, whole and inside the row's strip: a
    /// long career's cups draw closer together, the number beside them stays the count, and nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(40)]
    public void ARowShowsACupForEveryTitleItCountsInsideItsStrip(int won)
    {
        // The view stands on a canvas of its own, since this test compares real positions; the
        // path therefore begins with "Screens" instead of the root's name.
        Canvas canvas = UIBuilder.Canvas("Screens");
        var flow = new GameObject("Flow", m_Root).AddComponent<PlayerProfileAppFlow>();
        PlayerProfileAppFlowView.Build(canvas.gameObject, "View");
        flow.m_UseInjection = true;
        flow.m_PathToView = "Screens/View";
        TournamentDefinition futures = First("ID_TOURNAMENT_FUTURES");
        // The titles must be in the career before the dispatch, as the rows are filled when the
        // profile opens.
        for (int i = 0; i < won; i++)
            m_World.state.calendarTournaments.Add(Won(futures));
        try
        {
            // Capturing begins before the dispatch so that errors logged while the screen is being
            // filled are caught as well.
            using var log = new LogCapture();
            flow.Dispatch(new _Router.Request(PlayerProfileAppFlow.Route + PlayerProfileAppFlow.RecordHash));
            // Runs three frames before measuring, so the rectangles are those of a screen that has
            // been updated and not those of freshly built objects.
            for (int frame = 0; frame < 3; frame++)
                Platform.Engine.RunFrame(0.05f);

            List<PlayerProfileCategoryItem> rows = flow.instance!.gameObject.GetComponentsInChildren<PlayerProfileCategoryItem>().ToList();
            Assert.NotEmpty(rows);
            // Highest count and sum both equal the number won, which together mean that one row
            // holds the titles and the others stay at 0.
            Assert.Equal(won, rows.Max(r => r.count));
            Assert.Equal(won, rows.Sum(r => r.count));
            foreach (PlayerProfileCategoryItem row in rows)
            {
                Assert.Equal(ShellText.Get("ID_PLAYER_PROFILE_TITLES_WON_NUMBER_TROPHIES", row.count.ToString()), row.m_TournamentCategoryNumebrWon!.text);
                Rect strip = row.m_CupLine!.rectTransform.GetWorldRect();
                // Spare cups stay in the container but inactive, so filtering by activity leaves
                // the cups really shown.
                List<Rect> cups = row.m_LogosContainer.Where(c => c.activeInHierarchy).Select(c => c.GetComponent<RectTransform>()!.GetWorldRect()).ToList();
                Assert.Equal(row.count, cups.Count);
                for (int i = 0; i < cups.Count; i++)
                {
                    Rect cup = cups[i];
                    // Half a unit of tolerance absorbs rounding at the strip's edges. Cups may
                    // overlap, as the check below asks for rising left edges and not for gaps.
                    Assert.True(cup.xMin >= strip.xMin - 0.5f && cup.xMax <= strip.xMax + 0.5f, $"cup {i + 1} of {cups.Count} at {cup} outside its strip {strip}");
                    // drawn whole: as wide as it is high, each further along than the one before
                    Assert.Equal(cup.height, cup.width, 1);
                    if (i > 0)
                        Assert.True(cup.xMin > cups[i - 1].xMin, $"cup {i + 1} of {cups.Count} not after the one before");
                }
            }
            // the record's own complaints (the other tabs read parts of the career these titles leave out)
            Assert.DoesNotContain(log.Messages(LogLevel.Error), line => line.StartsWith("Problem : ", StringComparison.Ordinal));
        }
        finally
        {
            // The canvas is not a child of m_Root, so Dispose would not remove it; the finally
            // block does so even when a check fails.
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void ARowWithoutTitlesHasItsNameInItsMiddleAndARowWithCupsHasItOverThem()
    {
        Canvas canvas = UIBuilder.Canvas("Record");
        var titles = new GameObject("Titles", canvas.gameObject).AddComponent<PlayerProfileTitlesWonManager>();
        RectTransform rows = UIBuilder.Rect(canvas.gameObject, "Rows").Stretch();
        // Rows are stretched over a canvas so that they have real sizes; names and rows could not
        // be compared by position otherwise.
        titles.m_RowFactory = () => PlayerProfileCategoryItem.Build(rows.gameObject, "Row", 12);

        // One futures title gives a row with a cup, while the remaining categories give rows
        // without, so one call yields both layouts.
        titles.SetPlayerProfileTitlesWonInformations([Won(First("ID_TOURNAMENT_FUTURES"))], 0);
        // one under the other, as the record's list lays them
        for (int i = 0; i < titles.m_CategoryContainer.Count; i++)
            titles.m_CategoryContainer[i].GetComponent<RectTransform>()!.TopBar(PlayerProfileCategoryItem.Height, i * PlayerProfileCategoryItem.Height);

        // Makes sure the branch for empty rows below is really taken; the loop would pass without
        // it if there were none.
        Assert.Contains(titles.m_CategoryContainer, r => r.count == 0);
        foreach (PlayerProfileCategoryItem row in titles.m_CategoryContainer)
        {
            // World Y grows upwards, so a name above the row's middle has the larger value. Both
            // are centres, which makes the comparison independent of the text's height.
            float middle = row.GetComponent<RectTransform>()!.GetWorldRect().center.Y, name = row.m_CategoryName!.rectTransform.GetWorldRect().center.Y;
            if (row.count == 0)
                Assert.Equal(middle, name, 1);
            else
                Assert.True(name > middle, "the name of a row with cups stands over them");
        }
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    /// <summary>
    /// The height is (1000 - rank) / 999. Rank 100 gives 900 / 999 = 0.9009009 and rank 900 gives
    /// 100 / 999 = 0.1001001.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(1000, 0f)]
    [InlineData(100, 0.9009009f)]
    [InlineData(900, 0.1001001f)]
    public void RankOneIsAtTheTopAndRankAThousandAtTheBottom(int rank, float height)
        => Assert.Equal(height, RankEvolutionDisplayer.GetPercentageFromRank(rank), 0.00001f);

    [Fact]
    public void ACareerWithoutTournamentsIsFlatAtAThousandWithOneMarkedPoint()
    {
        // No tournaments, and 7 as the second argument: the graph gets one point more than that,
        // 8, the first of them at rank 1000 and marked.
        RankEvolutionDisplayer.Point[] points = RankEvolutionDisplayer.GraphPoints([], 7, [1000], true, [52]);

        Assert.Equal(8, points.Length);
        Assert.Equal(new RankEvolutionDisplayer.Point(1000, true), points[0]);
        Assert.Single(points, p => p.marked);
    }

    [Fact]
    public void SeasonSeparatorsSitAfterTheWeeksOfTheSeasonsBefore()
    {
        // A separator stands at the summed lengths of the seasons before it times the step of 5:
        // season 1 at 0, season 2 at 52 * 5 = 260, season 3 at (52 + 40) * 5 = 460. The season's
        // own length plays no part.
        int[] lengths = [52, 40, 45];

        Assert.Equal([0f, 52f * 5f, 92f * 5f], new[] { 1, 2, 3 }.Select(s => RankEvolutionDisplayer.SeparatorX(s, lengths, 5f)));
    }

    [Fact]
    public void WinRatiosShareTheBarsOverAllMatchesAndTheTextsOverTheSurfacesOwn()
    {
        // The texts are checked for their percentage, so the format that puts it in the brackets
        // has to be registered before they are filled.
        TestTexts.RegisterEnglish(new() { ["ID_PLAYER_PROFILE_WIN_RATIO_PERCENT_DISPLAY"] = "{0} ({1}%)" });
        var ratios = new GameObject("Ratios", m_Root).AddComponent<PlayerProfileWinRatioManager>();
        var clay = new PlayerProfileWinRatioManager.Column
        {
            bar = UIBuilder.Rect(m_Root, "Bar"), imageWin = UIBuilder.Rect(m_Root, "Win"), imageLose = UIBuilder.Rect(m_Root, "Lose"),
            textWin = Kit.Label(m_Root, ""), textLose = Kit.Label(m_Root, ""),
        };
        // The bar's height of 200 is the full scale that the win and lose images are measured
        // against.
        clay.bar.sizeDelta = new System.Numerics.Vector2(10f, 200f);
        ratios.m_Columns.Add(clay);
        TournamentDefinition onClay = m_World.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.tournaments).First(d => d.surfaceId == "id_SURFACE_CLAY");
        TournamentDefinition onGrass = m_World.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.tournaments).First(d => d.surfaceId == "id_SURFACE_GRASS");
        var claySave = new TournamentCalendarSave { seasonNumber = 1, tournamentDefinitionId = onClay.tournamentDefinitionId };
        // Clay gets three wins and a loss, and grass one loss. The grass match has no column here
        // but still enlarges the total that the clay bars are measured by.
        foreach (bool won in new[] { true, true, true, false })
            claySave.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { playerWon = won });
        var grassSave = new TournamentCalendarSave { seasonNumber = 1, tournamentDefinitionId = onGrass.tournamentDefinitionId };
        grassSave.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { playerWon = false });

        ratios.SetPlayerWinInformations(null, [claySave, grassSave], m_World.player, 1, 10, 0);

        // Bars divide by the 5 matches on both surfaces: 3 / 5 * 200 = 120 and 1 / 5 * 200 = 40.
        // The texts divide by clay's own 4: 75.0 and 25.0.
        Assert.Equal((120f, 40f), (clay.imageWin.sizeDelta.Y, clay.imageLose.sizeDelta.Y));
        Assert.Contains("75.0", clay.textWin.text);
        Assert.Contains("25.0", clay.textLose.text);
        Assert.Equal((3, 2), (ratios.GetRatioByType(PlayerProfileWinRatioManager.RatioType.Total)!.m_WinRatio, ratios.GetRatioByType(PlayerProfileWinRatioManager.RatioType.Total)!.m_LoseRatio));
    }

    [Fact]
    public void MatchAveragesCountAMissingFaultAsZeroAndUndoTheSummarysScaling()
    {
        var stats = new GameObject("Stats", m_Root).AddComponent<PlayerProfileTennisStatsManager>();

        // Aces average (4 + 8) / 2 = 6. The NaN counts as 0 but its match stays in the divisor, so
        // double faults give (0 + 2) / 2 = 1; without that replacement NaN would spread through
        // the sum.
        stats.InitStats([new MatchFactsStats { acesPlayer = 4, doubleFaultsPlayer = float.NaN }, new MatchFactsStats { acesPlayer = 8, doubleFaultsPlayer = 2f }]);
        Assert.Equal((6f, 1f), (stats.m_MatchFactsPlayerProfile.aces, stats.m_MatchFactsPlayerProfile.doubleFaults));

        // A history summary stores its values multiplied by 1000, so 5500 must come back as 5.5.
        stats.InitStats([new MatchFactsStats { isHistory = true, acesPlayer = 5500 }]);
        Assert.Equal(5.5f, stats.m_MatchFactsPlayerProfile.aces, 0.001f);
    }

    [Fact]
    public void TheOpponentMetMostComesFirstAndSpareRowsHide()
    {
        var faced = new GameObject("Faced", m_Root).AddComponent<PlayerProfileMostFacedManager>();
        // Three rows for two opponents leave one spare, which must be hidden instead of showing an
        // empty entry.
        for (int i = 0; i < 3; i++)
            faced.m_MostSeenOpponentViews.Add(MostSeenOpponentView.Build(m_Root, "Row" + i));
        DataModel.PlayerProfile Npc(int n) => m_World.state.playerProfileDB.GetPlayerProfile("npc" + n, ProfileType.NONPLAYABLE)!;

        // The opponent with one win is passed first and the one with three second, so npc2 in the
        // top row proves that the panel sorts and does not keep the order given.
        faced.SetPlayerMostFacedInformations([new GameState.MostFacedOpponent { opponent = Npc(1), nbWin = 1 }, new GameState.MostFacedOpponent { opponent = Npc(2), nbWin = 3 }]);

        Assert.Equal([true, true, false], faced.m_MostSeenOpponentViews.Select(r => r.gameObject.activeSelf));
        Assert.Equal(PlayerHelpers.GetFullShortName(Npc(2).personal, true), faced.m_MostSeenOpponentViews[0].m_PlayerName!.text);
    }
}
