/*
 * Seeds a redeemed code's reward in `PersistentData.codeContentData`, sends the popup's route
 * through the router and plays what follows by taps. One test claims a level reward and follows
 * its level-ups to the settings route; the other sends the same route without seeding a reward and
 * expects the world map to stay.
 */
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A redeemed code's contents, as the server's reply leaves them: claimed by taps, each level it gives on its own level-up.</summary>
public sealed class RedeemCodeRoadTests
{
    private static DataModel.PlayerProfile Player() => Game.currentGameState!.playerProfileDB.player!;

    /// <summary>
    /// The label alone could match another screen's Continue, so the button's path must also
    /// contain the level-up popup's name.
    /// </summary>
    private static GameObject LevelUpContinue() => GameObject.FindObjectsByType<KitButton>()
        .First(b => b.isActiveAndEnabled && b.label?.text == ShellText.Get("ID_POSTMATCH_CONTINUE") && Road.PathOf(b.gameObject).Contains("CodeContentPopupLevelUp", StringComparison.Ordinal)).gameObject;

    [Fact]
    public void EachLevelACodeGivesShowsItsLevelUpAndRefillsTheEnergyThenTheSettingsComeBack()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        int level = Player().currency.experienceLevel;
        // The reward's value is the level to reach, not the number of levels to add: from level 5
        // it is "7", and the loop below expects 6, then 7. It must be set before the route is
        // sent.
        PersistentData.codeContentData = [new() { ["reward_type"] = "SET_XP_LEVEL", ["reward_value"] = (level + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), ["reward_code"] = "ROAD1" }];
        Router.DispatchTo(new Request(CodeContentPopupFlowView.Route), true);
        road.WaitForControl(ShellText.Get("ID_CODE_CLAIM"));
        // Lowered before the claim, so that the 100 read after the first level-up can only come
        // from a refill.
        Player().gameplay.energy = 10f;
        road.Tap(ShellText.Get("ID_CODE_CLAIM"));

        for (int step = 1; step <= 2; step++)
        {
            road.WaitUntil(() => Player().currency.experienceLevel == level + step, "level " + (level + step));
            // the popup tells the level reached after its first steps
            road.WaitUntil(() => road.Shows(ShellText.Get("ID_LEVELUP_LEVEL", level + step)), "the level-up of level " + (level + step), 600);
            road.Tap(LevelUpContinue(), "the level-up's Continue");
            // the level-up's whole refill is the player's
            Assert.Equal(100f, Player().gameplay.energy);
        }
        road.WaitFor(CodeContentPopupFlowView.SettingsRoute);
        Assert.Equal(level + 2, Player().currency.experienceLevel);
        Assert.Null(PersistentData.codeContentData);
    }

    [Fact]
    public void TheCodesRouteWithNothingToShowLeavesTheWorldMapOnScreen()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Router.DispatchTo(new Request(CodeContentPopupFlowView.Route), true);
        // Leaves time for a popup to open or the hub to change state before both are checked.
        road.Step(60);
        MainMenuAppFlow hub = GameObject.FindAnyObjectByType<MainMenuAppFlow>()!;
        Assert.Equal(MainMenuAppFlow.State.Worldmap, hub.currentState);
        Assert.True(road.Shows("World Tour"));
    }
}
