using Platform;
using QuenaroEngine;
using Tennis.Tests;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The end of a played week, by taps: the chest won is opened, its contents reach the player once, the week moves on.</summary>
public sealed class EndOfWeekChestRoadTests
{
    private readonly record struct Holdings(int coins, int gems, int drinks, int cards);

    private static Holdings Held()
    {
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        return new(player.currency.softCurrency, player.currency.hardCurrency, player.inventory.energyDrinkCount, player.inventory.tacticInstances.Sum(t => t.count));
    }

    [Fact]
    public void TheWeeksChestIsOpenedByATapAndCreditedOnce()
    {
        LogCapture? log = null;
        using Road road = Road.Boot(() =>
        {
            log = new LogCapture();
            // a career whose week-30 tournament the player has played to its end
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId, rounds: 9));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        FromTheResolvedBracketToTheWeeksEnd(road);
        AssertChestLinesSitEvenlyInTheirCard(road);
        OpenTheChestAndGoOn(road);
        // the whole week, from its bracket to the next one, logs no error
        log!.Dispose();
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The week's end shown again after its chest was taken shows at once
    /// the recap of what the chest gave, credits nothing again, and "Collect" leaves it for the week to move on.
    /// </summary>
    [Fact]
    public void AWeeksEndShownAgainAfterItsChestWasTakenShowsWhatTheChestGaveAtOnce()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId, rounds: 9));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/tournament/resolved");
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() =>
        {
            TournamentWalk.CloseTheFeed(road);
            return bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl;
        }, "the bracket's scroll over");
        road.Step(Road.SettleFrames);
        TournamentWalk.CloseTheFeed(road);
        road.Tap("Continue");
        road.WaitFor("/endofweek");
        road.WaitForControl("Tap to open");
        EndOfWeekAppFlowView screen = GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>()!;
        Assert.True(road.Shows("Season 1 · Week 30"), "the week's season line");
        road.Tap("Tap to open");
        CollectTheReveal(road, screen);
        Holdings credited = Held();

        // the week's end shown again, as the details of its week send it back
        QuenaroEngine.Router.DispatchTo(new _Router.Request(CalendarDetailsPageAppFlowView.EndOfWeekRoute), true);
        road.Step(2);
        road.WaitUntil(() => screen.m_Reveal!.isShown && road.Shows("Collect"), "the chest's recap");
        Assert.Equal(ChestInstanceEarningsAnimation.Steps.InstantRecap, screen.m_Reveal!.steps.currentStep);
        Assert.False(road.Shows("Tap to open"));

        road.Tap("Collect");
        road.WaitUntil(() => !screen.m_Reveal.isShown, "the recap closed");
        Assert.Equal(credited, Held());
        int week = Game.currentGameState!.currentWeek;
        road.Tap("Next week");
        road.WaitUntil(() => Game.currentGameState!.currentWeek != week, "the next week");
        Assert.Equal(credited, Held());
    }

    /// <summary>The chest's card keeps as much room under "Tap to open" as above its title: the caption never sits on the edge.</summary>
    private static void AssertChestLinesSitEvenlyInTheirCard(Road road)
    {
        road.WaitFor("/endofweek");
        road.WaitForControl("Tap to open");
        EndOfWeekAppFlowView screen = GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>()!;
        Rect card = screen.m_BackgroundBehindYouGot!.rectTransform.GetWorldRect();
        Rect title = screen.m_TextYouGot!.rectTransform.GetWorldRect();
        Rect caption = screen.m_TextTapToOpen!.rectTransform.GetWorldRect();
        float low = Math.Min(title.yMin, caption.yMin) - card.yMin;
        float high = card.yMax - Math.Max(title.yMax, caption.yMax);
        Assert.True(low > 0f && high > 0f, $"a chest line out of its card ({low}, {high})");
        Assert.Equal(low, high, 1f);
    }

    /// <summary>From the end of the week: the chest opened by taps and credited once, then "Next week" until the week moves on.</summary>
    /// <summary>
    /// The first week's bronze chest holds a piece of the summer headphones with no event on: its panel says, beside
    /// "Event piece +1", what the pieces are for and how many of them the player has now.
    /// </summary>
    [Fact]
    public void AnEventPieceOutOfTheFirstWeeksChestSaysWhatItIsFor()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 1), ReviewOptions.SaveId, rounds: 9));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        FromTheResolvedBracketToTheWeeksEnd(road);
        road.WaitFor("/endofweek");
        road.WaitForControl("Tap to open");
        EndOfWeekAppFlowView screen = GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>()!;
        Assert.Equal(["ID_LOOT_SUMMER_HEADPHONES"], screen.m_ChestOpener!.earnings!.m_LootItems.Select(i => i.LootPieceId));

        road.Tap("Tap to open");
        road.WaitUntil(() => screen.m_Reveal!.isShown, "the chest's reveal");
        for (int tap = 0; tap < 40 && !road.Shows("Event piece"); tap++)
        {
            road.Tap("ChestReveal");
            road.Step(10);
        }
        Assert.True(road.Shows("+1"), "the piece's amount");
        Assert.True(road.Shows("Collect all the pieces. 1/4"), "what the piece is for: " + string.Join(" / ", road.VisibleTexts().Select(t => t.text)));
        CollectTheReveal(road, screen);
    }

    /// <summary>From a finished tournament's bracket, shown at the start, by its Continue to the week's end.</summary>
    private static void FromTheResolvedBracketToTheWeeksEnd(Road road)
    {
        // the finished tournament's bracket comes first, then its end of week
        road.WaitFor("/tournament/resolved");
        road.WaitForControl("Continue");
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        bool ScrolledOver()
        {
            // the social feed may come by chance over the bracket: the player reads and closes it
            TournamentWalk.CloseTheFeed(road);
            return bracket.state == TournamentBracketGUI.TournamentBracketState.UserInputControl;
        }
        road.WaitUntil(ScrolledOver, "the bracket's scroll over");
        road.Step(Road.SettleFrames);
        TournamentWalk.CloseTheFeed(road);
        road.Tap("Continue");
    }

    internal static void OpenTheChestAndGoOn(Road road)
    {
        road.WaitFor("/endofweek");
        road.WaitForControl("Tap to open");
        EndOfWeekAppFlowView screen = GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>()!;
        DataModelView.ChestInstance.Earnings contents = screen.m_ChestOpener!.earnings!;
        Holdings before = Held();

        road.Tap("Tap to open");
        CollectTheReveal(road, screen);
        var credited = new Holdings(before.coins + contents.scAmount + contents.scAmmountBonusStaff, before.gems + contents.hcAmount + contents.hcAmmountBonusStaff,
            before.drinks + contents.energyDrinkAmount, before.cards + contents.tactics.Sum(t => t.amount));
        Assert.Equal(credited, Held());
        Assert.False(road.Shows("Tap to open"));

        int week = Game.currentGameState!.currentWeek;
        road.Tap("Next week");
        road.WaitUntil(() => Game.currentGameState!.currentWeek != week, "the next week");
        Assert.Equal(credited, Held());
    }

    /// <summary>The chest's reveal tapped through until it offers "Collect", then collected and closed.</summary>
    internal static void CollectTheReveal(Road road, EndOfWeekAppFlowView screen)
    {
        road.WaitUntil(() => screen.m_Reveal!.isShown, "the chest's reveal");
        for (int tap = 0; tap < 40 && !road.Shows("Collect"); tap++)
        {
            road.Tap("ChestReveal");
            road.Step(10);
        }
        road.Tap("Collect");
        road.WaitUntil(() => !screen.m_Reveal!.isShown, "the reveal closed");
    }
}
