/*
 * Runs the ranking tool on a real ranking view and checks the row it scrolls to, its cost per
 * frame, its tool bar and its score trace. xUnit makes a new instance for each test, so each gets
 * its own world and canvas. The view is built, given the tool, activated and filled, in that
 * order, before Update is called by hand. The followed NPC's id lives in PersistentData, outside
 * the instance, so Dispose has to clear it.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Career;

namespace Tennis.Tests.Tools;

/// <summary>The ranking tool on the ranking screen: following an NPC puts the list and the arrow on his row; his score variations are traced.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class RankingToolScreenTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 3);
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Screens");

    public void Dispose()
    {
        // Left set, this id would make the next test start with somebody followed, and the test of
        // an idle frame relies on nobody being so. The canvas goes before the world its views
        // show.
        PersistentData.Instance.DebugRankingNPCToFollow = "";
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_World.Dispose();
    }

    [Fact]
    public void FollowingARankPutsTheListAndTheArrowOnThatNPCsRow()
    {
        RankingAppFlowView view = RankingAppFlowView.Build(m_Canvas.gameObject, "Ranking");
        RankingTool tool = RankingTool.AddTo(view);
        view.gameObject.SetActive(true);
        RankingAppFlow.Fill(view, false);

        // the player holds rank 3: the NPC just above him is followed
        string id = tool.NPCToFollowInput("3");
        tool.Update();

        DataModel.PlayerProfile followed = m_World.state.playerProfileDB.GetPlayerProfile(id, ProfileType.NONPLAYABLE)!;
        Assert.Equal(2, followed.gameplay.rank);
        Assert.Equal(id, PersistentData.Instance.DebugRankingNPCToFollow);
        // The list counts rows from 0, so the NPC of rank 2 is at index 1.
        Assert.Equal(1, view.m_DataProvider!.startIndex);
        // The arrow is moved under the row it marks, so its parent leads to the row whose data
        // must name the followed NPC.
        RankingItemView row = tool.arrowFollowed!.gameObject.parent!.GetComponent<RankingItemView>()!;
        Assert.True(tool.arrowFollowed.gameObject.activeSelf);
        Assert.Equal(PlayerHelpers.GetFullName(followed.personal, true), ((RankingAppFlow.RankingListData)row.data!).playerName);
    }

    [Fact]
    public void AFrameOfTheToolWithNobodyFollowedAllocatesNothing()
    {
        RankingAppFlowView view = RankingAppFlowView.Build(m_Canvas.gameObject, "Ranking");
        RankingTool tool = RankingTool.AddTo(view);
        view.gameObject.SetActive(true);
        RankingAppFlow.Fill(view, false);
        // One Update runs before the measurement, so whatever the first frame sets up is not
        // counted. The counter covers this thread only, which keeps the work of others out of the
        // difference.
        tool.Update();

        // the tool runs on every frame the ranking shows, in every build
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            tool.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(tool.arrowFollowed!.gameObject.activeSelf);
    }

    [DebugBuildFact]
    public void TheToolBarShowsOnlyWhileTheDebugModeIsOn()
    {
        var mode = new _DebugMode.DebugModeImpl();
        DebugMode.Register(mode);
        try
        {
            RankingAppFlowView view = RankingAppFlowView.Build(m_Canvas.gameObject, "Ranking");
            RankingTool.AddTo(view);
            GameObject bar = view.gameObject.Find("Frame/" + RankingTool.BarName)!;
            RectTransform list = view.gameObject.Find("Frame/List")!.GetComponent<RectTransform>()!;

            // a development build with the debug mode off is what a player sees: no tool, the list down to the foot
            view.gameObject.SetActive(true);
            Assert.False(bar.activeSelf);
            float fullFoot = list.offsetMin.Y;

            // The mode is switched while the view is hidden, so it is the view's return that must
            // bring the bar and raise the list's foot; a larger offsetMin.Y means a higher lower
            // edge.
            view.gameObject.SetActive(false);
            mode.Toggle(true);
            view.gameObject.SetActive(true);
            Assert.True(bar.activeSelf);
            Assert.True(list.offsetMin.Y > fullFoot, "the list ends above the bar");
        }
        finally
        {
            // The registration is global, so the mode is switched off and removed even when an
            // assertion fails.
            mode.Toggle(false);
            DebugMode.Unregister(mode);
        }
    }

    [Fact]
    public void OnlyTheFollowedNPCsScoreVariationsAreTraced()
    {
        PersistentData.Instance.DebugRankingNPCToFollow = "npc7";
        using var log = new LogCapture();
        var followed = new RankingEntry { profileId = new PlayerProfileId { id = "npc7", type = ProfileType.NONPLAYABLE }, score = 100 };
        var other = new RankingEntry { profileId = new PlayerProfileId { id = "npc8", type = ProfileType.NONPLAYABLE }, score = 100 };

        // Against the entry's 100, a score of 112 is traced as +12 and 95 as -5, while deltaScore
        // carries no sign. The third call differs in its id, npc8, and must add no line to the
        // exact list expected.
        RankingTool.LogNPCVariation(followed, true, 112, 12, 3, 2, 1);
        RankingTool.LogNPCVariation(followed, false, 95, 5, 2, 2, 0);
        RankingTool.LogNPCVariation(other, true, 130, 30, 4, 2, 2);

        Assert.Equal(["Score Variation> npc7 : +12 (deltaScore=12), scoreStepIndex=3 vs currentStepIndex=2 ; deltaIndex=1",
            "Score Variation> npc7 : -5 (deltaScore=5), scoreStepIndex=2 vs currentStepIndex=2 ; deltaIndex=0"], log.Messages(LogLevel.Warning));
    }
}
