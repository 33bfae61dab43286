/*
 * Runs the deciding-set pick through PickableTacticsFinalSetHandler, mostly without a screen: a
 * test builds a handler with Handler, calls InitializeAndGetIsDisplayed, then StartTimer, and
 * moves time on with Update or taps a card. The outcome comes back as a GEVENT_HAND_UPDATED event,
 * which the constructor routes into m_Announced, so the length of that list tells whether the pick
 * has ended. Three tests also build a FinalSetPickView on a canvas to check its layout or its
 * timer text. The card registry, the tactic manager and the event table are shared by the whole
 * process, so the constructor resets them and Dispose puts them back.
 */
using _MatchTacticCard;
using DataModel;
using Platform;
using QuenaroEngine;
using TacticClass = DataModelView.TacticClass;
using static Tennis.Tests.MatchCards.CardFixture;

namespace Tennis.Tests.MatchScreens;

/// <summary>The deciding-set pick: how many cards each side may take, the timer, the opponent's hidden picks and what is announced.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class FinalSetPickTests : IDisposable
{
    /// <summary>
    /// The same four ids define the cards of the fixture's configuration and are what the offers
    /// delegate returns, so index 1 is B and index 3 is D in the tap test.
    /// </summary>
    private static readonly string[] s_Offer = ["A", "B", "C", "D"];
    private readonly MatchScreensWorld m_World = new();
    private readonly List<PlayerProfile> m_Participants;
    private readonly List<Dictionary<ProfileType, List<string>>> m_Announced = [];

    public FinalSetPickTests()
    {
        m_World.career.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject { m_Definitions = [.. s_Offer.Select(id => Card(id))] };
        MatchTacticCard.Register(new MatchTacticCardImpl());
        TacticClass.ResetForTests();
        m_Participants = m_World.match.participants.Select(p => m_World.career.state.playerProfileDB.GetPlayerProfile(p.profileId)!).ToList();
        // The manager is a single shared instance, so a hand left by an earlier test would change
        // the number of free slots here.
        FinalSetTacticManager.Instance.Reset();
        GlobalEvents.AddListener<Dictionary<ProfileType, List<string>>>(GlobalEventsIds.GEVENT_HAND_UPDATED, m_Announced.Add);
    }

    public void Dispose()
    {
        // This creates a second delegate, but delegates with the same target and method compare
        // equal, so it matches the one added in the constructor.
        GlobalEvents.RemoveListener<Dictionary<ProfileType, List<string>>>(GlobalEventsIds.GEVENT_HAND_UPDATED, m_Announced.Add);
        FinalSetTacticManager.Instance.Reset();
        // A finished pick leaves this flag true, as one test checks, so it is put down here before
        // the next test starts.
        FinalSetTacticManager.Instance.ShouldUpdateHands = false;
        MatchTacticCard.Unregister();
        TacticClass.ResetForTests();
        m_World.Dispose();
    }

    /// <summary>A pick for a player with 4 slots and <paramref name="handCards"/> in hand; the rules allow him <paramref name="playerRule"/> and the opponent <paramref name="npcRule"/>.</summary>
    private PickableTacticsFinalSetHandler Handler(int handCards, int playerRule, int npcRule, int seconds = 3, int winningSets = 2)
    {
        PlayerProfile player = m_Participants.Find(p => p.id.type == ProfileType.PLAYABLE)!;
        // The free slots are 4 minus handCards, and this is the limit that the tests play against
        // the two rules.
        player.inventory.numberOfCardSlots = 4;
        FinalSetTacticManager.Instance.SetCurrentHand([.. Enumerable.Repeat("HAND", handCards)], ProfileType.PLAYABLE);
        var deck = new AIDeck();
        deck.deckContent.AddRange(["X", "Y", "Z", "W", "V"]);
        // Both rule sets are keyed to a match of 2 winning sets. A test that passes winningSets: 3
        // therefore finds no rule, while the default finds these.
        var playerRules = new PlayerPickingRule { numberWinningSets = 2 };
        playerRules.items.Add(new PlayerPickableTactics { playerTacticsNumber = 4, pickableTactics = playerRule });
        var npcRules = new NPCPickingRule { numberWinningSets = 2 };
        // startDeck is 5 because the opponent's deck above holds five cards; change one and the
        // other must follow.
        npcRules.items.Add(new NPCPickableTactics { startDeck = 5, pickableTactics = npcRule });
        var definition = new TacticFinaleSet { nbSecondsDisplayPickingTactic = seconds, playerPickingRules = new PlayerPickingRules(), npcPickingRules = new NPCPickingRules() };
        definition.playerPickingRules.rules.Add(playerRules);
        definition.npcPickingRules.rules.Add(npcRules);
        // The handler reads its surroundings through these delegates, so a test can swap one, such
        // as offers, as long as it does so before InitializeAndGetIsDisplayed.
        return new PickableTacticsFinalSetHandler
        {
            configuration = () => new TacticFinalSetObject { m_Definitions = [definition] },
            winningSets = () => winningSets,
            offers = (_, _) => [.. s_Offer],
            npcDeck = _ => deck,
            practice = () => false,
        };
    }

    [Fact]
    public void A_hand_that_fills_every_slot_or_no_rule_for_the_match_length_offers_no_pick()
    {
        // Four cards in four slots leave 4 - 4 = 0 free, so there is no pick although the rule
        // would allow two.
        Assert.False(Handler(handCards: 4, playerRule: 2, npcRule: 2).InitializeAndGetIsDisplayed(m_Participants));
        // The capture starts only now, so the line looked for below comes from the missing rule
        // and not from the full hand.
        using var log = new LogCapture();
        Assert.False(Handler(handCards: 1, playerRule: 2, npcRule: 2, winningSets: 3).InitializeAndGetIsDisplayed(m_Participants));
        Assert.Contains(log.Lines, line => line.Contains("Cant find player=True", StringComparison.Ordinal));
        // With no configuration the handler answers false before it needs the other delegates,
        // which are left unset here.
        Assert.False(new PickableTacticsFinalSetHandler { configuration = () => null }.InitializeAndGetIsDisplayed(m_Participants));
    }

    /// <summary>
    /// The expected count is the smaller of the rule and the free slots: 3 in hand leaves 1 and
    /// gives 1, 2 in hand leaves 2 and cuts a rule of 3 to 2, and an empty hand leaves 4 so the
    /// rule of 2 stands.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 1)]
    [InlineData(2, 3, 3, 2)]
    [InlineData(0, 2, 2, 2)]
    public void The_player_may_take_no_more_than_his_free_slots_and_the_title_says_how_many(int handCards, int playerRule, int npcRule, int expected)
    {
        PickableTacticsFinalSetHandler handler = Handler(handCards, playerRule, npcRule);
        Assert.True(handler.InitializeAndGetIsDisplayed(m_Participants));
        Assert.Equal(expected, handler.m_NumberOfPickableTacticsPlayer);
        Assert.Equal(ShellText.Get(expected == 1 ? PickableTacticsFinalSetHandler.SingularTitleId : PickableTacticsFinalSetHandler.PluralTitleId, expected), handler.title);
        // All four cards are offered, in their order, even when only one may be taken; the limit
        // acts on the taps, not on the offer.
        Assert.Equal(s_Offer, handler.m_PlayerPickableTactics.Select(s => s.m_Tactic?.matchTacticCardClassId));
        Assert.All(handler.m_PlayerPickableTactics, s => Assert.Equal(TacticPickableState.AvailableClickable, s.m_CurrenState));
        Assert.All(handler.m_NPCPickableTactics, s => Assert.Equal(TacticPickableState.Hide, s.m_CurrenState));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void The_pick_s_card_ends_a_gutter_under_the_player_s_row_of_cards(int offered)
    {
        PickableTacticsFinalSetHandler handler = Handler(handCards: 0, playerRule: 2, npcRule: 2);
        // Two offered cards leave part of the row unused, and the card's height must still come
        // out right.
        handler.offers = (_, _) => [.. s_Offer.Take(offered)];
        Assert.True(handler.InitializeAndGetIsDisplayed(m_Participants));
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Match");
        FinalSetPickView view = FinalSetPickView.Build(canvas.gameObject);

        view.Show(handler);

        Tests.App.Kit.PopupBands.AssertFilled(canvas.gameObject.Find("FinalSetPick/Card")!.GetComponent<Platform.UI.RectTransform>()!);
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    /// <summary>However many cards are offered, each row shows them side by side, a quarter of the row each, the group in the row's middle.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_offered_cards_stand_together_in_the_middle_of_each_row(int offered)
    {
        PickableTacticsFinalSetHandler handler = Handler(handCards: 0, playerRule: 2, npcRule: 2);
        handler.offers = (_, _) => [.. s_Offer.Take(offered)];
        Assert.True(handler.InitializeAndGetIsDisplayed(m_Participants));
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Match");
        FinalSetPickView view = FinalSetPickView.Build(canvas.gameObject);

        view.Show(handler);

        foreach (string name in new[] { "Player", "Opponent" })
        {
            Platform.UI.RectTransform row = canvas.gameObject.Find("FinalSetPick/Card/" + name)!.GetComponent<Platform.UI.RectTransform>()!;
            Rect area = row.GetWorldRect();
            // Inactive children are left out, since unused places may stay in the row. Sorting by
            // left edge lets the checks below treat neighbours in the array as neighbours on
            // screen.
            Rect[] cards = [.. row.gameObject.children.Where(c => c.activeSelf).Select(c => c.GetComponent<Platform.UI.RectTransform>()!.GetWorldRect()).OrderBy(r => r.xMin)];
            Assert.Equal(offered, cards.Length);
            float middle = (cards[0].xMin + cards[^1].xMax) / 2f;
            Assert.True(Math.Abs(middle - area.center.X) < 1f, $"{name}: the cards' middle at {middle}, the row's at {area.center.X}");
            // Neighbours may touch but not overlap, and the gap stays under a twentieth of the
            // row: in a row 400 wide, less than 20.
            for (int i = 1; i < cards.Length; i++)
                Assert.True(cards[i].xMin >= cards[i - 1].xMax && cards[i].xMin - cards[i - 1].xMax < area.width * 0.05f, $"{name}: cards {i - 1} and {i} at {cards[i - 1]} and {cards[i]}");
            Assert.All(cards, card => Assert.Equal(area.width / PickableTacticsFinalSetHandler.Slots, card.width, area.width * 0.05f));
        }
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Fact]
    public void An_opponent_allowed_more_than_the_player_takes_between_the_players_number_and_his_own()
    {
        var counts = new HashSet<int>();
        // Sixty fixed seeds give a repeatable run that is long enough for 1, 2 and 3 to each turn
        // up; the last assertion fails if one of them is missing.
        for (int seed = 0; seed < 60; seed++)
        {
            GlobalRandom.InitState(seed);
            PickableTacticsFinalSetHandler handler = Handler(handCards: 3, playerRule: 1, npcRule: 3);
            Assert.True(handler.InitializeAndGetIsDisplayed(m_Participants));
            Assert.InRange(handler.m_NumberOfPickableTacticsNPC, 1, 3);
            Assert.Equal(handler.m_NumberOfPickableTacticsNPC, handler.m_PickTimeNPC.Count);
            // Each of the opponent's cards has its own moment, within the first nine tenths of the
            // timer: at most 2.7 of the 3 seconds.
            Assert.All(handler.m_PickTimeNPC, mark => Assert.InRange(mark, 0f, 3f * 0.9f));
            counts.Add(handler.m_NumberOfPickableTacticsNPC);
        }
        Assert.Equal([1, 2, 3], counts.Order());
    }

    [Fact]
    public void Taking_every_allowed_card_ends_the_pick_at_once_and_the_opponent_takes_all_he_has_left()
    {
        PickableTacticsFinalSetHandler handler = Handler(handCards: 2, playerRule: 2, npcRule: 2);
        Assert.True(handler.InitializeAndGetIsDisplayed(m_Participants));
        handler.StartTimer();
        handler.Update(0.1f);
        // The first of two allowed taps must announce nothing. D is tapped before B so that the
        // announced list shows the order of the taps, not that of the offer.
        handler.m_PlayerPickableTactics[3].TacticHasBeenChosen();
        Assert.Empty(m_Announced);
        handler.m_PlayerPickableTactics[1].TacticHasBeenChosen();

        Dictionary<ProfileType, List<string>> announced = Assert.Single(m_Announced);
        Assert.Equal(["D", "B"], announced[ProfileType.PLAYABLE]);
        // Only 0.1 s has gone by, so the opponent's remaining picks are made when the pick closes
        // rather than at their own moments.
        Assert.Equal(2, announced[ProfileType.NONPLAYABLE].Count);
        // The opponent's entry is put into the dictionary before the player's, and the order of
        // the keys is checked as well.
        Assert.Equal([ProfileType.NONPLAYABLE, ProfileType.PLAYABLE], announced.Keys);
        Assert.True(FinalSetTacticManager.Instance.ShouldUpdateHands);
        Assert.False(handler.running);
        Assert.Equal([TacticPickableState.AvailableNotClickable, TacticPickableState.AvailableChosen, TacticPickableState.AvailableNotClickable,
            TacticPickableState.AvailableChosen], handler.m_PlayerPickableTactics.Select(s => s.m_CurrenState));
        // Five seconds is more than the timer's three, so this would announce a second time if the
        // closed pick still ran.
        handler.Update(5f);
        Assert.Single(m_Announced);
    }

    // the bar says how long is left to pick, in whole seconds rounded up, as it runs out
    [Fact]
    public void The_timer_bar_reads_the_seconds_left_to_pick()
    {
        TestTexts.Register("en", new Dictionary<string, string> { ["ID_TIME_FORMAT_SECONDS"] = "{0}s" });
        PickableTacticsFinalSetHandler handler = Handler(handCards: 0, playerRule: 2, npcRule: 2, seconds: 3);
        Assert.True(handler.InitializeAndGetIsDisplayed(m_Participants));
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Match");
        FinalSetPickView view = FinalSetPickView.Build(canvas.gameObject);
        KitProgressBar bar = canvas.gameObject.GetComponentInChildren<KitProgressBar>(true)!;
        handler.StartTimer();
        view.Show(handler);
        Assert.Equal("3s", bar.valueText!.text);

        // 2.5 s are left and read as 3s; the next step leaves 1.3 s, which reads as 2s. The
        // handler has to move first, because the view only shows the handler's time.
        handler.Update(0.5f);
        view.Update();
        Assert.Equal("3s", bar.valueText!.text);
        handler.Update(1.2f);
        view.Update();
        Assert.Equal("2s", bar.valueText!.text);
        GameObject.DestroyImmediate(canvas.gameObject);
        I18N.Unregister(null);
    }

    [Fact]
    public void When_the_time_runs_out_without_a_tap_the_player_takes_nothing_and_the_opponent_has_picked_along_the_way()
    {
        PickableTacticsFinalSetHandler handler = Handler(handCards: 3, playerRule: 1, npcRule: 1, seconds: 3);
        Assert.True(handler.InitializeAndGetIsDisplayed(m_Participants));
        handler.StartTimer();
        // 200 frames at 60 a second are about 3.3 s, enough to pass the 3 s timer, and the loop
        // ends with the frame that announces.
        for (int frame = 0; frame < 200 && m_Announced.Count == 0; frame++)
            handler.Update(1f / 60f);

        Dictionary<ProfileType, List<string>> announced = Assert.Single(m_Announced);
        Assert.Empty(announced[ProfileType.PLAYABLE]);
        Assert.Single(announced[ProfileType.NONPLAYABLE]);
        Assert.Equal(1f, handler.timerFill);
        // The opponent's chosen card is marked as chosen but stays face down, so the player learns
        // that a pick was made and not which.
        Assert.Single(handler.m_NPCPickableTactics, s => s.m_CurrenState == TacticPickableState.HideChosen);
    }

    [Fact]
    public void A_picked_card_fills_the_first_free_place_of_the_deck_or_goes_at_its_end()
    {
        // B is in the deck but no longer in the hand, so its place is free and P goes there. When
        // the whole deck is still in hand, the picks are added at the end in their order.
        Assert.Equal(["A", "P", "C"], MatchCardPlay.FinalSetDeck(["A", "B", "C"], ["A", "C"], ["P"]));
        Assert.Equal(["A", "C", "P", "Q"], MatchCardPlay.FinalSetDeck(["A", "C"], ["A", "C"], ["P", "Q"]));
        Assert.Equal(["P"], MatchCardPlay.FinalSetDeck([], [], ["P"]));
        // A free place with no pick to fill it stays in the list, so B keeps its index 1.
        Assert.Equal(["", "B"], MatchCardPlay.FinalSetDeck(["A", "B"], ["B"], []));
    }
}
