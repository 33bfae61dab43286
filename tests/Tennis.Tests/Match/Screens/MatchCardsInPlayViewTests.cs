using System.Numerics;
using System.Text.Json;
using _MatchTacticCard;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using TacticClass = DataModelView.TacticClass;
using static Tennis.Tests.MatchCards.CardFixture;
using Self = DataModel.MatchPlayerTarget;

namespace Tennis.Tests.MatchScreens;

/// <summary>A card on the court: it changes the match as it lands, its icon empties as its points run out, and its context shows a moment as it lands, once.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchCardsInPlayViewTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly MatchScreensWorld m_World = new();
    private readonly MatchCardPlay m_Play;
    private readonly PlayerProfileId m_Player;
    private readonly SimulationRunner m_Runner;
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Match");
    private readonly MatchCardsInPlayView m_View;

    public MatchCardsInPlayViewTests()
    {
        TestTexts.RegisterEnglish(new() { ["ID_MATCH_CARD_FAVOURABLE"] = "Favourable" });
        m_World.career.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            // lasts two points in its base context, four in its favourable one (a tie-break); lowers the opponent's level and energy;
            // a second card beside it in each hand
            m_Definitions = [Card("BOOST", cooldown: 8, duration: 2, baseEffects: [On(Self.Other, -6f, energy: -10)]), Card("SECOND", cooldown: 8, duration: 2)],
        };
        MatchTacticCard.Register(new MatchTacticCardImpl());
        MatchTacticCard.GetTacticCardClass("BOOST")!.favorableTrigger = When(MatchTacticCardClass.ContextTriggerType.TieBreak, duration: 4);
        MatchTacticCard.GetTacticCardClass("SECOND")!.favorableTrigger = When(MatchTacticCardClass.ContextTriggerType.TieBreak);
        TacticClass.ResetForTests();
        m_Runner = m_World.NewRunner();
        m_Runner.StartSimulation();
        // no point is played while the frames run: only the cards change the sides
        m_Runner.TogglePause(true);
        m_Player = m_World.career.player.id;
        foreach (PlayerProfile profile in m_Runner.GetParticipantProfiles())
        {
            profile.inventory.matchTacticCardDecks.Clear();
            var deck = new MatchTacticCardDeck();
            deck.matchTacticCardIds.AddRange(["BOOST", "SECOND"]);
            profile.inventory.matchTacticCardDecks.Add(deck);
            profile.inventory.equippedMatchTacticCardDeckIndex = 0;
            profile.inventory.numberOfCardSlots = 2;
        }
        var controller = new GameObject("Cards").AddComponent<MatchTacticCardsGameplayController>();
        m_Play = new MatchCardPlay(controller, m_Runner, () => m_World.now, () => 1f);
        m_Play.Deal(m_Runner.GetParticipantProfiles(), 0f, 0f);
        m_View = MatchCardsInPlayView.Build(m_Canvas.gameObject);
        m_View.Bind(m_Play, (_, _) => null, m_Player, m_Runner.GetFirstProfileOf(ProfileType.NONPLAYABLE)?.id);
        m_World.now = 20f;
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        MatchTacticCard.Unregister();
        TacticClass.ResetForTests();
        I18N.Unregister(null);
        m_World.Dispose();
    }

    private GameObject PlayerSlot => m_Canvas.gameObject.children.First(c => c.name == "PlayerInPlay").children[0];

    private Image Icon => PlayerSlot.GetComponentsInChildren<Image>().First(i => i.gameObject.name == "Art" && i.gameObject.parent!.name == "Icon");

    private GameObject Court(string name) => m_Canvas.gameObject.children.First(c => c.name == name);

    /// <summary>A side's word pill: the words a landing card's context shows.</summary>
    private GameObject WordOf(bool player) => Court(player ? "PlayerInPlayWord" : "OpponentInPlayWord");

    private Text Context => WordOf(true).GetComponentInChildren<Text>(true)!;

    private PlayerProfileId SideOf(bool player) => player ? m_Player : m_Runner.GetFirstProfileOf(ProfileType.NONPLAYABLE)!.id;

    private void FlightFrames() => Frames((int)MathF.Ceiling(m_View.m_FlightSeconds / Frame) + 1);

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.RunFrame(Frame);
    }

    /// <summary>Plays the player's card and runs the frames of its flight: it lands on its place.</summary>
    private void PlayAndLand(bool favourable = false)
    {
        if (favourable)
            m_Runner.currentKeyMoments.Add(MatchKeyMoment.TieBreak);
        Assert.True(m_Play.Play(m_Player, "BOOST"));
        Frames((int)MathF.Ceiling(m_View.m_FlightSeconds / Frame) + 1);
        Assert.True(PlayerSlot.activeSelf, "the card landed");
    }

    [Fact]
    public void A_card_flies_and_lands_on_textures_made_when_the_match_was_bound_and_its_flying_card_is_kept_for_the_next()
    {
        GameObject flights = m_Canvas.gameObject.children.First(c => c.name == "Flights");
        Engine.RunFrame(Frame);
        int textures = ArtCache.shared.textureCount;

        Assert.True(m_Play.Play(m_Player, "BOOST"));
        Engine.RunFrame(Frame);
        Assert.True(flights.children.Single().activeSelf, "the card flies");
        // the frames of its way, short of the landing, allocate nothing: no art is made again as it shrinks
        int flightFrames = (int)MathF.Ceiling(m_View.m_FlightSeconds / Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(flightFrames - 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(flights.children.Single().activeSelf, "the card is still on its way");
        Frames(3);
        Assert.True(PlayerSlot.activeSelf, "the card landed");

        Assert.Equal(textures, ArtCache.shared.textureCount);
        Assert.False(flights.children.Single().activeSelf);
    }

    // the card leaves its place in the hand and closes on its place on the court frame after frame, on the straight
    // way between the two, fast at first and slowing as it comes
    [Fact]
    public void A_played_card_flies_from_its_place_in_the_hand_straight_to_its_place_on_the_court()
    {
        var hand = new Vector3(400f, -300f, 0f);
        m_View.Bind(m_Play, (id, player) => id == "BOOST" && player ? hand : null, m_Player, SideOf(false));
        RectTransform flying = m_Canvas.gameObject.children.First(c => c.name == "Flights").children.Single().GetComponent<RectTransform>()!;
        Assert.True(m_Play.Play(m_Player, "BOOST"));
        Vector3 place = PlayerSlot.GetComponent<RectTransform>()!.position;
        float whole = Vector3.Distance(hand, place);
        var steps = new List<float>();
        float left = whole;
        for (int frame = 0; frame < 5; frame++)
        {
            Engine.RunFrame(Frame);
            Vector3 at = flying.position;
            // on the way: as far from the hand and from its place as the way is long
            Assert.Equal(whole, Vector3.Distance(hand, at) + Vector3.Distance(at, place), 2f);
            float now = Vector3.Distance(at, place);
            Assert.True(now < left, $"frame {frame}: {now} from its place, {left} before");
            steps.Add(left - now);
            left = now;
        }
        Assert.True(steps[0] > steps[^1], "it slows as it comes: " + string.Join(", ", steps));
        FlightFrames();
        Assert.True(PlayerSlot.activeSelf, "the card landed");
    }

    [Fact]
    public void The_icon_eases_to_the_share_of_points_left_after_each_point_and_stops_exactly_there()
    {
        PlayAndLand();
        Assert.Equal(1f, Icon.fillAmount);
        int maxSteps = m_Play.inPlay.Single().maxSteps;

        m_Play.OnStepSimulated();
        float target = (maxSteps - 1f) / maxSteps, previous = Icon.fillAmount;
        for (int frame = 0; frame < 60; frame++)
        {
            Engine.RunFrame(Frame);
            Assert.True(Icon.fillAmount <= previous && Icon.fillAmount >= target, "the fill only falls, never past its target");
            previous = Icon.fillAmount;
        }
        Assert.Equal(target, Icon.fillAmount);
    }

    [Theory]
    // the easing's frames: 10 % of the way each, then the target once within 0.01
    [InlineData(1f, 0.8f, 10f, 0.98f)]
    [InlineData(0.809f, 0.8f, 10f, 0.8f)]
    [InlineData(0.5f, 0.5f, 10f, 0.5f)]
    [InlineData(0.2f, 0.6f, 50f, 0.4f)]
    public void One_frame_of_the_fill_covers_its_share_of_the_way(float fill, float target, float speed, float expected)
    {
        Assert.Equal(expected, MatchCardsInPlayView.EaseFill(fill, target, speed), 4);
    }

    [Theory]
    // whether the context goes on its own, the seconds after the landing, whether it still shows
    [InlineData(true, 1.0f, true)]
    [InlineData(true, 2.0f, false)]
    [InlineData(false, 30f, true)]
    public void A_favourable_context_shows_as_the_card_lands_in_place_of_the_sides_caption_and_goes_on_its_own_only_when_told_to(bool automatic, float seconds, bool shown)
    {
        m_View.automaticContextTriggerOut = automatic;
        GameObject caption = Court("PlayerInPlayCaption");
        PlayAndLand(favourable: true);
        Assert.True(Context.gameObject.activeInHierarchy);
        Assert.Equal("Favourable", Context.text);
        Assert.False(caption.activeSelf, "the caption under the word");

        Frames((int)(seconds / Frame));

        Assert.Equal(shown, Context.gameObject.activeInHierarchy);
        Assert.NotEqual(shown, caption.activeSelf);
    }

    // a side's cards played ('B', 'S') and points played ('.'), each followed by two seconds of frames, and the words
    // its pill shows: one per card landing, none for a card moving up its row or taken back
    [Theory]
    [InlineData(true, "B", 1)]
    [InlineData(true, "B.....", 1)]
    // two cards, then the first taken back: the second moves onto its place
    [InlineData(true, "B..S...", 2)]
    [InlineData(false, "B..S...", 2)]
    // the first card taken back, then another played onto its place
    [InlineData(true, "B.....S", 2)]
    [InlineData(false, "B.....S", 2)]
    public void A_sides_word_shows_once_for_each_card_landing(bool player, string sequence, int words)
    {
        m_Runner.currentKeyMoments.Add(MatchKeyMoment.TieBreak);
        GameObject word = WordOf(player);
        int shown = 0;
        bool up = false;
        foreach (char step in sequence)
        {
            if (step == '.')
                m_Play.OnStepSimulated();
            else
            {
                m_World.now += 10f;
                Assert.True(m_Play.Play(SideOf(player), step == 'B' ? "BOOST" : "SECOND"));
            }
            for (int frame = 0; frame < 2f / Frame; frame++)
            {
                Engine.RunFrame(Frame);
                if (word.activeInHierarchy && !up)
                    shown++;
                up = word.activeInHierarchy;
            }
        }

        Assert.Equal(words, shown);
        Assert.False(WordOf(!player).activeSelf, "the other side's word");
    }

    /// <summary>A context's words in a language of the game, as its file gives them.</summary>
    private static string Word(string language, string id)
        => TestTexts.Shipped(language)[id];

    // both words, in both languages, over the player's cards and the opponent's, in the window's two sizes
    [Theory]
    [InlineData(540, 960, "en", true, true)]
    [InlineData(540, 960, "en", false, true)]
    [InlineData(540, 960, "en", false, false)]
    [InlineData(540, 960, "fr", true, false)]
    [InlineData(540, 960, "fr", false, true)]
    [InlineData(1080, 1920, "en", true, false)]
    [InlineData(1080, 1920, "en", false, false)]
    [InlineData(1080, 1920, "fr", true, true)]
    [InlineData(1080, 1920, "fr", false, true)]
    public void A_landing_cards_context_reads_whole_on_one_line_at_the_caption_size_clear_of_the_cards(int width, int height, string language, bool favourable, bool player)
    {
        string id = favourable ? "ID_MATCH_CARD_FAVOURABLE" : "ID_MATCH_CARD_UNFAVOURABLE";
        TestTexts.RegisterEnglish(new() { [id] = Word(language, id) });
        MatchTacticCard.GetTacticCardClass("BOOST")!.unfavorableTrigger = When(MatchTacticCardClass.ContextTriggerType.FinalSet);
        TacticClass.ResetForTests();
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        try
        {
            Engine.RunFrame(Frame);
            m_Runner.currentKeyMoments.Add(favourable ? MatchKeyMoment.TieBreak : MatchKeyMoment.FinalSet);
            Assert.True(m_Play.Play(SideOf(player), "BOOST"));
            FlightFrames();

            Text words = WordOf(player).GetComponentInChildren<Text>()!;
            Assert.Equal(Word(language, id), words.text);
            Tennis.Tests.Tools.DrawnText.AssertOneLineInside(words);
            Assert.True(words.fontSizeUsedForBestFit >= Theme.CaptionSize, $"\"{words.text}\" drawn at {words.fontSizeUsedForBestFit}");
            RectTransform caption = words.rectTransform.parentRect!;
            Rect at = caption.GetWorldRect(), court = m_Canvas.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(at.xMin >= court.xMin && at.xMax <= court.xMax && at.yMin >= court.yMin && at.yMax <= court.yMax, $"the context {at} off the court {court}");
            // clear of every place a card may stand on and of the captions shown
            foreach (RectTransform other in new[] { "PlayerInPlay", "OpponentInPlay" }.SelectMany(group => Court(group).children)
                         .Select(place => place.GetComponent<RectTransform>()!).Concat(m_Canvas.gameObject.children
                         .Where(c => c.activeInHierarchy && c.name.EndsWith("Caption", StringComparison.Ordinal)).Select(c => c.GetComponent<RectTransform>()!)))
                Assert.False(Tennis.Tests.Tools.DrawnText.Overlap(caption, other), $"the context {at} over {other.gameObject.name} {other.GetWorldRect()}");
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
        }
    }

    // one word a side: a second card landing while the first one's is up shows its own, for its whole time
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sides_second_card_landing_while_the_first_ones_word_is_up_shows_its_word_for_its_whole_time(bool player)
    {
        m_Runner.currentKeyMoments.Add(MatchKeyMoment.TieBreak);
        GameObject places = Court(player ? "PlayerInPlay" : "OpponentInPlay"), word = WordOf(player);
        Assert.True(m_Play.Play(SideOf(player), "BOOST"));
        FlightFrames();
        Frames((int)(1f / Frame));
        Assert.True(word.activeInHierarchy);
        m_World.now += 10f;
        Assert.True(m_Play.Play(SideOf(player), "SECOND"));
        FlightFrames();

        // the first card's word would have gone by now
        Frames((int)(1f / Frame));
        Assert.True(places.children[0].activeSelf && places.children[1].activeSelf, "both cards in play");
        Assert.True(word.activeInHierarchy, "the second card's word gone with the first one's time");
        Frames((int)(1f / Frame));
        Assert.False(word.activeInHierarchy);
    }

    [Fact]
    public void A_context_kept_up_goes_when_the_tutorial_takes_the_contexts_off_and_the_card_stays()
    {
        m_View.automaticContextTriggerOut = false;
        PlayAndLand(favourable: true);

        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_FTUE_MATCH_TRIGGER_TACTIC_CONTEXT_OUT, true);
        Engine.RunFrame(Frame);

        Assert.False(Context.gameObject.activeInHierarchy);
        Assert.True(PlayerSlot.activeSelf);
    }

    // the opponent's tennis level and energy, which the card lowers
    private (float level, float energy) Opponent => (m_Runner.GetParticipantTennisLevel(m_Runner.opponentIndex),
        m_Runner.GetSimulatedProfile(m_Runner.GetFirstOtherPlayerProfile(m_Player)!.id)!.gameplay.energy);

    [Fact]
    public void A_played_card_changes_the_match_only_as_it_lands()
    {
        (float level, float energy) before = Opponent;
        Assert.True(m_Play.Play(m_Player, "BOOST"));
        Frames(2);
        Assert.Equal(before, Opponent);

        Frames((int)MathF.Ceiling(m_View.m_FlightSeconds / Frame));

        Assert.True(Opponent.level < before.level, "the card's level lands with it");
        Assert.Equal(before.energy - 10f, Opponent.energy, 3);
    }

    [Fact]
    public void A_card_taken_back_before_it_lands_still_spends_its_energy_once_and_ends_its_level_change()
    {
        (float level, float energy) before = Opponent;
        Assert.True(m_Play.Play(m_Player, "BOOST"));
        Engine.RunFrame(Frame);

        m_Play.OnStepSimulated(matchOver: true);
        Frames((int)MathF.Ceiling(m_View.m_FlightSeconds / Frame) + 1);

        Assert.Equal(before.level, Opponent.level, 3);
        Assert.Equal(before.energy - 10f, Opponent.energy, 3);
    }

    [Fact]
    public void A_card_played_in_its_base_context_shows_no_context()
    {
        PlayAndLand();

        Assert.False(Context.gameObject.activeInHierarchy);
    }
}
