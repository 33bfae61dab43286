/*
 * Checks the trades a player can make with tactic cards: buying a hand slot, selling duplicates
 * and crafting copies into another card. The prices, slot costs and crafting rule come from
 * TacticsFixture, and most tests set the player's coins, level, rank or copies before acting. Slot
 * buying is driven by a request dispatched to the app flow, while selling and crafting call the
 * popup's handlers directly. Results are read from the inventory, the currency, the equipped hand
 * and the number of save requests, so a refused trade has to leave them as they were.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;
using Reasons = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot.Reasons;

namespace Tennis.Tests.Progression;

/// <summary>Buying hand slots, the details popup's count and price, selling duplicates and crafting.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class TacticTradesTests : IDisposable
{
    private readonly TacticsFixture m_Fixture = new();
    private readonly FakeRouter m_Router = new();

    public void Dispose()
    {
        // Released in reverse order of creation: the router goes first, while the fixture it was
        // created after still exists.
        m_Router.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// This is a running total, so a test notes it before acting and compares the difference: one
    /// more for a completed trade, none for a refused one.
    /// </summary>
    private int saves => m_Fixture.inner.game.saveRequests;

    /// <summary>The inventory's crafting lookup over the configuration: the first rule of the card, a line for an empty or unknown id.</summary>
    [Fact]
    public void TheCraftingLookupFindsTheCardsRuleAndLogsEmptyAndUnknownIds()
    {
        using var log = new LogCapture();
        Assert.Equal("B", DataModelView.PlayerProfile.Inventory.GetTacticCraftingConfig("A")?.targetTacticId);
        Assert.Null(DataModelView.PlayerProfile.Inventory.GetTacticCraftingConfig(""));
        Assert.Null(DataModelView.PlayerProfile.Inventory.GetTacticCraftingConfig("B"));
        // Exactly two lines are expected, so the successful lookup of A must log nothing.
        Assert.Equal(["Invalid argument", "Unknown TacticsCraftingDefinition for B"], log.Lines);
    }

    [Theory]
    [InlineData(5, 1200, "", 4, 200)]
    [InlineData(5, 900, "forward " + TacticsScreens.NotEnoughSCRoute, 3, 900)]
    [InlineData(4, 5000, "forward " + TacticsScreens.SlotRoute, 3, 5000)]
    public void ASlotIsBoughtOnlyWithNoReasonAndAnyRefusalIsExplained(int level, int coins, string refusal, int handSize, int coinsLeft)
    {
        // The fourth slot needs level 5 and 1000 coins. 1200 coins at level 5 leave 200; 900 coins
        // fall short and lead to the route for missing coins; level 4 is refused even with 5000
        // coins and leads to the slot popup.
        m_Fixture.player.currency.experienceLevel = level;
        m_Fixture.player.currency.softCurrency = coins;
        var shell = new GameObject("Shell");
        shell.SetActive(false);
        TacticsAppFlow flow = TacticsScreens.Build(shell, UIBuilder.Canvas("Sections").gameObject, UIBuilder.Canvas("Popups").gameObject);
        int before = saves;

        // the check posted is stale on purpose: the purchase checks again
        flow.m_ModularAppFlow!.Dispatch(new Request(TacticsScreens.BuySlotActionRoute)
            .SetPost(TacticsScreens.CanBuyKey, new DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot { slotIndex = 3 }));

        Assert.Equal(handSize, m_Fixture.player.inventory.numberOfCardSlots);
        Assert.Equal(coinsLeft, m_Fixture.player.currency.softCurrency);
        // A purchase sends the player back, while a refusal sends only the route that explains it.
        Assert.Equal(refusal.Length == 0 ? ["forward #back(0)"] : [refusal], m_Router.sent);
        Assert.Equal(refusal.Length == 0 ? before + 1 : before, saves);
        if (refusal.EndsWith(TacticsScreens.SlotRoute, StringComparison.Ordinal))
        {
            // The request that opens the slot popup carries the new check, not the one posted
            // above, which had no reasons. With 5000 coins the level is the only obstacle, hence a
            // single reason line.
            var explained = m_Router.last!.GetPost<DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot?>(TacticsScreens.CanBuyKey)!;
            Assert.Equal(Reasons.NotEnoughXPLevel, explained.reasons);
            Assert.Equal((5, 4), (explained.requiredXPLevel, explained.playerXPLevel));
            Assert.Single(TacticHandSlotPopupAppFlowView.ReasonLines(explained));
        }
    }

    [Fact]
    public void ThePriceFreezesWhenBoughtWithBarelyEnoughCoins()
    {
        // 1500 coins cover the 1000 of the fourth slot once only. After the debit 500 are left, so
        // an unfrozen price would turn to the "NotEnoughSC" colour for a slot already bought.
        m_Fixture.player.currency.softCurrency = 1500;
        var canvas = UIBuilder.Canvas("C");
        var view = new GameObject("Price", canvas.gameObject).AddComponent<DataModelView.TacticCanBuyHandSlotView>();
        view.m_RequiredSC = Kit.Label(view.gameObject, "");
        view.value = m_Fixture.inventory.CanBuyTacticHandSlotAt(3);
        m_Fixture.inner.frames.Step(1);
        Assert.Equal("EnoughSC", view.lastColorTrigger);

        // The freeze has to come before the debit, so that the price keeps its colour when the
        // balance drops.
        view.SlotBought();
        m_Fixture.inventory.DebitSC(1000);
        Assert.True(view.colourFrozen);
        Assert.Equal("EnoughSC", view.lastColorTrigger);
        // Setting a new check lifts the freeze, and the colour is worked out again: 500 coins
        // against the 3000 of the fifth slot.
        view.value = m_Fixture.inventory.CanBuyTacticHandSlotAt(4);
        m_Fixture.inner.frames.Step(1);
        Assert.False(view.colourFrozen);
        Assert.Equal("NotEnoughSC", view.lastColorTrigger);
    }

    /// <summary>
    /// Rank 300 lies halfway between 500 (1000) and 100 (3000), giving 2000. Rank 50 gives 3000 *
    /// 49 / 99, about 1485, rounded to 1500. Rank 1 has no coin price, so the HC price of 100 is
    /// paid. Rank 800 is beyond the last row and keeps its 1000, and rank 100 hits its row exactly.
    /// </summary>
    [Theory]
    [InlineData(300, 2000, EffectTypes.SC)]
    [InlineData(50, 1500, EffectTypes.SC)]
    [InlineData(1, 100, EffectTypes.HC)]
    [InlineData(800, 1000, EffectTypes.SC)]
    [InlineData(100, 3000, EffectTypes.SC)]
    public void ADuplicatesPriceFollowsTheRankBetweenRowsRounded(int rank, int price, EffectTypes currency)
        => Assert.Equal(new MoneyForSellingTactics(price, currency), TacticsFixture.WorkedExamplePrices("A").GetSellingTacticsReward("A", rank));

    /// <summary>
    /// An amount is offered only when one more copy than it sells is held: 2 copies allow selling
    /// 1, and 11 copies allow 1, 5 and 10. A single copy offers nothing.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 1 })]
    [InlineData(11, new[] { 1, 5, 10 })]
    public void TheSellButtonsFollowTheCopiesHeld(int owned, int[] counts)
        => Assert.Equal(counts, m_Fixture.inner.configuration.m_MultipleTacticSelling!.GetSellableTactics(owned));

    private TacticsDetailsPopupAppFlowView Details(string id)
    {
        // The card is set before Show, so the popup has its card when it opens. Single throws if
        // the id is missing or occurs twice in the fixture.
        TacticsDetailsPopupAppFlowView view = TacticsDetailsPopupAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Details");
        view.SetTacticCardClass(m_Fixture.cards.Single(c => c.matchTacticCardClassId == id));
        view.Show();
        return view;
    }

    /// <summary>
    /// L is held but locked, so its copies are counted while the sell button stays hidden. B is
    /// recorded with a count of 0, which hides both.
    /// </summary>
    [Theory]
    [InlineData("A", 3, true, true)]
    [InlineData("L", 3, true, false)]
    [InlineData("B", 0, false, false)]
    public void TheDetailsShowTheCopiesAndSellOnlyAnUnlockedCardHeld(string id, int copies, bool countShown, bool sellShown)
    {
        m_Fixture.Own(id, copies);
        // At rank 300 a copy of A is worth 2000, the "2,000" expected below.
        m_Fixture.player.gameplay.rank = 300;
        TacticsDetailsPopupAppFlowView view = Details(id);

        Assert.Equal(countShown, view.m_NumberOfTacticsObjects[0]!.activeSelf);
        Assert.Equal(sellShown, view.m_TacticsSellingButton!.activeSelf);
        if (sellShown)
        {
            Assert.Equal(ShellText.Get("ID_TACTICS_AMMOUNT_TACTIC_DETAILS", 3), view.m_NumberOfTactics[0]!.text);
            Assert.Equal("2,000", view.m_TacticSellingValue!.m_MoneyText!.text);
        }
    }

    // "Vendre" is wider than "Sell": either fits the room its price leaves, at the size the craft label shares
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void TheSellLabelKeepsClearOfItsCoinInEveryLanguage(string language)
    {
        TestTexts.Register(language, TestTexts.Shipped(language));
        try
        {
            m_Fixture.Own("A", 3);
            TacticsDetailsPopupAppFlowView view = Details("A");
            m_Fixture.inner.frames.Step(2);

            GameObject sell = view.m_TacticsSellingButton!;
            Text label = sell.Find("SecondaryButton")!.GetComponent<KitButton>()!.label!;
            // Ink is used for the label, not its rectangle, because the rectangle may be wider
            // than the drawn letters and would hide or invent an overlap.
            Rect ink = FTUEHand.Ink(label), coin = sell.Find("SecondaryButton/Price/Currency")!.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.Equal(ShellText.Get("ID_TACTICS_SELL"), label.text);
            Assert.True(ink.xMax <= coin.xMin, $"the label {ink} runs into the coin {coin}");
            // preferredWidth is measured at the nominal font size, so it is scaled to the size
            // best fit chose: a width of 100 at size 40 drawn at 30 counts as 75. Half a unit is
            // allowed for rounding.
            Assert.True(label.preferredWidth * label.fontSizeUsedForBestFit / label.fontSize <= label.rectTransform.rect.width + 0.5f, "the label is cut");
            Text craft = view.m_TacticsCraftingButton!.Find("PrimaryButton")!.GetComponent<KitButton>()!.label!;
            Assert.Equal(label.fontSizeUsedForBestFit, craft.fontSizeUsedForBestFit);
            // the label, the coin and the amount read as one run in the button's middle
            Rect button = sell.Find("SecondaryButton")!.GetComponent<RectTransform>()!.GetWorldRect();
            Rect amount = FTUEHand.Ink(view.m_TacticSellingValue!.m_MoneyText!);
            // World units per layout unit, which turns the one-grid tolerance into the world units
            // the rectangles are measured in.
            float scale = button.width / sell.Find("SecondaryButton")!.GetComponent<RectTransform>()!.rect.width;
            Assert.True(MathF.Abs((ink.xMin + amount.xMax) / 2f - button.center.X) <= Theme.Grid * scale,
                $"the run from {ink.xMin} to {amount.xMax} is off the middle {button.center.X} of its button");
        }
        finally
        {
            // The registered texts and the language choice outlive the test unless they are
            // removed, so this runs even when an assertion fails.
            QuenaroEngine.I18N.Unregister(null);
            TestTexts.ForgetLanguageChoice();
        }
    }

    [Fact]
    public void ACardThatSellsForNothingHasNoSellButton()
    {
        // The new table prices only B, so A has no price although three copies are held, and
        // enough copies alone must not bring up the button.
        m_Fixture.inner.configuration.m_DuplicateTacticSellingObject = TacticsFixture.WorkedExamplePrices("B");
        m_Fixture.Own("A", 3);
        Assert.False(Details("A").m_TacticsSellingButton!.activeSelf);
    }

    private TacticSellingAppFlowView Selling(string id)
    {
        TacticSellingAppFlowView view = TacticSellingAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Selling");
        view.SetTacticCardClass(m_Fixture.cards.Single(c => c.matchTacticCardClassId == id));
        view.Show();
        return view;
    }

    [Fact]
    public void SellingAllCopiesOfAnEquippedCardCreditsThemAndEmptiesItsSlot()
    {
        m_Fixture.Own("A", 6);
        m_Fixture.Hand("A", "B");
        m_Fixture.player.gameplay.rank = 300;
        m_Fixture.player.currency.softCurrency = 100;
        TacticSellingAppFlowView view = Selling("A");
        // Six copies allow selling 1 or 5; selling 10 would need 11.
        Assert.Equal([1, 5], view.buttons.Where(b => b.gameObject.activeSelf).Select(b => b.m_NumberOfTactics));
        int before = saves;

        view.buttons[1].OnSellThisAmmount();
        // This second press must have no effect: one copy stays, only five are paid for and only
        // one save is requested.
        view.buttons[0].OnSellThisAmmount();

        Assert.Equal(1, m_Fixture.inventory.GetManagedTacticNumber("A"));
        Assert.Equal(100 + 5 * 2000, m_Fixture.player.currency.softCurrency);
        Assert.Equal(before + 1, saves);
        // One copy of A is left, so the card keeps its place in the hand.
        Assert.Equal(["A", "B"], m_Fixture.hand);

        view.Show();
        Assert.Empty(view.buttons.Where(b => b.gameObject.activeSelf));
        // a hidden sale leaves no empty button behind: its row of the list goes too
        Assert.All(view.buttons, b => Assert.False(b.gameObject.parent!.parent!.activeSelf));
        // No button offers the last copy, so the handler is called directly. With no copies left A
        // must leave the hand: its place becomes an empty id, B does not move up, and the list is
        // filled to the three slots owned.
        view.OnClickSell(1, new MoneyForSellingTactics(2000, EffectTypes.SC), 1);
        Assert.Equal(0, m_Fixture.inventory.GetManagedTacticNumber("A"));
        Assert.Equal(["", "B", ""], m_Fixture.hand);
    }

    private TacticsCraftingAppFlowView Crafting(string id)
    {
        TacticsCraftingAppFlowView view = TacticsCraftingAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Crafting");
        view.SetTacticCardClass(m_Fixture.cards.Single(c => c.matchTacticCardClassId == id));
        view.Show();
        return view;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void TheCraftingPopupEndsAGutterUnderItsCardsWhateverTheButton(int copies)
    {
        m_Fixture.Own("A", copies);
        TacticsCraftingAppFlowView view = Crafting("A");
        view.gameObject.SetActive(true);

        // The rule needs three copies, so the two rows cover the popup with and without the
        // available craft button.
        Assert.Equal(copies >= 3, view.m_craftButtonAvailable!.activeSelf);
        PopupBands.AssertFitted(view.m_Frame!);
    }

    [Theory]
    [InlineData(Reasons.None)]
    [InlineData(Reasons.NotEnoughSC)]
    [InlineData(Reasons.NotEnoughXPLevel | Reasons.NotEnoughSC)]
    [InlineData(Reasons.RequirePreviousSlot | Reasons.NotEnoughXPLevel | Reasons.NotEnoughSC)]
    public void TheSlotPopupFitsItsReasonsAndLeavesNoRoomWithoutThem(Reasons reasons)
    {
        TacticHandSlotPopupAppFlowView view = TacticHandSlotPopupAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Slot");
        view.gameObject.SetActive(true);
        view.m_Frame!.Show();

        // The amounts stay the same in all cases and only the flags differ, so the layout is
        // tested on one to three reasons, or on none.
        view.SetCheck(new DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot
        {
            slotIndex = 3, reasons = reasons, requiredXPLevel = 5, playerXPLevel = 4, requiredSC = 1200, playerSC = 900,
        });

        Assert.Equal(reasons != Reasons.None, view.m_Reasons!.gameObject.parent!.activeSelf);
        PopupBands.AssertFitted(view.m_Frame);
    }

    [Fact]
    public void CraftingConsumesTheCopiesAndCreditsANewTarget()
    {
        m_Fixture.Own("A", 3);
        m_Fixture.Hand("A");
        TacticsCraftingAppFlowView view = Crafting("A");
        Assert.True(view.m_craftButtonAvailable!.activeSelf);
        int before = saves;

        view.OnCraftingButtonPressed();

        Assert.Equal(0, m_Fixture.inventory.GetManagedTacticNumber("A"));
        Assert.Equal(1, m_Fixture.inventory.GetManagedTacticNumber("B"));
        // The craft uses up all three copies of A, so the card is also taken out of the equipped
        // hand.
        Assert.Equal(["", "", ""], m_Fixture.hand);
        Assert.Equal(before + 1, saves);
        // The trade is already booked and saved at this point; only the animation is still
        // running, and it ends when its finish handler is called.
        Assert.True(view.m_mergingIsRunning);
        view.OnTacticMergeAnimationFinished();
        Assert.False(view.m_mergingIsRunning);
        Assert.True(view.m_craftButtonUnavailable!.activeSelf);
        view.OnTacticMergeAnimationFinished();
        // A further finish call with no merge running still lowers the count, which goes below
        // zero, so code reading it must not take zero as its minimum.
        Assert.Equal(-1, view.m_currentMergeAnimations);
    }

    [Theory]
    [InlineData("UNKNOWN", 1, 3)]
    [InlineData("B", 0, 3)]
    [InlineData("B", 1, 2)]
    public void AnUnusableRuleOrTooFewCopiesCraftNothing(string target, int output, int copies)
    {
        // The rule is changed in the configuration before the popup is built. The rows fail for
        // one reason each: an unknown target, an output of zero, and two copies where three are
        // needed.
        TacticsCraftingDefinition rule = m_Fixture.inner.configuration.m_tacticsCraftingDefinitionObject!.m_Definitions[0];
        rule.targetTacticId = target;
        rule.outputNumber = output;
        m_Fixture.Own("A", copies);
        TacticsCraftingAppFlowView view = Crafting("A");
        int before = saves;

        // The handler is called although its button is hidden, so it must refuse by itself and not
        // rely on the button.
        view.OnCraftingButtonPressed();

        Assert.Equal(copies, m_Fixture.inventory.GetManagedTacticNumber("A"));
        Assert.Equal(0, m_Fixture.inventory.GetManagedTacticNumber("B"));
        Assert.Equal(before, saves);
        Assert.False(view.m_craftButtonAvailable!.activeSelf);
    }

    [Fact]
    public void TheMergeAnimationSoundsItsFourSteps()
    {
        using var audio = new Tennis.Tests.App.RecordingAudio();
        var frames = new FrameDriver(0.1f);
        m_Fixture.Own("A", 3);
        TacticsCraftingAppFlowView view = Crafting("A");

        view.OnCraftingButtonPressed();
        // The limit of 20 frames ends the loop if the animation never finishes; the assertion
        // after it then fails instead of the test hanging.
        for (int i = 0; i < 20 && view.m_mergingIsRunning; i++)
            frames.Step();

        Assert.False(view.m_mergingIsRunning);
        Assert.Equal(["ID_AUDIO_TACTICS_CRAFTING_ANIMATION_BG_APPEARS", "ID_AUDIO_TACTICS_CRAFTING_ANIMATION_PROCEED",
            "ID_AUDIO_TACTICS_CRAFTING_ANIMATION_BG_DISAPPEARS", "ID_AUDIO_TACTICS_CRAFTING_ANIMATION_COMPLETE"],
            audio.played.Where(id => id.StartsWith("ID_AUDIO_TACTICS_CRAFTING", StringComparison.Ordinal)));
    }
}
