using Platform;
using QuenaroEngine;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The hiring popup opened by taps from the staff screen: each candidate's card says what he asks before Hire is pressed.</summary>
public sealed class StaffHireRoadTests
{
    private static StaffAddPopupAppFlowView HiringPopup() => GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().Single();

    [Fact]
    public void TheHiringCardShowsTheRequirementsTheCandidateAsksBeforeHire()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);
        road.Tap("Staff");
        road.WaitFor("/home#staff");
        road.Tap("Add");
        road.WaitUntil(() => HiringPopup().card!.termsText.Contains("Level 1 required"), "the first coach's card");

        // a coach of a higher level asks for more than this player has: the card says so before Hire is pressed
        for (int level = 1; level < 4; level++)
            road.Tap(Road.ControlOf(HiringPopup().gameObject.Find("Popup/Frame/Content/Level/Forward")!)!, "the next level");
        road.WaitUntil(() => HiringPopup().displayedClass?.level == 4, "the level-4 coaches");
        DataModel.StaffClass shown = HiringPopup().displayedClass!;
        Assert.Contains("Level " + shown.requiredExperienceLevel + " required", HiringPopup().card!.termsText);
        Assert.Contains("#" + Theme.RichHex(Theme.Danger), HiringPopup().card!.termsText);

        // the back key closes the popup alone: the staff screen stays
        road.Back();
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().All(p => !p.isShown || !p.gameObject.activeInHierarchy), "the hiring popup closed");
        road.Step(60);
        Assert.True(GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true }, "the staff section stays: " + road.route);
    }

    [Fact]
    public void TheLevelArrowDownIsOffAtTheFirstLevelAndTurnsBackFromTheNext()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);
        road.Tap("Staff");
        road.WaitFor("/home#staff");
        road.Tap("Add");
        road.WaitUntil(() => HiringPopup().displayedClass?.level == 1, "the first level's coaches");
        GameObject down = Road.ControlOf(HiringPopup().gameObject.Find("Popup/Frame/Content/Level/Back")!)!;
        Assert.False(down.GetComponent<Platform.UI.Selectable>()!.IsInteractable(), "no level below the first");

        road.Tap(Road.ControlOf(HiringPopup().gameObject.Find("Popup/Frame/Content/Level/Forward")!)!, "the next level");
        road.WaitUntil(() => HiringPopup().displayedClass?.level == 2, "the second level's coaches");
        road.Tap(down, "the level below");
        road.WaitUntil(() => HiringPopup().displayedClass?.level == 1, "the first level's coaches again");
        Assert.False(down.GetComponent<Platform.UI.Selectable>()!.IsInteractable(), "no level below the first, again");
    }
}
