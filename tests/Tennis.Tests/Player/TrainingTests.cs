/*
 * Checks the life of a training in the player's inventory: the start conditions and prices,
 * completion by polling or by a paid speed-up, and the rebuild from saved records. Tests work on
 * the view inventory of ProgressionFixture and compare it with the saved player data behind it.
 * Time has two sources: the fixture's clock decides whether a training is over, and the frames
 * that the fixture steps decide when a poll looks at it. The constructor subscribes to the start
 * and completion events, and the tests read what was recorded from m_Started and m_Completed.
 */
using DataModel;
using DataModelView;
using QuenaroEngine;
using Tennis.Tests.Game;
using Reason = DataModelView.CanStartTrainingResult.Reason;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// Event table, time scale and game service are all static, so these tests must not run in parallel
/// with others of the collection.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class TrainingTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly List<object> m_Started = new();
    /// <summary>
    /// Counts completion events, not trainings: one poll that finishes two trainings adds 1.
    /// </summary>
    private int m_Completed;

    public TrainingTests()
    {
        GlobalEvents.AddListener<DataModelView.TrainingClass>(GlobalEventsIds.GEVENT_TRAINING_STARTED, OnStarted);
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_TRAINING_COMPLETE, OnCompleted);
    }

    /// <summary>
    /// The listeners are removed before the fixture goes. A method group gives an equal delegate
    /// each time for the same object and method, so these calls match the ones added in the
    /// constructor.
    /// </summary>
    public void Dispose()
    {
        GlobalEvents.RemoveListener<DataModelView.TrainingClass>(GlobalEventsIds.GEVENT_TRAINING_STARTED, OnStarted);
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_TRAINING_COMPLETE, OnCompleted);
        m_Fixture.Dispose();
    }

    private void OnStarted(DataModelView.TrainingClass trainingClass) => m_Started.Add(trainingClass);

    private void OnCompleted(bool value) => m_Completed++;

    private DataModelView.PlayerProfile.Inventory inventory => m_Fixture.inventory;

    [Theory]
    // the serve's next level, and the hard worker's first
    [InlineData(12, 2)]
    // the serve trained up to its cap, its capped level never marked: the badges count it until the tab is left
    [InlineData(2, 2)]
    public void LeavingTheCategoryClearsEveryTrainingItsBadgesCount(int serveCap, int counted)
    {
        m_Fixture.configuration.m_TrainingLimitsObject = new TrainingLimitsObject
        {
            m_Definitions = [new TrainingLimits { trainingType = ProgressionFixture.ServeType, trainingMaxLevelReference = serveCap }],
        };
        // Makes level 2 the best owned serve training, so that level 3 is the next one under a cap
        // of 12, while a cap of 2 is already reached.
        inventory.UpdateBestOwnedTrainingLevel(m_Fixture.TrainingClass("ID_TRAINING_SERVE_02"));
        int technical = (int)TrainingCategory.Technical;
        Assert.Equal(counted, inventory.GetNewTrainingCount(technical));

        inventory.SetCategoryAsSeen(technical);

        Assert.Equal(0, inventory.GetNewTrainingCount(technical));
        Assert.Equal(0, inventory.GetNewTrainingCount(0));
    }

    /// <summary>
    /// The fixture's player starts with 1000 soft currency and 100 energy. This training costs 150
    /// and 10 and gives 8 experience, and its record must carry the fixture's time, not the
    /// system's.
    /// </summary>
    [Fact]
    public void StartingATrainingPaysItsPricesAndCreditsItsExperience()
    {
        var serve = m_Fixture.TrainingClass("ID_TRAINING_SERVE_01");

        var result = inventory.StartTraining(serve);

        Assert.Equal(Reason.None, result.reasons);
        Assert.Equal(1000 - 150, m_Fixture.player.currency.softCurrency);
        Assert.Equal(90f, m_Fixture.player.gameplay.energy);
        Assert.Equal(8, m_Fixture.player.currency.experience);
        Assert.Equal([serve], m_Started);
        var record = Assert.Single(m_Fixture.player.inventory.inventoryTrainings);
        Assert.Equal(DataModel.TrainingInstance.Status.InProgress, record.status);
        Assert.Equal(Timestamp.FromDateTime(m_Fixture.now), record.trainingStartTimestamp);
        // 36 characters is the length of a GUID written with hyphens.
        Assert.Equal(36, record.trainingInstanceId.Length);
    }

    [Fact]
    public void TheFirstPollAtOrAfterTheEndCompletesTheTrainingWithOneSaveAndOneEvent()
    {
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        var instance = inventory.GetTrainingInstanceFor("ID_TRAINING_SERVE_01")!;
        // The training lasts 3600 s, so a reduction of 600 s puts its end at 3000 s: still running
        // at 2999, complete at 3000.
        instance._source!.secondsToReduceTraining = 600;
        // Taken after the start so that only saves requested by the completion are compared.
        int saves = m_Fixture.game.saveRequests;

        m_Fixture.Advance(TimeSpan.FromSeconds(2999));
        Assert.Equal(DataModel.TrainingInstance.Status.InProgress, instance.status);
        Assert.Equal(0, m_Completed);

        m_Fixture.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(DataModel.TrainingInstance.Status.Available, instance.status);
        Assert.Equal(1, m_Completed);
        Assert.Equal(saves + 1, m_Fixture.game.saveRequests);
        Assert.True(instance._source.justUnlocked && instance._source.justUnlockedPopup);
        Assert.True(instance.GetTrainingDurationRemaining() <= 0);

        // A finished training must not be completed again by later polls.
        m_Fixture.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(1, m_Completed);
    }

    [Fact]
    public void ACompletedTrainingIsFlaggedForItsPopupAndTheEverySecondCheckAllocatesNothing()
    {
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        var instance = inventory.GetTrainingInstanceFor("ID_TRAINING_SERVE_01")!;
        instance._source!.secondsToReduceTraining = 600;
        // The list starts with stale entries to show that the call clears it before filling it.
        // They also give it enough capacity for the measured call further down.
        var flagged = new List<DataModelView.TrainingInstance> { instance, instance };
        var staff = new List<DataModelView.StaffInstance>();
        inventory.GetJustUnlockedTrainings(flagged);
        Assert.Empty(flagged);

        m_Fixture.Advance(TimeSpan.FromSeconds(3000));
        // This first call fills the list outside the measurement. The second still returns the
        // training, so asking does not clear its popup flag.
        inventory.GetJustUnlockedTrainings(flagged);
        long before = GC.GetAllocatedBytesForCurrentThread();
        inventory.GetJustUnlockedTrainings(flagged);
        inventory.GetJustUnlockedStaff(staff);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(instance, Assert.Single(flagged));
        Assert.Empty(staff);
    }

    [Fact]
    public void TheEverySecondPollsOfTrainingsAndStaffWithNothingDueAllocateNothing()
    {
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        // Lets the first polls run before measuring, so that one-time allocations are not counted
        // against the steady state.
        m_Fixture.frames.StepSeconds(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Fixture.frames.StepSeconds(4f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(DataModel.TrainingInstance.Status.InProgress, inventory.GetTrainingInstanceFor("ID_TRAINING_SERVE_01")!.status);
    }

    /// <summary>
    /// Both trainings are over after two hours, and the poll must handle them together: one event
    /// and one save for the pair, with none left in progress.
    /// </summary>
    [Fact]
    public void TwoTrainingsEndingBetweenPollsCompleteInOnePoll()
    {
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_HARDWORKER_01"));
        int saves = m_Fixture.game.saveRequests;

        m_Fixture.Advance(TimeSpan.FromHours(2));

        Assert.Equal(1, m_Completed);
        Assert.Equal(saves + 1, m_Fixture.game.saveRequests);
        Assert.Equal(0, inventory.inProgressTrainingCount);
    }

    [Fact]
    public void PollsFollowTheScaledGameTime()
    {
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        // The clock still jumps two hours, so the training is due at once; only the frames that
        // drive the polls are slowed.
        Platform.Time.timeScale = 0.1f;
        try
        {
            m_Fixture.Advance(TimeSpan.FromHours(2));
            // 1.25 s of frames are only 0.125 s of game time: the next poll has not come
            Assert.Equal(0, m_Completed);
            // Ten seconds of frames at a scale of 0.1 are one second of game time, enough for the
            // next poll.
            m_Fixture.frames.StepSeconds(10f);
            Assert.Equal(1, m_Completed);
        }
        finally
        {
            // The scale is static and would slow the polls of later tests if it stayed.
            Platform.Time.timeScale = 1f;
        }
    }

    /// <summary>
    /// The prices are 10 energy and 150 soft currency. Having exactly the price is enough, as 10
    /// energy shows, and reasons are flags, so two shortages are reported together.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 1000, Reason.NotEnoughEnergy)]
    [InlineData(10f, 1000, Reason.None)]
    [InlineData(5f, 100, Reason.NotEnoughEnergy | Reason.NotEnoughSoftCurrency)]
    public void ChecksCombineTheirReasons(float energy, int softCurrency, Reason expected)
    {
        m_Fixture.player.gameplay.energy = energy;
        m_Fixture.player.currency.softCurrency = softCurrency;

        Assert.Equal(expected, inventory.CanStartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
    }

    /// <summary>
    /// Only the currency is short, and the refusal must come before any debit, record or event.
    /// </summary>
    [Fact]
    public void ARefusedStartChangesNothing()
    {
        m_Fixture.player.currency.softCurrency = 100;

        var result = inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));

        Assert.Equal(Reason.NotEnoughSoftCurrency, result.reasons);
        Assert.Equal(100, m_Fixture.player.currency.softCurrency);
        Assert.Empty(m_Fixture.player.inventory.inventoryTrainings);
        Assert.Empty(m_Started);
    }

    [Fact]
    public void AnOwnedClassAndAFullQueueAreRefused()
    {
        var serve = m_Fixture.TrainingClass("ID_TRAINING_SERVE_01");
        inventory.StartTraining(serve);
        // Owned includes a training still in progress, not just a completed one.
        Assert.Equal(Reason.AlreadyOwned, inventory.CanStartTraining(serve).reasons);

        // The second running training fills both slots, so a class that is not owned is now
        // refused for the queue alone.
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_HARDWORKER_01"));
        Assert.Equal(Reason.TrainingQueueFull, inventory.CanStartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_02")).reasons);
    }

    [Fact]
    public void AGrantedTrainingIsAddedWithoutAnyDebitOrCredit()
    {
        m_Fixture.player.currency.softCurrency = 0;

        // disableCheck skips the payment as well as the conditions: it works with no currency,
        // leaves the energy at 100 and gives no experience.
        var result = inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"), default, disableCheck: true);

        Assert.Equal(Reason.None, result.reasons);
        Assert.Equal(0, m_Fixture.player.currency.softCurrency);
        Assert.Equal(100f, m_Fixture.player.gameplay.energy);
        Assert.Equal(0, m_Fixture.player.currency.experience);
        Assert.Single(m_Fixture.player.inventory.inventoryTrainings);
    }

    [Fact]
    public void ASpeedUpIsPricedByTheRemainingTimeAndCompletesAtOnce()
    {
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        var instance = inventory.GetTrainingInstanceFor("ID_TRAINING_SERVE_01")!;
        // The clock is moved directly, not with Advance, so no poll runs in between. Of the 3600
        // s, 1800 remain, which is 30 minutes and costs 30 hard currency: 100 - 30 = 70.
        m_Fixture.now += TimeSpan.FromMinutes(30);

        var result = inventory.SpeedUpTraining(instance);

        Assert.Equal(CanSpeedUpTrainingResult.Reason.None, result.reasons);
        Assert.Equal(30, result.requiredHardCurrencyAmount);
        Assert.Equal(70, m_Fixture.player.currency.hardCurrency);
        Assert.Equal(DataModel.TrainingInstance.Status.Available, instance.status);
    }

    [Fact]
    public void WithTheClockSetBackATrainingNeitherWaitsNorCostsMoreThanItsOwnLength()
    {
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        var instance = inventory.GetTrainingInstanceFor("ID_TRAINING_SERVE_01")!;
        m_Fixture.now += TimeSpan.FromMinutes(30);
        // The start now lies 23.5 hours ahead of the clock. Simple subtraction would leave 88200 s
        // to wait; the remaining time is held to the training's 3600 s and the price to 60.
        m_Fixture.now -= TimeSpan.FromDays(1);

        Assert.Equal(3600, instance.GetTrainingDurationRemaining());
        Assert.Equal(60, instance.CalculateSpeedUpTrainingCost());
        // it runs its hour from the clock the next poll finds, not from a start the clock has not reached
        m_Fixture.Advance(TimeSpan.Zero);
        m_Fixture.Advance(TimeSpan.FromSeconds(3599));
        Assert.Equal(DataModel.TrainingInstance.Status.InProgress, instance.status);
        m_Fixture.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(DataModel.TrainingInstance.Status.Available, instance.status);
    }

    [Fact]
    public void WithoutASpeedUpPriceTableTheSpeedUpIsRefusedInsteadOfFree()
    {
        inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"));
        var instance = inventory.GetTrainingInstanceFor("ID_TRAINING_SERVE_01")!;
        // An empty table leaves no price to work out. The result is Invalid, the training goes on
        // and the 100 hard currency stays untouched.
        m_Fixture.economics.m_Time2CurrencyConfiguration = [];

        var result = inventory.SpeedUpTraining(instance);

        Assert.Equal(CanSpeedUpTrainingResult.Reason.Invalid, result.reasons);
        Assert.Equal(DataModel.TrainingInstance.Status.InProgress, instance.status);
        Assert.Equal(100, m_Fixture.player.currency.hardCurrency);
    }

    /// <summary>
    /// Writes only to the saved list; the view inventory does not know the training until
    /// InitializeTrainings runs. The class id doubles as instance id, which keeps records of
    /// different classes distinct.
    /// </summary>
    private void SaveCompleted(string classId, DataModel.TrainingInstance.Status status = DataModel.TrainingInstance.Status.Available)
        => m_Fixture.player.inventory.inventoryTrainings.Add(new DataModel.TrainingInstance { trainingClassId = classId, trainingInstanceId = classId, status = status });

    /// <summary>
    /// The serve starts at 50 and level 1 adds 1. Level 2 as an additional class adds 1.5, giving
    /// 52.5, while a HARDWORKER class adds nothing to the serve. Without the training context both
    /// the owned and the additional classes are left out, giving 50.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, 51f)]
    [InlineData(new[] { "owned" }, true, 51f)] // the completed training's own class: counted once
    [InlineData(new[] { "ID_TRAINING_SERVE_02" }, true, 52.5f)]
    [InlineData(new[] { "ID_TRAINING_HARDWORKER_01", "ID_TRAINING_SERVE_02", "ID_TRAINING_SERVE_02" }, true, 52.5f)] // another skill's; a repeat once
    [InlineData(new[] { "ID_TRAINING_SERVE_02" }, false, 50f)]
    public void ASkillWithTrainingsAddsEachClassOnceAndOnlyItsImpactOnThatSkill(string[] additionalIds, bool withTrainings, float expected)
    {
        SaveCompleted("ID_TRAINING_SERVE_01");
        inventory.InitializeTrainings();
        var completed = new List<DataModelView.TrainingInstance>();
        inventory.GetTrainingInstancesByStatus(DataModel.TrainingInstance.Status.Available, completed);
        // "owned" stands for the very class object held by the completed entry, which lets the
        // test pass in something the skill already counts.
        var additional = additionalIds.Select(id => id == "owned" ? Assert.Single(completed).trainingClass! : m_Fixture.TrainingClass(id)).ToList();
        var context = withTrainings ? DataModelView.PlayerProfile.Inventory.SkillContext.Training : DataModelView.PlayerProfile.Inventory.SkillContext.None;

        Assert.Equal(expected, inventory.GetSkill(SkillType.Serve, context, additional), 4);
        Assert.Equal(0f, inventory.GetSkill((SkillType)999, context, additional)); // no such skill
    }

    [Fact]
    public void AtLoadTheCompletedLevelsOfATypeCollapseIntoOneEntry()
    {
        SaveCompleted("ID_TRAINING_SERVE_01");
        SaveCompleted("ID_TRAINING_SERVE_02");
        SaveCompleted("ID_TRAINING_SERVE_03");
        SaveCompleted("ID_TRAINING_HARDWORKER_01");
        SaveCompleted("ID_TRAINING_HARDWORKER_02");
        inventory.InitializeTrainings();

        var completed = new List<DataModelView.TrainingInstance>();
        inventory.GetTrainingInstancesByStatus(DataModel.TrainingInstance.Status.Available, completed);

        // The three serve levels become one entry that shows the highest level and the sum of the
        // impacts: 1 + 1.5 + 2 = 4.5.
        var serve = Assert.Single(completed, training => training.trainingClass!.trainingTypeId == ProgressionFixture.ServeType);
        Assert.Equal(3, serve.trainingClass!.level);
        Assert.Equal(4.5f, serve.trainingClass._source!.skillImpacts[0].impact, 4);
        // The configured class must keep its own impact of 2. If the sum were written into it,
        // another rebuild would add to an already raised value.
        Assert.Equal(2f, m_Fixture.TrainingClass("ID_TRAINING_SERVE_03")._source!.skillImpacts[0].impact);
        // The HARDWORKER levels stay as two entries, and the slot count is two above the two slots
        // a player has without completed trainings.
        Assert.Equal(2, completed.Count(training => training.trainingClass!.trainingTypeId == "ID_TRAINING_HARDWORKER"));
        Assert.Equal(2 + 2, inventory.GetActualNumberOfTrainingSlots());
        Assert.Equal(50f + 4.5f, inventory.GetSkill(SkillType.Serve, DataModelView.PlayerProfile.Inventory.SkillContext.Training), 4);
        Assert.Equal(50f, inventory.GetSkill(SkillType.Serve, DataModelView.PlayerProfile.Inventory.SkillContext.None));
    }

    /// <summary>
    /// The cap goes from 12 in season 8 to 9, 8 and 7 in seasons 10, 11 and 12, and then stays at
    /// its last value however late the season. A type without a definition has no cap, given as
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(8, 12)]
    [InlineData(10, 9)]
    [InlineData(11, 8)]
    [InlineData(12, 7)]
    [InlineData(30, 7)]
    public void CapsFallSeasonBySeasonFromTheEndOfCareer(int season, int cap)
    {
        m_Fixture.inner.state.currentSeason = season;
        Assert.Equal(cap, m_Fixture.configuration.m_TrainingLimitsObject!.GetCurrentTrainingLimitByType(ProgressionFixture.ServeType));
        Assert.Equal(int.MaxValue, m_Fixture.configuration.m_TrainingLimitsObject.GetCurrentTrainingLimitByType("ID_TRAINING_HARDWORKER"));
    }

    [Fact]
    public void ARebuildDropsSavedTrainingsAboveTheCapButKeepsThemWithoutCapsOrClass()
    {
        m_Fixture.inner.state.currentSeason = 12;
        var limits = m_Fixture.configuration.m_TrainingLimitsObject!.m_Definitions[0];
        // With a single age limit of 1, the serve's cap in season 12 is 1, so saved level 2 is
        // above it.
        limits.ageLimits.Clear();
        limits.ageLimits.Add(1);
        SaveCompleted("ID_TRAINING_SERVE_01");
        SaveCompleted("ID_TRAINING_SERVE_02");
        SaveCompleted("ID_TRAINING_UNKNOWN_07");

        inventory.InitializeTrainings();
        // The rebuild removes the record from the saved data itself, not just from the view. The
        // unknown id has no class to read a level from, so it is kept.
        Assert.Equal(["ID_TRAINING_SERVE_01", "ID_TRAINING_UNKNOWN_07"], m_Fixture.player.inventory.inventoryTrainings.Select(t => t.trainingClassId));

        SaveCompleted("ID_TRAINING_SERVE_02");
        // With an empty playthrough object the caps no longer apply, so the same level 2 record
        // survives this rebuild. The count of 3 also shows that merging serve levels in the view
        // leaves the saved records separate.
        m_Fixture.configuration.m_SectionUnlockPlaythroughObject = new SectionUnlockPlaythroughObject();
        inventory.InitializeTrainings();
        Assert.Equal(3, m_Fixture.player.inventory.inventoryTrainings.Count);
    }
}
