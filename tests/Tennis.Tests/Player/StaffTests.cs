/*
 * Checks the life of a staff contract: hiring, negotiation, weekly countdown, extension and
 * termination, then what hired staff add to training requirements, salaries and bonuses. Tests act
 * through the inventory view of a ProgressionFixture and read results from the view, from the
 * model object behind it in _source, and from two counters fed by global events. Hire leaves a
 * contract in negotiation, so a test that needs an active one either advances the fixture past the
 * negotiation or passes a hire date an hour in the past.
 */
using DataModel;
using DataModelView;
using QuenaroEngine;
using Tennis.Tests.Game;
using HireReason = DataModelView.CanHireStaffResult.Reason;

namespace Tennis.Tests.PlayerModel;

[Collection(GameServiceCollection.Name)]
public sealed class StaffTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    /// <summary>
    /// Counts completed negotiations, which come later than the hiring event counted below.
    /// </summary>
    private int m_HiringsCompleted;
    /// <summary>
    /// Goes up as soon as a hiring is accepted, while the contract is still being negotiated.
    /// </summary>
    private int m_Hired;

    public StaffTests()
    {
        // The event registry is static, so these handlers stay attached until Dispose removes them
        // with the same event id, type argument and method.
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_STAFF_HIRING_COMPLETE, OnHiringComplete);
        GlobalEvents.AddListener<DataModelView.StaffClass>(GlobalEventsIds.GEVENT_STAFF_HIRED, OnHired);
    }

    public void Dispose()
    {
        // Left attached, the handlers would keep this finished instance reachable and run on the
        // hirings of later tests.
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_STAFF_HIRING_COMPLETE, OnHiringComplete);
        GlobalEvents.RemoveListener<DataModelView.StaffClass>(GlobalEventsIds.GEVENT_STAFF_HIRED, OnHired);
        m_Fixture.Dispose();
    }

    private void OnHiringComplete(bool value) => m_HiringsCompleted++;

    private void OnHired(DataModelView.StaffClass staffClass) => m_Hired++;

    private DataModelView.PlayerProfile.Inventory inventory => m_Fixture.inventory;

    /// <summary>
    /// Hires with all checks on and fails the test if any reason is returned, so the balance, rank
    /// and level must already suffice. The instance it returns is still in negotiation.
    /// </summary>
    private DataModelView.StaffInstance Hire(string classId)
    {
        Assert.Equal(HireReason.None, inventory.HireStaff(m_Fixture.StaffClass(classId)).reasons);
        return inventory.GetStaffInstanceFromStaffClassID(classId)!;
    }

    [Fact]
    public void AHiringPaysAndCompletesAtTheFirstPollAfterItsNegotiation()
    {
        var coach = Hire("COACH_1");
        // The fixture's balance of 1000 less the contract's 800 leaves 200.
        Assert.Equal(200, m_Fixture.player.currency.softCurrency);
        Assert.Equal(DataModel.StaffInstance.Status.HiringInProcess, coach.status);
        Assert.Equal(1, m_Hired);
        // Taken after the hiring, so that the comparison below sees just the save made by the
        // completion.
        int saves = m_Fixture.game.saveRequests;

        // The negotiation lasts 600 seconds; at 599 it must still be open, and the next second
        // closes it.
        m_Fixture.Advance(TimeSpan.FromSeconds(599));
        Assert.Equal(0, m_HiringsCompleted);

        m_Fixture.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(DataModel.StaffInstance.Status.Hired, coach.status);
        Assert.Equal(1, m_HiringsCompleted);
        Assert.Equal(saves + 1, m_Fixture.game.saveRequests);
        // Completion sets both flags on the model. A contract that starts out hired leaves them
        // false, as the test with an old hire date shows.
        Assert.True(coach._source!.justUnlocked && coach._source.justUnlockedPopup);
        Assert.Equal(8, coach.weekLeft);
    }

    [Fact]
    public void HiringAgainWhileHiredOrNegotiatingIsRefusedWithoutASecondPayment()
    {
        var coach = Hire("COACH_1");
        Assert.Equal(HireReason.Invalid, inventory.HireStaff(m_Fixture.StaffClass("COACH_1")).reasons);
        m_Fixture.Advance(TimeSpan.FromHours(1));
        Assert.Equal(DataModel.StaffInstance.Status.Hired, coach.status);
        // Disabling the checks lifts the hiring conditions but not the rule of one running
        // contract per class.
        Assert.Equal(HireReason.Invalid, inventory.HireStaff(m_Fixture.StaffClass("COACH_1"), default, disableCheck: true).reasons);

        // A single payment of 800 from 1000, one instance and one event show that both refusals
        // had no side effects.
        Assert.Equal(200, m_Fixture.player.currency.softCurrency);
        Assert.Single(m_Fixture.player.inventory.inventoryStaff);
        Assert.Equal(1, m_Hired);
    }

    [Fact]
    public void AWeekEndCountsHiredContractsDownAndSendsTheLastWeekOffDuty()
    {
        // Enough for two contracts. The doctor is hired an hour before the coach, so at the week's
        // end one is hired and the other still negotiates.
        m_Fixture.player.currency.softCurrency = 5000;
        var doctor = Hire("DOCTOR_1");
        m_Fixture.Advance(TimeSpan.FromHours(1));
        var coach = Hire("COACH_1");
        doctor._source!.simulatedWeekLeft = 1;

        // The doctor's last week goes from 1 to 0 and the contract turns off duty, while the coach
        // keeps all 8 weeks because a negotiation uses none.
        global::Staff.IncreaseWeekFor(m_Fixture.view);

        Assert.Equal(DataModel.StaffInstance.Status.OffDuty, doctor.status);
        Assert.Equal(0, doctor.weekLeft);
        Assert.Equal(8, coach.weekLeft);
        // A contract that is off duty has no week to give, and the call reports that with false.
        Assert.False(doctor.DecrementWeek());
    }

    [Fact]
    public void HiringAnEndedContractAgainReusesItsInstanceWithFullWeeks()
    {
        var doctor = Hire("DOCTOR_1");
        string id = doctor.staffInstanceId;
        m_Fixture.Advance(TimeSpan.FromHours(1));
        // Ends the contract by hand and leaves a seen mark and a negotiation reduction behind, so
        // the test can tell that a new hiring clears both.
        doctor.SetOffDuty();
        doctor._source!.notificationSeen = DataModel.StaffInstance.NotificationStatus.Ended;
        doctor._source.secondsToReduceStaffNegociation = 30;
        m_Fixture.player.currency.softCurrency = 1000;

        Hire("DOCTOR_1");

        // The variable still points to the first instance, so the unchanged id together with the
        // refilled weeks shows that it was reused and not replaced.
        Assert.Equal(id, doctor.staffInstanceId);
        Assert.Equal(4, doctor.weekLeft);
        Assert.Equal(DataModel.StaffInstance.NotificationStatus.None, doctor._source.notificationSeen);
        Assert.Equal(0, doctor._source.secondsToReduceStaffNegociation);
    }

    /// <summary>
    /// A smaller rank number is better and the limit is inclusive: 300 meets 300 but not 100, while
    /// a required rank of 0 demands nothing. The price is 800, so 799 falls one short. Reasons are
    /// flags, and the third row expects two of them at once.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 5, 800, HireReason.None)]
    [InlineData(300, 300, 5, 800, HireReason.None)]
    [InlineData(100, 300, 5, 799, HireReason.RequiredRank | HireReason.RequiredSoftCurrency)]
    [InlineData(0, 300, 0, 800, HireReason.RequiredExperienceLevel)]
    public void TheHireCheckCarriesEveryReason(int requiredRank, int rank, int experienceLevel, int softCurrency, HireReason expected)
    {
        m_Fixture.StaffClass("COACH_1")._source!.requiredRank = requiredRank;
        m_Fixture.player.gameplay.rank = rank;
        m_Fixture.player.currency.experienceLevel = experienceLevel;
        m_Fixture.player.currency.softCurrency = softCurrency;

        Assert.Equal(expected, inventory.CanHireStaffClass(m_Fixture.StaffClass("COACH_1")).reasons);
    }

    [Fact]
    public void AClassNotForHireIsHiredOnlyWithChecksDisabledAndForFree()
    {
        var psychologist = m_Fixture.StaffClass("PSY_1");
        psychologist._source!.isHirable = false;
        Assert.Equal(CanHireStaffResult.Invalid.reasons, inventory.HireStaff(psychologist).reasons);

        var result = inventory.HireStaff(psychologist, default, disableCheck: true);

        Assert.Equal(HireReason.None, result.reasons);
        // The result still names the price of 500, although the balance below stays at 1000.
        Assert.Equal(500, result.softCurrencyAmount);
        Assert.Equal(1000, m_Fixture.player.currency.softCurrency);
    }

    [Fact]
    public void AHireDateOlderThanTheNegotiationStartsHiredWithoutCompletionEffects()
    {
        // The negotiation takes ten minutes, so a hire date one hour back puts its end in the past
        // and the contract is active from the start.
        inventory.HireStaff(m_Fixture.StaffClass("COACH_1"), m_Fixture.now.AddHours(-1));
        var coach = inventory.GetStaffInstanceFromStaffClassID("COACH_1")!;

        Assert.Equal(DataModel.StaffInstance.Status.Hired, coach.status);
        Assert.False(coach._source!.justUnlocked || coach._source.justUnlockedPopup);
    }

    [Fact]
    public void AnExtensionNeedsAnActiveContractAndRestoresItsWeeks()
    {
        var coach = Hire("COACH_1");
        // The contract is still in negotiation here, and only an active one can be extended.
        Assert.Equal(CanExtendStaffContractResult.Reason.Invalid, inventory.ExtendStaffContract(coach).reasons);

        m_Fixture.Advance(TimeSpan.FromHours(1));
        Assert.Equal(CanExtendStaffContractResult.Reason.AlreadyAtMaxWeek, inventory.CanExtendStaffContract(coach).reasons);

        // With 2 of 8 weeks left the extension costs 600, more than the 200 in hand. The refusal
        // must leave that balance as it was.
        coach._source!.simulatedWeekLeft = 2;
        Assert.Equal(CanExtendStaffContractResult.Reason.RequiredSoftCurrency, inventory.ExtendStaffContract(coach).reasons);
        Assert.Equal(200, m_Fixture.player.currency.softCurrency);

        m_Fixture.player.currency.softCurrency = 1000;
        var result = inventory.ExtendStaffContract(coach);
        // 6 of 8 weeks used of an 800 contract at factor 1
        Assert.Equal(CanExtendStaffContractResult.Reason.None, result.reasons);
        // 800 * 6 / 8 = 600, and 1000 - 600 leaves 400.
        Assert.Equal(600, result.requiredSoftCurrencyAmount);
        Assert.Equal(400, m_Fixture.player.currency.softCurrency);
        Assert.Equal(8, coach.weekLeft);
    }

    [Fact]
    public void WithoutAContractPriceTableExtensionAndTerminationAreRefused()
    {
        var coach = Hire("COACH_1");
        m_Fixture.Advance(TimeSpan.FromHours(1));
        coach._source!.simulatedWeekLeft = 2;
        // Emptied only after the hiring has completed, so the contract is otherwise fit to be
        // extended or ended and the missing prices are the reason for both refusals.
        m_Fixture.economics.m_StaffContractEconomics = [];

        Assert.Equal(CanExtendStaffContractResult.Reason.Invalid, inventory.ExtendStaffContract(coach).reasons);
        Assert.Equal(CanTerminateStaffContractResult.Reason.Invalid, inventory.TerminateStaffContract(coach).reasons);
        Assert.Equal(DataModel.StaffInstance.Status.Hired, coach.status);
        Assert.Equal(2, coach.weekLeft);
    }

    [Fact]
    public void ATerminationChargesTheWeeksLeftAndEndsTheContract()
    {
        var coach = Hire("COACH_1");
        m_Fixture.Advance(TimeSpan.FromHours(1));
        coach._source!.simulatedWeekLeft = 2;

        // Two of 8 weeks left on an 800 contract cost 800 * 2 / 8 = 200. That is the whole balance
        // left by the hiring, so an exact amount is enough.
        var result = inventory.TerminateStaffContract(coach);

        Assert.Equal(CanTerminateStaffContractResult.Reason.None, result.reasons);
        Assert.Equal(200, result.requiredSoftCurrencyAmount);
        Assert.Equal(0, m_Fixture.player.currency.softCurrency);
        Assert.Equal(DataModel.StaffInstance.Status.OffDuty, coach.status);
    }

    [Fact]
    public void AHiredStaffMeetsATrainingRequirementOfALowerLevel()
    {
        var training = new DataModelView.TrainingClass(ProgressionFixture.Training("ID_TRAINING_X", "ID_TRAINING_X", 1, 0, 60, 0f, 0, 1f,
            staff: (StaffCategory.TENNIS_COACH, 2)));
        Assert.Equal(CanStartTrainingResult.Reason.MissingStaffMember, inventory.CanStartTraining(training).reasons);

        m_Fixture.player.currency.softCurrency = 2000;
        // The old hire date makes the coach active at once, without advancing the fixture.
        inventory.HireStaff(m_Fixture.StaffClass("COACH_3"), m_Fixture.now.AddHours(-1));

        Assert.Equal(CanStartTrainingResult.Reason.None, inventory.CanStartTraining(training).reasons);
        // Called with null, the training still lists its requirement, although the player now
        // employs a coach who meets it.
        Assert.Single(training.GetMissingRequirements(null));
    }

    [Fact]
    public void SalariesOfHiredStaffAddUpToAShareOfAtMostOne()
    {
        // Percentages become shares: 30 gives 0.3. The negative salary counts as nothing, since
        // subtracting it would give 0.2. Adding the doctor makes 0.3 + 0.8 = 1.1, which is capped
        // at 1.
        m_Fixture.StaffClass("COACH_1")._source!.salaryPercent = 30f;
        m_Fixture.StaffClass("DOCTOR_1")._source!.salaryPercent = 80f;
        m_Fixture.StaffClass("PSY_1")._source!.salaryPercent = -10f;
        m_Fixture.player.currency.softCurrency = 5000;
        foreach (string id in new[] { "COACH_1", "PSY_1" })
            inventory.HireStaff(m_Fixture.StaffClass(id), m_Fixture.now.AddHours(-1));
        Assert.Equal(0.3f, PlayerHelpers.GetStaffSalaryPercent(), 4);

        inventory.HireStaff(m_Fixture.StaffClass("DOCTOR_1"), m_Fixture.now.AddHours(-1));
        Assert.Equal(1f, PlayerHelpers.GetStaffSalaryPercent());
    }

    [Fact]
    public void UniqueBonusesAddUpOverHiredStaffOnly()
    {
        m_Fixture.player.currency.softCurrency = 5000;
        foreach (string id in new[] { "COACH_1", "COACH_3", "DOCTOR_1", "PSY_1" })
            inventory.HireStaff(m_Fixture.StaffClass(id), m_Fixture.now.AddHours(-1));
        var bonuses = UniqueBonusManager.Instance;

        // clay 2 + 3, every court 1; the psychologist's class has no bonus
        Assert.Equal(6f, bonuses.GetTennisLevelBonusForSurfaceAndAllSurfaces("id_SURFACE_CLAY"), 4);
        // No class has a bonus for this surface, so only the one for every court remains.
        Assert.Equal(1f, bonuses.GetTennisLevelBonusForSurfaceAndAllSurfaces("id_SURFACE_MOON"), 4);
        Assert.Equal("COACH_3", bonuses.GetBestContributionTo(UniqueBonusCategory.TENNIS_LEVEL_CLAY, false)!.staffClassId);

        // Leaving duty removes the 3 of this coach from the sum without any further call: 6 - 3 =
        // 3.
        inventory.GetStaffInstanceFromStaffClassID("COACH_3")!.SetOffDuty();
        Assert.Equal(3f, bonuses.GetTennisLevelBonusForSurfaceAndAllSurfaces("id_SURFACE_CLAY"), 4);
    }
}
