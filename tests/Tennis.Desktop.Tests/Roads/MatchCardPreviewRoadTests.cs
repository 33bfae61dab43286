using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The match's cards and the energy bars by taps: a card held shows what it would do, a drag plays it unless a
/// mental skill holds the hands; unlimited energy bought reads as free matches.
/// </summary>
public sealed class MatchCardPreviewRoadTests
{
    private static DataModel.PlayerProfile player => Game.currentGameState!.playerProfileDB.player!;

    [Fact]
    public void ACardPressedWithoutADragPreviewsItAndTheNextCardWaitsBesideTheHand()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        player.inventory.energyDrinkCount = 3;
        // every owned card in the deck: more than the hand holds, so a next card waits beside it
        DataModel.PlayerProfile.Inventory inventory = player.inventory;
        List<string> deck = inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds;
        deck.AddRange(inventory.tacticInstances.Where(owned => owned.count > 0 && !deck.Contains(owned.tacticCardClassId)).Select(owned => owned.tacticCardClassId));
        Assert.True(deck.Count > inventory.numberOfCardSlots, $"{deck.Count} cards for {inventory.numberOfCardSlots} slots");
        // Kassel's popup, its bracket, the pre-match screen, the match at the speed it starts at
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        MatchCardPlay cards = view.cardPlay!;
        MatchHandView hand = view.playerHand!;

        // the next card, face up beside the hand
        Assert.True(hand.nextCard is { activeInHierarchy: true }, "the next card shows");
        Assert.True(road.Shows(ShellText.Get("ID_MATCH_NEXT_CARD")), "the next card's caption shows");

        // once the hand may play again, its first card pressed and held without moving
        road.WaitUntil(() => cards.CooldownLeft(player.id) <= 0f && !cards.IsFrozen(true) && hand.CardAt(0) is not null && hand.CardAt(1) is not null,
            "two cards ready in the hand", 20_000);
        string held = hand.CardAt(0)!;
        GameObject slot = hand.gameObject.children.First(c => c.name == "Card0");
        int points = 0;
        view.runner!.onStepSimulated.AddListener(_ => points++);
        road.Press(slot, 3);
        MatchCardPreview preview = view.cardPreview ?? throw new InvalidOperationException("no preview while the card is held");
        Assert.Equal(held, preview.card.matchTacticCardClassId);
        // the other cards show the cooldown the held one would start, in seconds, and the hand stays as it was
        string cooldown = MathF.Ceiling(preview.cooldown).ToString(System.Globalization.CultureInfo.InvariantCulture) + "s";
        Assert.True(preview.cooldown > 0f && Texts(road).Contains(cooldown), $"the cooldown {cooldown} shows on the other cards: {string.Join(" | ", Texts(road))}");
        Assert.Equal(held, hand.CardAt(0));
        // a level the card changes reads what it would become, with one decimal, and the change
        Text level = view.gameObject.Find("Domination/PlayerLevel")!.GetComponentInChildren<Text>()!;
        if (preview.selfLevel is { } projected && projected != view.runner!.GetParticipantTennisLevel(view.runner.playerIndex))
            Assert.Matches(PreviewedLevel, level.text);

        // held through some points: the preview follows the match
        points = 0;
        road.WaitUntil(() => points >= 2, "two points played while held", 6_000);
        Assert.NotNull(view.cardPreview);

        // let go where it was: no preview, no card played
        road.Release();
        Assert.Null(view.cardPreview);
        Assert.Matches(@"^\d+$", level.text);
        Assert.Equal(held, hand.CardAt(0));

        // while a mental skill shows, the hands are held: the card cannot be dragged
        GameObject court = view.gameObject.GetComponentInChildren<DropZone>()!.gameObject;
        MatchGameplayMentalSkillsController skills = view.GetComponent<MatchGameplayMentalSkillsController>()!;
        var skill = new MatchGameplayMentalSkillsController.TriggeredSkills(view.runner.playerIndex, default);
        skills.onSkillTriggered.Invoke(skill);
        road.Step();
        Assert.False(slot.GetComponent<Draggable>()!.interactable, "a held hand starts no drag");
        Assert.Throws<InvalidOperationException>(() => road.Drag(slot, court));
        Assert.Equal(held, hand.CardAt(0));
        Assert.DoesNotContain(cards.inPlay, c => c.card.matchTacticCardClassId == held);

        // once it has ended, dragged onto the court, the card is played
        skills.onSkillCompleted.Invoke(skill);
        road.Step();
        int before = cards.HandOf(player.id).Count;
        road.Drag(slot, court);
        Assert.Null(view.cardPreview);
        Assert.True(cards.inPlay.Any(c => c.card.matchTacticCardClassId == held) || cards.HandOf(player.id).Count < before, "the dragged card is played");
    }

    /// <summary>The projected level and its change, each with one decimal, the change smaller: "37.6 <size=28>+3.4</size>".</summary>
    private const string PreviewedLevel = @"^\d+\.\d <size=\d+>[+-]\d+\.\d</size>$";

    /// <summary>
    /// The player reads a card before he drops it: its effects listed on it, and held, the levels it would change
    /// with one decimal and the bar's preview. Dropped while a point plays, the card flies over it and only its
    /// landing spends it, starts its cooldown and counts its points.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AHeldCardReadsWhatItWouldDoAndADroppedOneChangesTheMatchWhereItLands(int width, int height)
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        }, width, height);
        road.WaitFor("/home");
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        MatchCardPlay cards = view.cardPlay!;
        MatchHandView hand = view.playerHand!;
        SimulationRunner runner = view.runner!;
        road.WaitUntil(() => cards.CooldownLeft(player.id) <= 0f && !cards.IsFrozen(true) && hand.CardAt(0) is not null, "a card ready in the hand", 20_000);
        // each side's meter has its base marked in its middle, and the level's fill against it
        foreach (string side in new[] { "PlayerLevel", "OpponentLevel" })
        {
            FloatBarMeterV2 meter = view.gameObject.Find("Domination/" + side + "/Meter")!.GetComponent<FloatBarMeterV2>()!;
            Assert.True(meter.m_HasSetBaseTennisLevel, side + " has no base");
            Assert.Equal(meter.rectTransform.rect.width / 2f, meter.m_BaseTennisLevelBar!.anchoredPosition.X, 1);
            Assert.True(meter.m_WhiteBar!.fillAmount > 0f, side + " shows no level");
        }
        string held = hand.CardAt(0)!;
        DataModel.MatchTacticCardClass card = MatchTacticCard.GetTacticCardClass(held)!;
        GameObject slot = hand.gameObject.children.First(c => c.name == "Card0");

        // the card lists its effects: what each changes and by how much, signed
        List<string> rows = [.. slot.GetComponentsInChildren<MatchTacticCardEffectView>().Where(r => r.m_ValueText!.enabled)
            .Select(r => r.m_TargetText!.text + " " + r.m_ValueText!.text)];
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Matches(@"^\S.* [+-]\d+$", row));
        Assert.All(rows, row => Assert.True(road.Shows(row[(row.LastIndexOf(' ') + 1)..]), row + " shows"));

        // held: each level it changes reads the level it would give with one decimal and the change, and the bar
        // shows the share it would give
        road.Press(slot, 3);
        MatchCardPreview preview = view.cardPreview ?? throw new InvalidOperationException("no preview while the card is held");
        Text playerLevel = view.gameObject.Find("Domination/PlayerLevel")!.GetComponentInChildren<Text>()!;
        Text opponentLevel = view.gameObject.Find("Domination/OpponentLevel")!.GetComponentInChildren<Text>()!;
        KitProgressBar share = view.gameObject.Find("Domination/Bar")!.GetComponentInChildren<KitProgressBar>()!;
        float now = runner.GetParticipantTennisLevel(runner.playerIndex);
        Assert.True(preview.selfLevel is not null || preview.otherLevel is not null, held + " changes no level");
        foreach ((Text text, float? with, float level) in new[] { (playerLevel, preview.selfLevel, now),
            (opponentLevel, preview.otherLevel, runner.GetParticipantTennisLevel(runner.opponentIndex)) })
        {
            if (with is { } projected && projected != level)
            {
                Assert.Matches(PreviewedLevel, text.text);
                Assert.StartsWith(Numbers.Fixed(projected, 1) + " ", text.text);
            }
        }
        Assert.True(share.showsPreview, "the bar previews the share the card would give");
        road.Release();
        Assert.False(share.showsPreview);
        Assert.Matches(@"^\d+$", playerLevel.text);

        // dropped while the match goes on: the card flies slowly enough for a point to be played under it
        view.cardsInPlay!.m_FlightSeconds = 4f;
        int copies = Copies(held);
        int points = 0;
        runner.onStepSimulated.AddListener(_ => points++);
        GameObject court = view.gameObject.GetComponentInChildren<DropZone>()!.gameObject;
        road.Drag(slot, court);
        MatchCardPlay.CardInPlay flying = cards.inPlay.Single(c => c.ownedByUser && c.card == card);
        Assert.False(flying.landed);
        Assert.NotEqual(held, hand.CardAt(0));
        Assert.Equal(copies, Copies(held));
        Assert.Equal(0f, cards.CooldownLeft(player.id));
        points = 0;
        road.WaitUntil(() => points >= 1 || flying.landed, "a point played while the card flies", 3_000);
        Assert.False(flying.landed, "the card landed before a point was played");
        Assert.Equal(copies, Copies(held));

        road.WaitUntil(() => flying.landed, "the card landed", 600);
        // what landed: the copy spent, the whole cooldown from the landing, every point of the card still to count
        Assert.Equal(copies - 1, Copies(held));
        float cooldown = card.cooldown * Game.currentGameState!.settings!.simulationSpeedMultiplier;
        Assert.True(cards.CooldownLeft(player.id) > cooldown - 0.5f, $"the cooldown left {cards.CooldownLeft(player.id)} of {cooldown}");
        Assert.Equal(flying.maxSteps, flying.stepsLeft);
        Assert.Contains(flying, cards.inPlay);
        road.Step();
        Assert.True(view.gameObject.Find("Court/PlayerInPlay/Card0")!.activeInHierarchy, "the card stands on its place on the court");
    }

    private static int Copies(string card) => player.inventory.tacticInstances.Where(t => t.tacticCardClassId == card).Sum(t => t.count);

    [Fact]
    public void UnlimitedEnergyBoughtFromTheEnergyPopupReadsAsFreeMatchesOnItsBarAndTheHeader()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 5), 0);
        player.gameplay!.energy = ReviewEnergy.TiredEnergy;
        new DataModelView.PlayerProfile(player).inventory.CreditHC(500);
        road.Step(120);
        KitProgressBar header = HeaderEnergy();
        Assert.Equal("12/100", header.valueText!.text);
        Assert.Equal(Theme.EnergyEmpty, header.fillColor);

        // Play on the tournament's continue popup: the energy popup, its bar exhausted too
        Router.DispatchTo(new Request("/tournament/show/inProgress"), true);
        road.Step(60);
        road.Tap(ShellText.Get("ID_BRACKET_PLAY"));
        road.Step(60);
        PopupEnergyAppFlowView popup = GameObject.FindObjectsByType<PopupEnergyAppFlowView>().Single(v => v.gameObject.activeInHierarchy);
        Assert.Equal(("12/100", Theme.EnergyEmpty), (popup.m_EnergyBar!.valueText!.text, popup.m_EnergyBar.fillColor));

        // a massage bought: three matches of unlimited energy
        GameObject row = popup.m_Purchases!.m_List!.gameObject.children.First(r => r.GetComponentsInChildren<Text>().Any(t => t.text == ShellText.Get("ID_ENERGY_MATCH_3_TITLE")));
        road.Tap(row.GetComponentInChildren<Button>()!.gameObject, "the unlimited energy's price");
        road.Step(30);
        road.Tap(Road.ControlOf((GameObject.FindByPath("Popups/Bank/Confirm") is { activeInHierarchy: true } basic ? basic : GameObject.FindByPath("Popups/Bank/ConfirmEnergy")!)
            .Find("Popup/Frame/Content/Buttons/Primary")!)!, "the massage's price");
        road.Step(30);
        Assert.Equal(3, player.gameplay.unlimitedEnergyMatches);
        string free = ShellText.Get(EnergyBarView.UnlimitedEnergyValueId, 3);
        Assert.Equal((free, Theme.Info), (popup.m_EnergyBar.valueText.text, popup.m_EnergyBar.fillColor));
        Assert.Equal((free, Theme.Info), (header.valueText.text, header.fillColor));
    }

    private static List<string> Texts(Road road) => road.VisibleTexts().Select(t => t.text).ToList();

    private static KitProgressBar HeaderEnergy() =>
        GameObject.FindObjectsByType<KitProgressBar>().Single(bar => bar.gameObject.parent?.name == "Energy" && bar.gameObject.activeInHierarchy);
}
