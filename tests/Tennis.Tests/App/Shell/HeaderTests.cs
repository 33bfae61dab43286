/*
 * Builds the main-menu frame in a test shell and checks what its header draws for coins, gems,
 * energy and experience. Most tests start from ShownHeader, change the player's record or open a
 * level-up popup, step frames and read the values back from the pills and bars. The later tests
 * compare world rectangles instead, so that a bar's value stays clear of the level badge and of
 * the step marks.
 */
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.Tools;

namespace Tennis.Tests.App.Shell;

[Collection(GameServiceCollection.Name)]
public sealed class HeaderTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();

    public void Dispose() => m_Shell.Dispose();

    /// <summary>
    /// The game state is set first, because the player handed to the view is read from it. The
    /// caller gets that same record, so a later write to its energy is what the header has to pick
    /// up.
    /// </summary>
    private (MainMenuFrameView view, DataModel.PlayerProfile player) ShownHeader()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(softCurrency: 500), null);
        var canvas = new GameObject("Canvas", m_Shell.root);
        canvas.AddComponent<RectTransform>();
        MainMenuFrameView view = MainMenuFrameView.Build(canvas);
        view.Show();
        m_Shell.frames.Step();
        DataModel.PlayerProfile player = Tennis.Game.currentGameState!.playerProfileDB.player!;
        view.SetPlayer(player);
        return (view, player);
    }

    /// <summary>
    /// Inactive children are searched too, and Single fails the test if a currency has no pill or
    /// more than one.
    /// </summary>
    private static (long coins, long gems, string energy) Shown(MainMenuFrameView view)
    {
        CurrencyPill[] pills = view.gameObject.GetComponentsInChildren<CurrencyPill>(true);
        KitProgressBar energy = view.gameObject.Find("Header/Right/Bars/Energy")!.GetComponentInChildren<KitProgressBar>(true)!;
        return (pills.Single(p => p.currency == Currency.Soft).amount, pills.Single(p => p.currency == Currency.Hard).amount, energy.valueText!.text);
    }

    [Fact]
    public void CoinsGemsAndEnergyChangedAnywhereShowInTheHeaderByTheNextFrame()
    {
        (MainMenuFrameView view, DataModel.PlayerProfile player) = ShownHeader();
        DataModelView.PlayerProfile.Inventory inventory = PlayerHelpers.GetManagedPlayerProfile()!.inventory;
        // Written straight to the record, to give the debit below a known start.
        player.gameplay.energy = 50f;

        // a chest's or a reward's gems, a purchase's coins and a match's energy, none of them through the hub's routes
        Assert.True(inventory.CreditHC(40));
        Assert.True(inventory.DebitSC(120));
        Assert.True(inventory.DebitEnergy(20f));
        m_Shell.frames.Step();

        // Coins are 500 - 120 = 380, gems come from the credit of 40, and energy is 50 - 20 = 30
        // out of 100.
        Assert.Equal((380L, 40L, "30/100"), Shown(view));
    }

    [Fact]
    public void AnEnergyDebitBelowZeroShowsTheClampedEnergy()
    {
        (MainMenuFrameView view, DataModel.PlayerProfile player) = ShownHeader();
        player.gameplay.energy = 10f;

        // 10 - 25 would be -15: the debit returns false, yet the energy ends at 0 and does not
        // stay at 10.
        Assert.False(PlayerHelpers.GetManagedPlayerProfile()!.inventory.DebitEnergy(25f));
        m_Shell.frames.Step();

        Assert.Equal("0/100", Shown(view).energy);
    }

    [Fact]
    public void TheLevelUpsRefillShowsTheSameEnergyInTheHeaderAsInThePopupAtEveryFrame()
    {
        (MainMenuFrameView view, DataModel.PlayerProfile player) = ShownHeader();
        player.gameplay.energy = 40f;
        view.SetPlayer(player);
        var over = new GameObject("Popups", view.gameObject.parent!);
        over.AddComponent<RectTransform>();
        LevelUpPopupView popup = LevelUpPopupView.Build(over, () => { });
        KitProgressBar popupBar = over.GetComponentsInChildren<KitProgressBar>(true).Single();
        // The refill takes the bar from 40 to 100, far enough for several values to be seen on the
        // way.
        popup.Show(player, 2, new DataModel.PlayerProfile.PlayerEarning(), 100f);

        // the header draws the record as the frame ends: it may show the popup's value of a frame before, never older
        var seen = new HashSet<string>();
        string previous = popupBar.valueText!.text;
        // The limit of 2000 frames stops a popup that never finishes from hanging the run; the
        // check on isDone after the loop then fails.
        for (int frame = 0; frame < 2000 && !popup.isDone; frame++)
        {
            m_Shell.frames.Step();
            // Two values are allowed: the popup's value now and its value one frame earlier.
            Assert.Contains(Shown(view).energy, new[] { previous, popupBar.valueText.text });
            previous = popupBar.valueText.text;
            seen.Add(Shown(view).energy);
        }
        // One more frame lets the header catch up with the popup's last value before the two are
        // compared for equality.
        m_Shell.frames.Step();

        Assert.True(popup.isDone);
        Assert.Equal(("100/100", "100/100"), (popupBar.valueText.text, Shown(view).energy));
        // the header went up with the popup's bar, not in one jump at the end
        Assert.True(seen.Count > 3, string.Join(", ", seen));
    }

    [Theory]
    [InlineData("0/1")]
    [InlineData("373/836")]
    // the last level's step is the longest value the bar shows
    [InlineData("12643/12644")]
    public void TheExperienceValueReadsWholeAndClearOfTheLevelBadge(string value)
    {
        var canvas = UIBuilder.Canvas("Header");
        canvas.gameObject.SetActive(true);
        MainMenuFrameView view = MainMenuFrameView.Build(canvas.gameObject);
        view.Show();
        KitProgressBar bar = view.gameObject.Find("Header/Right/Bars/Experience")!.GetComponentInChildren<KitProgressBar>(true)!;
        // No player is set on this view, so the bar shows the text given here and the longest
        // value can be tried without a matching save.
        bar.SetFraction(0.4f, value);
        m_Shell.frames.Step(2);

        Rect badge = bar.levelText!.rectTransform.parentRect!.GetWorldRect();
        Rect box = bar.valueText!.rectTransform.GetWorldRect();
        // Touching edges pass: the box may start exactly where the badge ends.
        Assert.True(box.xMin >= badge.xMax, $"the value's box {box} starts under the level badge {badge}");
        DrawnText.AssertOneLineInside(bar.valueText);
    }
    [Theory]
    [InlineData("header", 100f)]
    [InlineData("header", 40f)]
    [InlineData("level-up", 100f)]
    public void TheEnergyStepMarksAreNotchesAtTheBarsEdgesClearOfItsValue(string where, float energy)
    {
        (MainMenuFrameView view, DataModel.PlayerProfile player) = ShownHeader();
        player.gameplay.energy = energy;
        view.SetPlayer(player);
        KitProgressBar bar = view.gameObject.Find("Header/Right/Bars/Energy")!.GetComponentInChildren<KitProgressBar>(true)!;
        // The level-up case measures the popup's own bar in place of the header's. Its refill is
        // 0, so the energy shown is the one set above.
        if (where == "level-up")
        {
            var over = new GameObject("Popups", view.gameObject.parent!);
            over.AddComponent<RectTransform>();
            LevelUpPopupView popup = LevelUpPopupView.Build(over, () => { });
            popup.Show(player, 2, new DataModel.PlayerProfile.PlayerEarning(), 0f);
            bar = over.GetComponentsInChildren<KitProgressBar>(true).Single();
        }
        m_Shell.frames.Step(2);

        Rect track = bar.GetComponent<RectTransform>()!.GetWorldRect();
        // The marks are found by their object name, so renaming "Separator" in the bar makes the
        // count of four below fail.
        RectTransform[] marks = [.. bar.gameObject.GetComponentsInChildren<RectTransform>(true).Where(rt => rt.gameObject.name == "Separator")];
        // the value as drawn: its tallest glyph at the value's size, grown by its dark edge, about the value's middle
        Text value = bar.valueText!;
        // World length of one local unit, used to bring font and outline sizes into the same space
        // as the rectangles. A track 30 units high drawn 45 high gives 1.5.
        float units = track.height / bar.GetComponent<RectTransform>()!.rect.height;
        // Half the drawn height of the value: with a tallest glyph of 20 and an outline of 2 this
        // is 20 / 2 + 2 = 12 local units, then scaled to world length. The best-fit size is used
        // because the text may be drawn smaller than its nominal size.
        float half = (value.text.Max(c => value.font.GetGlyph(c, value.fontSizeUsedForBestFit, value.fontStyle).height) / 2f
            + MathF.Abs(value.GetComponent<Outline>()!.effectDistance.Y)) * units;
        float middle = value.rectTransform.GetWorldRect().center.Y;
        // a gap a player sees between a notch and the digits, so the two never read as one line across the bar
        float gap = 2f * units;

        Assert.Equal(4, marks.Length);
        foreach (RectTransform mark in marks)
        {
            Rect drawn = mark.GetWorldRect();
            // The small tolerance absorbs rounding in the world rectangles.
            bool low = MathF.Abs(drawn.yMin - track.yMin) < 0.01f, high = MathF.Abs(drawn.yMax - track.yMax) < 0.01f;
            // Exactly one edge must match: a mark across the whole bar touches both and fails, a
            // floating one touches neither and fails.
            Assert.True(low ^ high, $"the mark {drawn} does not stand at one edge of the bar {track}");
            // A low mark has to end below the digits and a high one has to start above them, each
            // with the gap to spare.
            Assert.True(low ? drawn.yMax <= middle - half - gap : drawn.yMin >= middle + half + gap,
                $"the mark {drawn} comes within {gap} of the value's digits ({middle - half} to {middle + half})");
        }
    }
}
