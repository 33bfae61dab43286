/*
 * Covers the ranking screen and the narration that closes a week. The ranking tests build row data
 * from the world's ranking with RankingAppFlow.Row, then check the list's position and what a row
 * shows when it is reused. The narration tests set season, week and the recorded retirement season
 * in the state, run a CalendarNarrationView to its end, and read the routes sent, the save
 * requests and the players' ages. That recorded season is what keeps retirements to one run per
 * season, also across a save and reload.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Progression;

namespace Tennis.Tests.Career.Screens;

/// <summary>The ranking list's rows and centring, and the end of the week's narration.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class RankingAndNarrationTests : IDisposable
{
    /// <summary>
    /// More NPCs than the thousand rows the list test expects.
    /// </summary>
    private readonly CareerWorld m_World = new(npcCount: 1200, playerRank: 3);
    private readonly FakeRouter m_Router = new();
    private readonly GameObject m_Root = new("Screens");

    public RankingAndNarrationTests() => Ranking.Register(new _Ranking.RankingImpl());

    public void Dispose()
    {
        Ranking.Unregister(null);
        I18N.Unregister(null);
        // The flags and retired ids live in a singleton, so a narration test would otherwise
        // change how the next one ends.
        PersistentData data = PersistentData.Instance;
        (data.MustSkipNarration, data.SkipEndOfWeek, data.ForceRetirement) = (false, false, false);
        data.SetRetiredIDs([], []);
        GameObject.DestroyImmediate(m_Root);
        m_Router.Dispose();
        m_World.Dispose();
    }

    [Fact]
    public void RowsCompareWithThePreviousPlayedWeekAndDefaultToNoChange()
    {
        m_World.state.currentSeason = 2;
        m_World.state.currentWeek = 1;
        (int season, int week) = RankingAppFlow.PreviousPlayedWeek(m_World.state);
        // Week 1 has no earlier week in its own season, so the comparison goes back to the last
        // week of season 1.
        Assert.Equal((1, Tournaments.GetSeasonMaxWeek(1)), (season, week));
        RankingEntry entry = m_World.state.ranking.GetRank(10)!;
        DataModel.PlayerProfile npc = m_World.state.playerProfileDB.GetPlayerProfile(entry.profileId)!;
        // Logs rank 13 and 40 points fewer for a player now ranked 10. The rank delta is 10 - 13 =
        // -3, so a climb is negative, and the score delta is +40.
        m_World.state.ranking.LogRankingWeekScore(entry.profileId!, season, week, entry.score - 40, 13);

        RankingAppFlow.RankingListData climbed = RankingAppFlow.Row(entry, npc, m_World.state.ranking.GetRankingWeekLogFor(entry.profileId!, season, week));
        // A null log means no earlier week to compare with. Both deltas are then 0, not the full
        // rank or score.
        RankingAppFlow.RankingListData unchanged = RankingAppFlow.Row(entry, npc, null);

        Assert.Equal((-3, 40, false), (climbed.rankDelta, climbed.scoreDelta, climbed.isHighlighted));
        Assert.Equal((0, 0), (unchanged.rankDelta, unchanged.scoreDelta));
        Assert.True(RankingAppFlow.Row(m_World.state.ranking.GetRank(3)!, m_World.player, null).isHighlighted);
    }

    [Fact]
    public void TheListHoldsAThousandRowsAndOpensCentredOnThePlayer()
    {
        RankingAppFlowView view = RankingAppFlowView.Build(m_Root, "Ranking");
        view.gameObject.SetActive(true);
        for (int rank = 1; rank <= m_World.state.ranking.GetMaxRank(); rank++)
        {
            RankingEntry entry = m_World.state.ranking.GetRank(rank)!;
            // Ranks start at 1 and list indexes at 0, hence rank - 1.
            view.TryInsertAt(rank - 1, RankingAppFlow.Row(entry, m_World.state.playerProfileDB.GetPlayerProfile(entry.profileId)!, null));
        }

        // Takes the rank, not the index.
        view.TeleportTo(3);

        Assert.Equal(1000, view.m_DataProvider!.GetDataCount());
        // rank 3 in the middle of the rows in view: the list starts above its first row
        Assert.Equal(3 - view.visibleRowCount / 2 - 1, view.m_DataProvider.startIndex);
    }

    /// <summary>
    /// Rank 3 appears twice to show the order of the checks: the player's own row gives Highlight
    /// although its rank is odd.
    /// </summary>
    [Theory]
    [InlineData(2, false, "Even")]
    [InlineData(3, false, "Odd")]
    [InlineData(3, true, "Highlight")]
    public void ARowsTriggerComesFromItsRankUnlessItIsThePlayers(int rank, bool own, string trigger)
    {
        RankingItemView row = new GameObject("Row", m_Root).AddComponent<RankingItemView>();

        Assert.Equal(trigger, row.TriggerFor(new RankingAppFlow.RankingListData { rank = rank, isHighlighted = own }));
    }

    [Fact]
    public void ARowShowsItsPlayerAndShowsAPlayerAgainWithoutAllocating()
    {
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_RANKING_POINTS"] = "{0} pts" });
        RankingItemView row = RankingItemView.Template(m_Root, 1000f).GetComponent<RankingItemView>()!;
        RankingAppFlow.RankingListData RowOf(int rank)
        {
            RankingEntry entry = m_World.state.ranking.GetRank(rank)!;
            return RankingAppFlow.Row(entry, m_World.state.playerProfileDB.GetPlayerProfile(entry.profileId)!, null);
        }
        // Row data is made before measuring, so its allocations don't count against the row view.
        RankingAppFlow.RankingListData tenth = RowOf(10), eleventh = RowOf(11), own = RowOf(3);
        var frames = new FrameDriver();
        // each showing in a frame of its own, as a scroll binds rows
        void Show(RankingAppFlow.RankingListData data)
        {
            row.data = data;
            row.PerformUpdate();
            frames.Step();
        }

        // A warm-up in which each of the three players is shown at least once. Work done on a
        // first showing, such as making texts, is thereby over before the count starts.
        foreach (RankingAppFlow.RankingListData data in new[] { tenth, own, eleventh, tenth, eleventh })
            Show(data);
        // Counts this thread's allocations alone. Anything added between the two readings, even an
        // assertion, would be counted and break the expected 0.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Show(tenth);
        Show(own);
        Show(eleventh);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // the texts and the look are those of the player shown last, not of one shown before
        Show(tenth);
        Assert.Equal(("10", tenth.playerName), (row.m_RankIntViews[0].text, row.m_PlayerNameTexts[0].text));
        Assert.Equal(tenth.score.ToString("N0") + " pts", row.m_PointIntViews[0].text);
        var slots = row.m_PlayerPortrait!.gameObject.GetComponentsInChildren<PlayerSlotIdentifier>(true);
        // Each part of the NPC's look must be held by exactly one slot with the matching sprite. A
        // part left from the player shown before would fail here.
        foreach (BodyPartSlotAndSprite part in PortraitCreation.LookOfNPC(tenth.playerId))
            Assert.Equal(part.spriteName, Assert.Single(slots, slot => slot.bodyPart == part.thisSlot).spriteID);
    }

    /// <summary>
    /// A value holder that draws nothing, so the test can read what the delta view passed to it.
    /// </summary>
    private sealed class IntTarget : global::UI.ValueViewBase<int>
    {
        protected override void DoPerformUpdate() { }
    }

    private sealed class BoolTarget : global::UI.ValueViewBase<bool>
    {
        protected override void DoPerformUpdate() { }
    }

    /// <summary>
    /// The delta is after minus before: 9 - 12 = -3 for a climb. Without a value the targets get 0
    /// and the exists flag is false, so old numbers don't stay on screen.
    /// </summary>
    [Theory]
    [InlineData(true, 12, 9, -3, true)]
    [InlineData(false, 0, 0, 0, false)]
    public void TheDeltaLogShowsRanksBeforeAndAfterOrZerosWithoutAValue(bool withValue, int before, int after, int delta, bool exists)
    {
        var view = new GameObject("Delta", m_Root).AddComponent<DataModelView.TournamentRankingDeltaLogView>();
        // Returns the RectTransform because the view's fields are of that type. The value
        // component sits on the same object, where the view and the assertions find it.
        Platform.UI.RectTransform Target<T>(string name) where T : Platform.Component, new()
        {
            var rect = new GameObject(name, m_Root).AddComponent<Platform.UI.RectTransform>();
            rect.gameObject.AddComponent<T>();
            return rect;
        }
        view.m_RankPreviousValue = Target<IntTarget>("Before");
        view.m_RankNextValue = Target<IntTarget>("After");
        view.m_RankDeltas = [Target<IntTarget>("Delta")];
        view.m_DataExistBoolView = Target<BoolTarget>("Exists");

        view.value = withValue ? new RankingChangesOnTournament { rankBeforeTournament = 12, rankAfterTournament = 9 } : null;
        view.PerformUpdate();

        Assert.Equal((before, after, delta), (view.m_RankPreviousValue.GetComponent<IntTarget>()!.value, view.m_RankNextValue.GetComponent<IntTarget>()!.value,
            view.m_RankDeltas[0]!.GetComponent<IntTarget>()!.value));
        Assert.Equal(exists, view.m_DataExistBoolView.GetComponent<BoolTarget>()!.value);
    }

    /// <summary>
    /// Makes a new view at each call. Two calls in one test thus act as two narrations over the
    /// same game state.
    /// </summary>
    private CalendarNarrationView Narration()
    {
        CalendarNarrationView view = CalendarNarrationView.Build(m_Root, "Narration");
        view.gameObject.SetActive(true);
        return view;
    }

    [Fact]
    public void MidSeasonTheSkippedNarrationGoesHomeOnce()
    {
        m_World.state.currentWeek = 10;
        // Set before Initialize, which already ends the narration when it is on. The explicit
        // EndNarration that follows must not send a second request.
        PersistentData.Instance.SkipEndOfWeek = true;
        CalendarNarrationView view = Narration();

        view.Initialize();
        view.EndNarration();

        Assert.Equal(["dispatch /home"], m_Router.sent);
    }

    [Fact]
    public void ASeasonTurnRetiresNpcsOnceAndSavesThem()
    {
        m_World.state.currentSeason = 2;
        m_World.state.currentWeek = 1;
        // First puts each NPC's retirement ten years off, then makes the first five due at their
        // present age. This leaves no retirements to the generated ages.
        foreach (DataModel.PlayerProfile npc in m_World.state.playerProfileDB.npcs)
            npc.retirementAge = npc.personal.age + 10;
        foreach (DataModel.PlayerProfile npc in m_World.state.playerProfileDB.npcs.Take(5))
            npc.retirementAge = npc.personal.age;
        // The last NPC is outside the first five, so he stays and his age shows how many times the
        // turn was run.
        DataModel.PlayerProfile staying = m_World.state.playerProfileDB.npcs[^1];
        int ageBefore = staying.personal.age;

        Narration().EndNarration();
        Narration().EndNarration();

        // In week 1 both narrations lead to the retirement page, though the retirements ran once.
        // The single save request and the single added year prove the latter.
        Assert.Equal(["dispatch /npcretirement", "dispatch /npcretirement"], m_Router.sent);
        Assert.Equal(1, m_World.game.saveRequests);
        Assert.Equal(2, m_World.state.flow.lastRetirementSeason);
        // the second narration of the same season ages nobody again
        Assert.Equal(ageBefore + 1, staying.personal.age);
    }

    /// <summary>
    /// With a recorded season, retirements are due when the current season is later: 2 against 1 in
    /// week 7, or 4 against 2. With -1 they are due just in week 1 of a season after the first, so
    /// season 2 week 1 is due and season 3 week 7 isn't. Season 1 has none due.
    /// </summary>
    [Theory]
    // season, week, season recorded in the save (-1: a save that did not keep it), due
    [InlineData(1, 1, -1, false)]
    [InlineData(1, 20, 1, false)]
    [InlineData(2, 1, -1, true)]
    [InlineData(2, 1, 1, true)]
    [InlineData(2, 1, 2, false)]
    [InlineData(2, 7, 1, true)]
    [InlineData(2, 7, 2, false)]
    [InlineData(3, 7, -1, false)]
    [InlineData(4, 2, 2, true)]
    public void RetirementsAreDueOncePerSeasonFromTheSeasonRecordedInTheSave(int season, int week, int recorded, bool due)
    {
        (m_World.state.currentSeason, m_World.state.currentWeek, m_World.state.flow.lastRetirementSeason) = (season, week, recorded);
        Assert.Equal(due, CalendarNarrationView.AreRetirementsDue(m_World.state));
    }

    [Fact]
    public void ANarrationMissedByAQuitAfterTheEndOfWeekSaveIsCaughtUpAfterTheSaveIsReloaded()
    {
        // the end of week saved the first week of season 2, then the game quit before its narration
        (m_World.state.currentSeason, m_World.state.currentWeek, m_World.state.flow.lastRetirementSeason) = (2, 1, 1);
        // Checks that the record survives a save. The test then goes on with the world's own
        // state, which Reload leaves in place.
        GameState reloaded = Reload(m_World.state);
        Assert.Equal(1, reloaded.flow.lastRetirementSeason);

        // the next narration comes a week later and still runs the season's retirements, once
        m_World.state.currentWeek = 2;
        DataModel.PlayerProfile staying = m_World.state.playerProfileDB.npcs[^1];
        foreach (DataModel.PlayerProfile npc in m_World.state.playerProfileDB.npcs)
            npc.retirementAge = npc.personal.age + 10;
        m_World.state.playerProfileDB.npcs[0].retirementAge = m_World.state.playerProfileDB.npcs[0].personal.age;
        int ageBefore = staying.personal.age;

        Narration().EndNarration();
        Narration().EndNarration();

        // In week 2 the first narration catches up and shows the retirements. The second finds
        // season 2 recorded and goes home, unlike in week 1, where both show the page.
        Assert.Equal(["dispatch /npcretirement", "dispatch /home"], m_Router.sent);
        Assert.Equal(ageBefore + 1, staying.personal.age);
        // The new record must reach the save as well, or a reload would run the same season's
        // retirements again.
        Assert.Equal(2, Reload(m_World.state).flow.lastRetirementSeason);
    }

    [Fact]
    public void ASaveWithoutTheRetirementSeasonLoadsAsUnknownAndANewCareerStartsWithItsFirstSeason()
    {
        // a save written before the record was kept has no such field: it reads as -1
        Assert.Equal(-1, Reload(new GameState()).flow.lastRetirementSeason);
        GameStateGenerator generator = new GameStateGenerator.Builder().Build();
        generator.Next();
        // A new career records season 1 from the start, so its first season turn is judged by the
        // record and not by the week alone.
        Assert.Equal(1, generator.result?.flow.lastRetirementSeason);
    }

    /// <summary>
    /// Writes the state to memory and reads it back as a new object, as a save and load would. The
    /// stream is rewound in between, because reading from its end would find no data.
    /// </summary>
    private static GameState Reload(GameState state)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, state);
        stream.Position = 0;
        return new ProtoSerializer().Deserialize<GameState>(stream);
    }

    [Fact]
    public void MidSeasonTheHighlightLeavesTheFinishedWeekForTheNextOne()
    {
        m_World.state.currentWeek = 10;
        CalendarNarrationView view = Narration();

        view.Initialize();

        // The first row is the week just finished and the second the one to come, so the highlight
        // is cleaned from row 0 and moves into row 1.
        Assert.Contains("CleanHighlight", view.m_Weeks[0].triggers);
        Assert.Contains("HighlightMoveBot", view.m_Weeks[1].triggers);
        Assert.Equal(1, view.m_ActualWeekHighlighted);
        // dataIndex counts from 0, so index 9 is week 10. After the finished week's row,
        // tournaments not played may appear just from the current week on.
        Assert.All(view.m_Weeks.Skip(1).Where(r => r.m_ThisWeekTournamentsNotPlayed.Count > 0), r => Assert.True(r.dataIndex + 1 >= 10));
    }
}
