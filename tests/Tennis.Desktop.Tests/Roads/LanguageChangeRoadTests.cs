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
}
