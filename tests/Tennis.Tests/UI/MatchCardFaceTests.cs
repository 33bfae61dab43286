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

    // each row: the label of what it changes (the texts are not loaded here), its value as the card writes it, and whether it reads as a rise (null: the row is empty)
    public static readonly TheoryData<MatchTacticCardClass.Effect[], (string target, string value, bool rise)?[]> Rows = new()
    {
        // a level rounded to a whole number, an energy cost negative and red
        { [On(MatchPlayerTarget.Self, 2.5f, energy: -10)], [("ID_TENNISLEVEL_LABEL", "+3", true), ("ID_ENERGY_LABEL", "-10", false)] },
        // the other side's loss names it; a sure effect only
        { [On(MatchPlayerTarget.Other, -4f), On(MatchPlayerTarget.Self, energy: -6, probability: 50)], [("ID_TENNISLEVEL_OPPONENT_LABEL", "-4", false), null] },
        // a gain of energy, a freeze listed in no row
        { [On(MatchPlayerTarget.Self, energy: 8), On(MatchPlayerTarget.Other, freeze: true)], [("ID_ENERGY_LABEL", "+8", true), null] },
        { [], [null, null] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_hands_cards_list_their_effects_signed_whole_and_coloured_by_their_direction(MatchTacticCardClass.Effect[] effects,
        (string target, string value, bool rise)?[] rows)
    {
        MatchTacticCardClass card = Card("BIG_SERVE_1", baseEffects: effects);
        using var cards = new Tennis.Tests.MatchCards.CardFixture(card);
        var root = new GameObject("Hand");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 400f);
        MatchCardFace face = MatchCardFace.Build(root, withTitle: true, withBadges: true, withEffects: true);
        face.Show(card);

        (string, string, bool)?[] shown = [.. face.effectRows.Select(row => row.m_ValueText!.enabled
            ? ((string, string, bool)?)(row.m_TargetText!.text, row.m_ValueText.text, row.m_ValueText.color.Equals(Theme.Success))
            : null)];
        Assert.Equal(rows, shown);
        Assert.All(face.effectRows.Zip(rows), pair => Assert.Equal(pair.Second is { target: "ID_ENERGY_LABEL" }, pair.First.m_EnergyIcon!.enabled));
    }

    [Fact]
    public void An_effect_row_given_a_freeze_keeps_what_it_showed_and_one_given_no_effect_empties()
    {
        MatchCardFace face = MatchCardFace.Build(new GameObject("Card").AddComponent<RectTransform>().gameObject, withTitle: true, withEffects: true);
        MatchTacticCardEffectView row = face.effectRows[0];
        row.data = new DataModelView.TacticClass.Effect(DataModelView.TacticClass.EffectType.Energy, MatchPlayerTarget.Self, energy: 0.5f);
        // half a point of energy truncates to none: a fall
        Assert.Equal(("0", Theme.Danger), (row.m_ValueText!.text, row.m_ValueText.color));

        row.data = new DataModelView.TacticClass.Effect(DataModelView.TacticClass.EffectType.FreezeEffect, MatchPlayerTarget.Other, freezeEffect: true);
        Assert.Equal(("0", true), (row.m_ValueText.text, row.m_ValueText.enabled));

        row.data = "not an effect";
        Assert.Null(row.data);
        Assert.False(row.m_ValueText.enabled || row.m_TargetText!.enabled || row.m_EnergyIcon!.enabled);
    }
}
