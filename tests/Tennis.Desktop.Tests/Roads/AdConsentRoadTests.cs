using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The ad-consent question at a career's first home screen, over the tutorial that waits for it.</summary>
public sealed class AdConsentRoadTests
{
    [Fact]
    public void TheConsentQuestionCoversTheTutorialUntilItIsAnswered()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 1), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.WaitForControl("Accept");
        Assert.True(AdsMediationManager.Instance.ConsentPopupShown);
        road.Step(120);

        // the tutorial points at the staff button, lifted over its own dim: the question still lies on top of it
        GameObject staff = road.Control(MainMenuAppFlowView.NAVBUTTON_STAFF);
        Assert.Contains("AdConsent", road.Blocker(staff, Road.ClickTarget) ?? "", StringComparison.Ordinal);
        Assert.DoesNotContain(GameObject.FindObjectsByType<FTUEHand>(), hand => hand.gameObject.activeInHierarchy && IsAbove(hand.gameObject, "Adverts"));

        // asked by the rules, the question waits for its answer: no close button, and the back key leaves it
        Assert.False(GameObject.FindByPath("Adverts/Advert/AdConsent/Frame/TitleBand/Close/Button") is { activeInHierarchy: true });
        road.Back();
        road.Step(Road.SettleFrames);
        Assert.True(AdsMediationManager.Instance.ConsentPopupShown && road.Shows("Accept"));

        road.Tap("Accept");
        road.WaitUntil(() => !AdsMediationManager.Instance.ConsentPopupShown, "the question answered");
        road.Step(60);
        Assert.Null(road.Blocker(staff, Road.ClickTarget));
    }

    // a hand drawn over the adverts' canvas would sit above the question
    private static bool IsAbove(GameObject go, string canvasName)
    {
        int adverts = GameObject.FindObjectsByType<Canvas>().Single(c => c.gameObject.name == canvasName).sortingOrder;
        return go.GetComponentsInParent<Canvas>(true).Any(c => c.overrideSorting && c.sortingOrder >= adverts);
    }
}
