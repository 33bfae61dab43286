using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The pre-match staff-bonus line by taps: with staff giving a bonus everywhere it opens the popup of who gives what, its total on one line.</summary>
public sealed class PreMatchStaffBonusRoadTests
{
    [Fact]
    public void TheBonusLineOpensThePopupOfTheStaffLargestFirstAndTheBackKeyClosesIt()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        // one staff member per surface and one for every court: two of them count on any surface
        UniqueBonusCategory[] categories = [UniqueBonusCategory.TENNIS_LEVEL_HARD, UniqueBonusCategory.TENNIS_LEVEL_CLAY, UniqueBonusCategory.TENNIS_LEVEL_INDOOR,
            UniqueBonusCategory.TENNIS_LEVEL_GRASS, UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS];
        Dictionary<UniqueBonusCategory, StaffClass> staffOf = categories.ToDictionary(c => c,
            c => GameConfiguration.staffClasses!.First(s => s.uniqueBonusType == c && s.uniqueBonusValue > 0f));
        List<StaffInstance> hired = Game.currentGameState!.playerProfileDB.player!.inventory.inventoryStaff;
        hired.Clear();
        foreach (StaffClass staff in staffOf.Values)
            hired.Add(new StaffInstance { staffInstanceId = Guid.NewGuid().ToString(), staffClassId = staff.staffClassId, status = StaffInstance.Status.Hired, category = staff.category });

        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        string surface = Tournaments.GetActiveTournament(Game.currentGameState)!.definition!.surfaceId;
        StaffClass local = staffOf[surface switch
        {
            "id_SURFACE_HARD" => UniqueBonusCategory.TENNIS_LEVEL_HARD,
            "id_SURFACE_CLAY" => UniqueBonusCategory.TENNIS_LEVEL_CLAY,
            "id_SURFACE_INDOOR" => UniqueBonusCategory.TENNIS_LEVEL_INDOOR,
            _ => UniqueBonusCategory.TENNIS_LEVEL_GRASS,
        }], everyCourt = staffOf[UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS];
        float total = local.uniqueBonusValue + everyCourt.uniqueBonusValue;
        Assert.Equal(PreMatchFlowView.StaffTrigger, screen.tennisLevelTrigger);
        Assert.Equal(total, screen.staffBonus);
        road.Tap(ShellText.Get("ID_PREMATCH_STAFF_BONUS", total));
        road.WaitUntil(() => screen.staffPopup!.isShown, "the staff-bonus popup open");
        string title = ShellText.Get(StaffUniqueBonusPrematchFlowView.TitleId, total.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(road.Shows(title), "the total in the title");
        AssertOnOneLine(road.VisibleTexts().Single(t => t.text == title));
        // the larger bonus first; on a tie the every-court one, listed after the surface's
        string[] expected = local.uniqueBonusValue > everyCourt.uniqueBonusValue ? [Name(local), Name(everyCourt)] : [Name(everyCourt), Name(local)];
        Assert.Equal(expected, road.VisibleTexts().Select(t => expected.FirstOrDefault(t.text.Contains)).OfType<string>().ToArray());
        Assert.False(staffOf.Values.Except([local, everyCourt]).Any(s => road.VisibleTexts().Any(t => t.text.Contains(Name(s)))), "staff of other surfaces are not listed");
        // each with his portrait, his level in stars and what his bonus does
        StaffBonusDisplayer first = GameObject.FindObjectsByType<StaffBonusDisplayer>().First(d => d.gameObject.activeInHierarchy && d.m_NameStaff!.text.Contains(expected[0]));
        StaffClass firstStaff = expected[0] == Name(local) ? local : everyCourt;
        Assert.Equal(StaffUniqueBonusRewardView.PortraitOf(firstStaff), StaffUniqueBonusRewardView.ArtOf(first.m_Portrait));
        Assert.Equal(firstStaff.level, first.m_Level!.value);
        Assert.Equal(StaffHireCard.BonusText(firstStaff), first.m_UniqueBonus!.text);
        // his flag on his portrait's tile, inside it
        Rect tile = first.gameObject.Find("Portrait")!.GetComponent<RectTransform>()!.GetWorldRect(), flag = first.m_Flag!.rectTransform.GetWorldRect();
        Assert.True(first.m_Flag.gameObject.activeInHierarchy, "the staff member's flag");
        Assert.True(flag.xMin >= tile.xMin && flag.yMin >= tile.yMin && flag.xMax <= tile.xMax && flag.yMax <= tile.yMax, $"the flag {flag} leaves the tile {tile}");
        Assert.Contains(AnalyticsSink.recent, call => call.name == "uniqueBonusScreenPopupDisplayed");

        road.Back();
        road.WaitUntil(() => !screen.staffPopup!.isShown, "the popup closed");
        Assert.Equal("/tournament/match/play", road.route);
    }

    [Fact]
    public void WithoutABonusTheLineSaysSoAndTakesNoTap()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        Game.currentGameState!.playerProfileDB.player!.inventory.inventoryStaff.Clear();

        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        Assert.Equal(PreMatchFlowView.NoStaffTrigger, screen.tennisLevelTrigger);
        Assert.Equal("it is disabled", road.Blocker(road.Control(ShellText.Get("ID_PREMATCH_NO_STAFF_BONUS")), Road.ClickTarget));
    }

    // one line at the size best fit chose, and that line inside its box
    private static void AssertOnOneLine(Text text)
    {
        Assert.Equal(1, text.lineCount);
        float width = text.preferredWidth * text.fontSizeUsedForBestFit / text.fontSize;
        Assert.True(width <= text.rectTransform.rect.width + 1f, $"\"{text.text}\" is {width} wide in a box of {text.rectTransform.rect.width}");
    }

    // a shop staff member under his identity for the player's country (the special coach is Spanish for this Spanish player)
    private static string Name(StaffClass staff) => global::UI.StaffNameView.GetFullName(staff);
}
