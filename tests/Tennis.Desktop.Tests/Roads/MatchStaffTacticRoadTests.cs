using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The staff's tactic bonus in a match, by taps: its chip comes with a strengthened card and goes with it.</summary>
public sealed class MatchStaffTacticRoadTests
{
    private static PlayerProfile player => Game.currentGameState!.playerProfileDB.player!;

    /// <summary>
    /// With a psychologist whose bonus strengthens the player's cards, a card that raises his level dragged onto the
    /// court brings the bonus's chip in by its "Appears" motion; when the card's effect is over the chip fades out and
    /// leaves the row, the tennis level's caption back in its place.
    /// </summary>
    [Fact]
    public void ThePsychologistsChipComesInWithAStrengthenedCardAndLeavesWhenItsEffectEnds()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        player.inventory.inventoryStaff.RemoveAll(s => s.category == StaffCategory.PSYCHOLOGIST);
        player.inventory.inventoryStaff.Add(new StaffInstance
        {
            staffInstanceId = "psychologist", staffClassId = "ID_STAFF_PSYCHOLOGIST_1_2", category = StaffCategory.PSYCHOLOGIST,
            status = StaffInstance.Status.Hired, simulatedWeekLeft = 4,
        });
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        MatchCardPlay cards = view.cardPlay!;
        MatchHandView hand = view.playerHand!;
        GameObject chip = view.staffBonus!.tacticPanel;
        Animator motion = view.staffBonus.tacticIcon;
        // the tennis level's caption, beside the two chips in their row
        Platform.UI.Text caption = chip.parent!.children.Where(c => !MatchOverlays.StaffBonuses.Contains(c.name))
            .Select(c => c.GetComponent<Platform.UI.Text>()).OfType<Platform.UI.Text>().Single();
        Assert.False(chip.activeInHierarchy);

        // a card of the hand that raises the player's level, read from its preview as he holds it
        road.WaitUntil(() => cards.CooldownLeft(player.id) <= 0f && !cards.IsFrozen(true) && hand.CardAt(0) is not null, "the hand ready", 20_000);
        GameObject? raising = null;
        for (int slot = 0; slot < 4 && raising is null; slot++)
        {
            if (hand.CardAt(slot) is null)
                continue;
            GameObject card = hand.gameObject.children.First(c => c.name == "Card" + slot);
            road.Press(card, 2);
            if (view.cardPreview is { selfLevel: { } projected } && projected > view.runner!.GetParticipantTennisLevel(view.runner.playerIndex))
                raising = card;
            road.Release();
            road.Step();
        }
        Assert.NotNull(raising);
        road.WaitUntil(() => cards.CooldownLeft(player.id) <= 0f && !cards.IsFrozen(true), "the hand ready again", 20_000);
        GameObject court = view.gameObject.GetComponentInChildren<DropZone>()!.gameObject;
        road.Drag(raising!, court);
        road.WaitUntil(() => chip.activeInHierarchy, "the tactic chip", 6_000);
        Assert.True(motion.GetCurrentAnimatorStateInfo(0).IsName(UniqueBonusController.AppearsTrigger), "the chip comes in by its motion");
        Assert.False(caption.enabled, "the chip takes the caption's place");

        road.WaitUntil(() => !cards.inPlay.Any(c => c.ownedByUser), "the card's effect over", 60_000);
        Assert.True(caption.enabled, "the caption back as the card ends");
        road.WaitUntil(() => !chip.activeInHierarchy, "the chip off the row", 120);
    }
}
