using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using static Tennis.Tests.MatchCards.CardFixture;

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

    // what the sure effects take from the card's own player; a gain reads with its sign
    public static readonly TheoryData<string, MatchTacticCardClass.Effect[]> Costs = new()
    {
        { "5", [On(MatchPlayerTarget.Self, energy: -5)] },
        { "+3", [On(MatchPlayerTarget.Self, 1f, energy: 3)] },
        { "8", [On(MatchPlayerTarget.Self, energy: -5), On(MatchPlayerTarget.Self, 2f, energy: -3)] },
        // the opponent's loss is not the card's cost, nor a loss left to chance
        { "0", [On(MatchPlayerTarget.Other, energy: -10), On(MatchPlayerTarget.Self, energy: -6, probability: 99)] },
        { "4", [On(MatchPlayerTarget.Self, energy: -4), On(MatchPlayerTarget.Self, energy: -6, probability: 50), On(MatchPlayerTarget.Other, energy: 2)] },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void The_cost_badge_shows_the_energy_the_sure_effects_take_from_the_cards_own_player(string badge, MatchTacticCardClass.Effect[] effects)
    {
        var root = new GameObject("Hand");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 400f);
        MatchCardFace face = MatchCardFace.Build(root, withTitle: true, withBadges: true);
        face.Show(Card("BIG_SERVE_1", baseEffects: effects));

        Assert.Equal(badge, root.Find("Face/Cost/Value")!.GetComponentInChildren<Text>()!.text);
    }
}
