using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The names on the tactic cards of a pre-match, both decks, break between words or after a compound's hyphen, never
/// inside a word ("Aggressiv / e Return"), at both window sizes. The names are set by the real typefaces, whose widths
/// decide where a line ends.
/// </summary>
public sealed class CardNameWrapRoadTests : IDisposable
{
    private readonly IFontRasterizer m_Before = Font.rasterizer;

    public CardNameWrapRoadTests() => Font.rasterizer = new Platform.Desktop.RaylibFontRasterizer();

    public void Dispose() => Font.rasterizer = m_Before;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void NoCardNameOfThePreMatchBreaksInsideAWord(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30), width: width, height: height);
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        road.Step(Road.SettleFrames);

        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        // a card's name is the label of its "Title" area
        List<Text> titles = [.. screen.gameObject.GetComponentsInChildren<Text>()
            .Where(t => t.isActiveAndEnabled && t.gameObject.parent?.name == "Title" && t.text.Trim().Length > 0)];
        Assert.True(titles.Count >= 2, "card names on the pre-match: " + titles.Count);
        var broken = new List<string>();
        foreach (Text title in titles)
        {
            IReadOnlyList<string> lines = title.lineTexts;
            for (int i = 0; i + 1 < lines.Count; i++)
                if (!(lines[i].EndsWith(' ') || lines[i].EndsWith('-') || lines[i + 1].StartsWith(' ')))
                    broken.Add(string.Join(" / ", lines));
        }
        Assert.True(broken.Count == 0, "names broken inside a word: " + string.Join("; ", broken));
    }
}
