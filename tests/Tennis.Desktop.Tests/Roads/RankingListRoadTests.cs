using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The ranking's list played with a finger: flung or dragged and let go, it comes to rest with every row in view whole;
/// it holds the field's 1,000 places and no more, so a player behind them (unranked) finds the list at its foot, his
/// place told as "Unranked" by the header, and no row past rank 1,000.
/// </summary>
public sealed class RankingListRoadTests
{
    /// <summary>Flings of a few lengths and a slow drag let go with no speed left, up and down the list.</summary>
    [Theory]
    [InlineData(540, 960, 0.23f, 4)]
    [InlineData(540, 960, -0.31f, 3)]
    [InlineData(1080, 1920, 0.17f, 3)]
    [InlineData(1080, 1920, -0.27f, 4)]
    [InlineData(1080, 1920, 0.07f, 40)]
    public void LetGoAnywhereTheListRestsOnWholeRows(int width, int height, float share, int frames)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), null, width, height);
        RankingAppFlowView ranking = OpenRanking(road);
        UIPoolingList rows = ranking.m_PoolingList!;
        Rect list = ListRect(ranking);
        int opening = TopRank(ranking, list);

        road.Drag(rows.gameObject, new Vector2(0f, height * share), frames);
        road.WaitUntil(() => !rows.isSettling, "the list at rest", 1_200);
        road.Step(Road.SettleFrames);

        AssertRowsWhole(ranking, list);
        Assert.NotEqual(opening, TopRank(ranking, list));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AnUnrankedPlayerFindsTheListAtItsFootOnRankOneThousandWithNoRowPastIt(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), null, width, height);
        // the player drops behind the whole field, as a new career starts: the last of the ranking's 1,001 entries
        DataModel.GameState state = Game.currentGameState!;
        DataModel.PlayerProfile player = state.playerProfileDB.player!;
        state.ranking.SetScore(player.id, -1);
        state.ranking.UpdateRanking(state.playerProfileDB);
        Assert.Equal(1001, state.ranking.GetRank(player.id)!.rank);

        RankingAppFlowView ranking = OpenRanking(road);
        Assert.True(road.Shows(ShellText.Get("ID_SHELL_UNRANKED")), "the header tells the player he is unranked");
        Rect list = ListRect(ranking);
        List<RankingItemView> shown = AssertRowsWhole(ranking, list);
        Assert.Equal(1000, shown.Max(r => Row(r).rank));
        Assert.DoesNotContain(shown, r => Row(r).isHighlighted);
        Assert.DoesNotContain(Copies(ranking), r => r.gameObject.activeInHierarchy && Row(r).rank > 1000);

        // pulled on past its foot, it comes back to rank 1,000, the last row
        road.Drag(ranking.m_PoolingList!.gameObject, new Vector2(0f, height * 0.3f), 4);
        road.WaitUntil(() => !ranking.m_PoolingList.isSettling, "the list back at rest", 1_200);
        road.Step(Road.SettleFrames);
        Assert.Equal(1000, AssertRowsWhole(ranking, list).Max(r => Row(r).rank));
        Assert.DoesNotContain(Copies(ranking), r => r.gameObject.activeInHierarchy && Row(r).rank > 1000);
    }

    // from home by taps: the header's portrait, the profile's rank, the ranking filled and shown
    private static RankingAppFlowView OpenRanking(Road road)
    {
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!, "the header's portrait");
        road.WaitForControl("RankButton");
        road.Tap("RankButton");
        RankingAppFlowView ranking = GameObject.FindObjectsByType<RankingAppFlowView>().Single();
        road.WaitUntil(() => ranking.gameObject.activeInHierarchy && ranking.m_LoadingOverlay is { activeSelf: false }, "the ranking");
        road.WaitUntil(() => !ranking.m_PoolingList!.isSettling, "the ranking at rest");
        road.Step(Road.SettleFrames);
        return ranking;
    }

    private static Rect ListRect(RankingAppFlowView ranking) => ranking.gameObject.Find("Frame/List")!.GetComponent<RectTransform>()!.GetWorldRect();

    private static RankingAppFlow.RankingListData Row(RankingItemView row) => (RankingAppFlow.RankingListData)row.data!;

    private static IEnumerable<RankingItemView> Copies(RankingAppFlowView ranking) => ranking.m_PoolingList!.content!.gameObject.GetComponentsInChildren<RankingItemView>();

    // the rank of the first row in view
    private static int TopRank(RankingAppFlowView ranking, Rect list) => AssertRowsWhole(ranking, list).Min(r => Row(r).rank);

    // the rows showing in the list, each whole inside it: none cut at its top or its foot
    private static List<RankingItemView> AssertRowsWhole(RankingAppFlowView ranking, Rect list)
    {
        List<RankingItemView> shown = Copies(ranking)
            .Where(r => r.gameObject.activeInHierarchy && r.GetComponent<RectTransform>()!.GetWorldRect() is var rect && rect.yMax > list.yMin + 1f && rect.yMin < list.yMax - 1f).ToList();
        Assert.True(shown.Count >= 5, $"only {shown.Count} rows show");
        foreach (RankingItemView row in shown)
        {
            Rect rect = row.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(rect.yMin >= list.yMin - 1f && rect.yMax <= list.yMax + 1f, $"rank {Row(row).rank}'s row {rect} is cut by the list's edge {list}");
        }
        return shown;
    }
}
