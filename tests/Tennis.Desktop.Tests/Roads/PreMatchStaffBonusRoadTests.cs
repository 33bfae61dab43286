/*
 * Checks the pre-match line that adds up the staff's tennis-level bonuses, once with staff for
 * every surface and once with none. Each test edits the player's staff list in the running game's
 * state before walking to the match, so that the screen opens on the prepared staff. The first
 * works out from the tournament's surface which two members count, then compares that with the
 * line, the popup it opens and the popup's first row. The second expects a disabled line.
 */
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
        // Takes the first class with a positive bonus for each category; First throws if the
        // configuration has none, so each of the five categories is sure to have a member.
        Dictionary<UniqueBonusCategory, StaffClass> staffOf = categories.ToDictionary(c => c,
            c => GameConfiguration.staffClasses!.First(s => s.uniqueBonusType == c && s.uniqueBonusValue > 0f));
        List<StaffInstance> hired = Game.currentGameState!.playerProfileDB.player!.inventory.inventoryStaff;
        // Staff already in the career would add to the total or to the popup's list, so the list
        // holds just the five added next.
        hired.Clear();
        foreach (StaffClass staff in staffOf.Values)
            hired.Add(new StaffInstance { staffInstanceId = Guid.NewGuid().ToString(), staffClassId = staff.staffClassId, status = StaffInstance.Status.Hired, category = staff.category });

        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        // Read after the walk, when the match's tournament is the active one.
        string surface = Tournaments.GetActiveTournament(Game.currentGameState)!.definition!.surfaceId;
        // The surface decides which of the four surface members counts; an id not named here falls
        // to grass.
        StaffClass local = staffOf[surface switch
        {
            "id_SURFACE_HARD" => UniqueBonusCategory.TENNIS_LEVEL_HARD,
            "id_SURFACE_CLAY" => UniqueBonusCategory.TENNIS_LEVEL_CLAY,
            "id_SURFACE_INDOOR" => UniqueBonusCategory.TENNIS_LEVEL_INDOOR,
            _ => UniqueBonusCategory.TENNIS_LEVEL_GRASS,
        }], everyCourt = staffOf[UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS];
        // The bonuses are added, not multiplied: 2 for the surface and 3 for every court make 5.
        // The other three members must not count.
        float total = local.uniqueBonusValue + everyCourt.uniqueBonusValue;
        Assert.Equal(PreMatchFlowView.StaffTrigger, screen.tennisLevelTrigger);
        // Compared without a tolerance, so the screen's sum has to be the very same float.
        Assert.Equal(total, screen.staffBonus);
        // the line names the match's surface
        string line = PreMatchFlowView.StaffBonusText(surface, total);
        Assert.StartsWith(ShellText.Get(surface), line);
        // The line is found by its full text, so the tap also proves that the surface and the
        // total are worded as expected.
        road.Tap(line);
        road.WaitUntil(() => screen.staffPopup!.isShown, "the staff-bonus popup open");
        // The invariant culture writes 2.5 with a point whatever the machine's language, and the
        // title is matched by exact text.
        string title = ShellText.Get(StaffUniqueBonusPrematchFlowView.TitleId, total.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(road.Shows(title), "the total in the title");
        // Single also fails if the title is shown twice.
        AssertOnOneLine(road.VisibleTexts().Single(t => t.text == title));
        // the larger bonus first; on a tie the every-court one, listed after the surface's
        string[] expected = local.uniqueBonusValue > everyCourt.uniqueBonusValue ? [Name(local), Name(everyCourt)] : [Name(everyCourt), Name(local)];
        // Turns each visible text into the expected name it contains and drops the texts with
        // neither. Texts such as a title, name A, a bonus and name B become A, B, so this checks
        // the order and that each name is shown once.
        Assert.Equal(expected, road.VisibleTexts().Select(t => expected.FirstOrDefault(t.text.Contains)).OfType<string>().ToArray());
        Assert.False(staffOf.Values.Except([local, everyCourt]).Any(s => road.VisibleTexts().Any(t => t.text.Contains(Name(s)))), "staff of other surfaces are not listed");
        // each with his own face, his level in stars and what his bonus does
        StaffBonusDisplayer first = GameObject.FindObjectsByType<StaffBonusDisplayer>().First(d => d.gameObject.activeInHierarchy && d.m_NameStaff!.text.Contains(expected[0]));
        StaffClass firstStaff = expected[0] == Name(local) ? local : everyCourt;
        // A look is a list of part ids; each is resolved to its body part, and Single requires
        // exactly one face among them.
        PlayerBodyPart face = StaffLook.Of(firstStaff).Select(id => GameConfiguration.playerPortraitObject!.GetBodyPartFromIDDico(id)!).Single(part => part.playerPortraitSlot == SlotPortrait.FACE);
        // The search takes in inactive slots too, and compares the sprite's id with the configured
        // one.
        Assert.Equal(face.playerPortraitSpriteName, first.m_Portrait!.face.gameObject.GetComponentsInChildren<PlayerSlotIdentifier>(true).Single(slot => slot.bodyPart == SlotPortrait.FACE).spriteID);
        Assert.Equal(firstStaff.level, first.m_Level!.value);
        Assert.Equal(StaffHireCard.BonusText(firstStaff), first.m_UniqueBonus!.text);
        // his flag on his portrait's lower left corner, inside the row
        Rect row = first.gameObject.GetComponent<RectTransform>()!.GetWorldRect(), tile = first.m_Portrait.gameObject.GetComponent<RectTransform>()!.GetWorldRect();
        GameObject flagObject = first.m_Portrait.gameObject.Find("Flag")!;
        Rect flag = flagObject.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(flagObject.activeInHierarchy, "the staff member's flag");
        Assert.True(flag.Contains(new System.Numerics.Vector2(tile.xMin, tile.yMin)) || flag.Contains(new System.Numerics.Vector2(tile.xMin, tile.yMax)), $"the flag {flag} is off the tile's corner {tile}");
        // The flag sits at the tile's corner and may pass the tile's edge, but no side may pass
        // the row's.
        Assert.True(flag.xMin >= row.xMin && flag.yMin >= row.yMin && flag.xMax <= row.xMax && flag.yMax <= row.yMax, $"the flag {flag} leaves the row {row}");
        Assert.Contains(AnalyticsSink.recent, call => call.name == "uniqueBonusScreenPopupDisplayed");

        road.Back();
        road.WaitUntil(() => !screen.staffPopup!.isShown, "the popup closed");
        // The back key must close the popup alone: the route is still the pre-match, not the
        // screen before it.
        Assert.Equal("/tournament/match/play", road.route);
    }

    [Fact]
    public void WithoutABonusTheLineSaysSoAndTakesNoTap()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        // Emptied before the walk, so the screen opens with no staff to count.
        Game.currentGameState!.playerProfileDB.player!.inventory.inventoryStaff.Clear();

        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        Assert.Equal(PreMatchFlowView.NoStaffTrigger, screen.tennisLevelTrigger);
        string surface = Tournaments.GetActiveTournament(Game.currentGameState)!.definition!.surfaceId;
        // The line is found by its wording for a total of 0, which proves that text is shown, and
        // the tap must be refused because the control is disabled.
        Assert.Equal("it is disabled", road.Blocker(road.Control(PreMatchFlowView.StaffBonusText(surface, 0f)), Road.ClickTarget));
    }

    // one line at the size best fit chose, and that line inside its box
    private static void AssertOnOneLine(Text text)
    {
        Assert.Equal(1, text.lineCount);
        // Scales the preferred width from the nominal font size to the one best fit chose: 400
        // wide at size 40 becomes 300 at size 30. The check then allows one unit over the box for
        // rounding.
        float width = text.preferredWidth * text.fontSizeUsedForBestFit / text.fontSize;
        Assert.True(width <= text.rectTransform.rect.width + 1f, $"\"{text.text}\" is {width} wide in a box of {text.rectTransform.rect.width}");
    }

    // a shop staff member under his identity for the player's country (the special coach is Spanish for this Spanish player)
    private static string Name(StaffClass staff) => global::UI.StaffNameView.GetFullName(staff);
}
