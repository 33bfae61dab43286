/*
 * Checks when the tutorial's steps are due and what they do once shown, by putting real AppFlow
 * components against a prepared game. State builds a game from progress bits and a Data value,
 * __SetGameState installs it in the static Tennis.Game, and Step creates the flow under m_Root.
 * The flow is then asked to match, parse or dispatch a Request, and the answer or the changed bits
 * and coins are asserted. The game goes in before the flow is asked, except where the fallback is
 * first tried without one. The theories on the hub's resume state and on catch conditions set up
 * no game.
 */
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Tests.App.Tutorial;

/// <summary>When each step of the tutorial is due, from the progress bits and the player's data; the hub's resume rule; the fallback.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class TutorialStepsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each row of a theory starts
    /// with its own fixture and root.
    /// </summary>
    private readonly GameServiceFixture m_Fixture = new();
    /// <summary>
    /// Parent of the flows made by Step, which is how Dispose finds them again; a flow created
    /// elsewhere would keep its listeners after the test.
    /// </summary>
    private readonly GameObject m_Root = new("Steps");

    // the steps' listeners are on the global events, which outlive a test
    public void Dispose()
    {
        foreach (AppFlow step in m_Root.GetComponentsInChildren<AppFlow>(true))
            step.Dismiss();
        // Comes after the steps are dismissed, so that their clean-up still runs with the fixture
        // in place.
        m_Fixture.Dispose();
    }

    /// <summary>What the player has besides the bits.</summary>
    public enum Data
    {
        Nothing,
        CoachInNegotiation,
        CoachHired,
        /// <summary>
        /// Implies a hired coach as well: State adds the coach for this value too, with status
        /// Hired.
        /// </summary>
        ForehandInProgress,
    }

    /// <summary>
    /// Builds a played game whose tutorial progress is exactly the given bits. Bits and data are
    /// set independently, so a test can pair bits with an inventory that does not agree with them,
    /// such as a negotiation marked as started with no coach on the staff.
    /// </summary>
    private static GameState State(int bits, Data data, int week = 1)
    {
        GameState state = GameServiceFixture.PlayedState(1, week);
        // Writes the raw integer behind the flags, replacing whatever progress PlayedState left,
        // so that 0 really means a tutorial with nothing performed.
        state.appStatistics.ftue.intPerformedFTUEs = bits;
        PlayerProfile.Inventory inventory = state.playerProfileDB.player!.inventory;
        if (data is Data.CoachInNegotiation or Data.CoachHired or Data.ForehandInProgress)
        {
            // One coach at most is added, and the status alone tells the cases apart:
            // HiringInProcess for CoachInNegotiation, Hired for the other two.
            inventory.inventoryStaff.Add(new StaffInstance
            {
                staffInstanceId = "coach", staffClassId = "ID_STAFF_COACH_1_1", category = StaffCategory.TENNIS_COACH,
                status = data == Data.CoachInNegotiation ? StaffInstance.Status.HiringInProcess : StaffInstance.Status.Hired,
            });
        }
        if (data == Data.ForehandInProgress)
        {
            inventory.inventoryTrainings.Add(new TrainingInstance
            {
                trainingInstanceId = "forehand", trainingClassId = "ID_TRAINING_FOREHAND_01", category = TrainingCategory.Technical,
                status = TrainingInstance.Status.InProgress,
            });
        }
        return state;
    }

    /// <summary>
    /// Creates the flow on its own object below m_Root, so that the clean-up in Dispose reaches it.
    /// </summary>
    private T Step<T>() where T : AppFlow, new() => new GameObject(typeof(T).Name, m_Root).AddComponent<T>();

    /// <summary>
    /// Each step has a row where it is due, and its other rows mostly change one thing at a time:
    /// the address, a bit, the inventory or the week. The plain numbers are running sums of bits:
    /// 96 is 32 + 64, 224 adds 128, 480 adds 256, 992 adds 512, and 1023 has the ten lowest bits
    /// set. So CompleteTraining is due at 224 with the forehand in progress, but not at 224 with
    /// just the coach hired. A new step name also needs an arm in the switch of the test below.
    /// </summary>
    public static TheoryData<string, string, int, Data, int, bool> DueCases => new()
    {
        // step, request, bits, player data, week, due
        { "GetStaff", "/home", 0, Data.Nothing, 1, true },
        { "GetStaff", "/home", 0, Data.CoachHired, 1, false },
        { "GetStaff", "/home", (int)FTUEType.StaffHiringNegociationStarted, Data.Nothing, 1, false },
        { "GetStaff", "/home", 0, Data.Nothing, 2, false },
        { "GetStaff", "/home/staff", 0, Data.Nothing, 1, false },
        { "AddStaff", "/home#staff", 0, Data.Nothing, 1, true },
        { "AddStaff", "/home/staff", (int)FTUEType.StaffHiringNegociationStarted, Data.CoachInNegotiation, 1, false },
        { "HireStaff", "/home/staff/hire/TENNIS_COACH", 0, Data.Nothing, 1, true },
        { "HireStaff", "/home/staff/hire/TENNIS_COACH", (int)FTUEType.StaffHiringNegociationStarted, Data.Nothing, 1, false },
        { "CompleteHire", "/home/staff", (int)FTUEType.StaffHiringNegociationStarted, Data.CoachInNegotiation, 1, true },
        { "CompleteHire", "/home/staff", (int)FTUEType.StaffHiringNegociationStarted, Data.CoachHired, 1, false },
        { "CompleteHire", "/home/staff", (int)(FTUEType.StaffHiringNegociationStarted | FTUEType.StaffHiringNegociationCompleted), Data.CoachInNegotiation, 1, false },
        { "GetTraining", "/home/staff", 96, Data.CoachHired, 1, true },
        { "GetTraining", "/home/staff", 96, Data.ForehandInProgress, 1, false },
        { "GetTraining", "/home/staff", 96 | (int)FTUEType.TrainingStarted, Data.CoachHired, 1, false },
        { "AddTraining", "/home/training/Technical", 96, Data.CoachHired, 1, true },
        { "AddTraining", "/home/training/Physical", 96, Data.CoachHired, 1, true },
        { "AddTraining", "/home/training/Technical", 96, Data.Nothing, 1, false },
        { "AddTraining", "/home/training/Technical", 96 | (int)FTUEType.TrainingStarted, Data.CoachHired, 1, false },
        { "CompleteTraining", "/home/training/Technical", 224, Data.ForehandInProgress, 1, true },
        { "CompleteTraining", "/home/training/Technical", 224, Data.CoachHired, 1, false },
        { "CompleteTraining", "/home/training/Technical", 224 | (int)FTUEType.TrainingCompleted, Data.ForehandInProgress, 1, false },
        { "GetFirstMatch", "/home/training/Technical", 480, Data.CoachHired, 1, true },
        { "GetFirstMatch", "/home/training/Technical", 480 | (int)FTUEType.TournamentSelectedOnWorldMap, Data.CoachHired, 1, false },
        { "SelectTournament", "/home", 992, Data.CoachHired, 1, true },
        { "SelectTournament", "tournament/show/ID_T", 992, Data.CoachHired, 1, false },
        { "SelectTournament", "/home", 992 | (int)FTUEType.TournamentSelectedOnWorldMap, Data.CoachHired, 1, false },
        { "StartTournament", "tournament/show/ID_T", 993, Data.CoachHired, 1, true },
        { "StartTournament", "tournament/show/ID_T", 995, Data.CoachHired, 1, false },
        { "Congratulations", "/home", 1023 | (int)FTUEType.MatchCompleted, Data.CoachHired, 1, true },
        { "Congratulations", "/home", 1023, Data.CoachHired, 1, false },
        { "Congratulations", "/home", 1023 | (int)(FTUEType.MatchCompleted | FTUEType.FTUECompleted), Data.CoachHired, 1, false },
        { "Congratulations", "/home#next", 1023 | (int)(FTUEType.MatchCompleted | FTUEType.FTUECompleted), Data.CoachHired, 1, true },
    };

    [Theory]
    [MemberData(nameof(DueCases))]
    public void EachStepIsDueFromTheBitsAndThePlayersData(string step, string url, int bits, Data data, int week, bool due)
    {
        // Match reads the current game, so the state has to be installed before the flow is asked.
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, State(bits, data, week), null);
        // The last arm catches every name not listed, which is how "Congratulations" gets its
        // flow; a misspelt step name would land there too instead of failing.
        AppFlow flow = step switch
        {
            "GetStaff" => Step<FTUEGetStaffAppFlow>(),
            "AddStaff" => Step<FTUEAddStaffAppFlow>(),
            "HireStaff" => Step<FTUEHireStaffAppFlow>(),
            "CompleteHire" => Step<FTUECompleteHireStaffAppFlow>(),
            "GetTraining" => Step<FTUEGetTrainingAppFlow>(),
            "AddTraining" => Step<FTUEAddTrainingAppFlow>(),
            "CompleteTraining" => Step<FTUECompleteTrainingProgressAppFlow>(),
            "GetFirstMatch" => Step<FTUEGetFirstMatchAppFlow>(),
            "SelectTournament" => Step<FTUEFirstTournamentSelectAppFlow>(),
            "StartTournament" => Step<FTUEFirstTournamentStartAppFlow>(),
            _ => Step<FTUEFirstMatchCompletedPopupAppFlow>(),
        };
        Assert.Equal(due, flow.Match(new Request(url)));
    }

    /// <summary>
    /// Match gives true for both categories, as the table above shows, so the difference is visible
    /// only in the parsed type: Technical is shown by the step itself, while Physical is forwarded
    /// to the Technical address.
    /// </summary>
    [Fact]
    public void AnotherCategoryIsReplacedByTheTechnicalTrainingsWhileTheFirstTrainingIsDue()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, State(96, Data.CoachHired), null);
        FTUEAddTrainingAppFlow step = Step<FTUEAddTrainingAppFlow>();
        Assert.Equal(FTUEAddTrainingAppFlow.RequestMatch.Type.Main, step.ParseRequest(new Request("/home/training/Technical")).type);
        FTUEAddTrainingAppFlow.RequestMatch physical = step.ParseRequest(new Request("/home/training/Physical"));
        Assert.Equal(FTUEAddTrainingAppFlow.RequestMatch.Type.ForwardToRequest, physical.type);
        Assert.Equal("/home/training/Technical", physical.requestToForward!.url);
    }

    /// <summary>
    /// The same address is judged differently with and without its post data: the table has
    /// "tournament/show/ID_T" at 992 as not due, while here the attached tournamentDefinition turns
    /// it into a completing action.
    /// </summary>
    [Fact]
    public void AChoiceWithoutItsTournamentDoesNotCountAndACountedChoiceIsNotTakenAgain()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, State(992, Data.CoachHired), null);
        FTUEFirstTournamentSelectAppFlow step = Step<FTUEFirstTournamentSelectAppFlow>();
        var chosen = new Request("tournament/show/ID_T").SetPost("tournamentDefinition", new TournamentDefinition { tournamentDefinitionId = "ID_T" });
        Assert.Equal(FTUEFirstTournamentSelectAppFlow.RequestMatch.Type.ActionCompleteOnRequest, step.ParseRequest(chosen).type);

        // Dispatching sets the TournamentSelectedOnWorldMap bit in the current game, and that bit
        // is what makes the second Match on the same request fail.
        step.Dispatch(chosen);

        Assert.True(Tennis.Game.currentGameState!.appStatistics.ftue.performedActions.HasFlag(FTUEType.TournamentSelectedOnWorldMap));
        Assert.False(step.Match(chosen));
    }

    /// <summary>
    /// With 600 coins the step adds the full 800 and not the missing 200, which gives 1400; with
    /// 900 the balance already covers the cost and stays as it is.
    /// </summary>
    [Theory]
    // coins the step gives for the coach it guides: his whole cost when short, nothing when the player can pay;
    // browsing the dearer levels of the popup gives nothing
    [InlineData("ID_STAFF_COACH_1_1", 0, 800)]
    [InlineData("ID_STAFF_COACH_1_1", 600, 1400)]
    [InlineData("ID_STAFF_COACH_1_1", 900, 900)]
    [InlineData("ID_STAFF_COACH_2_1", 600, 600)]
    [InlineData("ID_STAFF_COACH_4_1", 0, 0)]
    public void TheHireStepGivesTheGuidedCoachsCostWhenShort(string shownCoach, int coins, int expected)
    {
        GameState state = State(0, Data.Nothing);
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        DataModelView.PlayerProfile.Inventory inventory = Tennis.Game.gameState!.players.firstPlayer!.inventory;
        // Emptying the balance first makes it exactly the row's coins, whatever PlayedState gave
        // the player.
        inventory.DebitSC(inventory.softCurrency);
        inventory.CreditSC(coins);
        StaffAddPopupAppFlowView popup = StaffAddPopupAppFlowView.Build(m_Root, "Hire");
        DataModel.StaffClass shown = DataModelView.StaffClass.GetById(shownCoach)!._source!;
        // The popup must hold the shown coach before the step is dispatched, because the gift
        // depends on which coach is on display.
        popup.SetStaffItems([shown], StaffCategory.TENNIS_COACH, shown.level);

        Step<FTUEHireStaffAppFlow>().Dispatch(new Request("/home/staff/hire/TENNIS_COACH/" + shown.level));

        Assert.Equal(expected, inventory.softCurrency);
    }

    /// <summary>
    /// Dispatches the step twice before a single hire, then dismisses it once. A listener left
    /// behind by either dispatch would set the bit again at the second event and break the last
    /// assertion.
    /// </summary>
    [Fact]
    public void TheHireStepMarksOnlyAHireMadeWhileItShows()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, State(0, Data.Nothing), null);
        FTUEHireStaffAppFlow step = Step<FTUEHireStaffAppFlow>();
        step.Dispatch(new Request("/home/staff/hire/TENNIS_COACH"));
        step.Dispatch(new Request("/home/staff/hire/TENNIS_COACH"));
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_STAFF_HIRED, new StaffClass());
        Assert.Equal(FTUEType.StaffHiringNegociationStarted, Tennis.Game.currentGameState!.appStatistics.ftue.performedActions);

        // Clears the bit set by the first event; otherwise the final check could not tell an old
        // mark from a new one.
        Tennis.Game.currentGameState.appStatistics.ftue.intPerformedFTUEs = 0;
        step.Dismiss();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_STAFF_HIRED, new StaffClass());
        Assert.Equal((FTUEType)0, Tennis.Game.currentGameState.appStatistics.ftue.performedActions);
    }

    /// <summary>
    /// The result follows from which bits are set and not from how large the number is: 512 alone
    /// resumes at Staff, while 992, which contains 512 and the four bits below it, resumes at the
    /// world map.
    /// </summary>
    [Theory]
    // where a tutorial under way resumes when the world map is asked for
    [InlineData(0, MainMenuAppFlow.State.Worldmap)]
    [InlineData(32, MainMenuAppFlow.State.Staff)]
    [InlineData(96, MainMenuAppFlow.State.Staff)]
    [InlineData(224, MainMenuAppFlow.State.Training)]
    [InlineData(480, MainMenuAppFlow.State.Worldmap)]
    [InlineData(992, MainMenuAppFlow.State.Worldmap)]
    [InlineData(2048, MainMenuAppFlow.State.Worldmap)]
    [InlineData(512, MainMenuAppFlow.State.Staff)]
    public void TheHubResumesTheRoadWhereTheBitsLeaveIt(int bits, MainMenuAppFlow.State expected)
        => Assert.Equal(expected, MainMenuAppFlow.TutorialResumeState((FTUEType)bits));

    /// <summary>
    /// Bits named in neither mask are ignored: 32 | 64 | 128 passes although 128 was not asked for.
    /// Each bit of isos is needed, so 32 alone fails against 32 | 64, and two empty masks accept
    /// any progress.
    /// </summary>
    [Theory]
    // zeros, isos, bits, passes
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 0, 4095, true)]
    [InlineData(2048, 32, 32, true)]
    [InlineData(2048, 32, 32 | 2048, false)]
    [InlineData(2048, 32 | 64, 32, false)]
    [InlineData(2048, 32 | 64, 32 | 64 | 128, true)]
    public void ACatchConditionNeedsItsZerosClearAndItsIsosSet(int zeros, int isos, int bits, bool passes)
        => Assert.Equal(passes, new FTUEFallbackAppFlow.FTUECatch.Condition((FTUEType)zeros, (FTUEType)isos).CheckAgainst((FTUEType)bits));

    /// <summary>
    /// The decision is made once: after the first request seen with a game, m_Checked is set and
    /// Match stays false, whether or not that request was forwarded.
    /// </summary>
    [Theory]
    [InlineData(32, true)]
    [InlineData(32 | 2048, false)]
    [InlineData(0, false)]
    public void TheFallbackDecidesOnceARunOnTheFirstRequestWithAGame(int bits, bool forwards)
    {
        FTUEFallbackAppFlow fallback = Step<FTUEFallbackAppFlow>();
        // The catch pairs two conditions with the address to forward to. With 32 both hold and the
        // request is forwarded; 32 | 2048 fails the first, since FTUECompleted must be clear, and
        // 0 fails the second, since the started bit is missing.
        fallback.m_FTUECatchs = [new(new(FTUEType.FTUECompleted, 0), new(0, FTUEType.StaffHiringNegociationStarted), "/home/staff")];
        // without a game the flow keeps waiting
        Assert.False(fallback.Match(new Request("/home")));
        Assert.False(fallback.m_Checked);

        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, State(bits, Data.Nothing), null);
        // When nothing is caught, this parse alone has to leave m_Checked set; the forwarding case
        // also dispatches before the flag is read.
        FTUEFallbackAppFlow.RequestMatch first = fallback.ParseRequest(new Request("/home"));
        Assert.Equal(forwards, first.type == FTUEFallbackAppFlow.RequestMatch.Type.ForwardToRequest);
        if (forwards)
        {
            Assert.Equal("/home/staff", first.request!.url);
            fallback.Dispatch(new Request("/home"));
        }
        Assert.True(fallback.m_Checked);
        Assert.False(fallback.Match(new Request("/home")));
    }

    /// <summary>
    /// Dispatch leaves the step waiting, and its progress comes from the frames the fixture steps
    /// by hand, so the completion bit has to be checked after stepping.
    /// </summary>
    [Fact]
    public void TheCompleteHireStepEndsWithTheNegotiationPaidOrWaited()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, State(32, Data.CoachInNegotiation), null);
        FTUECompleteHireStaffAppFlow step = Step<FTUECompleteHireStaffAppFlow>();
        step.m_DispatchRouteForStaffHiringCompletion = "";
        step.Dispatch(new Request("/home/staff"));
        m_Fixture.frames.Step(3);
        Assert.False(Tennis.Game.currentGameState!.appStatistics.ftue.performedActions.HasFlag(FTUEType.StaffHiringNegociationCompleted));
        // the screen refreshes while the step waits: it stays chosen
        Assert.True(step.Match(new Request("/home/staff")));

        // Changes the coach inside the installed state while the step is still waiting. Index 0 is
        // the coach added by State, which relies on PlayedState putting no staff ahead of him.
        Tennis.Game.currentGameState.playerProfileDB.player!.inventory.inventoryStaff[0].status = StaffInstance.Status.Hired;
        // Gives the waiting step frames in which to notice the new status and set the completion
        // bit.
        m_Fixture.frames.Step(2);

        Assert.True(Tennis.Game.currentGameState.appStatistics.ftue.performedActions.HasFlag(FTUEType.StaffHiringNegociationCompleted));
        Assert.False(step.Match(new Request("/home/staff")));
    }
}
