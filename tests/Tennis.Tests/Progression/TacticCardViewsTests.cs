/*
 * Checks how tactic cards are drawn: an effect's value text and colour, the split of effects
 * between player and opponent, the card face, the unlock popup, and the context and duration view.
 * A test takes its cards from TacticsFixture, calls a static helper of a view or builds the view
 * on a new canvas, sets a card and reads the widgets back. Where a card is set through `value`,
 * the test steps a frame before it reads the widgets. Disposing the fixture after a test resets
 * the static card lookup.
 */
using DataModel;
using DataModelView;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using EffectType = DataModelView.TacticClass.EffectType;

namespace Tennis.Tests.Progression;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters here because the
/// lookup behind TacticClass.GetById is static and is reset by the fixture.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class TacticCardViewsTests : IDisposable
{
    private readonly TacticsFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The last column is the direction: true for the success colour, false for the danger colour,
    /// null for white. 2.6 becomes "+3" because the format has no decimals, and zero energy gives
    /// empty text although the format's third section would print "0".
    /// </summary>
    public static TheoryData<EffectType, float, bool, string, bool?> Values => new()
    {
        { EffectType.Energy, 3f, false, "+3", true },
        { EffectType.TennisLevel, -2f, false, "-2", false },
        { EffectType.TennisLevel, 2.6f, false, "+3", true },
        { EffectType.FreezeEffect, 0f, true, "Frozen", null },
        { EffectType.Energy, 0f, false, "", null },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AnEffectShowsItsSignedWholeValueInItsDirectionsColour(EffectType type, float amount, bool freeze, string text, bool? positive)
    {
        // The amount goes only to the argument that matches the type, so the frozen row leaves
        // both numbers at 0 and relies on the flag alone.
        var effect = new TacticClass.Effect(type, MatchPlayerTarget.Self, energy: type == EffectType.Energy ? amount : 0f,
            tennisLevelOffset: type == EffectType.TennisLevel ? amount : 0f, freezeEffect: freeze);
        var definition = new TacticClassSingleEffectView.TypeDefinitions(EffectType.FreezeEffect, "", "Frozen", "timer");

        (string shown, Color32 color) = TacticClassSingleEffectView.ValueOf(effect, definition, "{0:+##;-##;0}", Theme.Success, Theme.Danger);

        Assert.Equal(text, shown);
        Assert.Equal(positive switch { true => Theme.Success, false => Theme.Danger, null => Color32.white }, color);
    }

    [Fact]
    public void TheDetailsShowEachPlayersEffectsEnergyAboveTennisLevel()
    {
        (List<TacticClass.Effect> mine, List<TacticClass.Effect> opponent) = TacticCardClassDetailsView.EffectRows(m_Fixture.Class("A"));

        // Card A lists its level effect (4) before its energy effect (5), so this order has to
        // come from EffectRows and not from the card.
        Assert.Equal([EffectType.Energy, EffectType.TennisLevel], mine.Select(e => e.m_Type));
        Assert.Equal([-2f], opponent.Select(e => e.m_TennisLevelOffset));
    }

    [Theory]
    [InlineData("A", true)]
    [InlineData("B", false)]
    public void TheOpponentsColumnShowsOnlyWhenTheCardActsOnTheOpponent(string card, bool shown)
    {
        var canvas = UIBuilder.Canvas("Details");
        var view = new GameObject("Details", canvas.gameObject).AddComponent<TacticCardClassDetailsView>();
        GameObject mine = new("Mine", canvas.gameObject), theirs = new("Opponent", canvas.gameObject);
        view.m_MyEffectList = UIBuilder.Rect(mine, "Rows");
        view.m_OpponentEffectList = UIBuilder.Rect(theirs, "Rows");
        view.m_MakeEffectRow = TacticCards.EffectRow;

        // A is shown first in both cases, so for B, which has no effects, the view must hide
        // columns it has just filled. Both updates return true, even the one that shows nothing.
        Assert.True(view.UpdateTacticCardEffects(m_Fixture.Class("A")));
        Assert.True(view.UpdateTacticCardEffects(m_Fixture.Class(card)));

        Assert.Equal(shown, theirs.activeSelf);
        Assert.Equal(shown, mine.activeSelf);
    }

    [Fact]
    public void ACardSetAsItsRecordShowsAsItsViewModelAndClearingEmptiesIt()
    {
        var canvas = UIBuilder.Canvas("Cards");
        TacticClassView byRecord = TacticCards.Face(UIBuilder.Rect(canvas.gameObject, "One").gameObject);
        TacticClassView byView = TacticCards.Face(UIBuilder.Rect(canvas.gameObject, "Two").gameObject);
        ((global::UI.IValueView<MatchTacticCardClass?>)byRecord).value = m_Fixture.cards[0];
        byView.value = m_Fixture.Class("A");
        m_Fixture.inner.frames.Step(1);

        // The record resolves to the same TacticClass instance that the id lookup returns, not to
        // an equal copy.
        Assert.Same(byView.value, byRecord.value);
        Assert.Equal(byView.m_Title!.text, byRecord.m_Title!.text);
        Assert.Equal(byView.m_Icon!.GetComponent<ArtImage>()!.art, byRecord.m_Icon!.GetComponent<ArtImage>()!.art);
        Assert.Equal("cards/icons/ID_TACTIC_ICON_BIG_SERVE", byRecord.m_Icon.GetComponent<ArtImage>()!.art);
        Assert.Equal([true, false, false], byRecord.m_LevelPips.Select(p => p.enabled));

        byRecord.value = null;
        m_Fixture.inner.frames.Step(1);
        Assert.Equal("", byRecord.m_Title.text);
        Assert.False(byRecord.m_Icon.enabled);
        Assert.False(byRecord.m_FrameIcon!.enabled);
    }

    [Fact]
    public void ACardWithoutItsArtShowsTheUnknownCardAndSaysWhy()
    {
        m_Fixture.cards[1].iconId = "ID_TACTIC_ICON_NOT_DOWNLOADED";
        m_Fixture.cards[1].descrId = "B_DESCR";
        TacticClass card = m_Fixture.Class("B");

        Assert.False(TacticClassView.IconArt(card).known);
        Assert.Contains("\n\n", TacticClassView.DescriptionOf(card));
        // Splitting at n line breaks gives n + 1 pieces, hence the minus one: three breaks in
        // total, two of them forming the blank line checked above.
        Assert.Equal(3, TacticClassView.DescriptionOf(card).Split('\n').Length - 1);
    }

    [Fact]
    public void TheUnlockPopupSkipsCardsShownOnlyWhenOwnedAndMarksEachCardShownSeen()
    {
        PersistentData.BootEnded = true;
        m_Fixture.cards[0].showOnlyWhenPossessed = true;
        var canvas = UIBuilder.Canvas("Popup");
        var popup = new GameObject("Unlocked", canvas.gameObject).AddComponent<UnlockedTacticsAnimationView>();
        popup.m_TacticClassView = TacticCards.Face(UIBuilder.Rect(canvas.gameObject, "Card").gameObject);
        var queue = new List<TacticClass> { m_Fixture.Class("A"), m_Fixture.Class("B"), m_Fixture.Class("C") };

        popup.value = queue;
        m_Fixture.inner.frames.Step(1);

        // The popup takes cards out of the caller's own list. A is dropped without being shown,
        // since it is not owned, and B is removed as it is displayed, which leaves C.
        Assert.Same(m_Fixture.Class("B"), popup.m_TacticClassView.value);
        Assert.Equal(["C"], queue.Select(c => c.tacticClassId));
        Assert.True(m_Fixture.inventory.IsSeenTactic(TacticClass.Seen.Seen, "B"));
        Assert.False(m_Fixture.inventory.IsSeenTactic(TacticClass.Seen.Seen, "A"));
        popup.OnClick();
        Assert.Same(m_Fixture.Class("C"), popup.m_TacticClassView.value);
        Assert.Empty(queue);
        Assert.True(popup.CheckifDestroy());
    }

    [Fact]
    public void ACardWithoutContextsHidesThemAndShowsItsDuration()
    {
        var canvas = UIBuilder.Canvas("Details");
        var view = new GameObject("Contexts", canvas.gameObject).AddComponent<TacticClassEffectView>();
        GameObject favorable = new("Favorable", canvas.gameObject), unfavorable = new("Unfavorable", canvas.gameObject);
        view.m_BaseDuration = Kit.Label(view.gameObject, "");
        view.m_Favorable.m_ActiveWhenEffectExists = [favorable];
        // The null entry checks that the view passes over a gap in the list.
        view.m_Unfavorable.m_ActiveWhenEffectExists = [unfavorable, null];

        ((global::UI.IValueView<MatchTacticCardClass?>)view).value = m_Fixture.cards[0];
        m_Fixture.inner.frames.Step(1);

        Assert.False(favorable.activeSelf || unfavorable.activeSelf);
        Assert.Equal(ShellText.Get("ID_TACTICS_DURATION", 5), view.m_BaseDuration.text);
    }
}
