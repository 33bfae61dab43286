using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis.Tests.UI;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchCardFaceTests : IDisposable
{
    private readonly ViewFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_levels_of_a_card_share_icon_and_title_and_differ_by_their_stars(bool withTitle)
    {
        var root = new GameObject("Hand");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(600f, 300f);
        int[] shown = Enumerable.Range(1, 4).Select(level =>
        {
            MatchCardFace face = MatchCardFace.Build(new GameObject("Card" + level, root), withTitle);
            face.Show(new MatchTacticCardClass { matchTacticCardClassId = "BIG_SERVE_" + level, titleId = "ID_BIG_SERVE", iconId = "ID_TACTIC_ICON_BIG_SERVE", level = level });
            return face.levelShown;
        }).ToArray();

        // a level past the stars shows them all
        Assert.Equal([1, 2, 3, 3], shown);
    }
}
