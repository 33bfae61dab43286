using _Router;
using Platform;
using QuenaroEngine;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A popup opened by its own route (a link into the game) stands over the screen it belongs to; the back key closes it.</summary>
public sealed class PopupRouteRoadTests
{
    [Theory]
    [InlineData("/home/training/details/ID_TRAINING_RECOVERY", "Sections/Training", "Power", true)]
    [InlineData("/home/staff/hire/TENNIS_COACH", "Sections/Staff", "Fitness trainer", true)]
    // the notice's back key answers as its OK does: back to the training list it stands over
    [InlineData("/home/training/popup/noenergy", "Sections/Training", "Power", true)]
    // a card's popup stands over the tactics screen, its way back to the screen before it, the map; a hand slot's
    // closes onto the tactics screen
    [InlineData("/home/tactics/sell/ID_TACTIC_BIG_SERVE", "Sections/Tactics", "Your hand", false)]
    [InlineData("/home/tactics/craft/ID_TACTIC_BIG_SERVE", "Sections/Tactics", "Your hand", false)]
    [InlineData("/home/tactics/slot/4", "Sections/Tactics", "Your hand", true)]
    public void APopupOpenedByItsRouteShowsItsScreenBehind(string route, string screen, string shownBehind, bool screenStays)
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);
        Router.DispatchTo(new Request(route));
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().Any(p => p.isShown && p.gameObject.activeInHierarchy), "the popup of " + route);
        road.Step(30);
        Assert.True(GameObject.FindByPath(screen) is { activeInHierarchy: true }, screen + " behind " + route);
        Assert.True(road.VisibleTexts().Any(t => t.text.Contains(shownBehind, StringComparison.Ordinal)), "the screen's content: " + shownBehind);

        road.Back();
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().All(p => !p.isShown || !p.gameObject.activeInHierarchy), "the popup closed by the back key");
        road.Step(30);
        Assert.Equal(screenStays, GameObject.FindByPath(screen) is { activeInHierarchy: true });
    }

    /// <summary>
    /// The popups the hub opens over the world map keep the map on the screen under them, its season line
    /// showing; the restored backup's "Continue" leaves the map on show.
    /// </summary>
    [Theory]
    [InlineData("/home#backupsave", "Continue")]
    [InlineData("/home/adWorldMap", null)]
    [InlineData("/home/AntiCheatInMatchPopup", null)]
    [InlineData("/home/sponsors", null)]
    [InlineData("/home/GDPRPopup", null)]
    public void APopupOverTheWorldMapKeepsTheMapUnderIt(string route, string? wayOut)
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);
        bool MapShown() => GameObject.FindByPath("Sections/WorldMap") is { activeInHierarchy: true };
        Assert.True(MapShown(), "the world map before the popup");
        Router.DispatchTo(new Request(route));
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().Any(p => p.isShown && p.gameObject.activeInHierarchy), "the popup of " + route);
        road.Step(60);
        Assert.True(MapShown(), "the world map under " + route);

        if (wayOut is null)
            return;
        road.Tap(wayOut);
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().All(p => !p.isShown || !p.gameObject.activeInHierarchy), "the popup closed by " + wayOut);
        road.Step(60);
        Assert.Equal("/home", road.route);
        Assert.True(MapShown(), "the world map after " + wayOut);
    }

    /// <summary>
    /// The support's save popups, the gift's announcement, the language list and the settings, opened by their links
    /// once the game is home, stand over the world map; the back key closes them: the gift's and the settings onto the
    /// map, the support's and the language list onto the settings they belong to, the map still under them.
    /// </summary>
    [Theory]
    [InlineData("/home/settings/sendsave", "Send your save", "/home/settings")]
    [InlineData("/home/settings/downloadsave", "A save is waiting", "/home/settings")]
    [InlineData("/home/communityGift", "Summer bonus", "/home")]
    [InlineData("/home#changelanguage", "Current language: English", "/home/settings")]
    [InlineData("/home/settings", "Settings", "/home")]
    public void ALinkedPopupOpensOverTheWorldMapAndTheBackKeyClosesIt(string route, string title, string back)
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            Tennis.AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        road.Step(60);
        bool MapShown() => GameObject.FindByPath("Sections/WorldMap") is { activeInHierarchy: true };
        // the gift's link finds a gift whose window runs now, not yet seen by this career
        using AnnouncedGift? gift = route == CommunityGiftAppFlow.Route ? new AnnouncedGift() : null;
        Router.DispatchTo(Tennis.Desktop.ReviewCommunityGift.RequestFor(new Request(route)));
        road.WaitUntil(() => road.Shows(title), "the popup of " + route);
        road.Step(60);
        Assert.True(MapShown(), "the world map under " + route);

        road.Back();
        road.WaitUntil(() => !road.Shows(title), "the popup closed by the back key");
        road.Step(60);
        Assert.Equal(back, road.route);
        Assert.True(MapShown(), "the world map after the back key");
        if (back != "/home")
            Assert.True(LanguageChangeRoadTests.SettingsShown(road), "the settings after the back key");
    }
}
