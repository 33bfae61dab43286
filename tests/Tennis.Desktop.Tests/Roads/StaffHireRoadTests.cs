using Platform;
using QuenaroEngine;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The hiring popup opened by taps from the staff screen: each candidate's card says what he asks before Hire is pressed.</summary>
public sealed class StaffHireRoadTests
{
    private static StaffAddPopupAppFlowView HiringPopup() => GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().Single();

    /// <summary>A season-2 career's staff screen, opened by taps from the world map.</summary>
    private static Road StaffScreen()
    {
        Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);
        road.Tap("Staff");
        road.WaitFor("/home#staff");
        return road;
    }

    [Fact]
    public void TheHiringCardShowsTheRequirementsTheCandidateAsksBeforeHire()
    {
        using Road road = StaffScreen();
        road.Tap("Add");
        road.WaitUntil(() => HiringPopup().card!.facts.Contains(new StaffHireCard.Fact("Required level", "1")), "the first coach's card");

        // a coach of a higher level asks for more than this player has: the card says so before Hire is pressed
        for (int level = 1; level < 4; level++)
            road.Tap(Road.ControlOf(HiringPopup().gameObject.Find("Popup/Frame/Content/Level/Forward")!)!, "the next level");
        road.WaitUntil(() => HiringPopup().displayedClass?.level == 4, "the level-4 coaches");
        DataModel.StaffClass shown = HiringPopup().displayedClass!;
        Assert.Contains(new StaffHireCard.Fact("Required level", shown.requiredExperienceLevel.ToString(), missed: true), HiringPopup().card!.facts);

        // the back key closes the popup alone: the staff screen stays
        road.Back();
        road.WaitUntil(() => GameObject.FindObjectsByType<KitPopup>().All(p => !p.isShown || !p.gameObject.activeInHierarchy), "the hiring popup closed");
        road.Step(60);
        Assert.True(GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true }, "the staff section stays: " + road.route);
    }

    /// <summary>A member hired by taps shows on his category's row with his face, flag and name, as his hiring card did.</summary>
    [Fact]
    public void AHiredMembersRowShowsHisPortraitAndName()
    {
        using Road road = StaffScreen();
        road.Step(60);
        // the "+" of a row with nobody is its main action, filled; once someone is shown it offers one more, as an outline
        static KitButton Add(string category) => GameObject.FindByPath("Sections/Staff/List/Viewport/Content/" + category + "/Head/Add")!.GetComponentInChildren<KitButton>()!;
        static bool Filled(KitButton add) => add.style == ButtonStyle.Primary && add.gameObject.Find("Fill")!.GetComponent<Platform.UI.Image>()!.color == Theme.Accent;
        Assert.True(Filled(Add("DOCTOR")), "the empty doctor's row offers its + as its main action");
        road.Tap(Road.ControlOf(GameObject.FindByPath("Sections/Staff/List/Viewport/Content/DOCTOR/Head/Add")!)!, "the doctor's Add");
        road.WaitUntil(() => OpenPopups() == "Hire" && HiringPopup().displayedClass is not null, "the hiring popup");
        DataModel.StaffClass candidate = HiringPopup().displayedClass!;
        string name = UI.StaffNameView.GetFullName(candidate);
        Assert.Contains(name, HiringPopup().card!.nameText);
        road.Tap(HiringPopup().hireButton!, "Hire");
        road.WaitUntil(() => road.route == StaffScreens.StaffRoute && OpenPopups() == "", "the negotiation started");
        road.Step(60);

        GameObject ribbon = GameObject.FindByPath("Sections/Staff/List/Viewport/Content/DOCTOR/Staff/Ribbon0")!;
        Assert.True(ribbon.activeInHierarchy, "the doctor's ribbon");
        string title = ribbon.Find("Title")!.GetComponent<Platform.UI.Text>()!.text;
        Assert.Contains(name, title);
        Assert.Contains("Level " + candidate.level, title);
        Assert.True(ribbon.Find("Portrait") is { activeInHierarchy: true }, "the doctor's portrait");
        Assert.Equal(!string.IsNullOrEmpty(UI.StaffNameView.CountryOf(candidate)), ribbon.Find("Portrait/Flag") is { activeInHierarchy: true });
        Assert.False(Filled(Add("DOCTOR")), "the doctor's + once he shows");
        Assert.Equal(ButtonStyle.Secondary, Add("DOCTOR").style);
        Assert.True(Filled(Add("PSYCHOLOGIST")), "the psychologist's row, still empty");
    }

    /// <summary>
    /// Hire looks disabled, as the kit's disabled buttons do, on a candidate whose level or rank the player lacks,
    /// and its tap still opens the refusal that says why; on one he may hire it looks ready.
    /// </summary>
    [Fact]
    public void HireLooksDisabledWhileTheCandidatesRequirementsAreUnmetAndItsTapSaysWhy()
    {
        using Road road = StaffScreen();
        road.Step(60);
        road.Tap("Add");
        road.WaitUntil(() => OpenPopups() == "Hire" && HiringPopup().displayedClass?.level == 1, "the first level's coaches");
        road.Step(Road.SettleFrames);
        KitButton hire = HiringPopup().hireButton!.GetComponent<KitButton>()!;
        Assert.Equal(1f, hire.GetComponent<Platform.UI.CanvasGroup>()!.alpha);

        for (int level = 1; level < 4; level++)
            road.Tap(Road.ControlOf(HiringPopup().gameObject.Find("Popup/Frame/Content/Level/Forward")!)!, "the next level");
        road.WaitUntil(() => HiringPopup().displayedClass?.level == 4, "the level-4 coaches");
        road.Step(Road.SettleFrames);
        Assert.True(Game.gameState!.players.firstPlayer!.inventory.CanHireStaffClass(DataModelView.StaffClass.GetById(HiringPopup().displayedClass!.staffClassId), true).reasons
            .HasFlag(DataModelView.CanHireStaffResult.Reason.RequiredExperienceLevel), "a coach above the player's level");
        Assert.Equal(Theme.DisabledAlpha, hire.GetComponent<Platform.UI.CanvasGroup>()!.alpha);
        Assert.True(hire.interactable, "the tap still answers");

        road.Tap(hire.gameObject, "the greyed Hire");
        road.WaitUntil(() => OpenPopups() == "CannotHire" && road.Shows("Cannot hire"), "the refusal saying why");
        Assert.Equal(StaffScreens.CannotHireRoute, road.route);
    }

    /// <summary>
    /// Each pair of arrows says what it changes over the value it turns: the staff level, then the candidates of that
    /// level; the price shows beside its coin, the one the candidate on show is charged.
    /// </summary>
    [Fact]
    public void EachPairOfArrowsSaysWhatItChangesAndThePriceStandsBesideItsCoin()
    {
        using Road road = StaffScreen();
        road.Step(60);
        road.Tap("Add");
        road.WaitUntil(() => HiringPopup().displayedClass?.level == 1 && HiringPopup().offered.Count > 1, "the first level's coaches");
        road.Step(Road.SettleFrames);
        GameObject Line(string name) => HiringPopup().gameObject.Find("Popup/Frame/Content/" + name)!;
        string Shown(string line, string part) => Line(line).Find(part)!.GetComponent<Platform.UI.Text>()!.text;
        Assert.True(road.VisibleTexts().Any(t => t.text == "Staff level") && road.VisibleTexts().Any(t => t.text == "Candidates"), "both pairs labelled");
        Assert.Equal(("Staff level", "Level 1"), (Shown("Level", "What"), Shown("Level", "Caption")));
        Assert.Equal(("Candidates", "1 / " + HiringPopup().offered.Count), (Shown("Card/Page", "Count/What"), Shown("Card/Page", "Count/Caption")));
        AssertPriceOfShown();

        // the candidates' forward arrow turns the candidate, not the level
        DataModel.StaffClass first = HiringPopup().displayedClass!;
        road.Tap(Road.ControlOf(Line("Card/Page").Find("Forward")!)!, "the next candidate");
        road.WaitUntil(() => HiringPopup().displayedClass != first, "the second candidate");
        Assert.Equal(("Level 1", "2 / " + HiringPopup().offered.Count), (Shown("Level", "Caption"), Shown("Card/Page", "Count/Caption")));
        Assert.Equal(1, HiringPopup().displayedClass!.level);
        AssertPriceOfShown();

        // the level's forward arrow turns the level and starts its candidates from the first
        road.Tap(Road.ControlOf(Line("Level").Find("Forward")!)!, "the next level");
        road.WaitUntil(() => HiringPopup().displayedClass?.level == 2, "the second level's coaches");
        Assert.Equal("Level 2", Shown("Level", "Caption"));
        Assert.StartsWith("1 / ", Shown("Card/Page", "Count/Caption"));
        AssertPriceOfShown();
    }

    private static void AssertPriceOfShown()
    {
        StaffAddPopupAppFlowView popup = HiringPopup();
        DataModelView.CanHireStaffResult check = Game.gameState!.players.firstPlayer!.inventory
            .CanHireStaffClass(DataModelView.StaffClass.GetById(popup.displayedClass!.staffClassId), true);
        Platform.UI.Text price = popup.card!.price;
        Assert.Equal(Numbers.Count(check.softCurrencyAmount), price.text);
        Assert.True(price.gameObject.parent!.parent!.Find("Coin") is { activeInHierarchy: true }, "the coin beside the price");
        Assert.DoesNotContain(popup.card.facts, f => f.value.Contains("coins"));
    }

    [Fact]
    public void TheLevelArrowDownIsOffAtTheFirstLevelAndTurnsBackFromTheNext()
    {
        using Road road = StaffScreen();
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

    private static string OpenPopups() =>
        string.Join(",", GameObject.FindObjectsByType<KitPopup>().Where(p => p.isShown && p.gameObject.activeInHierarchy).Select(p => p.gameObject.parent!.name));

    /// <summary>
    /// A hire's finish popup left by its Cancel or the back key goes back to where it was opened: the staff
    /// screen from the member's ribbon, his details from the details popup (it used to go a step further back, even to
    /// the hire again); one press of the back key closes the finish popup alone, not the details shown again under it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheFinishPopupsWayOutGoesBackToWhereItWasOpened(bool fromDetails, bool byBackKey)
    {
        using Road road = StaffScreen();
        string opener = OpenTheDoctorsFinish(road, fromDetails, spendTheGems: false);

        if (byBackKey)
            road.Back();
        else
            road.Tap(PopupWaysOutRoadTests.TheWayOut(GameObject.FindByPath("Popups/FinishNegotiation/Popup")!.GetComponent<KitPopup>()!, "the finish popup"), "the finish popup's Cancel");
        road.WaitUntil(() => OpenPopups() != "FinishNegotiation", "the finish popup closed");
        road.Step(60);
        Assert.Equal(opener, OpenPopups());
        Assert.StartsWith(StaffScreens.StaffRoute, road.route);
        Assert.True(GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true }, "the staff screen stays");
    }

    /// <summary>
    /// The doctor hired by taps, then his negotiation's finish asked from his ribbon or from his details (with no gem
    /// left when <paramref name="spendTheGems"/>): the finish popup shown, and the popup it was asked from.
    /// </summary>
    private static string OpenTheDoctorsFinish(Road road, bool fromDetails, bool spendTheGems)
    {
        road.Step(60);
        road.Tap(Road.ControlOf(GameObject.FindByPath("Sections/Staff/List/Viewport/Content/DOCTOR/Head/Add")!)!, "the doctor's Add");
        road.WaitUntil(() => OpenPopups() == "Hire", "the hiring popup");
        road.Tap(HiringPopup().hireButton!, "Hire");
        road.WaitUntil(() => road.route == StaffScreens.StaffRoute && OpenPopups() == "", "the negotiation started");
        if (spendTheGems)
        {
            DataModelView.PlayerProfile player = Game.gameState!.players.firstPlayer!;
            Assert.True(player.inventory.DebitHC(player.inventory.hardCurrency));
        }
        string opener = fromDetails ? "StaffDetails" : "";
        if (fromDetails)
        {
            road.Tap(Road.ControlOf(GameObject.FindByPath("Sections/Staff/List/Viewport/Content/DOCTOR/Staff/Ribbon0")!)!, "the doctor's ribbon");
            road.WaitUntil(() => OpenPopups() == opener, "the doctor's details");
            road.Tap(GameObject.FindObjectsByType<Platform.UI.Selectable>().Select(s => s.gameObject)
                .First(g => Road.PathOf(g).StartsWith("Popups/StaffDetails/", StringComparison.Ordinal) && g.GetComponentsInChildren<Platform.UI.Text>().Any(t => t.text.StartsWith("Finish", StringComparison.Ordinal))), "the details' Finish");
        }
        else
            road.Tap(GameObject.FindByPath("Sections/Staff/List/Viewport/Content/DOCTOR/Staff/Ribbon0/Finish/SecondaryButton")!, "the ribbon's Finish");
        road.WaitUntil(() => OpenPopups() == "FinishNegotiation", "the finish popup");
        road.Step(60);
        return opener;
    }

    /// <summary>
    /// A finish the player has no gems for, asked from the ribbon or from the details and confirmed: the refusal's OK,
    /// or the back key, closes the refusal alone, back to where the finish was asked (it used to go a step further
    /// back, closing the staff screen itself); the negotiation runs on.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheFinishRefusalsOkGoesBackToWhereTheFinishWasAsked(bool fromDetails, bool byBackKey)
    {
        using Road road = StaffScreen();
        string opener = OpenTheDoctorsFinish(road, fromDetails, spendTheGems: true);
        road.Tap(ShellText.Get("ID_PROGRESSION_CONFIRM"));
        road.WaitUntil(() => OpenPopups() == "CannotFinishNegotiation", "the refusal");
        road.Step(60);

        if (byBackKey)
            road.Back();
        else
            road.Tap(PopupWaysOutRoadTests.TheWayOut(GameObject.FindByPath("Popups/CannotFinishNegotiation/Popup")!.GetComponent<KitPopup>()!, "the refusal"), "the refusal's OK");
        road.WaitUntil(() => OpenPopups() != "CannotFinishNegotiation", "the refusal closed");
        road.Step(60);
        Assert.Equal(opener, OpenPopups());
        Assert.StartsWith(StaffScreens.StaffRoute, road.route);
        Assert.True(GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true }, "the staff screen stays");
        Assert.Contains(Game.gameState!.players.firstPlayer!._source!.inventory.inventoryStaff, s => s.status == DataModel.StaffInstance.Status.HiringInProcess);
    }

    /// <summary>
    /// A coach hired above the player's level is refused by a notice with no close button: the back key answers as its
    /// OK does, back to the hiring popup it refused, and the bank is not opened.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRefusedHiresNoticeClosesByItsOkAndByTheBackKey(bool byBackKey)
    {
        using Road road = StaffScreen();
        road.Step(60);
        road.Tap("Add");
        road.WaitUntil(() => OpenPopups() == "Hire", "the hiring popup");
        for (int level = 1; level < 4; level++)
            road.Tap(Road.ControlOf(HiringPopup().gameObject.Find("Popup/Frame/Content/Level/Forward")!)!, "the next level");
        road.WaitUntil(() => HiringPopup().displayedClass?.level == 4, "the level-4 coaches");
        road.Tap(HiringPopup().hireButton!, "Hire");
        road.WaitUntil(() => OpenPopups() == "CannotHire", "the refusal");
        road.Step(60);

        if (byBackKey)
            road.Back();
        else
            road.Tap(Road.ControlOf(GameObject.FindByPath("Popups/CannotHire/Popup/Frame/Content/Buttons/Primary")!)!, "OK");
        road.WaitUntil(() => OpenPopups() != "CannotHire", "the refusal closed");
        road.Step(60);
        Assert.Equal("Hire", OpenPopups());
        Assert.False(BankManager.Instance.BankMainPageIsActive(), "no bank");
        Assert.StartsWith(StaffScreens.StaffRoute, road.route);
        Assert.True(GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true }, "the staff screen stays");
    }
}
