using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The language chosen on the settings screen, by taps: every screen already built speaks it at once.</summary>
public sealed class LanguageChangeRoadTests
{
    [Fact]
    public void AnotherLanguageReachesTheSettingsTheNavigationBarAndHomeAtOnce()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        Assert.True(road.Shows("Staff"));
        // the gear at the end of the world map's season line
        GameObject gear = GameObject.FindObjectsByType<KitButton>().Select(b => b.gameObject).First(g => g.parent is { name: "Settings", parent.name: "SeasonLine" });
        road.WaitUntil(() => gear.activeInHierarchy, "the world map shown");
        road.Step(Road.SettleFrames); // the world map's opening transition takes no tap
        road.Tap(gear, "the settings gear");
        road.WaitForControl("Game");
        road.Tap("Game");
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
}
