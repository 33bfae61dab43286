using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>
/// Puts the first-time tutorial together: its steps on the world map, the staff and training screens and their
/// popups and the bracket, each with its view in the tutorial's own canvas over the hub, and the fallback that
/// sends a restarted road back on its way.
/// </summary>
public static class TutorialScreens
{
    /// <summary>The tutorial's canvas: over the hub's popups, under the loading screen.</summary>
    public const int CanvasOrder = 25;
    public const string CanvasName = "Tutorial";
    /// <summary>
    /// The tournament of the first week the tutorial has the player choose (a Futures, open to a newcomer): one hand
    /// points at it, the step's other side has none.
    /// </summary>
    public const string FirstTournamentId = "ID_TOURNAMENT_FU_MONASTIR_W01";
    public const string CongratulationsRoute = "/home";

    /// <summary>Builds every step and hands it to its host; gives the fallback flow, for the router's rules.</summary>
    public static FTUEFallbackAppFlow Build(MainMenuAppFlow hub, TournamentBracketAppFlow bracket, GameObject shell, string createProfileRoute)
    {
        GameObject canvas = UIBuilder.Canvas(CanvasName, CanvasOrder).gameObject;
        GameObject holder = new("Tutorial", shell);

        if (hub.m_WorldMapFlow is WorldMapFlow map)
        {
            FTUECreateProfileAppFlow createProfile = holder.AddComponent<FTUECreateProfileAppFlow>();
            createProfile.m_DispatchRouteOnFTUE = createProfileRoute;
            map.m_FTUECreateProfileAppFlow = createProfile;
            map.m_FTUEGetStaffAppFlow = Step<FTUEGetStaffAppFlow, FTUENavigationStepView>(holder, canvas, "GetStaff", "ID_FTUE_STEP_GET_STAFF", out var toStaff);
            toStaff.m_MainMenuButtonName = MainMenuAppFlowView.NAVBUTTON_STAFF;
            // the card of who the first match is against, under the map, is the step's one word: it asks for the choice
            FTUEFirstTournamentSelectAppFlow select = Step<FTUEFirstTournamentSelectAppFlow, FTUEFirstTournamentSelectAppFlowView>(holder, canvas, "SelectTournament",
                "", out var choice);
            TennisPlayerView.Build(choice.gameObject);
            select.m_LeftTournamentId = FirstTournamentId;
            map.m_FTUEFirstTournamentSelectAppFlow = select;
            map.m_FTUEFirstTournamentStartAppFlow = Step<FTUEFirstTournamentStartAppFlow, FTUEFirstTournamentStartAppFlowView>(holder, canvas, "StartTournament", "");
            map.m_FTUEFirstMatchCompletedPopupAppFlow = CongratulationsPopup(holder, canvas);
            if (GameObject.FindByPath("Sections/WorldMap/Map") is { } scroll)
                scroll.AddComponent<WorldMapNoScrollFTUE>();
        }
        if (hub.m_StaffAppFlow is StaffAppFlow staff)
        {
            staff.m_TutorialFlows =
            [
                Step<FTUEAddStaffAppFlow, FTUEAddStaffAppFlowView>(holder, canvas, "AddStaff", "ID_FTUE_STEP_ADD_STAFF"),
                Step<FTUECompleteHireStaffAppFlow, FTUECompleteHireStaffAppFlowView>(holder, canvas, "CompleteHire", "ID_FTUE_STEP_COMPLETE_HIRE"),
                Step<FTUEGetTrainingAppFlow, FTUENavigationStepView>(holder, canvas, "GetTraining", "ID_FTUE_STEP_GET_TRAINING", out var toTraining),
            ];
            toTraining.m_MainMenuButtonName = MainMenuAppFlowView.NAVBUTTON_TRAINING;
            toTraining.m_HandAnchoringTimeDelay = 0.5f;
            if (staff.subflows.OfType<StaffAddPopupAppFlow>().FirstOrDefault() is { } hire)
                hire.m_FTUEHireStaffAppFlow = Step<FTUEHireStaffAppFlow, FTUEHireStaffAppFlowView>(holder, canvas, "HireStaff", "ID_FTUE_STEP_HIRE", true);
        }
        if (hub.m_TrainingAppFlow is TrainingAppFlow training)
        {
            FTUEGetFirstMatchAppFlow toMatch = Step<FTUEGetFirstMatchAppFlow, FTUEGetFirstMatchAppFlowView>(holder, canvas, "GetFirstMatch", "ID_FTUE_STEP_GET_FIRST_MATCH",
                out var toMatchView);
            toMatchView.m_MainMenuButtonName = MainMenuAppFlowView.NAVBUTTON_WORLDTOUR;
            training.m_FTUEAddTrainingAppFlow = Step<FTUEAddTrainingAppFlow, FTUEAddTrainingAppFlowView>(holder, canvas, "AddTraining", "ID_FTUE_STEP_ADD_TRAINING");
            training.m_FTUECompleteTrainingProgressAppFlow = Step<FTUECompleteTrainingProgressAppFlow, FTUECompleteTrainingProgressAppFlowView>(holder, canvas,
                "CompleteTraining", "ID_FTUE_STEP_COMPLETE_TRAINING");
            training.m_FTUEGetFirstMatchAppFlow = toMatch;
            if (training.subflows.OfType<TrainingDetailPopupAppFlow>().FirstOrDefault() is { } details)
            {
                FTUEAddTrainingDetailsPopupAppFlow step = Step<FTUEAddTrainingDetailsPopupAppFlow, FTUEAddTrainingDetailsPopupAppFlowView>(holder, canvas,
                    "TrainingDetails", "ID_FTUE_STEP_TRAINING_DETAILS", true);
                step.m_TrainingDetailPopupAppFlow = details;
                details.m_FTUEAddTrainingDetailsPopupAppFlow = step;
            }
        }
        bracket.m_FTUEFirstMatchStartAppFlow = Step<FTUEFirstMatchStartAppFlow, FTUEFirstMatchStartAppFlowView>(holder, canvas, "FirstMatchStart", "ID_FTUE_STEP_BRACKET");

        FTUEFallbackAppFlow fallback = holder.AddComponent<FTUEFallbackAppFlow>();
        // a run that stops after the first match but before the tutorial's end comes back to the congratulations
        fallback.m_FTUECatchs =
        [
            new(new(FTUEType.FTUECompleted, 0), new(0, FTUEType.MatchCompleted), CongratulationsRoute),
        ];
        return fallback;
    }

    /// <summary>
    /// Puts the profile-creation screen under the world map's profile step, with the step's backdrop just under the
    /// screen: to be called right before the screen's view is built in <paramref name="sections"/>.
    /// </summary>
    public static void HostProfileCreation(MainMenuAppFlow hub, GameObject sections, CreateProfileFlowNEW screen)
    {
        if (hub.m_WorldMapFlow is not WorldMapFlow { m_FTUECreateProfileAppFlow: FTUECreateProfileAppFlow step })
            return;
        FTUECreateProfileAppFlowView.Build(sections, FTUECreateProfileAppFlow.ViewName);
        step.m_UseInjection = true;
        step.m_PathToView = sections.name + "/" + FTUECreateProfileAppFlow.ViewName;
        step.subflows.Add(screen);
    }

    private static TFlow Step<TFlow, TView>(GameObject holder, GameObject canvas, string name, string messageId, bool messageAtTop = false)
        where TFlow : AppFlow, new() where TView : FTUEStepView, new() => Step<TFlow, TView>(holder, canvas, name, messageId, out _, messageAtTop);

    private static TFlow Step<TFlow, TView>(GameObject holder, GameObject canvas, string name, string messageId, out TView view, bool messageAtTop = false)
        where TFlow : AppFlow, new() where TView : FTUEStepView, new()
    {
        TFlow flow = new GameObject(name, holder).AddComponent<TFlow>();
        view = FTUEStepView.Build<TView>(canvas, name, messageId, messageAtTop);
        if (flow is SimplePrefabAppFlow<bool, TView> owning)
        {
            owning.m_UseInjection = true;
            owning.m_PathToView = CanvasName + "/" + name;
        }
        return flow;
    }

    private static FTUEFirstMatchCompletedPopupAppFlow CongratulationsPopup(GameObject holder, GameObject canvas)
    {
        FTUEFirstMatchCompletedPopupAppFlow popup = new GameObject("FirstMatchCompleted", holder).AddComponent<FTUEFirstMatchCompletedPopupAppFlow>();
        popup.m_MainRoute = CongratulationsRoute;
        popup.m_UseInjection = true;
        popup.m_PathToView = CanvasName + "/FirstMatchCompleted";
        KitPopupAppFlowView.Build(canvas, "FirstMatchCompleted", ShellText.Get("ID_FTUE_CONGRATS_TITLE"), "", null, null,
            (ShellText.Get("ID_FTUE_CONGRATS_NEXT"), () => Router.DispatchTo(new _Router.Request(CongratulationsRoute + "#next"), false))).WithBodyText("ID_FTUE_CONGRATS_BODY");
        return popup;
    }
}
