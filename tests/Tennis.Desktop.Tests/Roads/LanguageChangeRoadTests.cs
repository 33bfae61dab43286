using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The language chosen on the settings screen, by taps: every screen already built speaks it at once.</summary>
public sealed class LanguageChangeRoadTests
{
    [Fact]
    public void AnotherLanguageReachesTheSettingsTheNavigationBarAndHomeAtOnce()
    {
        using Road road = SettingsRoadTests.OpenSettings();
        Assert.True(road.Shows("Staff") && road.Shows("Sound effects"));
        road.Tap("ChangeLanguage");
        road.WaitForControl("Français");
        road.Tap("Français");
        road.Tap("SaveButton");
        road.WaitUntil(() => road.Shows("Réglages") && !road.Shows("Changement de langue…"), "the language changed");
        road.Tap("Jeu");

        // the settings shown, then the navigation bar and home once the settings are closed
        foreach (string text in new[] { "Réglages", "Jeu", "Sauvegarde", "Aide", "Effets sonores", "Équipe", "Entraînement" })
            Assert.True(road.Shows(text), $"\"{text}\" is shown; texts shown: {string.Join(" | ", road.VisibleTexts().Select(t => t.text))}");
        Assert.False(road.Shows("Settings"));
        road.Back();
        road.WaitFor("/home");
        road.WaitUntil(() => !road.Shows("Réglages"), "the settings closed");
        foreach (string text in new[] { "Équipe", "Entraînement", "Tactiques", "Circuit mondial", "Entraînement libre" })
            Assert.True(road.Shows(text), $"\"{text}\" is shown; texts shown: {string.Join(" | ", road.VisibleTexts().Select(t => t.text))}");
        Assert.False(road.Shows("Staff"));
        Assert.False(road.Shows("Training"));
        Assert.False(road.Shows("Practice"));
    }

    /// <summary>
    /// A popup built before the change, the refused hire's, says why in the language chosen when it next shows: its
    /// body is a text view of its id, read again at the change.
    /// </summary>
    [Fact]
    public void APopupBuiltInTheFirstLanguageShowsItsTextInTheOneChosen()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        CareerRoads.ChooseFrench(road);

        road.Tap(MainMenuAppFlowView.NAVBUTTON_STAFF);
        road.WaitFor("/home#staff");
        road.Step(60);
        road.Tap("Add");
        StaffAddPopupAppFlowView hiring() => GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().Single();
        road.WaitUntil(() => hiring().displayedClass?.level == 1, "the first level's coaches");
        for (int level = 1; level < 4; level++)
            road.Tap(Road.ControlOf(hiring().gameObject.Find("Popup/Frame/Content/Level/Forward")!)!, "the next level");
        road.WaitUntil(() => hiring().displayedClass?.level == 4, "the level-4 coaches");
        road.Step(Road.SettleFrames);
        road.Tap(hiring().hireButton!, "the greyed hire");

        road.WaitFor(StaffScreens.CannotHireRoute);
        string body = "Vous ne remplissez pas encore les conditions de ce membre : vérifiez le classement, le niveau d'expérience et le prix demandés.";
        road.WaitUntil(() => road.Shows(body), "the refusal's text in French");
        Assert.False(road.Shows("You do not meet this staff member's terms yet: check the required rank, experience level and price."));
    }

    /// <summary>
    /// The language list, opened from the settings or by its route (a link into the game) over the world map, stands
    /// alone over one dim, the settings put aside; the back key closes it onto them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLanguageListStandsAloneOverOneDimAndTheBackKeyClosesItOntoTheSettings(bool byItsRoute)
    {
        using Road road = byItsRoute ? CareerRoads.Home(new SeasonTime(2, 10)) : SettingsRoadTests.OpenSettings();
        if (byItsRoute)
            Router.DispatchTo(new _Router.Request(SettingsAppFlowView.ChangeLanguageRoute), true);
        else
            road.Tap("ChangeLanguage");
        road.WaitForControl("Français");
        road.Step(Road.SettleFrames);
        Assert.False(SettingsShown(road), "the settings' title and tabs under the language list");
        KitPopup[] shown = GameObject.FindObjectsByType<KitPopup>().Where(p => p.gameObject.activeInHierarchy).ToArray();
        Assert.Equal(["ChangeLanguage"], shown.Select(p => p.gameObject.parent!.name));

        road.Back();
        road.WaitUntil(() => !road.Shows("Français"), "the language list closed");
        road.WaitFor("/home/settings");
        road.Step(Road.SettleFrames);
        Assert.True(SettingsShown(road), "the settings after the language list");
    }

    public static bool SettingsShown(Road road)
        => GameObject.FindObjectsByType<SettingsPanel>().Any(p => p.gameObject.activeInHierarchy) && road.Shows("Settings") && road.Shows("Game");
}
