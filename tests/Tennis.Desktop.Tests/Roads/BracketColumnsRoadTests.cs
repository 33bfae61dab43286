using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The bracket's columns on the screen, at both sizes: whole where it opens, and whole again once dragged sideways.</summary>
public sealed class BracketColumnsRoadTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheBracketOpensOnWholeColumnsAndADragTurnsItByAWholeColumn(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30), width: width, height: height);
        CareerRoads.ToTheBracket(road, "Kassel");
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl, "the bracket in the player's hands");
        // the round the player plays and the next one
        Assert.Equal([0, 1], WholeColumnsOnScreen(bracket));

        // a swipe to the left: the bracket runs on as far as the swipe flings it, then comes to rest on a column
        RectTransform content = bracket.m_Content!;
        float pitch = TournamentBracketGUI.ColumnPitch * width / 1080f;
        road.Drag(Road.DragTarget(bracket.matchItems[1][0].gameObject)!, new Vector2(-0.8f * pitch, 0f));
        road.WaitUntil(() => content.anchoredPosition.X < -1f && bracket.m_BracketScrollRect!.velocity == Vector2.Zero && AtColumn(content.anchoredPosition.X), "the bracket at rest on a column");
        List<int> shown = WholeColumnsOnScreen(bracket);
        Assert.Equal(2, shown.Count);
        Assert.True(shown[0] >= 1, $"columns {string.Join(", ", shown)} after a swipe to the left");
    }

    private static bool AtColumn(float x)
    {
        float columns = -x / TournamentBracketGUI.ColumnPitch;
        return MathF.Abs(columns - MathF.Round(columns)) * TournamentBracketGUI.ColumnPitch < 0.01f;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AFinishedBracketRestsOnItsFinalAndTheTrophyWhole(int width, int height)
    {
        // seed 7 loses its Futures of week 30 before the final
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId, rounds: 9));
            AdsMediationManager.StoreConsentAnswer(false);
        }, width, height);
        road.WaitFor("/tournament/resolved");
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl, "the defeat's scroll over");
        int trophy = bracket.layout!.trophyColumn;
        Assert.Equal([trophy - 1, trophy], WholeColumnsOnScreen(bracket));
        Rect final = bracket.matchItems[trophy - 1][0].GetWorldRect();
        Assert.True(final.yMin >= 0f && final.yMax <= DeviceInfo.screenHeight, $"the final's cell {final} off the screen");
        road.Tap("Continue");
        road.WaitFor("/endofweek");
    }

    // the columns in the bracket's view, failing on one it cuts
    private static List<int> WholeColumnsOnScreen(TournamentBracketGUI bracket)
    {
        Rect view = bracket.m_BracketScrollRect!.viewport!.GetWorldRect();
        var whole = new List<int>();
        for (int k = 0; k < bracket.headers.Count; k++)
        {
            Rect column = bracket.headers[k].GetWorldRect();
            float inView = Math.Max(0f, Math.Min(column.xMax, view.xMax) - Math.Max(column.xMin, view.xMin));
            if (inView > 0.5f && inView < column.width - 0.5f)
                return [-1];
            if (inView > 0.5f)
                whole.Add(k);
        }
        return whole;
    }
}
