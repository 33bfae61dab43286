using _MatchTacticCard;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using TacticClass = DataModelView.TacticClass;
using static Tennis.Tests.MatchCards.CardFixture;
using Self = DataModel.MatchPlayerTarget;

namespace Tennis.Tests.MatchScreens;

/// <summary>A card on the court: it changes the match as it lands, its icon empties as its points run out, and its context shows a moment as it lands.</summary>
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
            // lasts two points in its base context, four in its favourable one (a tie-break); lowers the opponent's level and energy
            m_Definitions = [Card("BOOST", cooldown: 8, duration: 2, baseEffects: [On(Self.Other, -6f, energy: -10)])],
        };
        MatchTacticCard.Register(new MatchTacticCardImpl());
        MatchTacticCard.GetTacticCardClass("BOOST")!.favorableTrigger = When(MatchTacticCardClass.ContextTriggerType.TieBreak, duration: 4);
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
            deck.matchTacticCardIds.Add("BOOST");
            profile.inventory.matchTacticCardDecks.Add(deck);
            profile.inventory.equippedMatchTacticCardDeckIndex = 0;
            profile.inventory.numberOfCardSlots = 1;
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

    private Text Context => PlayerSlot.GetComponentsInChildren<Text>(true).First(t => t.gameObject.parent!.name == "Context");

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
        Frames((int)MathF.Ceiling(m_View.m_FlightSeconds / Frame) + 1);
        Assert.True(PlayerSlot.activeSelf, "the card landed");

        Assert.Equal(textures, ArtCache.shared.textureCount);
        Assert.False(flights.children.Single().activeSelf);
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
    public void A_favourable_context_shows_as_the_card_lands_and_goes_on_its_own_only_when_told_to(bool automatic, float seconds, bool shown)
    {
        m_View.automaticContextTriggerOut = automatic;
        PlayAndLand(favourable: true);
        Assert.True(Context.gameObject.activeInHierarchy);
        Assert.Equal("Favourable", Context.text);

        Frames((int)(seconds / Frame));

        Assert.Equal(shown, Context.gameObject.activeInHierarchy);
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
