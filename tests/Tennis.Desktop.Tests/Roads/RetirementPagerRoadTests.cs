/*
 * Plays a career from its season's last tournament through the chest and the end-of-season screens
 * to the retirements, then taps the pager from the first card to the last. The count, the arrows
 * at both ends and each card's place in the view are checked on the way, and Continue must lead
 * home.
 */
using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The retirements after a season's end, at both sizes: the pager under the cards leads from card to card.</summary>
public sealed class RetirementPagerRoadTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void ThePagersArrowsLeadFromTheFirstCardToTheLastAndItsCountFollows(int width, int height)
    {
        using Road road = Road.Boot(() =>
        {
            // a season played with the skills of rank 8 takes the player into the finals
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 47), ReviewOptions.SaveId, rounds: 9, rank: 8));
            AdsMediationManager.StoreConsentAnswer(false);
        }, width, height);
        road.WaitFor("/tournament/resolved");
        road.WaitForControl("Continue");
        road.Tap("Continue");
        EndOfWeekChestRoadTests.OpenTheChestAndGoOn(road);
        // The screens in between vary, so each pass handles whichever one shows. The 200 passes
        // bound the loop, and the wait after it fails the test if the retirements were not
        // reached.
        for (int step = 0; step < 200 && road.route != "/npcretirement"; step++)
        {
            // An advert is closed first, and the route is then read afresh on the next pass.
            if (TournamentWalk.CloseTheAdvert(road))
                continue;
            if (road.route == "/endofseason" && road.Shows("Continue"))
                road.Tap("Continue");
            else
                road.Step(10);
        }
        road.WaitFor("/npcretirement");
        road.WaitForControl("Continue");
        NPCRetirementAppFlowView view = GameObject.FindAnyObjectByType<NPCRetirementAppFlowView>()!;
        // Inactive rows are left out, as the container can hold instances that show no retirement.
        int cards = view.m_NPCSContainer!.ItemInstances.Count(row => row.gameObject.activeSelf);
        // With a single card the loop below would not run and no arrow would be tapped.
        Assert.True(cards > 1, cards + " retirements");

        Assert.Equal("1 / " + cards, view.m_PageText!.text);
        Assert.False(view.m_Previous!.activeSelf);
        // Pages count from 1 and instances from 0: with 3 cards, two taps give "2 / 3" and "3 /
        // 3", checked against instances 1 and 2.
        for (int page = 2; page <= cards; page++)
        {
            road.Tap(view.m_Next!.GetComponentInChildren<Button>()!.gameObject, "the next card");
            road.Step(10);
            Assert.Equal(page + " / " + cards, view.m_PageText.text);
            // the card shown stands whole in the view
            Rect card = view.m_NPCSContainer.ItemInstances[page - 1].GetWorldRect(), shown = view.m_Scroll!.viewport!.GetWorldRect();
            Assert.True(card.xMin >= shown.xMin - 0.5f && card.xMax <= shown.xMax + 0.5f, $"card {page} at {card} out of the view {shown}");
        }
        Assert.False(view.m_Next!.activeSelf);
        road.Tap("Continue");
        road.WaitFor("/home");
    }
}
